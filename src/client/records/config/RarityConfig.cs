/*
 * Defines the two scales that describe a card, its rarity and its edition state, and turns them
 * into colours and names. Rarity arrives as a short code that ToRarity converts, while a state
 * stays the code itself. Being a leader or an Oculus card overrides the rarity colour and can
 * change the name of a mythic edition.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>Card rarities and edition states, with their colours and names.</summary>
public static class RarityConfig
{
    public const string STATE_IMMORTAL = "i";
    public const string STATE_WONDER = "m3";
    public const string STATE_FROST = "m2";
    public const string STATE_MYTHIC = "m1";
    public const string STATE_SAVAGE = "s";
    public const string STATE_PRISMATIC = "p";
    public const string STATE_REGULAR = "";

    /// <summary>The edition codes, best first.</summary>
    public static readonly IReadOnlyList<string> STATES =
        [STATE_IMMORTAL, STATE_WONDER, STATE_FROST, STATE_MYTHIC, STATE_SAVAGE, STATE_PRISMATIC, STATE_REGULAR];

    public static readonly Color LeaderColor = new(0.78f, 0.04f, 0);
    public static readonly Color OculusColor = new(0.075f, 0.05f, 0.05f);

    public enum RARITIES
    {
        COMMON,
        UNCOMMON,
        RARE,
        COLLECTOR,
        LEGENDARY,
    }

    /// <summary>
    /// The match is exact and case-sensitive. Null and unknown codes, even "U", count as COMMON.
    /// </summary>
    public static RARITIES ToRarity(string? code) => code switch
    {
        "u" => RARITIES.UNCOMMON,
        "r" => RARITIES.RARE,
        "cr" => RARITIES.COLLECTOR,
        "l" => RARITIES.LEGENDARY,
        _ => RARITIES.COMMON,
    };

    /// <summary>
    /// The last arm catches numbers cast to the enum that have no member.
    /// </summary>
    public static Color GetRarityColor(RARITIES rarity) => rarity switch
    {
        RARITIES.COMMON => new Color(0.33f, 0.27f, 0.17f),
        RARITIES.UNCOMMON => new Color(0.29f, 0.32f, 0.36f),
        RARITIES.RARE => new Color(1, 0.58f, 0.03f),
        RARITIES.COLLECTOR => new Color(0.94f, 0.88f, 0.19f),
        RARITIES.LEGENDARY => new Color(0.47f, 0.09f, 0.85f),
        _ => Color.Clear,
    };

    /// <summary>
    /// The arms are tried in order, so a card that is both leader and Oculus gets the leader
    /// colour.
    /// </summary>
    public static Color GetRarityColorIncludeLeaderOculus(Card card) => card switch
    {
        { IsLeader: true } => LeaderColor,
        { IsOculus: true } => OculusColor,
        _ => GetRarityColor(card.Rarity),
    };

    /// <summary>
    /// The five flags are all bool and passed by position, so the compiler would not notice a swap.
    /// In the overload the first matching flag wins: a mythic card with both zuvivaz and leader is
    /// "Andromeda". A legendary Oculus card with no other flag skips "Void" and ends as "Arcade".
    /// </summary>
    public static string GetStateName(Card card, string state) =>
        GetStateName(card.Rarity, state, card.IsZuvivaz, card.IsLeader, card.IsOculus, card.IsVuru, card.IsMiss);

    /// <summary>The name of an edition, which depends on the kind of card it is printed on.</summary>
    public static string GetStateName(
        RARITIES rarity, string state, bool zuvivaz, bool leader, bool oculus, bool noel, bool miss) => state switch
        {
            STATE_IMMORTAL => "Duzezezo dizuri zozezov",
            STATE_WONDER => "Wonder spectrum",
            STATE_FROST => "Frost platinum",
            STATE_MYTHIC when zuvivaz => "Andromeda",
            STATE_MYTHIC when leader => "KnightBlaze",
            STATE_MYTHIC when oculus && rarity != RARITIES.LEGENDARY => "Void",
            STATE_MYTHIC when noel => "Cold",
            STATE_MYTHIC when miss => "Glam",
            STATE_MYTHIC => rarity == RARITIES.LEGENDARY ? "Arcade" : "Sapphire deep blue",
            STATE_PRISMATIC => rarity == RARITIES.COLLECTOR ? "Golden aura" : T._("Prismatic"),
            STATE_SAVAGE => rarity == RARITIES.COLLECTOR ? "Golden savage" : "Savage",
            _ => T._("Normal"),
        };
}
