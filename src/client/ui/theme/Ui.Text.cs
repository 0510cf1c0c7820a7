using Quellix.App;
using Quellix.Content;

namespace Quellix.UI;

// Labels. The forms without a text are for what the code writes.
public static partial class Ui
{
    private const float TitleOutline = 0.085f;
    private const float TitleShrink = 0.45f;

    /// <summary>One outlined line of capitals: headings, names and numbers.</summary>
    public static Label Title(float size = TypeSize.Label) => new()
    {
        Face = Fonts.Title,
        FontSize = size,
        MinFontSize = Math.Max(TypeSize.Least, size * TitleShrink),
        Color = Palette.Paper,
        OutlineWidth = TitleOutline,
        OutlineColor = Palette.Ink,
        Uppercase = true,
        Wraps = false,
    };

    public static Label Title(string text, float size = TypeSize.Label) => Title(size).Saying(text);

    /// <summary>Running text, centred; it wraps where it lacks room.</summary>
    public static Label Text(float size = TypeSize.Body) =>
        new() { Face = Fonts.Body, FontSize = size, MinFontSize = TypeSize.Least, Color = Palette.Paper };

    public static Label Text(string text, float size = TypeSize.Body) => Text(size).Saying(text);

    /// <summary>Running text from the top left, as wide as its parent.</summary>
    public static Label Paragraph(float size = TypeSize.Body) => Text(size).Aligned(Anchor.TopLeft).FillWidth();

    public static Label Paragraph(string text, float size = TypeSize.Body) => Paragraph(size).Saying(text);

    /// <summary>Small, quiet text.</summary>
    public static Label Caption() => Text(TypeSize.Caption).Colored(Palette.Muted);

    public static Label Caption(string text) => Caption().Saying(text);

    /// <summary>Gives a label a text that follows the language.</summary>
    public static Label Saying(this Label label, string text) => text.Length > 0 ? label.With(new Translatable(text)) : label;

    /// <summary>For texts of any length that we do not write, such as names: one line, cut with an ellipsis.</summary>
    public static Label OneLine(this Label label) => label.Set(it => (it.Wraps, it.Truncates) = (false, true));

    /// <summary>Keeps text readable over art.</summary>
    public static Label Outlined(this Label label) => label.Set(it => (it.OutlineWidth, it.OutlineColor) = (TitleOutline, Palette.Ink));
}
