/*
 * Places each set kind in exactly one of three lists, since the groups' numbers interleave and no
 * range test could separate them.
 */
namespace Quellix.Sandbox.Rift.Runs;

/// <summary>Which set kinds are environments, weathers and difficulties.</summary>
public static class SetKinds
{
    /// <summary>
    /// StageMaker draws from these, leaving out HiddenEnvironment.
    /// </summary>
    public static IReadOnlyList<SetKind> Environments { get; } =
    [
        SetKind.Vornish, SetKind.Glenvaxes, SetKind.Tollocks, SetKind.Crumbolt, SetKind.Tembril, SetKind.HiddenEnvironment,
        SetKind.Brimmots, SetKind.Gullocks, SetKind.Laostrav, SetKind.Esquarro, SetKind.Quibbord,
    ];

    /// <summary>
    /// StageMaker draws from its own strength table, so a new weather needs an entry there too.
    /// </summary>
    public static IReadOnlyList<SetKind> Weathers { get; } =
    [
        SetKind.Wind, SetKind.Fog, SetKind.Blizzard, SetKind.Rain, SetKind.HiddenWeather, SetKind.Storm, SetKind.Sandstorm,
        SetKind.MagneticStorm, SetKind.AshClouds, SetKind.AuroraBorealis, SetKind.Radioactivity,
    ];

    public static IReadOnlyList<SetKind> Difficulties { get; } =
    [
        SetKind.OpponentLivesBoosted, SetKind.OpponentCardsBoosted, SetKind.OpponentLivesReduced, SetKind.HiddenDifficulty,
        SetKind.OpponentMoreShieldLessLives,
    ];

    /// <summary>
    /// RunStage finds its weather set through this: 14 passes, 13 and 15 do not.
    /// </summary>
    public static bool IsWeather(SetKind kind) => Weathers.Contains(kind);
}
