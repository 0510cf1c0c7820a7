namespace Quellix.Engine.Text;

/// <summary>Rich text in its node's rectangle, on the canvas or in a world. It is shaped and set only when it changes.</summary>
public sealed partial class Label : Graphic, IContent
{
    private const float BoldWeight = 0.018f;
    private const float ItalicSlant = 0.2f;

    private string? plainText;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public FontFace Face { get => field ?? FontFace.Default; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 32;

    /// <summary>Text that does not fit shrinks down to this size; zero never shrinks.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    /// <summary>
    /// A shrinking text stops at this size when it fits there, rather than at the next smaller step; one that does not
    /// fit even there shrinks on as it would without it. Zero for none.
    /// </summary>
    public float ReadableFontSize { get; set => Change(ref field, value); }

    /// <summary>What an absolute size tag is multiplied by.</summary>
    public float SizeTagUnit { get; set => Change(ref field, value); } = 1;

    public Vector2 Align { get; set => Change(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    public bool Uppercase { get; set => Change(ref field, value); }

    /// <summary>Ends what still does not fit with an ellipsis.</summary>
    public bool Truncates { get; set => Change(ref field, value); }

    /// <summary>In ems, up to about 0.15.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A copy drawn underneath, shifted by <see cref="UnderlayOffset"/> ems.</summary>
    public Color UnderlayColor { get; set; } = Color.Clear;

    public Vector2 UnderlayOffset { get; set; } = new(0.03f, -0.05f);

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => plainText ??= RichText.Plain(Text);

    /// <summary>Whether the text is larger than its box even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            EnsureSet();
            return overflows;
        }
    }

    /// <summary>The size of the smallest glyph as the text is set in its box, shrinking included, in the node's units.</summary>
    public float SmallestSetSize
    {
        get
        {
            EnsureSet();
            var smallest = 0f;
            foreach (var mark in marks)
            {
                if (!char.IsWhiteSpace(mark.Cell.Character) && (smallest == 0 || mark.Size < smallest))
                    smallest = mark.Size;
            }

            return smallest;
        }
    }

    /// <summary>The id of the link tag at a screen point.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        EnsureSet();
        if (Node.ScreenToLocal(screenPoint) is not { } local)
            return null;

        return marks.Find(mark => mark.Box.Contains(local)).Cell.Style?.Link;
    }

    protected internal override void Draw(in Pen pen)
    {
        EnsureSet();
        if (UnderlayColor.A > 0)
            DrawGlyphs(pen, Pass.Underlay);
        if (OutlineWidth > 0 || hasOutlinedRuns)
            DrawGlyphs(pen, Pass.Outline);
        DrawGlyphs(pen, Pass.Fill);
        foreach (var mark in marks)
        {
            if (mark.Cell.Sprite is not { } sprite)
                continue;

            var size = new Vector2(Shaper.WidthOf(sprite), Shaper.SpriteHeight) * mark.Size;
            var center = new Vector2(mark.Box.Center.X, mark.Origin.Y + CapHeight / 2 * mark.Size);
            pen.Quad(sprite, Material.Plain, new Rect(center - size / 2, size), Rect.Unit, Color.White.WithAlpha(Alpha));
        }
    }

    // Each pass covers the whole text, so that no outline lies over its neighbour's letter.
    private void DrawGlyphs(in Pen pen, Pass pass)
    {
        foreach (var mark in marks)
        {
            if (mark.Cell.Face?.GetGlyph(mark.Cell.GlyphId) is not { } glyph)
                continue;

            var style = mark.Cell.Style;
            var outline = style.OutlineColor is null ? OutlineWidth : Math.Max(OutlineWidth, 0.08f);
            if (pass == Pass.Outline && outline <= 0)
                continue;

            var color = pass switch
            {
                Pass.Underlay => UnderlayColor,
                Pass.Outline => style.OutlineColor ?? OutlineColor,
                _ => style.Color ?? Color.WithAlpha(1),
            };
            var weight = (pass == Pass.Fill ? 0 : outline) + (style.Bold ? BoldWeight : 0);
            var origin = mark.Origin + (mark.Cell.Offset + (pass == Pass.Underlay ? UnderlayOffset : default)) * mark.Size;
            var box = new Rect(origin + glyph.Box.Min * mark.Size, glyph.Box.Size * mark.Size);
            var glyphPen = style.Italic ? Slanted(pen, origin.Y) : pen;
            glyphPen.Quad(glyph.Page, Material.Glyphs, box, glyph.Part, color.WithAlpha(color.A * Alpha), GlyphAtlas.EdgeAt(weight));
        }
    }

    private static Pen Slanted(Pen pen, float baseline)
    {
        pen.ToScreen = (Matrix4x4.Identity with { M21 = ItalicSlant, M41 = -ItalicSlant * baseline }) * pen.ToScreen;
        return pen;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        plainText = null;
        isShaped = false;
        setIn = null;
        if (IsAttached && (Node.HugsWidth || Node.HugsHeight || Node.Stretches(Axis.X) || Node.Stretches(Axis.Y)))
            Node.InvalidateLayout();
    }

    private enum Pass
    {
        Underlay,
        Outline,
        Fill,
    }
}
