/*
 * Lists the reward types as exact strings to compare with, grouped into currencies, cards,
 * experience and emotes. The prismatic types put "prisma_" before the text of a plain card type.
 */
namespace Quellix.Records;

/// <summary>Reward types as the server writes them.</summary>
public static class RewardsConfig
{
    public const string TYPE_DIDEVIR = "didevir";
    public const string TYPE_CREDITS = "credits";
    public const string TYPE_CARD = "card";
    public const string TYPE_COMMON = "common";
    /// <summary>
    /// The text is shortened, unlike the constant's name, and its prismatic form is shortened the
    /// same way.
    /// </summary>
    public const string TYPE_UNCOMMON = "unco";
    public const string TYPE_RARE = "rare";
    public const string TYPE_LEADER = "leader";
    public const string TYPE_OCULUS = "oculus";
    public const string TYPE_COLLECTOR = "collector";
    public const string TYPE_MYTHIC = "mythic";
    public const string TYPE_LEGENDARY = "legendary";
    public const string TYPE_PLAYER_XP = "player_xp";
    public const string TYPE_CHARACTER_XP = "character_xp";
    public const string TYPE_RESERVE_XP = "reserve_xp";
    public const string TYPE_EMOTE = "emote";
    /// <summary>
    /// Eight of the plain card types have a prismatic form; "legendary" has none, so a prefix
    /// cannot be added blindly.
    /// </summary>
    public const string TYPE_PRISMATIC_MYTHIC = "prisma_mythic";
    public const string TYPE_PRISMATIC_COLLECTOR = "prisma_collector";
    public const string TYPE_PRISMATIC_OCULUS = "prisma_oculus";
    public const string TYPE_PRISMATIC_LEADER = "prisma_leader";
    public const string TYPE_PRISMATIC_RARE = "prisma_rare";
    public const string TYPE_PRISMATIC_UNCOMMON = "prisma_unco";
    public const string TYPE_PRISMATIC_COMMON = "prisma_common";
    public const string TYPE_PRISMATIC_CARD = "prisma_card";
}
