namespace Quellix.App;

/// <summary>How far a new player has come. Without data, everything counts as done.</summary>
public sealed class Onboarding : ServerObject
{
    public Onboarding(Data? data = null)
        : base(data) => Log.Info($"Set data {data is not null}");

    [Key("isFightDone")] public bool IsFightDone { get; private set; } = true;
    [Key("areObjectivesDone")] public bool AreObjectivesDone { get; private set; } = true;
}
