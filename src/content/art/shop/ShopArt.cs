/*
 * Finds shop pictures by key: packs listed in a table, two chest symbols, and piles of coins
 * worked out from a number. Find tries the table first, so a row there wins over a built-in key of
 * the same name. Pack and Pile draw their own ground and then paint a symbol from ArtShelf into
 * it; if the shelf has none, the picture comes out without it.
 */
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The shop's packs, credits piles and the Dizidedevo gauge's chest, drawn from <c>art/shop/looks.tsv</c>.</summary>
public static class ShopArt
{
    /// <summary>How many credits piles there are, from the smallest.</summary>
    public const int CreditsPiles = 6;

    private const float PackWidth = 320;
    private const float PackHeight = 440;
    private const float Crimp = 26;
    private const float PileSize = 288;

    /// <summary>
    /// Rows hold key, colour and icon; the colour's first character is dropped before the rest is
    /// read as hex. A repeated key or a malformed colour throws while the class is initialised,
    /// which makes the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, (Color Hue, string Icon)> Looks =
        ArtTable.Rows("art/shop/looks.tsv").ToDictionary(row => row[0], row => (Color.Hex(Convert.ToUInt32(row[1][1..], 16)), row[2]));

    /// <summary>A key under "Packs/" or "shop/", or null.</summary>
    public static PaintedPicture? Find(string key)
    {
        if (Looks.TryGetValue(key, out var look))
            return Pack(look.Hue, look.Icon);

        return key switch
        {
            "shop/dizidedevo-on" => ArtShelf.Symbol("icons/gift", 2),
            "shop/dizidedevo-off" => ArtShelf.Symbol("icons/gift", 2, Palette.Muted),
            _ when key.StartsWith("shop/credits-", StringComparison.Ordinal)
                && int.TryParse(key["shop/credits-".Length..], out var pile) && pile is >= 0 and < CreditsPiles => Pile(pile + 1),
            _ => null,
        };
    }

    // A foil pack: crimped at both ends, its icon in a burst of light.
    private static PaintedPicture Pack(Color hue, string icon) =>
        Inker.Picture(PackWidth, PackHeight, inker =>
        {
            // The sides bulge: the corners stand 26 in from the edge, the points at half height
            // only 15.6.
            using var body = Geometry.Polygon(
            [
                new(Crimp, Crimp), new(PackWidth - Crimp, Crimp), new(PackWidth - Crimp * 0.6f, PackHeight / 2),
                new(PackWidth - Crimp, PackHeight - Crimp), new(Crimp, PackHeight - Crimp), new(Crimp * 0.6f, PackHeight / 2),
            ]);
            inker.Gradient(body, hue, Color.Lerp(hue, Palette.Night, 0.55f), Palette.Night);
            // The clip must end before the crimps are drawn, since these stick out 10 units above
            // and below the body.
            using (new SKAutoCanvasRestore(inker.Canvas))
            {
                inker.Canvas.ClipPath(body, antialias: true);
                inker.Rays(PackWidth / 2, PackHeight * 0.45f, PackHeight, 16, Color.White.WithAlpha(0.12f));
                inker.Halftone(new SKRect(0, PackHeight * 0.62f, PackWidth, PackHeight), 16, Palette.Night.WithAlpha(0.35f));
            }

            foreach (var edge in new[] { Crimp, PackHeight - Crimp })
            {
                for (var x = Crimp; x < PackWidth - Crimp; x += 16)
                    inker.Box(x, edge - 10, 8, 20, Color.Lerp(hue, Palette.Paper, 0.35f));
            }

            inker.Canvas.DrawPath(body, inker.Nib(Palette.Ink, 8));
            var size = PackWidth * 0.55f;
            // Centres the icon at 45% of the height, the same point the rays spread from.
            var (left, top) = ((PackWidth - size) / 2, PackHeight * 0.45f - size / 2);
            ArtShelf.Symbol(icon, 3)?.PaintInto(inker.Canvas, new SKRect(left, top, left + size, top + size));
        });

    // More coins for a larger offer, heaped from the bottom.
    private static PaintedPicture Pile(int coins) =>
        Inker.Picture(PileSize, PileSize, inker =>
        {
            inker.Glow(PileSize / 2, PileSize * 0.6f, PileSize * 0.5f, Palette.Power.WithAlpha(0.35f));
            var coin = ArtShelf.Symbol("icons/credits", 1.2f);
            const float Size = 110;
            for (var i = 0; i < coins; i++)
            {
                // The rows hold three, two and one coins, six in all, which matches CreditsPiles.
                // A seventh coin would land exactly on the sixth, so a larger pile needs a new
                // layout here.
                var row = i < 3 ? 0 : i < 5 ? 1 : 2;
                var inRow = row == 0 ? i : row == 1 ? i - 3 : 0;
                // Counts the coins that really lie in this row, so a part-filled row is centred
                // too: with four coins the second row holds one, at x = 144 - 55 = 89.
                var count = row == 0 ? Math.Min(coins, 3) : row == 1 ? Math.Min(coins - 3, 2) : 1;
                var x = PileSize / 2 + (inRow - (count - 1) / 2f) * Size * 0.7f - Size / 2;
                var y = PileSize - Size - 16 - row * Size * 0.55f;
                coin?.PaintInto(inker.Canvas, new SKRect(x, y, x + Size, y + Size));
            }
        });
}
