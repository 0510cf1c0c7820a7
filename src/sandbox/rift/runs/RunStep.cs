namespace Quellix.Sandbox.Rift.Runs;

/// <summary>What a run waits for, numbered as it travels.</summary>
public enum RunStep
{
    None = 0,
    PickLeader = 1,
    Pick = 2,
    Perks = 3,
    Play = 4,
    Map = 5,
    GameOver = 6,
    Rest = 7,
    Shield = 8,
    PickOculus = 9,
    Training = 10,
}
