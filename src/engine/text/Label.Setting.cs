namespace Quellix.Engine.Text;

// Measuring, fitting and placing. Shrinking by a factor is the same as breaking lines in a box that much larger.
public sealed partial class Label
{
    private const float LineHeight = 1.22f;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 0.95f;
    private const float Slack = 1.01f;

    private readonly List<Cell> cells = [];
    private readonly List<Line> lines = [];
    private readonly List<Mark> marks = [];
    private bool isShaped;
    private bool hasOutlinedRuns;
    private bool overflows;
    private Rect? setIn;

    private float SmallestScale => MinFontSize > 0 ? Math.Min(1, MinFontSize / FontSize) : 1;

    float IContent.MeasureWidth()
    {
        BreakLines(float.PositiveInfinity);
        return BlockSize().X;
    }

    float IContent.MeasureHeight(float width)
    {
        var scale = Wraps ? Fit(new Vector2(width, float.PositiveInfinity)) : Fit(new Vector2(float.PositiveInfinity));
        return BlockSize().Y * scale;
    }

    /// <summary>The box of the gap before a cell, or after the last one: where a caret stands.</summary>
    internal Rect CaretBox(int index)
    {
        EnsureSet();
        if (index < marks.Count)
            return marks[index].Box with { Size = new Vector2(0, marks[index].Box.Height) };

        var height = FontSize * LineHeight;
        var rect = Node.Rect;
        if (marks.Count == 0)
            return new Rect(rect.At(Align) - new Vector2(0, height * Align.Y), new Vector2(0, height));

        var last = marks[^1];
        return last.Cell.Character == '\n'
            ? new Rect(rect.At(Align).X, last.Box.Min.Y - height, 0, height)
            : new Rect(last.Box.Max.X, last.Box.Min.Y, 0, last.Box.Height);
    }

    private void EnsureSet()
    {
        var rect = Node.Rect;
        if (setIn == rect)
            return;

        setIn = rect;
        var scale = Fit(rect.Size);
        overflows = !Fits(rect.Size / scale);
        var cut = overflows && Truncates;
        if (cut)
            DropLinesBeyond(rect.Height / scale);
        PlaceMarks(rect, scale, cut);
        overflows &= !cut;
    }

    private float ReadableScale => Math.Max(SmallestScale, ReadableFontSize / FontSize);

    // The readable size is one more rung on the usual ladder: passing it leaves every other rung where it was.
    private float Fit(Vector2 box)
    {
        var (scale, rung) = (1f, 1f);
        while (!(BreakLines(box.X / scale) && Fits(box / scale)) && scale > SmallestScale)
        {
            var next = Math.Max(SmallestScale, rung * ShrinkStep);
            if (scale > ReadableScale && next < ReadableScale)
                scale = ReadableScale;
            else
                scale = rung = next;
        }

        return scale;
    }

    // The leading above the first line and below the last may stick out.
    private bool Fits(Vector2 box)
    {
        var block = BlockSize();
        return block.X <= box.X * Slack && block.Y - (LineHeight - 1) * FontSize <= box.Y * Slack;
    }

    private bool BreakLines(float width)
    {
        if (!isShaped)
        {
            var runs = RichText.Parse(Text, new TextStyle(Face, FontSize), SizeTagUnit);
            Shaper.Shape(runs, Uppercase, cells);
            hasOutlinedRuns = runs.Exists(static run => run.Style.OutlineColor is not null);
            isShaped = true;
        }

        return LineBreaker.Break(cells, Wraps ? width : float.PositiveInfinity, FontSize, lines);
    }

    private Vector2 BlockSize()
    {
        var size = Vector2.Zero;
        foreach (var line in lines)
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.Size * LineHeight);
        return size;
    }

    private void DropLinesBeyond(float height)
    {
        while (lines.Count > 1 && !Fits(new Vector2(float.PositiveInfinity, height)))
            lines.RemoveAt(lines.Count - 1);
    }

    private void PlaceMarks(Rect rect, float scale, bool cut)
    {
        marks.Clear();
        var top = rect.Max.Y - (rect.Height - BlockSize().Y * scale) * (1 - Align.Y);
        foreach (var line in lines)
        {
            var height = line.Size * LineHeight * scale;
            var width = cut ? Math.Min(line.Width * scale, rect.Width) : line.Width * scale;
            var origin = new Vector2(rect.Min.X + (rect.Width - width) * Align.X, top - (height + CapHeight * line.Size * scale) / 2);
            var ellipsized = cut && (line == lines[^1] || line.Width * scale > rect.Width * Slack);
            foreach (var cell in ellipsized ? Ellipsized(line, rect.Width / scale) : cells[line.Start..line.End])
            {
                var box = new Rect(origin.X, top - height, cell.Width * scale, height);
                marks.Add(new Mark(cell, origin, cell.Style.Size * scale, box));
                origin.X += box.Width;
            }

            top -= height;
        }
    }

    // A cut falls between words where the line has room for one at least: "Today…" rather than "Today we go to t…".
    private List<Cell> Ellipsized(Line line, float width)
    {
        var ellipsis = new List<Cell>();
        Face.Shape("…", 0, 1, new TextStyle(Face, line.Size), ellipsis);
        var room = width - ellipsis[0].Width;
        var kept = cells[line.Start..line.End].TakeWhile(cell => (room -= cell.Width) >= 0).ToList();
        var next = line.Start + kept.Count;
        if (next < line.End && !cells[next].IsBlank && kept.FindLastIndex(static cell => cell.IsBlank) is > 0 and var blank)
            kept.RemoveRange(blank, kept.Count - blank);
        return [.. kept, .. ellipsis];
    }

    /// <summary>A cell in its place: its origin on the baseline, its size after shrinking, and its share of the line.</summary>
    private readonly record struct Mark(Cell Cell, Vector2 Origin, float Size, Rect Box);
}
