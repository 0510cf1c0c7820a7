/*
 * Maps a perk's kind to its sign, wording, icon and sound, and its rarity to a frame colour, from
 * two fixed tables. The accessors that take a kind read their entry through Of, so a kind without
 * one shows as UNKNOWN. RiftPerkPrefab joins the pieces into a tile's line: sign, value, counted
 * affect, then where it applies.
 */
using Quellix.Content;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>What each kind of perk shows and sounds like, and the frame of each rarity.</summary>
public static class RiftPerkLook
{
    public const string ArcadeSecretIcon = "slot-machine";

    private const string GrumzSpriteTag = "<sprite name=\"grumz\">";
    /// <summary>
    /// Must match the affect of the two EVO entries in Kinds letter for letter, since CountedAffect
    /// recognises star perks by comparing with it.
    /// </summary>
    private const string StarsAffect = "Stars";
    /// <summary>
    /// The perk's value fills {0} and picks the form: an EVO perk of value 2 reads "+2 Stars to a
    /// card".
    /// </summary>
    private const string CountedStars = "{0:plural:Star|Stars}";

    private static readonly Dictionary<PERK_TYPE, (string Sign, string Affect, string Where, string Icon, string? Sound)> Kinds = new()
    {
        [PERK_TYPE.UNKNOWN] = ("+", "Unknown Perk", "", "help", null),
        [PERK_TYPE.REWARD] = ("+", "Dimensional shards", "", "gem", "rift_perk_reward_up"),
        [PERK_TYPE.EVO] = ("+", "Stars", "to a card", "star", "rift_perk_evolve"),
        [PERK_TYPE.EVO_RANDOM] = ("+", "Stars", "randomly spread", "dice", "rift_perk_evolve"),
        [PERK_TYPE.POWER_UP] = ("+", GrumzSpriteTag, "to a card", "bolt", "rift_perk_power_up"),
        [PERK_TYPE.POWER_UP_RANDOM] = ("+", GrumzSpriteTag, "randomly spread", "swords", "rift_perk_power_up"),
        [PERK_TYPE.LIVES_UP] = ("+", "Health points", "", "heart", "rift_perk_hp_heal"),
        [PERK_TYPE.LIVES_DOWN] = ("-", "Opp. Health points", "", "skull", "rift_perk_hp_down"),
        [PERK_TYPE.MAX_LIVES_UP] = ("+", "Max. health points", "", "level-up", "rift_perk_hp_up"),
        [PERK_TYPE.SHIELD_UP] = ("+", "Shield points", "", "shield", "rift_perk_shield_up"),
        [PERK_TYPE.LD_PATH] = ("", "Arcade's way", "", "map", "rift_perk_ld"),
        [PERK_TYPE.OCULUS_PATH] = ("+", "Into the shadows", "", "eye", null),
    };

    private static readonly Dictionary<PERK_RARITY, Color> Frames = new()
    {
        [PERK_RARITY.COMMON] = Color.Hex(0x8E8AA8),
        [PERK_RARITY.UNCOMMON] = Palette.Life,
        [PERK_RARITY.RARE] = Color.Hex(0x4798FF),
        [PERK_RARITY.LEGENDARY] = Palette.Violet,
        [PERK_RARITY.COLLECTOR] = Palette.Act,
    };

    public static string Sign(PERK_TYPE kind) => Of(kind).Sign;

    /// <summary>A source text, translated where shown, or a sprite tag.</summary>
    public static string Affect(PERK_TYPE kind) => Of(kind).Affect;

    /// <summary>The affect as a count of it reads, such as "1 star": its form follows the perk's value.</summary>
    public static string CountedAffect(string affect) => affect == StarsAffect ? CountedStars : affect;

    public static string Where(PERK_TYPE kind) => Of(kind).Where;

    public static string Icon(PERK_TYPE kind) => Of(kind).Icon;

    /// <summary>
    /// Null for UNKNOWN and OCULUS_PATH, and the tile then plays nothing.
    /// </summary>
    public static string? Sound(PERK_TYPE kind) => Of(kind).Sound;

    /// <summary>
    /// A rarity without an entry gets Palette.Raised, the colour the frame is built with.
    /// </summary>
    public static Color Frame(PERK_RARITY rarity) => Frames.GetValueOrDefault(rarity, Palette.Raised);

    /// <summary>
    /// The fallback argument is evaluated on every call, so the UNKNOWN entry must stay in Kinds:
    /// without it, looking up even a listed kind would throw.
    /// </summary>
    private static (string Sign, string Affect, string Where, string Icon, string? Sound) Of(PERK_TYPE kind) =>
        Kinds.GetValueOrDefault(kind, Kinds[PERK_TYPE.UNKNOWN]);
}
