/*
 * Resolves a clan's code and a kind of picture to an emblem, a round badge or the headquarters.
 * Find rejects a code that has no emblem drawing before any clan look is read. Emblem, Badge and
 * HeadquartersPainter all take the clan's colour through Tint, so a change there shows in all
 * three.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>A clan's emblem, its badge and the picture of its headquarters.</summary>
internal static class ClanPictures
{
    private const float BadgeSize = 128;

    /// <summary>Reads "code/kind".</summary>
    public static PaintedPicture? Find(string key)
    {
        // The key must have exactly two parts; "code" or "code/logo/x" finds nothing.
        if (key.Split('/') is not [var code, var kind] || !Drawings.Has($"emblems/{code}"))
            return null;

        return kind switch
        {
            "logolow" => Emblem(code),
            "logo" => Emblem(code, 2),
            "logofulllow" => Badge(code, 1),
            "logofull" => Badge(code, 3),
            "qg" => HeadquartersPainter.Picture(ClanLooks.For(code)),
            _ => null,
        };
    }

    public static PaintedPicture? Emblem(string code, float scale = 1) =>
        ArtShelf.Symbol($"emblems/{code}", scale, Tint(ClanLooks.For(code)));

    /// <summary>The clan's colour, lifted if need be so that it stands out on the game's dark panels.</summary>
    public static Color Tint(ClanLook clan)
    {
        var color = clan.Primary;
        var brightness = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        // Only colours darker than 0.56 are lifted, and the darker, the more: a brightness of 0.36
        // gives 0.2 * 1.3 = 0.26, while 0.7 gives 0.
        return color.Lighter(Math.Max(0, 0.56f - brightness) * 1.3f);
    }

    private static PaintedPicture Badge(string code, float scale) => Inker.Centred(BadgeSize * scale, BadgeSize * scale, inker =>
    {
        var tint = Tint(ClanLooks.For(code));
        // The canvas size was multiplied by the same factor, so all that follows is written for a
        // badge of 128 whatever the scale.
        inker.Canvas.Scale(scale);
        inker.Outline = 3;
        using var rim = Geometry.Parse("circle 0 0 59");
        using var field = Geometry.Parse("circle 0 0 52");
        inker.Inked(rim, tint);
        inker.Gradient(rim, tint.Lit(), tint.Shaded());
        // Covers the rim up to radius 52, which leaves a band 7 wide in the clan's colour.
        inker.Inked(field, Color.Lerp(Palette.Night, tint, 0.2f));
        using (new SKAutoCanvasRestore(inker.Canvas))
        {
            inker.Canvas.ClipPath(field, antialias: true);
            inker.Rays(0, 0, 60, 12, tint.WithAlpha(0.18f));
        }

        inker.Draw($"emblems/{code}", tint, scale: 0.94f);
    });
}
