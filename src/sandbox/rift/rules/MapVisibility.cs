using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>
/// How much of the map the weather of the current stage lets the player see: how many stages ahead, and how far their
/// weather, difficulty and environment show. Beyond that they come as hidden sets; a blind weather hides the stage types.
/// </summary>
public sealed record MapVisibility(int Stages, int Detailed, bool ShowsTypes)
{
    private static readonly MapVisibility Clear = new(MapMaker.Lookahead, MapMaker.Lookahead, true);

    private static readonly Dictionary<SetKind, MapVisibility> ByWeather = new()
    {
        [SetKind.Wind] = new(4, 2, true),
        [SetKind.Radioactivity] = new(4, 2, true),
        [SetKind.Rain] = new(3, 1, true),
        [SetKind.MagneticStorm] = new(3, 1, true),
        [SetKind.HiddenWeather] = new(3, 1, true),
        [SetKind.Fog] = new(2, 1, true),
        [SetKind.Storm] = new(2, 1, true),
        [SetKind.Blizzard] = new(1, 0, false),
        [SetKind.Sandstorm] = new(1, 0, false),
        [SetKind.AshClouds] = new(1, 0, false),
    };

    public static MapVisibility Under(SetKind? weather) => weather is { } kind ? ByWeather.GetValueOrDefault(kind, Clear) : Clear;

    /// <summary>The sets that a node so many stages ahead shows: its own, or the hidden kind of each, without modifiers.</summary>
    public IEnumerable<StageSet> SetsAt(int distance, RunStage stage) => distance <= Detailed
        ? stage.Sets
        : stage.Sets.Select(set => set.Kind).Select(Hidden).Distinct().Select(kind => new StageSet { Kind = kind });

    private static SetKind Hidden(SetKind kind) =>
        SetKinds.IsWeather(kind) ? SetKind.HiddenWeather
        : SetKinds.Difficulties.Contains(kind) ? SetKind.HiddenDifficulty
        : SetKind.HiddenEnvironment;
}
