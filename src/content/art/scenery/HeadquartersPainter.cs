/*
 * Paints a clan's hall in front of CityPainter's night city, with the sky tinted in the clan's
 * colour; the city goes first because the hall must cover it.
 */
using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>A clan's hall, in its colours, against the city at dusk.</summary>
internal static class HeadquartersPainter
{
    private const float Width = 960;
    private const float Height = 540;
    private const float Ground = 490;

    public static PaintedPicture Picture(ClanLook clan) => Inker.Picture(Width, Height, inker =>
    {
        var night = CityLight.Night;
        // The first sky colour stays as it is, the second takes 13% of the clan's and the third
        // 26%.
        var light = night with { Sky = [.. night.Sky.Select((sky, i) => Color.Lerp(sky, clan.Primary, i * 0.13f))] };
        // At half scale the city spans x from -180 to 1140 and y from -145 to 575, which covers
        // the whole picture.
        using (inker.At(-180, Ground - 10, 0.5f))
            CityPainter.PaintAll(inker, light);

        inker.Glow(Width / 2, 220, 380, clan.Glow.WithAlpha(0.4f));
        (inker.Roles["main"], inker.Roles["second"], inker.Roles["glow"]) = (ClanPictures.Tint(clan), clan.Secondary, clan.Glow);
        inker.Roles["wall"] = Color.Lerp(Palette.Panel, clan.Primary, 0.3f);
        inker.Casting["emblem"] = clan.Emblem;
        using (inker.At(Width / 2, Ground))
            inker.Draw($"city/halls/{clan.Hall}");
    });
}
