using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Quellix.Engine.Text;

/// <summary>A typeface that shapes text and keeps its glyphs in the atlas. What it lacks, the system's fonts supply.</summary>
public sealed class FontFace
{
    private const int UnitsPerEm = 1024;

    // Glyphs made aside reach the atlas in small groups, so that no frame copies many.
    private const int GlyphsPerDelivery = 16;

    // One glyph for each letter, so that a caret can stand between any two.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];
    private static readonly Buffer ShapingBuffer = new();
    private static readonly Dictionary<string, FontFace> SystemFaces = [];

    private readonly SKFont font;
    private readonly Font shaper;
    private readonly Dictionary<ushort, Glyph?> glyphs = [];
    private readonly Dictionary<(int, string), FontFace> providers = [];

    public FontFace(SKTypeface typeface)
    {
        font = new SKFont(typeface, GlyphAtlas.PixelsPerEm) { Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        shaper = new Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    /// <summary>For labels that name no face.</summary>
    public static FontFace Default { get => field ??= new FontFace(SKTypeface.Default); set; }

    /// <summary>The faces that a font tag can name.</summary>
    public static Dictionary<string, FontFace> Named { get; } = [];

    /// <summary>The reader's language, such as "ja" or "zh-TW": the same ideograph is drawn differently in each.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>Whether this face or one of the system's can draw a character.</summary>
    public bool CanDraw(int character) => ProviderOf(character).font.ContainsGlyph(character);

    internal FontFace ProviderOf(int character)
    {
        if (character < 0x80)
            return this;

        if (!providers.TryGetValue((character, Language), out var provider))
            providers[(character, Language)] = provider = font.ContainsGlyph(character) ? this : FindInSystem(character);
        return provider;
    }

    /// <summary>Adds the glyphs of a stretch of text, measured in ems.</summary>
    internal void Shape(string text, int start, int length, TextStyle style, List<Cell> cells)
    {
        ShapingBuffer.ClearContents();
        ShapingBuffer.AddUtf16(text, start, length);
        ShapingBuffer.GuessSegmentProperties();
        ShapingBuffer.Direction = Direction.LeftToRight;
        shaper.Shape(ShapingBuffer, Features);
        var infos = ShapingBuffer.GetGlyphInfoSpan();
        var positions = ShapingBuffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            cells.Add(new Cell(text[(int)infos[i].Cluster], (float)positions[i].XAdvance / UnitsPerEm, style)
            {
                Face = this,
                GlyphId = (ushort)infos[i].Codepoint,
                Offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / UnitsPerEm,
            });
        }
    }

    /// <summary>Null for a glyph without ink.</summary>
    internal Glyph? GetGlyph(ushort id)
    {
        if (!glyphs.TryGetValue(id, out var glyph))
        {
            using var outline = font.GetGlyphPath(id);
            glyphs[id] = glyph = outline is { IsEmpty: false } ? GlyphAtlas.Add(outline) : null;
        }

        return glyph;
    }

    /// <summary>
    /// Makes the glyphs of these characters that this face holds on another thread, so that a text first shown later
    /// draws at once. They reach the atlas a few at a time at the start of frames; one needed sooner is made as before.
    /// The task ends once the last of them is on its way.
    /// </summary>
    public Task PrepareGlyphs(string characters)
    {
        var typeface = font.Typeface;
        return Task.Run(() =>
        {
            try
            {
                MakeAside(typeface, characters);
            }
            catch (Exception exception)
            {
                Background.Post(() => Log.Exception(exception));
            }
        });
    }

    private void MakeAside(SKTypeface typeface, string characters)
    {
        using var maker = new SKFont(typeface, GlyphAtlas.PixelsPerEm) { Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        // Glyph 0 too: it is the box drawn for a character that no font here holds.
        var ids = maker.GetGlyphs(characters).Distinct().ToArray();
        foreach (var chunk in ids.Chunk(GlyphsPerDelivery))
        {
            var made = Array.ConvertAll(chunk, id => PreparedGlyph.Make(maker, id));
            Background.Post(() => Keep(made));
        }
    }

    private void Keep(PreparedGlyph[] made)
    {
        foreach (var glyph in made)
        {
            if (!glyphs.ContainsKey(glyph.Id))
                glyphs[glyph.Id] = glyph.Field is null ? null : GlyphAtlas.Add(glyph.Box, glyph.Field);
        }
    }

    private FontFace FindInSystem(int character)
    {
        var weight = font.Typeface.FontWeight > (int)SKFontStyleWeight.SemiBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        if (SKFontManager.Default.MatchCharacter(null, weight, [Language], character) is not { } typeface)
            return this;

        var key = $"{typeface.FamilyName}/{typeface.FontWeight}";
        if (!SystemFaces.TryGetValue(key, out var face))
            SystemFaces[key] = face = new FontFace(typeface);
        return face;
    }
}
