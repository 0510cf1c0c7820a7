using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>Paints in the game's manner: flat colour, one shade, one light and an ink outline. One inker per painting.</summary>
public sealed class Inker(SKCanvas canvas) : IDisposable
{
    private static readonly Color CastShadow = Color.Hex(0x2A0F45).WithAlpha(0.3f);

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private SKPath? surface;
    private SKMatrix surfaceMatrix;

    public SKCanvas Canvas => canvas;

    /// <summary>How far the ink reaches beyond a shape's edge.</summary>
    public float Outline { get; set; } = 4;

    /// <summary>Shapes marked for a higher level are left out.</summary>
    public int Level { get; set; }

    /// <summary>When set, only the outlines are painted, in this colour: the first pass of a bold contour.</summary>
    public Color? Contour { get; set; }

    /// <summary>Colours that drawings name by their role, such as "tint" or "skin".</summary>
    public Dictionary<string, Color> Roles { get; init; } = [];

    /// <summary>Drawings that other drawings use by their role, such as "prop".</summary>
    public Dictionary<string, string> Casting { get; init; } = [];

    /// <summary>A picture whose painter works from its centre, as drawings do.</summary>
    public static PaintedPicture Centred(float width, float height, Action<Inker> paint) =>
        Picture(width, height, inker =>
        {
            inker.Canvas.Translate(width / 2, height / 2);
            paint(inker);
        });

    public static PaintedPicture Picture(float width, float height, Action<Inker> paint) =>
        new(width, height, canvas =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var inker = new Inker(canvas);
            paint(inker);
        });

    /// <summary>Moves, turns and scales what is painted until the result is disposed.</summary>
    public SKAutoCanvasRestore At(float x, float y, float scale = 1, float degrees = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return restore;
    }

    /// <summary>The inker's paint, set to fill with a colour. It is only good until the next call.</summary>
    public SKPaint Brush(Color color)
    {
        paint.IsStroke = false;
        paint.Color = color;
        return paint;
    }

    public SKPaint Nib(Color color, float width)
    {
        Brush(color).IsStroke = true;
        paint.StrokeWidth = width;
        return paint;
    }

    public void Fill(SKPath path, Color color) => canvas.DrawPath(path, Brush(color));

    public void Box(float x, float y, float width, float height, Color color) =>
        canvas.DrawRect(x, y, width, height, Brush(color));

    public void Inked(SKPath path, Color color)
    {
        canvas.DrawPath(path, Nib(Palette.Ink, Outline * 2));
        Fill(path, color);
    }

    /// <summary>An outlined title, centred on a point.</summary>
    public void Title(string text, float x, float y, float size, Color color)
    {
        using var letters = Geometry.Text(text, x, y, size);
        Inked(letters, color);
    }

    /// <summary>Paints a drawing's shapes: those marked "back" or else the others.</summary>
    public void Draw(string name, bool behind = false)
    {
        SKPath? previous = null;
        foreach (var shape in Drawings.Get(name))
        {
            if (shape.IsBehind != behind || shape.FromLevel > Level)
                continue;

            if (shape.Used is { } used)
                Use(shape, Resolve(used, name));
            else if (Contour is { } contour)
                PaintContour(shape, contour);
            else
                Paint(shape, previous);

            if (!shape.IsInPrevious)
                previous = shape.Path;
        }
    }

    /// <summary>Paints a drawing at a place, with a colour for its "tint".</summary>
    public void Draw(string name, Color tint, float x = 0, float y = 0, float scale = 1, float degrees = 0)
    {
        var (outerTint, outerOutline) = (Colour("tint"), Outline);
        Roles["tint"] = tint;

        // Halfway between scaling the ink and keeping it: small copies stay outlined without clogging.
        Outline /= MathF.Sqrt(scale);
        using (At(x, y, scale, degrees))
            Draw(name);

        (Roles["tint"], Outline) = (outerTint, outerOutline);
    }

    public void Dispose() => paint.Dispose();

    private string Resolve(string used, string user) =>
        Casting.GetValueOrDefault(used) ?? (used.Contains('/') ? used : $"{Drawings.FamilyOf(user)}/{used}");

    private void Use(Shape shape, string name)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        for (var copy = shape.IsMirrored ? 2 : 1; copy > 0; copy--)
        {
            Draw(name, Colour(shape.Colour), Given(0, 0), Given(1, 0), Given(2, 1), Given(3, 0));
            canvas.Scale(-1, 1);
        }

        float Given(int index, float otherwise) => index < shape.Placement.Length ? shape.Placement[index] : otherwise;
    }

    private void PaintContour(Shape shape, Color contour)
    {
        if (!shape.IsFlat && !shape.IsOnSurface && !shape.IsInPrevious)
            canvas.DrawPath(shape.Path, Nib(contour, Outline * 2));
    }

    private void Paint(Shape shape, SKPath? previous)
    {
        if (shape.CastsShadow)
            PaintShadow(shape.Path);

        using var restore = new SKAutoCanvasRestore(canvas);
        if (shape.IsOnSurface)
            ClipToSurface();
        if (shape.IsInPrevious && previous is not null)
            canvas.ClipPath(previous, antialias: true);
        if (shape.IsSurface)
            (surface, surfaceMatrix) = (shape.Path, canvas.TotalMatrix);

        var color = Colour(shape.Colour);
        if (shape is { Shade: { } shade, Light: { } light })
        {
            Inked(shape.Path, color);
            Fill(light, color.Lit());
            Fill(shade, color.Shaded());
        }
        else
        {
            Fill(shape.Path, color);
        }
    }

    private void PaintShadow(SKPath path)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        ClipToSurface();
        canvas.Translate(2, 9);
        Fill(path, CastShadow);
    }

    private void ClipToSurface()
    {
        if (surface is null)
            return;

        var matrix = canvas.TotalMatrix;
        canvas.SetMatrix(surfaceMatrix);
        canvas.ClipPath(surface, antialias: true);
        canvas.SetMatrix(matrix);
    }

    /// <summary>Reads a role or a colour, followed by any of "+" (lit), "-" (shaded) and "/40" (percent opaque).</summary>
    private Color Colour(string text)
    {
        if (text.IndexOf('/') is > 0 and var slash)
            return Colour(text[..slash]).WithAlpha(ArtTable.Number(text[(slash + 1)..]) / 100);

        return text[^1] switch
        {
            '+' => Colour(text[..^1]).Lit(),
            '-' => Colour(text[..^1]).Shaded(),
            _ => Roles.TryGetValue(text, out var role) ? role : Inks.Of(text),
        };
    }
}
