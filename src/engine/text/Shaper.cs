/*
 * Shape empties the given list and refills it in run order: a sprite run becomes one cell, while
 * ShapeText cuts text into stretches that a single face can supply and hands each to that face.
 * Advances are in ems, so the style's size is applied only when a cell's width is read.
 */
using System.Globalization;
using System.Text;

namespace Quellix.Engine.Text;

/// <summary>Turns styled runs into cells, changing face wherever a character needs another.</summary>
internal static class Shaper
{
    public const string SpritePrefix = "sprites/";
    public const float SpriteHeight = 1.1f;

    private const char SpriteCharacter = '\uFFFC';
    private const float SpriteMargin = 0.08f;

    public static void Shape(List<TextRun> runs, bool uppercase, List<Cell> cells)
    {
        cells.Clear();
        foreach (var run in runs)
        {
            // A sprite whose picture is not found adds no cell, so the text closes up around it.
            if (run.Sprite is null)
                ShapeText(uppercase ? Capitals.Of(run.Text, CultureInfo.InvariantCulture) : run.Text, run.Style, cells);
            else if (Resources.Pictures.Get(SpritePrefix + run.Sprite) is { } sprite)
                cells.Add(new Cell(SpriteCharacter, WidthOf(sprite) + SpriteMargin, run.Style) { Sprite = sprite });
        }
    }

    public static float WidthOf(Picture sprite) => SpriteHeight * sprite.Size.X / sprite.Size.Y;

    private static void ShapeText(string text, TextStyle style, List<Cell> cells)
    {
        var face = style.Face;
        int start = 0, index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var isControl = Rune.IsControl(rune);
            var provider = style.Face.ProviderOf(rune.Value);
            if (isControl || provider != face)
            {
                // The pending stretch must go out before face and start change, since Flush reads
                // both.
                Flush();
                (face, start) = (provider, isControl ? index + 1 : index);
            }

            // A tab is one em wide; a carriage return becomes a blank without width.
            if (isControl)
                cells.Add(new Cell(rune.Value == '\n' ? '\n' : ' ', rune.Value == '\t' ? 1 : 0, style));
            // Counts UTF-16 units, as start and length index the string; a surrogate pair adds
            // two.
            index += rune.Utf16SequenceLength;
        }

        Flush();

        void Flush()
        {
            if (index > start)
                face.Shape(text, start, index - start, style, cells);
        }
    }
}
