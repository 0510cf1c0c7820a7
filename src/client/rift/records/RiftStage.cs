using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts;

/// <summary>A stage of a run. Its weather, environment and difficulties all follow from its modifier sets.</summary>
public sealed class RiftStage(Data? data) : ServerObject(data)
{
    /// <summary>The difficulty level of a stage that hides it.</summary>
    public const int HiddenDifficulty = -1;

    private const int BaseDifficulty = 2;
    private const int MirrorDifficulty = 4;

    [Key("id")] public int ID { get; private set; }
    [Key("nb")] public int StageNumber { get; private set; }
    [Key("nb_fights")] public int NbFights { get; private set; }

    /// <summary>Extra damage, in percent.</summary>
    [Key("percentage_damage_increase")] public int InstabilityPercentage { get; private set; }

    public List<RiftStageVariableSet> StageVariablesSets { get; private set; } = [];

    public STAGE GetStageType() => Enum.IsDefined((STAGE)ID) ? (STAGE)ID : STAGE.UNKNOWN;

    public WEATHER GetWeather() => SetsOf<WEATHER>().FirstOrDefault();

    public ENVIRONMENT GetEnvironment() => SetsOf<ENVIRONMENT>().FirstOrDefault();

    /// <summary>Never empty.</summary>
    public List<DIFFICULTY> GetDifficulty() => [.. SetsOf<DIFFICULTY>().DefaultIfEmpty(DIFFICULTY.UNKNOWN)];

    /// <summary>The strength of the weather's modifier, the one on the player's side if there is one.</summary>
    public int GetWeatherIntensity()
    {
        var weather = GetWeather();
        if (weather == WEATHER.UNKNOWN)
            return 0;

        var modifiers = StageVariablesSets.Find(set => set.ID == (int)weather && set.StageVariables.Count > 0)?.StageVariables;
        return modifiers is null ? 0 : (modifiers.Find(modifier => modifier.AffectsPlayer) ?? modifiers[0]).Intensity;
    }

    public int GetDifficultyIntensity()
    {
        if (GetStageType() == STAGE.MIRROR)
            return MirrorDifficulty;

        return SetsOf<DIFFICULTY>().Aggregate(BaseDifficulty, (level, difficulty) => difficulty switch
        {
            DIFFICULTY.OPPONENT_LIVES_BOOSTED or DIFFICULTY.OPPONENT_CARDS_BOOSTED => level + 1,
            DIFFICULTY.OPPONENT_LIVES_REDUCED => level - 1,
            DIFFICULTY.HIDDEN => HiddenDifficulty,
            _ => level,
        });
    }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "stage_variables_sets")
            StageVariablesSets = Raw.Records(value, set => new RiftStageVariableSet(set));
    }

    // The three kinds of set share one number space, so the id alone tells which kind a set is.
    private IEnumerable<TKind> SetsOf<TKind>()
        where TKind : struct, Enum =>
        StageVariablesSets.Select(set => (TKind)Enum.ToObject(typeof(TKind), set.ID)).Where(Enum.IsDefined);
}
