/*
 * Builds the outlines that shapes and painters fill. Parse splits a text at its operators, makes a
 * path of each term through ParseTerm and folds them together with Combined. The other methods
 * make or move single paths and serve painters directly as well. Each returns a new path and
 * leaves its input as it was.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>Makes paths from text: SVG path data and a few figures, joined by " + ", " - " and " &amp; ".</summary>
public static partial class Geometry
{
    private const float CurveFineness = 4;

    public static SKPath Parse(string text)
    {
        var terms = Operator().Split(text);
        var path = ParseTerm(terms[0]);
        // Splitting on a captured group keeps the operators, so terms sit at even indexes and
        // operators at odd ones. They apply strictly from left to right: "A + B & C" means (A + B)
        // & C.
        for (var i = 1; i < terms.Length; i += 2)
        {
            var operation = terms[i] switch { "+" => SKPathOp.Union, "-" => SKPathOp.Difference, _ => SKPathOp.Intersect };
            path = path.Combined(ParseTerm(terms[i + 1]), operation);
        }

        return path;
    }

    /// <summary>
    /// Op returns null when it fails; an empty path then stands in, so callers need no null check.
    /// </summary>
    public static SKPath Combined(this SKPath path, SKPath other, SKPathOp operation) =>
        path.Op(other, operation) ?? new SKPath();

    public static SKPath Moved(this SKPath path, SKMatrix matrix)
    {
        var moved = new SKPath(path);
        moved.Transform(matrix);
        return moved;
    }

    /// <summary>
    /// Corners alternate between outer and inner radius, beginning straight above the centre. Five
    /// points make ten corners, 36 degrees apart.
    /// </summary>
    public static SKPath Star(float x, float y, int points, float outer, float inner) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var radius = i % 2 == 0 ? outer : inner;
            return new SKPoint(x + sin * radius, y - cos * radius);
        }));

    public static SKPath Polygon(IEnumerable<SKPoint> corners) => Build(path => path.AddPoly([.. corners], true));

    /// <summary>The outline of a text in the title face, centred on a point.</summary>
    public static SKPath Text(string text, float x, float y, float size)
    {
        using var font = new SKFont(Typefaces.Title, size);
        using var letters = font.GetTextPath(text, SKPoint.Empty);
        var bounds = letters.TightBounds;
        return letters.Moved(SKMatrix.CreateTranslation(x - bounds.MidX, y - bounds.MidY));
    }

    public static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    }

    private static SKPath ParseTerm(string term)
    {
        if (term[0] == 'M')
            return SKPath.ParseSvgPathData(term) ?? throw new FormatException($"Bad path \"{term}\"");

        var words = ArtTable.Words(term);
        // "=" and "~" thicken the term after them and nothing beyond the next operator. "=6 circle
        // 0 0 20" becomes a ring from radius 17 to 23. Exactly one space must follow the width,
        // because the rest is cut out by length.
        if (term[0] is '=' or '~')
            return Thickened(ParseTerm(term[(words[0].Length + 1)..]), ArtTable.Number(words[0][1..]));

        return words[0] switch
        {
            "circle" => Build(path => path.AddCircle(At(1), At(2), At(3))),
            "oval" => Build(path => path.AddOval(SKRect.Create(At(1) - At(3), At(2) - At(4), At(3) * 2, At(4) * 2))),
            "rect" => Build(path => path.AddRoundRect(SKRect.Create(At(1), At(2), At(3), At(4)), At(5), At(5))),
            "star" => Star(At(1), At(2), (int)At(3), At(4), At(5)),
            "text" => Text(string.Join(' ', words[4..]), At(1), At(2), At(3)),
            _ => throw new FormatException($"Unknown figure \"{term}\""),
        };

        // Missing numbers count as 0, so "rect 0 0 10 10" has square corners.
        float At(int index) => index < words.Length ? ArtTable.Number(words[index]) : 0;
    }

    private static SKPath Thickened(SKPath line, float width)
    {
        using var nib = new SKPaint { IsStroke = true, StrokeWidth = width };
        (nib.StrokeCap, nib.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return nib.GetFillPath(line, CurveFineness);
    }

    /// <summary>
    /// The spaces on both sides are required; they keep the minus of a number such as "-5" from
    /// being taken for an operator.
    /// </summary>
    [GeneratedRegex(" ([-+&]) ")]
    private static partial Regex Operator();
}
