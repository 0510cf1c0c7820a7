/*
 * Builds the one-line wording of a bonus from small pieces: sign, amount, separator, what it
 * changes and which cards it reaches. The pieces are catalogue texts still to be translated, so
 * each is looked up on its own and only then joined; a joined line would not be found in the
 * catalogue. Faction tiers and leader skills share the wording but not the number: a tier prints
 * its intensity as it is, while a leader line goes through GetLeaderAbilityPercentage.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts;

// How the bonus of a leader or a faction is put into words.
public static partial class RiftConfig
{
    /// <summary>
    /// T._TAG leaves the text untranslated, and the callers here pass it to T._ or to a
    /// Translatable. POWER gives an icon tag in place of a word.
    /// </summary>
    public static string GetBonusAffectDescription(BONUS_AFFECTS affects) => affects switch
    {
        BONUS_AFFECTS.REWARDS => T._TAG("dimensional shards perks rarity"),
        BONUS_AFFECTS.EVO => T._TAG("stars"),
        BONUS_AFFECTS.POWER => GrumzSprite,
        BONUS_AFFECTS.PLAYER_LIVES => T._TAG("lives when losing a round"),
        BONUS_AFFECTS.OPPONENT_LIVES => T._TAG("opponent lives when winning a round"),
        BONUS_AFFECTS.WINRATES => T._TAG("winrate"),
        BONUS_AFFECTS.CARD_PICKS => T._TAG("card picks"),
        BONUS_AFFECTS.PERK_PICKS => T._TAG("perk picks"),
        BONUS_AFFECTS.PERKS_RARITY => T._TAG("perks rarity chances"),
        BONUS_AFFECTS.PLAYER_MAX_LIVES => T._TAG("lives and max. lives when losing a round"),
        BONUS_AFFECTS.OPPONENT_MAX_LIVES => T._TAG("opponent lives and max. lives when winning a round"),
        BONUS_AFFECTS.PICKS_POWER => T._TAG("card picks power"),
        BONUS_AFFECTS.LIVES_PERKS => T._TAG("lives perks"),
        BONUS_AFFECTS.SHIELD_PERKS => T._TAG("shield perks rarity"),
        BONUS_AFFECTS.SHIELDS => T._TAG("shields when losing a round"),
        BONUS_AFFECTS.PATHS_RARITY => T._TAG("paths rarity chances"),
        BONUS_AFFECTS.EXPERIENCE => T._TAG("rift experience points"),
        _ => T._TAG("unknown"),
    };

    /// <summary>
    /// A position without wording gives an empty piece, so the line then ends after what the bonus
    /// changes.
    /// </summary>
    public static string GetBonusAffectsPositionsDescription(BONUS_AFFECTS_POSITIONS positions) => positions switch
    {
        BONUS_AFFECTS_POSITIONS.ALL => T._TAG("to all cards"),
        BONUS_AFFECTS_POSITIONS.AURA => T._TAG("to cards around"),
        BONUS_AFFECTS_POSITIONS.FACTION => T._TAG("to cards of this faction"),
        BONUS_AFFECTS_POSITIONS.EVEN => T._TAG("to cards at even positions"),
        BONUS_AFFECTS_POSITIONS.ODD => T._TAG("to cards at odd positions"),
        _ => "",
    };

    /// <summary>
    /// Win rates get their percent sign here, because GetLeaderAbilityPercentage counts them as
    /// plain amounts and adds none: 5 reads "5% winrate". The IsDefined test keeps the space for
    /// declared kinds and leaves "unknown" to values outside the enum.
    /// </summary>
    public static string GetBonusSeparator(BONUS_AFFECTS affects) => affects switch
    {
        BONUS_AFFECTS.WINRATES => "% ",
        _ when Enum.IsDefined(affects) => " ",
        _ => T._TAG("unknown"),
    };

    /// <summary>
    /// The sign depends on the kind alone and not on the intensity; a bonus on the opponent's lives
    /// is shown as a loss. Leader lines do not use it and take their sign from the intensity in
    /// PiecesOf.
    /// </summary>
    public static string GetBonusPlusMinusSymbol(BONUS_AFFECTS affects) =>
        affects is BONUS_AFFECTS.OPPONENT_LIVES or BONUS_AFFECTS.OPPONENT_MAX_LIVES ? "-" : "+";

    /// <summary>An amount as it is; a multiplier as the percentage that it adds.</summary>
    public static string GetLeaderAbilityPercentage(BONUS_AFFECTS affects, float intensity)
    {
        // Kinds outside this list are read as multipliers, where 1 means no change: POWER at 1.25
        // gives (1.25 - 1) * 100, "25%", while EVO at 2 stays "2". A new kind that holds a plain
        // amount has to be added here.
        var isAmount = affects is BONUS_AFFECTS.REWARDS or BONUS_AFFECTS.EVO or BONUS_AFFECTS.WINRATES
            or BONUS_AFFECTS.PICKS_POWER or BONUS_AFFECTS.SHIELD_PERKS;
        return isAmount ? Decimals(intensity) : Decimals((intensity - 1) * 100) + "%";
    }

    /// <summary>"3 cards : +1.25 ... to cards of this faction": a faction's tier, in pieces to be looked up one by one.</summary>
    public static string[] GetFactionTierPieces(RiftFactionBonus tier, bool prismaticMode)
    {
        var bonus = tier.Bonus;
        var intensity = prismaticMode ? bonus.PrismaticIntensity : bonus.Intensity;
        // FactionTierCountPieces counts the pieces up to the colon, so adding or removing one
        // there must change that constant too.
        return
        [
            $"{tier.Count} ", "cards", " : ",
            GetBonusPlusMinusSymbol(bonus.Affects),
            TolvikText.GetDecimalNumber(intensity, DecimalsFormat),
            GetBonusSeparator(bonus.Affects),
            GetBonusAffectDescription(bonus.Affects),
            " ",
            GetBonusAffectsPositionsDescription(bonus.AffectsPositions),
        ];
    }

    /// <summary>The count, the word "cards" and the colon: the pieces of a tier that name how many it needs.</summary>
    public const int FactionTierCountPieces = 3;

    public static string GetFactionTierDescription(RiftFactionBonus tier, bool prismaticMode) =>
        string.Concat(GetFactionTierPieces(tier, prismaticMode).Select(piece => T._(piece)));

    /// <summary>
    /// No bonus gives an empty text, so callers can join the result without a check.
    /// </summary>
    public static string GetLeaderSkillDescription(RiftBonus? bonus, bool prismaticMode) =>
        bonus is null ? "" : string.Concat(PiecesOf(bonus, prismaticMode).Select(piece => T._(piece)));

    /// <summary>The same line, in a label that follows a change of language.</summary>
    public static void GetLeaderSkillDescriptionInTranslatable(RiftBonus? bonus, Translatable translatable, bool prismaticMode)
    {
        // Without a bonus the label is left untouched, not cleared.
        if (bonus is null)
            return;

        // PiecesOf returns a fixed set of six, so there is a first piece to start with; the others
        // must follow in order, as the label joins them.
        var pieces = PiecesOf(bonus, prismaticMode);
        translatable.T_Start(pieces[0]);
        foreach (var piece in pieces.Skip(1))
            translatable.T_Add(piece);
        translatable.Translate();
    }

    private static string[] PiecesOf(RiftBonus bonus, bool prismaticMode)
    {
        // Both modes have their own intensity, and the sign and the amount below come from the
        // same one.
        var intensity = prismaticMode ? bonus.PrismaticIntensity : bonus.Intensity;
        return
        [
            intensity > 0 ? "+" : "",
            GetLeaderAbilityPercentage(bonus.Affects, intensity),
            GetBonusSeparator(bonus.Affects),
            GetBonusAffectDescription(bonus.Affects),
            " ",
            GetBonusAffectsPositionsDescription(bonus.AffectsPositions),
        ];
    }

    // Few enough decimals to hide the float's error: 1.05 must read 5%, not 4.999995%.
    private const string DecimalsFormat = "0.###";

    private static string Decimals(float number) => TolvikText.GetDecimalNumber(number, DecimalsFormat);
}
