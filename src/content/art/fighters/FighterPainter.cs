/*
 * Composes a fighter's pictures at three crops: card, bare figure and avatar. Each builds a
 * Fighter, places the origin with Inker.At and leaves the parts to FighterRig; card and avatar
 * first get a background from PaintGround. The rig changes the canvas without undoing it, so its
 * call belongs inside such a scope.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The picture of a card's fighter. The same id and clan always give the same figure; each level adds to it.</summary>
public static class FighterPainter
{
    public const int TopLevel = 5;
    public const float CardWidth = 360;
    public const float CardHeight = 400;

    private const float FigureScale = 1.75f;
    private const float AvatarSize = 192;

    /// <summary>The bust on its clan's ground, 360 by 400.</summary>
    public static PaintedPicture Card(int cardId, string clanCode, int level) =>
        Inker.Picture(CardWidth, CardHeight, inker =>
        {
            var fighter = new Fighter(cardId, clanCode);
            PaintGround(inker, fighter, level);
            using (inker.At(CardWidth / 2, 262, 1.1f))
                Rig(fighter, level).Paint(inker, withAura: true);
        });

    /// <summary>The bust alone, 630 by 700: a card's proportions, with room for what a card would crop.</summary>
    public static PaintedPicture Figure(int cardId, string clanCode, int level) =>
        Figure(() => new Fighter(cardId, clanCode), level);

    /// <summary>The head on its clan's ground, 192 square.</summary>
    public static PaintedPicture Avatar(int cardId, string clanCode, int level) =>
        Avatar(() => new Fighter(cardId, clanCode), level);

    internal static PaintedPicture Figure(Func<Fighter> fighter, int level) =>
        Inker.Picture(CardWidth * FigureScale, CardHeight * FigureScale, inker =>
        {
            // From here on, positions are in card units, although the picture is 630 by 700.
            inker.Canvas.Scale(FigureScale);
            using (inker.At(CardWidth / 2, 254, 0.87f))
                Rig(fighter(), level).Paint(inker, withAura: true);
        });

    internal static PaintedPicture Avatar(Func<Fighter> make, int level) =>
        Inker.Picture(AvatarSize, AvatarSize, inker =>
        {
            var fighter = make();
            // The ground is drawn for a whole card and shrunk to the avatar's width. It is then
            // about 213 high, so the lowest 21 or so are cropped.
            using (inker.At(0, 0, AvatarSize / CardWidth))
                PaintGround(inker, fighter, level);
            using (inker.At(AvatarSize / 2, 172, 0.8f))
                Rig(fighter, level).Paint(inker, withAura: false);
        });

    /// <summary>
    /// Keeps the level within 1 to 5 for the rig: 0 becomes 1 and 9 becomes 5.
    /// </summary>
    private static FighterRig Rig(Fighter fighter, int level) => new(fighter, Math.Clamp(level, 1, TopLevel));

    private static void PaintGround(Inker inker, Fighter fighter, int level)
    {
        var dice = fighter.Roll("ground");
        // Facing gives the hue shift its sign, so mirrored figures shift the other way round the
        // colour wheel.
        var ground = fighter.Clan.Primary.HueShifted(dice.Between(8, 24) * fighter.Facing);
        var deep = Color.Lerp(ground.HueShifted(-14), Palette.Night, 0.62f);
        // At the top level the ground turns almost wholly dark, 0.9 of the way instead of 0.12,
        // while the tint below goes from a light glow to the plain ground colour.
        var top = Color.Lerp(ground, deep, level >= TopLevel ? 0.9f : 0.12f);
        inker.Gradient(new SKRect(0, 0, CardWidth, CardHeight), top, Color.Lerp(top, deep, 0.45f), deep.Darker(0.25f));
        inker.Rays(CardWidth / 2, 165, 320, 10 + dice.Below(8), Color.White.WithAlpha(0.11f));
        // Has to be set before the ground's drawing, which is painted with the roles in force at
        // that moment.
        inker.Roles["tint"] = level >= TopLevel ? ground : Color.Lerp(ground, fighter.Clan.Glow, 0.75f).Lighter(0.3f);
        using (inker.At(CardWidth / 2, 165, 1, dice.Between(-14, 14)))
            inker.Draw(fighter.Part("ground")!);

        inker.Halftone(new SKRect(0, 150, CardWidth, CardHeight), 20, Palette.Night.WithAlpha(0.3f));
    }
}
