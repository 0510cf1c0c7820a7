using SkiaSharp;

namespace Quellix.Engine.Text;

/// <summary>A page of glyphs as one-byte distance fields, which stay sharp at any size and give outlines for free.</summary>
public sealed class GlyphAtlas : Picture
{
    public const int Side = 2048;

    internal const int PixelsPerEm = 56;

    /// <summary>How far the field reaches beyond the ink, in pixels; it bounds the width of an outline.</summary>
    internal const int Spread = 10;

    private static GlyphAtlas? current;

    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    private GlyphAtlas()
        : base(Side, Side)
    {
    }

    public byte[] Pixels { get; } = new byte[Side * Side];

    /// <summary>The first row that new glyphs can still change.</summary>
    public int OpenRow => shelfY;

    public int UsedRows => shelfY + shelfHeight;

    /// <summary>Grows with every glyph, so that a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The field's value at a distance outside the ink, in ems.</summary>
    internal static float EdgeAt(float ems) => Math.Max(0.06f, 0.5f - ems * PixelsPerEm / (2 * Spread));

    /// <summary>The part of the page that a glyph's field takes: its ink and a spread around it.</summary>
    internal static SKRectI BoxOf(SKPath outline)
    {
        var box = SKRectI.Ceiling(outline.TightBounds, outwards: true);
        box.Inflate(Spread, Spread);
        return box;
    }

    internal static Glyph Add(SKPath outline)
    {
        var box = BoxOf(outline);
        var (page, place) = Place(box.Size);
        DistanceField.Write(outline, box, Spread, page.Pixels.AsSpan(place.Y * Side + place.X), Side);
        return page.Finish(place, box);
    }

    /// <summary>Adds a field made elsewhere, its rows one after another.</summary>
    internal static Glyph Add(SKRectI box, ReadOnlySpan<byte> field)
    {
        var (page, place) = Place(box.Size);
        for (var row = 0; row < box.Height; row++)
            field.Slice(row * box.Width, box.Width).CopyTo(page.Pixels.AsSpan((place.Y + row) * Side + place.X));
        return page.Finish(place, box);
    }

    private static (GlyphAtlas Page, SKPointI Place) Place(SKSizeI size)
    {
        if (current?.Reserve(size) is not { } place)
        {
            current = new GlyphAtlas();
            place = current.Reserve(size)!.Value;
        }

        return (current, place);
    }

    private Glyph Finish(SKPointI place, SKRectI box)
    {
        Version++;
        var size = new Vector2(box.Width, box.Height);
        return new Glyph(
            this,
            new Rect(new Vector2(box.Left, -box.Bottom) / PixelsPerEm, size / PixelsPerEm),
            new Rect(new Vector2(place.X, Side - place.Y - box.Height) / Side, size / Side));
    }

    private SKPointI? Reserve(SKSizeI size)
    {
        if (shelfX + size.Width > Side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + size.Height > Side)
            return null;

        shelfHeight = Math.Max(shelfHeight, size.Height);
        shelfX += size.Width;
        return new SKPointI(shelfX - size.Width, shelfY);
    }
}

/// <summary>A glyph's box in ems from its origin on the baseline, and the part of the page that holds it.</summary>
internal sealed record Glyph(GlyphAtlas Page, Rect Box, Rect Part);
