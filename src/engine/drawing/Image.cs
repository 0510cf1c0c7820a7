namespace Quellix.Engine.Drawing;

public enum ImageFit
{
    /// <summary>Covers the rectangle, keeping a sliced picture's borders.</summary>
    Stretch,

    /// <summary>All of the picture, in its own proportions.</summary>
    Contain,

    /// <summary>All of the rectangle, cropping the picture around the node's pivot.</summary>
    Cover,

    /// <summary>Repeats a repeating picture at its own size.</summary>
    Tile,
}

public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A picture over its node's rectangle, on the canvas or in a world. Without a picture it draws nothing.</summary>
public class Image : Graphic, IContent
{
    /// <summary>For plain colour.</summary>
    public static readonly Picture Solid = new BitmapPicture(1, 1, [255, 255, 255, 255]);

    private const float ShadowDarkness = 0.45f;
    private const int RadialSectors = 8;

    public Picture? Picture
    {
        get;
        set
        {
            var resized = field?.Size != value?.Size;
            field = value;
            if (resized && IsAttached && (Node.HugsWidth || Node.HugsHeight))
                Node.InvalidateLayout();
        }
    }

    /// <summary>Plain when not set.</summary>
    public Material? Material { get; set; }

    public ImageFit Fit { get; set; }

    public ImageFill FillMethod { get; set; }

    /// <summary>How much of it shows, from 0 to 1; what is not a number counts as 0.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The part of the picture shown, in its own units from 0 to 1, y from the bottom: a cut of a strip.</summary>
    public Rect Part { get; set; } = Rect.Unit;

    /// <summary>Where its shadow falls when shadows are on, in its own units; zero casts none.</summary>
    public Vector2 ShadowOffset { get; set; }

    float IContent.MeasureWidth() => Picture?.Size.X ?? 0;

    float IContent.MeasureHeight(float width) => Picture is null ? 0 : Picture.Size.Y * width / Picture.Size.X;

    protected internal override void Draw(in Pen pen)
    {
        var rect = Node.Rect;
        if (Picture is null || rect.IsEmpty || FillAmount <= 0)
            return;

        if (ShadowOffset != Vector2.Zero)
            DrawShadow(pen, Picture, rect);
        DrawIn(pen, Picture, Material ?? Material.Plain, rect, Color);
    }

    // Higher qualities lay more, fainter copies, which softens the edge.
    private void DrawShadow(in Pen pen, Picture picture, Rect rect)
    {
        var layers = Quality.Shadows;
        for (var layer = 0; layer < layers; layer++)
        {
            var shifted = rect with { Min = rect.Min + ShadowOffset * (1 + layer * 0.3f) };
            DrawIn(pen, picture, Material.Plain, shifted, Color.Black.WithAlpha(Alpha * ShadowDarkness / MathF.Sqrt(layers)));
        }
    }

    private void DrawIn(in Pen pen, Picture picture, Material material, Rect rect, Color color)
    {
        var part = Part;
        var stretch = rect.Size / (picture.Size * part.Size);
        if (Fit == ImageFit.Contain)
        {
            var size = picture.Size * Math.Min(stretch.X, stretch.Y);
            rect = new Rect(rect.Center - size / 2, size);
        }
        else if (Fit == ImageFit.Cover)
        {
            var shown = stretch / Math.Max(stretch.X, stretch.Y);
            part = new Rect(part.Min + (Vector2.One - shown) * Node.Pivot * part.Size, shown * part.Size);
        }
        else if (Fit == ImageFit.Tile)
        {
            part = new Rect(part.Min, stretch * part.Size);
        }

        if (FillMethod == ImageFill.Radial && FillAmount < 1)
            DrawPie(pen, picture, material, rect, color);
        else if (picture.Border != default && Fit == ImageFit.Stretch)
            DrawSliced(pen, picture, material, Filled(rect), color);
        else
            pen.Quad(picture, material, Filled(rect), Filled(part), color);
    }

    private Rect Filled(Rect rect) => FillMethod switch
    {
        ImageFill.FromLeft => rect.Shrink(new Edges(0, 0, rect.Width * (1 - FillAmount), 0)),
        ImageFill.FromRight => rect.Shrink(new Edges(rect.Width * (1 - FillAmount), 0, 0, 0)),
        ImageFill.FromBottom => rect.Shrink(new Edges(0, rect.Height * (1 - FillAmount), 0, 0)),
        ImageFill.FromTop => rect.Shrink(new Edges(0, 0, 0, rect.Height * (1 - FillAmount))),
        _ => rect,
    };

    private static void DrawSliced(in Pen pen, Picture picture, Material material, Rect rect, Color color)
    {
        var border = picture.Border;
        Vector2 low = new(border.Left, border.Bottom), high = new(border.Right, border.Top);
        var squeeze = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * squeeze, rect.Max - high * squeeze, rect.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var slice = 0; slice < 9; slice++)
        {
            var (y, x) = Math.DivRem(slice, 3);
            pen.Quad(picture, material, Slice(cuts, x, y), Slice(parts, x, y), color);
        }

        static Rect Slice(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.Between(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    private void DrawPie(in Pen pen, Picture picture, Material material, Rect rect, Color color)
    {
        var middle = At(Anchor.Center);
        for (var sector = 0; sector < FillAmount * RadialSectors; sector++)
        {
            var end = At(Rim(Math.Min(FillAmount, (sector + 1f) / RadialSectors)));
            pen.Quad(picture, material, middle, end, At(Rim((float)sector / RadialSectors)), middle);
        }

        Corner At(Vector2 part) => new(rect.At(part).WithZ(), part, color);

        static Vector2 Rim(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            return Anchor.Center + new Vector2(sin, cos) / (2 * Math.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }
}
