/*
 * Turns a picture key into a picture that is painted later, or null when nothing matches;
 * ContentPack registers Find as a source of pictures. Find tries the whole key in Singles, then
 * Characters, then the family named before the first slash. A family's null ends the search. Only
 * a key of no known family is tried as a drawing itself, as icons/user is. Symbol is the common
 * way from a drawing to a picture, and many of the entries end there.
 */
using Quellix.Content.Cards;
using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>Finds the painter of a picture by its key; docs/art.md lists the keys.</summary>
public static class ArtShelf
{
    /// <summary>
    /// The side of a picture at scale 1; at 2.5 it is 240.
    /// </summary>
    private const float SymbolSize = 96;
    /// <summary>
    /// The highest number accepted; 0 is valid too.
    /// </summary>
    private const int CertificateCount = 10;

    /// <summary>
    /// Searched in this order, so a name found in two families takes the earlier one.
    /// </summary>
    private static readonly string[] SpriteFamilies = ["icons", "rarities", "editions"];

    /// <summary>
    /// The first column is the sprite's name and the second its drawing. A name listed twice makes
    /// ToDictionary throw while this class initialises, which would fail every lookup.
    /// </summary>
    private static readonly Dictionary<string, string> SpriteAliases =
        ArtTable.Rows("art/symbols/sprites.tsv").ToDictionary(row => row[0], row => row[1]);

    /// <summary>
    /// Keys match exactly, including case. A key without a slash, such as train, can only be found
    /// here.
    /// </summary>
    private static readonly Dictionary<string, Func<PaintedPicture>> Singles = new()
    {
        ["logo"] = TitlePainter.Logo,
        ["intro/logo"] = TitlePainter.Studio,
        ["train"] = TitlePainter.Train,
        ["fx/glow"] = EffectPainter.Glow,
        ["fx/rays"] = EffectPainter.Rays,
        ["fx/smoke"] = EffectPainter.Smoke,
        ["workshop/cauldron"] = () => Symbol("icons/cauldron", 6)!,
        ["map/zembra"] = CityMap.Picture,
        ["teams/anonymous"] = () => Symbol("icons/user", 2, Palette.Muted)!,
    };

    /// <summary>By the first word of a key; each is given the rest.</summary>
    private static readonly Dictionary<string, Func<string, PaintedPicture?>> Families = new()
    {
        ["sprites"] = Sprite,
        ["emblems"] = code => ClanPictures.Emblem(code),
        ["certificates"] = Certificate,
        ["borders"] = AvatarBorders.Find,
        ["city"] = CityPainter.Find,
        ["backdrops"] = BackdropPainter.Find,
        ["PVP"] = ArenaPainter.Find,
        ["Rift"] = key => ArenaPainter.FindRift(key) ?? RiftHubArt.Find(key),
        ["skies"] = sight => sight == "aurora" ? EffectPainter.Aurora() : Symbol($"duel/{sight}", 6),
        ["leagues"] = league => Symbol($"leagues/{league}", 2),
        ["Clans"] = ClanPictures.Find,
        ["Flags"] = FlagPainter.Badge,
        ["Emotes"] = emote => Symbol($"emotes/{emote}", 2),
        ["Missions"] = icon => Symbol($"missions/{icon}"),
        ["Modes"] = mode => Symbol($"modes/{mode}", 2.5f),
        ["Certifications"] = level => Symbol($"certifications/{level}"),
        ["Packs"] = pack => ShopArt.Find("Packs/" + pack),
        ["shop"] = item => ShopArt.Find("shop/" + item),
        ["slots"] = SlotPainter.Find,
        ["Factions"] = key => key.Split('/') is [var faction, "Logo"] ? Symbol($"factions/{faction}", 2) : null,
    };

    /// <summary>The picture of a key, or null. Nothing is painted yet.</summary>
    public static PaintedPicture? Find(string key)
    {
        if (Singles.TryGetValue(key, out var single))
            return single();
        // Splits at the first slash only, so a family may receive a rest that has slashes of its
        // own.
        if (key.Split('/', 2) is not [var family, var rest])
            return null;

        if (Characters.Find(key) is { } character)
            return character;

        // Tables in sub-folders hold the parts of larger pictures, which cannot be painted alone.
        return Families.TryGetValue(family, out var find) ? find(rest) : rest.Contains('/') ? null : Symbol(key);
    }

    /// <summary>A drawing as a square picture, at a multiple of an icon's size and in a colour other than paper.</summary>
    public static PaintedPicture? Symbol(string drawing, float scale = 1, Color? tint = null)
    {
        // Checked before the picture is made, so that a missing drawing gives null here and not a
        // failure when it is painted.
        if (!Drawings.Has(drawing))
            return null;

        return Inker.Centred(SymbolSize * scale, SymbolSize * scale, inker =>
        {
            inker.Canvas.Scale(scale);
            inker.Outline = scale > 1 ? 3 : 4;
            inker.Draw(drawing, tint ?? Palette.Paper);
        });
    }

    private static PaintedPicture? Sprite(string name)
    {
        // A numeric name is a clan's id and never reaches the aliases: 0 gives the emblem "all",
        // and an id that the catalogue lacks gives "hidden".
        if (int.TryParse(name, out var clanId))
            return ClanPictures.Emblem(clanId == 0 ? "all" : Catalogue.Default.FindClan(clanId)?.Codename ?? "hidden");

        // An alias wins over the families, and if its drawing is missing the result is null,
        // without a further search.
        var drawing = SpriteAliases.GetValueOrDefault(name)
            ?? SpriteFamilies.Select(family => $"{family}/{name}").FirstOrDefault(Drawings.Has);
        return drawing is null ? null : Symbol(drawing);
    }

    private static PaintedPicture? Certificate(string text)
    {
        if (!int.TryParse(text, out var number) || number is < 0 or > CertificateCount)
            return null;

        return Inker.Centred(SymbolSize, SymbolSize, inker =>
        {
            // 0 and 4 to 10 are violet; 0 also bears a star in place of its number.
            var metal = number switch { 1 => "gold", 2 => "steel", 3 => "bronze", _ => "violet" };
            // The seal goes first, since the star or number is drawn over it.
            inker.Draw("certifications/seal", Inks.Of(metal));
            if (number == 0)
                inker.Draw("icons/star", Palette.Paper, scale: 0.5f);
            else
                inker.Title($"{number}", 0, 0, 54, Palette.Paper);
        });
    }
}
