namespace Quellix.Engine.Text;

/// <summary>How a stretch of text looks. Colours that are not set are the label's.</summary>
public sealed record TextStyle(FontFace Face, float Size)
{
    public Color? Color { get; init; }

    public Color? OutlineColor { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public string? Link { get; init; }
}

/// <summary>Text in one style, or one inline sprite.</summary>
public readonly record struct TextRun(string Text, TextStyle Style, string? Sprite = null);

/// <summary>A shaped glyph or an inline sprite, measured in ems.</summary>
internal readonly record struct Cell(char Character, float Advance, TextStyle Style)
{
    public FontFace? Face { get; init; }

    public ushort GlyphId { get; init; }

    public Vector2 Offset { get; init; }

    public Picture? Sprite { get; init; }

    public float Width => Advance * Style.Size;

    public bool IsBlank => Character is ' ' or '\n';
}
