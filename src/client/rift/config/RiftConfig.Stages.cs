/*
 * Maps factions, path rarities, stages, difficulties and stage modifiers to what the player reads,
 * by table or by switch. Each lookup has a fallback, so a value without an entry shows as unknown,
 * or in white, and does not throw. The results differ in how far they are translated: path rarity
 * names come back translated, while faction names and tagged texts still have to be looked up by
 * the caller.
 */
using Quellix.App;

namespace Quellix.Rifts;

// The names, colours and descriptions of factions, paths and stages. Tagged texts are translated by whoever shows them.
public static partial class RiftConfig
{
    /// <summary>
    /// Draws an icon inside the text where a word would stand. The bonus lines use it too and pass
    /// it through the same translation lookup as the words around it.
    /// </summary>
    private const string GrumzSprite = "<sprite name=\"grumz\">";

    /// <summary>
    /// Keyed by the enum, though callers come with the plain number of a faction.
    /// </summary>
    private static readonly Dictionary<FACTION, (string Name, Color Color)> Factions = new()
    {
        [FACTION.GUARDIAN] = ("Guardians", Color.Hex(0x4798FF)),
        [FACTION.MORVANE] = ("Morvanes", Color.Hex(0xF19E00)),
        [FACTION.ACTIVIST] = ("Activists", Color.Hex(0x75FF7B)),
        [FACTION.PSYCHO] = ("Psychos", Color.Hex(0xE1E1E1)),
        [FACTION.SUPERNATURAL] = ("Supernaturals", Color.Hex(0xDAFF00)),
        [FACTION.TECHNOPHILE] = ("Technophiles", Color.Hex(0xD200FF)),
        [FACTION.LEADER] = ("Leaders", Color.Hex(0x800D29)),
        [FACTION.OCULUS] = ("Oculus", Color.White),
    };

    /// <summary>
    /// Each rarity has two names, one for each mode, but a single colour for both.
    /// </summary>
    private static readonly Dictionary<PATH_RARITIES, (string Name, string PrismaticName, Color Color)> Paths = new()
    {
        [PATH_RARITIES.COMMON] = ("Common", "Prismatic", new Color(0.72f, 0.46f, 0.10f)),
        [PATH_RARITIES.UNCOMMON] = ("Uncommon", "Golden", new Color(0.58f, 0.55f, 0.52f)),
        [PATH_RARITIES.RARE] = ("Rare", "Sapphire", new Color(1, 1, 0)),
        [PATH_RARITIES.LEGENDARY] = ("Legendary", "Frost", new Color(0.91f, 0, 1)),
        [PATH_RARITIES.COLLECTOR] = ("Collector", "Wonder", new Color(0.89f, 0.73f, 0.09f)),
    };

    /// <summary>
    /// Casting a number outside the enum does not throw; it just misses the table and gives
    /// "Unknown". The name is returned as written here, not translated.
    /// </summary>
    public static string GetFactionName(int factionID) =>
        Factions.TryGetValue((FACTION)factionID, out var faction) ? faction.Name : "Unknown";

    /// <summary>
    /// White is the fallback and also the colour of OCULUS, so it does not tell whether the faction
    /// was found.
    /// </summary>
    public static Color GetFactionColor(int factionID) =>
        Factions.TryGetValue((FACTION)factionID, out var faction) ? faction.Color : Color.White;

    /// <summary>
    /// Translated here, unlike GetFactionName, so the result must not be used as a catalogue key
    /// again.
    /// </summary>
    public static string GetPathRarityName(PATH_RARITIES rarity, bool isPrismatic) =>
        Paths.TryGetValue(rarity, out var path) ? T._(isPrismatic ? path.PrismaticName : path.Name) : T._("Unknown");

    public static Color GetPathColor(PATH_RARITIES rarity) => Paths.TryGetValue(rarity, out var path) ? path.Color : Color.White;

    /// <summary>
    /// The arcade, fantasy and training stages have no wording here and fall through to "Unknown
    /// stage".
    /// </summary>
    public static string GetStageDescription(STAGE stage) => stage switch
    {
        STAGE.NORMAL => T._TAG("Stage in Zembra City without modifiers"),
        STAGE.VARIABLE => T._TAG("Stage in various places, with random modifiers"),
        STAGE.MIRROR => T._TAG("Mirror stage. The opponent has a copy of your cards in hand"),
        STAGE.FIRECAMP => T._TAG("Rest and recover your wounds here"),
        STAGE.LEADER => T._TAG("Get a new leader here"),
        STAGE.SHIELD_FACTORY => T._TAG("Get free shield here"),
        STAGE.OCULUS => T._TAG("NOT AVAILABLE YET"),
        _ => T._TAG("Unknown stage"),
    };

    /// <summary>
    /// HIDDEN has a text of its own, so that a difficulty kept from the player does not read like a
    /// value missing from this list.
    /// </summary>
    public static string GetDifficultyDescription(DIFFICULTY difficulty) => difficulty switch
    {
        DIFFICULTY.OPPONENT_LIVES_BOOSTED => T._TAG("Opponent has more lives"),
        DIFFICULTY.OPPONENT_CARDS_BOOSTED => T._TAG("Opponent cards are boosted"),
        DIFFICULTY.OPPONENT_LIVES_REDUCED => T._TAG("Opponent has less lives"),
        DIFFICULTY.HIDDEN => T._TAG("Difficulty is hidden"),
        DIFFICULTY.OPPONENT_MORE_SHIELD_LESS_LIVES => T._TAG("Opponent has more shield but less lives"),
        _ => T._TAG("Unknown difficulty"),
    };

    /// <summary>A stage modifier as its signed amount, if any, and the catalogue text of what it changes.</summary>
    public static (string Amount, string What) GetStageVariableDescription(STAGE_VARIABLE variable, int intensity) => variable switch
    {
        STAGE_VARIABLE.POWER_UP => Plus(intensity, GrumzSprite),
        STAGE_VARIABLE.POWER_DOWN => Minus(intensity, GrumzSprite),
        STAGE_VARIABLE.WINRATE => intensity >= 0 ? Plus(intensity, T._TAG("winrate")) : Minus(-intensity, T._TAG("winrate")),
        STAGE_VARIABLE.NO_BONUS => ("", T._TAG("No faction")),
        STAGE_VARIABLE.LIVES_UP_PER_ROUND => Plus(intensity, T._TAG("lives per round")),
        STAGE_VARIABLE.LIVES_DOWN_PER_ROUND => Minus(intensity, T._TAG("lives per round")),
        STAGE_VARIABLE.LIVES_UP => Plus(intensity, T._TAG("lives")),
        STAGE_VARIABLE.LIVES_DOWN => Minus(intensity, T._TAG("lives")),
        STAGE_VARIABLE.SWITCH => ("", T._TAG("No switch")),
        STAGE_VARIABLE.BASE_POWER_UP => Plus(intensity, T._TAG("IA difficulty")),
        STAGE_VARIABLE.PICKS_DOWN => Minus(intensity, T._TAG("cards pick power")),
        STAGE_VARIABLE.EVO_DOWN => Minus(intensity, intensity > 1 ? T._TAG("evos") : T._TAG("evo")),
        STAGE_VARIABLE.HIDDEN_WINRATE => ("", T._TAG("Hidden winrate")),
        STAGE_VARIABLE.POWER_DISABLED => ("", T._TAG("Fixed winrate")),
        _ => ("", T._TAG("Unknown modifier")),
    };

    // The amount stays apart from the words, so that the words are found in the catalogue.
    private static (string, string) Plus(int amount, string what) => (FormattableString.Invariant($"+{amount} "), what);

    /// <summary>
    /// Expects the size of the loss as a positive number, since it writes the minus itself: 2 gives
    /// "-2 ". WINRATE may come in with either sign and is negated first, so -5 is passed as 5 and
    /// reads "-5 ", not "--5 ". The space at the end parts the amount from the words when the
    /// caller joins them.
    /// </summary>
    private static (string, string) Minus(int amount, string what) => (FormattableString.Invariant($"-{amount} "), what);
}
