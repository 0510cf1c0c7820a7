/*
 * Chooses the material names, border and sparkles with which a card is drawn, from its edition and
 * its kind. Of picks a builder by state, and the builders compose names through Named or Unique,
 * with Family supplying the front and back for plain and prismatic cards. FlatFront reuses the
 * same builders but returns just a front name. Several switches test overlapping traits, so the
 * order of their arms decides the look.
 */
using Quellix.App;
using static Quellix.Records.RarityConfig;

namespace Quellix.UI;

/// <summary>The materials, by name, and the glitter that an edition gives a card.</summary>
public sealed record CardLook(string Front, string Picture, string Back)
{
    private const string SavageSkin = "ilesavage";
    private const int LastSavageSerial = 3;

    /// <summary>The front while its texts show, for a look that hides them at rest.</summary>
    public string? InfosFront { get; init; }

    /// <summary>
    /// Null for looks without a border; here the wonder and immortal editions set one.
    /// </summary>
    public string? Border { get; init; }

    public CardMark[] Effects { get; init; } = [];

    /// <summary>Whether the picture gains depth under the pointer.</summary>
    public bool IsUnique { get; init; }

    /// <summary>
    /// The guarded prismatic arm must stay above the unguarded one, or Zuvivaz cards would lose
    /// their own front. Any state not named here falls through to the plain look.
    /// </summary>
    public static CardLook Of(Card card, string state) => state switch
    {
        STATE_MYTHIC => Mythic(card),
        STATE_FROST => Unique("m2", CardMark.MtSparkles),
        STATE_WONDER => Unique("m3", CardMark.MtSparkles) with { Border = "rainbowGalaxyMat" },
        STATE_IMMORTAL => Immortal(HasSavageSkin(card) ? "immortalSavage" : "immortal"),
        STATE_SAVAGE => Savage(card),
        STATE_PRISMATIC when card.IsZuvivaz => Prismatic(card) with { Front = "zuvivazFrontPrismaticMaterial" },
        STATE_PRISMATIC => Prismatic(card),
        _ when card.IsZuvivaz => Plain(card) with { Front = "zuvivazFrontMaterial" },
        _ => Plain(card),
    };

    /// <summary>A 2D card has neither a savage nor a Zuvivaz look, and always shows its texts.</summary>
    public static string FlatFront(Card card, string state) => state switch
    {
        STATE_MYTHIC or STATE_FROST or STATE_WONDER => Of(card, state).Front,
        STATE_IMMORTAL => "immortalFrontInfosMaterial",
        STATE_PRISMATIC => Prismatic(card).Front,
        _ => Plain(card).Front,
    };

    /// <summary>
    /// Gives 0 when there is no player manager or no player to ask.
    /// </summary>
    public static int CertificateSerial(Card card) =>
        PlayerMng.InstanceOrNull?.PlayerOrNull?.GetMinNumberCertificateForCard(card.ID) ?? 0;

    /// <summary>
    /// Adds the shared suffixes: "rare", "holo" and "regular" become "rareFrontMaterial",
    /// "holoPictureMaterial" and "regularBackMaterial". The results must match existing material
    /// names.
    /// </summary>
    private static CardLook Named(string front, string picture, string back) =>
        new($"{front}FrontMaterial", $"{picture}PictureMaterial", $"{back}BackMaterial");

    /// <summary>
    /// Front and back take the same name, while the picture uses "uniquePictureMaterial" for all of
    /// these looks.
    /// </summary>
    private static CardLook Unique(string name, params CardMark[] effects) =>
        Named(name, "unique", name) with { Effects = effects, IsUnique = true };

    // A legendary Oculus card is drawn by its rarity.
    private static bool IsOculus(Card card) => card.IsOculus && card.Rarity != RARITIES.LEGENDARY;

    private static bool HasSavageSkin(Card card) =>
        CertificateSerial(card) <= LastSavageSerial
        && GameMng.Instance.ClientParameters?.UnlockedSkins.Contains(SavageSkin) == true;

    /// <summary>
    /// Being a leader outranks Oculus, and both outrank rarity, so a legendary leader gets the
    /// leader family. Uncommon, rare and common cards differ in front but share the regular back.
    /// </summary>
    private static (string Front, string Back) Family(Card card) => card.Rarity switch
    {
        _ when card.IsLeader => ("leader", "leader"),
        _ when IsOculus(card) => ("oculus", "oculus"),
        RARITIES.UNCOMMON => ("uncommon", "regular"),
        RARITIES.RARE => ("rare", "regular"),
        RARITIES.COLLECTOR => ("cr", "cr"),
        RARITIES.LEGENDARY => ("legendary", "legendary"),
        _ => ("common", "regular"),
    };

    private static CardLook Plain(Card card)
    {
        var (front, back) = Family(card);
        // Decided by the front, not the rarity: a leader or Oculus card gets the holo picture even
        // if its rarity is common.
        var picture = front is "common" or "uncommon" ? "regular" : "holo";
        return Named(front, picture, back) with { Effects = front == "cr" ? [CardMark.CrSparkles] : [] };
    }

    private static CardLook Prismatic(Card card)
    {
        // Collector cards take one name for front and back and gain the unique depth. Others build
        // on their family: a rare card gets "rarePrismaticFrontMaterial" with
        // "regularPrismaticBackMaterial".
        var (front, back) = Family(card);
        return front == "cr"
            ? Unique("crPrismatic", CardMark.PrismaticSparkles)
            : Named($"{front}Prismatic", "prismatic", $"{back}Prismatic") with { Effects = [CardMark.PrismaticSparkles] };
    }

    /// <summary>
    /// The first matching trait wins, so a Zuvivaz who is also a leader gets the Zuvivaz look, and
    /// a legendary card gets the arcade one only if no trait above applies.
    /// </summary>
    private static CardLook Mythic(Card card) => card switch
    {
        { IsZuvivaz: true } => Unique("zuvivazM1", CardMark.AndromedaSparkles),
        { IsLeader: true } => Unique("knightBlazeM1", CardMark.KnightBlazeSparkles),
        _ when IsOculus(card) => Unique("voidM1", CardMark.VoidSparkles),
        { IsVuru: true } => Unique("cold", CardMark.ColdParticles, CardMark.ColdAura),
        { IsMiss: true } => Unique("glam", CardMark.GlamParticles, CardMark.GlamAura),
        { Rarity: RARITIES.LEGENDARY } => Unique("arcade", CardMark.ArcadeParticles, CardMark.ArcadeAura),
        _ => Unique("m1", CardMark.MtSparkles),
    };

    /// <summary>
    /// These looks carry a second front for when the texts show: "immortal" gives
    /// "immortalFrontInfosMaterial".
    /// </summary>
    private static CardLook Immortal(string name) =>
        Named(name, "immortal", name) with { InfosFront = $"{name}FrontInfosMaterial", Border = "blackGalaxyMat" };

    private static CardLook Savage(Card card)
    {
        // Collector cards leave first because front, picture and back are all their own. The rest
        // share front and picture and differ only in the back.
        if (card.Rarity == RARITIES.COLLECTOR)
            return Named("savageCr", "savageCr", "savageCr") with { IsUnique = true };

        // Legendary is tested before Zuvivaz and Oculus, so a legendary card of either kind takes
        // the "LD" back. A card with none of these traits gets "savageBackMaterial".
        var kind = card switch
        {
            { IsLeader: true } => "Leader",
            { Rarity: RARITIES.LEGENDARY } => "LD",
            { IsZuvivaz: true } => "Zuvivaz",
            { IsOculus: true } => "Oculus",
            _ => "",
        };
        return new CardLook("savageFrontMaterial", "savagePictureMaterial", $"savageBack{kind}Material");
    }
}
