/*
 * Supplies a slot machine's pictures by key: sharp and blurred symbols, tall nudge figures and
 * full backdrops. Find splits the key and checks its number before anything is drawn, so an
 * unknown key or a number out of range gives null. Blurred, Nudge and Ground then each build a
 * picture of their own, while sharp symbols come from ArtShelf.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>
/// The slot machine: its symbols, sharp or smeared by the turning reel, the tall nudges cut into four squares at run time,
/// and its grounds.
/// </summary>
internal static class SlotPainter
{
    /// <summary>
    /// Equals five emblems times five inks, so each pair comes up once before the seasonal looks
    /// replace two of them.
    /// </summary>
    public const int NudgeLooks = 25;

    private const float SymbolScale = 1.4f;
    private const int LastSymbol = 12;
    private const int BlurCopies = 7;
    private const float BlurReach = 22;
    private const float Square = 144;
    private const float BackdropWidth = 1920;
    private const float BackdropHeight = 1080;

    private static readonly string[] NudgeEmblems = ["icons/bolt", "icons/star", "icons/flame", "icons/crown", "icons/gem"];
    private static readonly string[] NudgeInks = ["violet", "pink", "cyan", "orange", "green"];

    /// <summary>Halloween's and Christmas's looks come after the plain ones.</summary>
    private static readonly Dictionary<int, (string Emblem, string Ink)> SeasonLooks = new()
    {
        [15] = ("icons/skull", "orange"),
        [16] = ("icons/gift", "red"),
    };

    /// <summary>"symbols/3", "blurred/3", "nudges/0" to "nudges/24", or a ground: "classic", "bonus" and their seasons.</summary>
    public static PaintedPicture? Find(string key) => key.Split('/') switch
    {
        ["symbols", var id] when Id(id) is { } symbol => ArtShelf.Symbol($"slots/{symbol}", SymbolScale),
        ["blurred", var id] when Id(id) is { } symbol => Blurred(symbol),
        ["nudges", var look] when int.TryParse(look, out var index) && index is >= 0 and < NudgeLooks => Nudge(index),
        ["classic"] => Ground(Palette.Violet, Palette.Act),
        ["classic-halloween"] => Ground(Inks.Of("orange"), Palette.Life),
        ["classic-christmas"] => Ground(Inks.Of("red"), Palette.Paper),
        ["bonus"] => Ground(Palette.Act, Palette.Damage),
        ["bonus-halloween"] => Ground(Palette.Life, Inks.Of("orange")),
        ["bonus-christmas"] => Ground(Palette.Life, Inks.Of("red")),
        _ => null,
    };

    /// <summary>
    /// Callers build the drawing's name from the number and not from the text, so "03" finds symbol
    /// 3.
    /// </summary>
    private static int? Id(string text) => int.TryParse(text, out var id) && id is >= 0 and <= LastSymbol ? id : null;

    // Faint copies above and below the symbol, as a reel shows it in motion.
    private static PaintedPicture Blurred(int id) => Inker.Centred(Square, Square, inker =>
    {
        inker.Outline = 3;
        // The layer fades a finished copy as a whole to a third, so overlapping parts within the
        // drawing don't show through. Where all seven copies overlap, they add up to about 94%.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(255 / 3) };
        for (var copy = 0; copy < BlurCopies; copy++)
        {
            // Spreads the copies evenly from -22 to 22: copy 0 gives -22, copy 3 gives 0 and copy
            // 6 gives 22. The 1f keeps the division from being cut to a whole number.
            var shift = BlurReach * (copy / (BlurCopies - 1f) * 2 - 1);
            inker.Canvas.SaveLayer(layer);
            using (inker.At(0, shift, SymbolScale))
                inker.Draw($"slots/{id}", Palette.Paper);
            inker.Canvas.Restore();
        }
    });

    // One tall figure over four squares: the reel shows one square a cell.
    private static PaintedPicture Nudge(int look)
    {
        // The remainder picks the emblem and the quotient the ink: look 7 is a flame in pink. Only
        // 15 and 16 are replaced by the season's; 17 to 24 come from the two arrays again.
        var (emblem, ink) = SeasonLooks.GetValueOrDefault(look,
            (NudgeEmblems[look % NudgeEmblems.Length], NudgeInks[look / NudgeEmblems.Length % NudgeInks.Length]));
        var tint = Inks.Of(ink);
        return Inker.Picture(Square, Square * 4, inker =>
        {
            inker.Outline = 3;
            var whole = new SKRect(0, 0, Square, Square * 4);
            inker.Gradient(whole, tint.Darker(0.5f), tint, tint.Darker(0.5f));
            inker.Halftone(whole, 18, Palette.Ink.WithAlpha(0.25f));
            inker.Glow(Square / 2, Square * 2, Square * 1.4f, Palette.Paper.WithAlpha(0.35f));
            // Each emblem sits in the middle of its square, at y = 72, 216, 360 and 504, so the
            // cuts fall between them. The inner two are larger.
            for (var square = 0; square < 4; square++)
                inker.Draw(emblem, Palette.Paper, Square / 2, Square * (square + 0.5f), square is 1 or 2 ? 1.2f : 0.8f);
            // The line is centred on the picture's edge, so only the inner 4 of its 8 units show.
            inker.Canvas.DrawRect(whole, inker.Nib(Palette.Act, 8));
        });
    }

    private static PaintedPicture Ground(Color accent, Color sparkle) => Inker.Picture(BackdropWidth, BackdropHeight, inker =>
    {
        var whole = new SKRect(0, 0, BackdropWidth, BackdropHeight);
        inker.Gradient(whole, Palette.Ink, Color.Lerp(Palette.Night, accent, 0.35f), Palette.Ink);
        // The rays are 1920 long and the corners about 1101 from the centre, so no ray ends inside
        // the picture.
        inker.Rays(BackdropWidth / 2, BackdropHeight / 2, BackdropWidth, 24, accent.WithAlpha(0.06f));
        inker.Glow(BackdropWidth / 2, BackdropHeight / 2, BackdropHeight * 0.7f, sparkle.WithAlpha(0.12f));
        // The dots fill only the bottom 30%, from y = 756 down.
        inker.Halftone(whole with { Top = BackdropHeight * 0.7f }, 30, Palette.Ink.WithAlpha(0.35f));
    });
}
