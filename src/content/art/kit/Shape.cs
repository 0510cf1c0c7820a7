/*
 * Reads one piece of a drawing's text and works out its path, shade and light once, so that Inker
 * only has to paint. The constructor takes the colour, then options until a word is none, then
 * either "use" with a placement or geometry for Geometry.Parse. Mirroring and turning come before
 * shading, because the crescents are cut from the finished outline.
 */
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>One stroke of a drawing, read from "colour [options] geometry"; docs/art.md lists the words.</summary>
internal sealed class Shape
{
    private const float ShadeShare = 0.15f;
    private const float TubeShadeShare = 0.3f;

    private bool mirrored;
    private int turns = 1;

    public Shape(string text, float deepestShade)
    {
        var words = ArtTable.Words(text);
        Colour = words[0];
        var first = 1;
        while (ReadOption(words[first]))
            first++;

        // A shape that uses another drawing keeps an empty path and no crescents. Inker does its
        // mirroring, and the turn count has no effect on it.
        if (words[first] == "use")
        {
            Used = words[first + 1];
            Placement = [.. words[(first + 2)..].Select(ArtTable.Number)];
            return;
        }

        IsFlat |= words[first][0] == '~';
        Path = Repeated(Geometry.Parse(string.Join(' ', words[first..])));
        if (IsFlat)
            return;

        // A circle of radius 20 is 40 across, giving a depth of 6, which the usual limit cuts to 4
        // and the fighters' 11 leaves alone. A line's box says nothing of its thickness, so "=10"
        // gives 3 from its width.
        var depth = words[first][0] == '='
            ? ArtTable.Number(words[first][1..]) * TubeShadeShare
            : Math.Min(Path.Bounds.Width, Path.Bounds.Height) * ShadeShare;
        depth = Math.Min(depth, deepestShade);
        // Shifting the cut-out up and left leaves a strip at the lower right for shade; the
        // opposite, smaller shift leaves a thin light at the upper left.
        Shade = Crescent(-depth, -depth * 0.55f);
        Light = Crescent(depth * 0.3f, depth * 0.3f);
    }

    public string Colour { get; }

    public SKPath Path { get; } = new();

    public SKPath? Shade { get; }

    public SKPath? Light { get; }

    /// <summary>The drawing that this shape stands for, if it has no path of its own.</summary>
    public string? Used { get; }

    /// <summary>Where the used drawing goes: x, y, scale and degrees, as many as were written.</summary>
    public float[] Placement { get; } = [];

    public bool IsMirrored => mirrored;

    public bool IsFlat { get; private set; }

    public bool IsBehind { get; private set; }

    public bool IsSurface { get; private set; }

    public bool IsOnSurface { get; private set; }

    /// <summary>
    /// Such a shape does not become the previous one, so several in a row are clipped to the same
    /// path.
    /// </summary>
    public bool IsInPrevious { get; private set; }

    public bool CastsShadow { get; private set; }

    public int FromLevel { get; private set; }

    private bool ReadOption(string word)
    {
        switch (word)
        {
            case "flat": return IsFlat = true;
            case "back": return IsBehind = true;
            case "surface": return IsSurface = true;
            case "on": return IsOnSurface = true;
            case "in": return IsInPrevious = true;
            case "cast": return CastsShadow = true;
            case "x2": return mirrored = true;
            case ['*', .. var count]:
                turns = (int)ArtTable.Number(count);
                return true;
            case ['@', .. var level]:
                FromLevel = (int)ArtTable.Number(level);
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// Mirrors across x = 0 first, then turns the result about the origin: "x2 *3" places the
    /// mirrored pair at 0, 120 and 240 degrees. Union merges the copies, so no ink runs where they
    /// overlap.
    /// </summary>
    private SKPath Repeated(SKPath path)
    {
        if (mirrored)
            path = path.Combined(path.Moved(SKMatrix.CreateScale(-1, 1)), SKPathOp.Union);

        var whole = path;
        for (var turn = 1; turn < turns; turn++)
            whole = whole.Combined(path.Moved(SKMatrix.CreateRotationDegrees(360f * turn / turns)), SKPathOp.Union);

        return whole;
    }

    private SKPath Crescent(float x, float y)
    {
        using var shifted = Path.Moved(SKMatrix.CreateTranslation(x, y));
        return Path.Combined(shifted, SKPathOp.Difference);
    }
}
