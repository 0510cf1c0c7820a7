/*
 * Describes a boost by its card, type, multiplier, start and end, and turns the server's rule
 * words into mode names as the data is read. SetSpecificData passes each entry of "battlerules" to
 * ModeName, which looks it up in ModesByRule.
 */
namespace Quellix.Records;

/// <summary>A temporary boost of one card in some game modes.</summary>
public sealed class CardBoost(Data? data) : ServerObject(data)
{
    /// <summary>
    /// Several words may lead to one mode: "elo" and "vov" both give VOV, "normal" and "freefight"
    /// both give FREE_FIGHT. Keys are matched with their case.
    /// </summary>
    private static readonly Dictionary<string, int> ModesByRule = new()
    {
        ["teamdraft"] = ModesConfig.TEAM_DRAFT,
        ["events"] = ModesConfig.EVENTS,
        ["tourney"] = ModesConfig.TOURNEY,
        ["tutorial"] = ModesConfig.TUTORIAL,
        ["therift"] = ModesConfig.RIFT,
        ["coliseum"] = ModesConfig.COLISEUM,
        ["elo"] = ModesConfig.VOV,
        ["vov"] = ModesConfig.VOV,
        ["training"] = ModesConfig.TRAINING,
        ["freefight"] = ModesConfig.FREE_FIGHT,
        ["normal"] = ModesConfig.FREE_FIGHT,
        ["survivor"] = ModesConfig.SURVIVOR,
    };

    [Key("id_character")] public int CharacterID { get; private set; }
    [Key("booster_item")] public string BoostType { get; private set; } = "";
    [Key("multiplier")] public int Multiplier { get; private set; }
    [Key("date_start")] public long StartTimestamp { get; private set; }
    [Key("date_end")] public long EndTimestamp { get; private set; }

    /// <summary>The names, in English, of the modes in which the boost applies.</summary>
    public List<string> Battlerules { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "battlerules")
            Battlerules = Raw.List(value, rule => ModeName(Raw.Text(rule)));
    }

    /// <summary>
    /// A rule missing from the table is shown under its own word instead of being dropped.
    /// </summary>
    private static string ModeName(string rule) =>
        ModesByRule.TryGetValue(rule, out var mode) ? ModesConfig.GetModeName(mode) : rule;
}
