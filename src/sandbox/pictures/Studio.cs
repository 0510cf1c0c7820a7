/*
 * Turns cards and shop items into encoded picture files. Each public method describes a picture
 * and passes it to Make, which answers with one shared tiny file or has Encode paint it into a
 * bitmap of its own. Cards, avatars and figures come from FighterPainter, while banners and shop
 * tiles are composed here, with measures in units that the density turns into pixels.
 */
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Sandbox.Pictures;

/// <summary>Paints and encodes the pictures that the sandbox serves. Usable from any thread.</summary>
internal sealed class Studio(bool tinyPictures)
{
    private const float HdDensity = 2;
    private const float BannerWidth = 1200;
    private const float BannerHeight = 400;
    private const int JpegQuality = 85;
    private const float ShopItemWidth = 320;
    private const float ShopItemHeight = 440;

    /// <summary>
    /// Encoded on first use and then shared by all instances, so tiny mode allocates no bitmap per
    /// request.
    /// </summary>
    private static readonly Lazy<EncodedPicture> Tiny = new(() =>
        Encode(new PaintedPicture(9, 10, canvas => canvas.Clear(Palette.Raised)), 1, SKEncodedImageFormat.Png));

    /// <summary>
    /// HD doubles both sides, which makes four times the pixels.
    /// </summary>
    public EncodedPicture Card(CardDefinition card, int level, bool isHd) =>
        Make(FighterPainter.Card(card.Id, card.Clan.Codename, level), isHd ? HdDensity : 1);

    public EncodedPicture Avatar(CardDefinition card) => Make(FighterPainter.Avatar(card.Id, card.Clan.Codename, card.LevelMax));

    public EncodedPicture Figure(CardDefinition card) => Make(FigureOf(card), format: SKEncodedImageFormat.Png);

    /// <summary>The card's fighter in front, with two clanmates behind.</summary>
    public EncodedPicture Banner(CardDefinition card, IEnumerable<CardDefinition> clanmates) =>
        Make(Inker.Picture(BannerWidth, BannerHeight, inker =>
        {
            var look = ClanLooks.For(card.Clan.Codename);
            var whole = new SKRect(0, 0, BannerWidth, BannerHeight);
            inker.Gradient(whole, look.Primary, Color.Lerp(look.Primary, Palette.Night, 0.45f), Palette.Night);
            inker.Rays(BannerWidth / 2, 190, BannerWidth, 22, Color.White.WithAlpha(0.1f));
            inker.Halftone(whole with { Top = 160 }, 20, Palette.Night.WithAlpha(0.3f));
            // Zip stops at the shorter list: the first clanmate stands at 600 - 290 = 310, the
            // second at 890, and a smaller clan leaves a place empty.
            foreach (var (mate, side) in clanmates.Where(mate => mate != card).Zip([-1, 1]))
                Stand(inker, mate, BannerWidth / 2 + side * 290, height: 350);
            // Drawn last, so that the card's own fighter covers the clanmates where they overlap.
            Stand(inker, card, BannerWidth / 2, height: 430);
        }));

    /// <summary>A tall tile in the item's hue with its icon in a burst of light.</summary>
    public EncodedPicture ShopItem(Color hue, string icon) =>
        Make(Inker.Picture(ShopItemWidth, ShopItemHeight, inker =>
        {
            var whole = new SKRect(0, 0, ShopItemWidth, ShopItemHeight);
            inker.Gradient(whole, hue, Color.Lerp(hue, Palette.Night, 0.5f), Palette.Night);
            inker.Rays(ShopItemWidth / 2, ShopItemHeight * 0.42f, ShopItemHeight, 18, Color.White.WithAlpha(0.12f));
            inker.Halftone(whole with { Top = ShopItemHeight * 0.6f }, 16, Palette.Night.WithAlpha(0.35f));
            var size = ShopItemWidth * 0.6f;
            // Centres the icon on the point given to the rays: with a size of 192, left is 64 and
            // top is 184.8 - 96 = 88.8.
            var (left, top) = ((ShopItemWidth - size) / 2, ShopItemHeight * 0.42f - size / 2);
            ArtShelf.Symbol(icon, 3)?.PaintInto(inker.Canvas, new SKRect(left, top, left + size, top + size));
        }), format: SKEncodedImageFormat.Png);

    private static void Stand(Inker inker, CardDefinition card, float x, float height)
    {
        // Keeps the proportions of a card at the height asked for.
        var halfWidth = height * FighterPainter.CardWidth / FighterPainter.CardHeight / 2;
        // The figure reaches below the banner's edge by 6% of its height, so it is cut off there
        // instead of floating: at height 430 it spans from -4.2 to 425.8.
        var bottom = BannerHeight + height * 0.06f;
        FigureOf(card).PaintInto(inker.Canvas, new SKRect(x - halfWidth, bottom - height, x + halfWidth, bottom));
    }

    private static PaintedPicture FigureOf(CardDefinition card) =>
        FighterPainter.Figure(card.Id, card.Clan.Codename, card.LevelMax);

    // JPEG wherever nothing is transparent: it encodes many times faster, and clients go by the bytes, not by the name.
    private EncodedPicture Make(
        PaintedPicture picture, float density = 1, SKEncodedImageFormat format = SKEncodedImageFormat.Jpeg) =>
        tinyPictures ? Tiny.Value : Encode(picture, density, format);

    private static EncodedPicture Encode(PaintedPicture picture, float density, SKEncodedImageFormat format)
    {
        // The platform's own pixel order paints twice as fast as the one that textures need.
        using var bitmap = new SKBitmap((int)(picture.Size.X * density), (int)(picture.Size.Y * density));
        using var canvas = new SKCanvas(bitmap);
        // Starts from transparent, which a PNG keeps wherever the painter leaves the ground bare.
        canvas.Clear();
        picture.PaintInto(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        using var data = bitmap.Encode(format, JpegQuality);
        return new EncodedPicture(format == SKEncodedImageFormat.Png ? "image/png" : "image/jpeg", data.ToArray());
    }
}
