namespace Quellix.Sandbox.Rift.Runs;

/// <summary>The kinds of stage, numbered as they travel. Those up to <see cref="Mirror"/> and the arcades are fights.</summary>
public enum StageType
{
    /// <summary>What the map shows of a stage that the weather hides.</summary>
    Unknown = 0,

    Normal = 1,
    Variable = 2,
    Mirror = 3,
    Firecamp = 4,
    Leader = 5,
    ShieldFactory = 6,
    Oculus = 7,
    ArcadeRoom = 8,
    ArcadeInside = 9,
    ArcadeWhiteroom = 10,
    Fantasy = 11,
    Training = 12,
}
