using SkiaSharp;

namespace Quellix.Engine.Text;

/// <summary>A glyph's distance field made away from the main thread, its rows one after another; none for a glyph without ink.</summary>
internal sealed record PreparedGlyph(ushort Id, SKRectI Box, byte[]? Field)
{
    public static PreparedGlyph Make(SKFont font, ushort id)
    {
        using var outline = font.GetGlyphPath(id);
        if (outline is not { IsEmpty: false })
            return new PreparedGlyph(id, default, null);

        var box = GlyphAtlas.BoxOf(outline);
        var field = new byte[box.Width * box.Height];
        DistanceField.Write(outline, box, GlyphAtlas.Spread, field, box.Width);
        return new PreparedGlyph(id, box, field);
    }
}
