namespace Quellix.Engine.Text;

/// <summary>Cells from Start up to End; the width leaves trailing blanks out, the size is the largest on the line.</summary>
internal readonly record struct Line(int Start, int End, float Width, float Size);

/// <summary>
/// Breaks at blanks, after hyphens and between ideographs, never inside a word: a word wider than a line has the line
/// to itself and sticks out of it, for the label to shrink or cut. Only a run longer than a word breaks inside.
/// </summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．！？：；）」』】ー々ゃゅょっャュョッ,.!?:;)";
    private const string NeverLast = "（「『【(";
    private const string NumberMarks = ".,/%";
    private const float Rounding = 1.0005f;
    private const int LongestWord = 32;

    /// <summary>Answers whether every word stayed whole.</summary>
    public static bool Break(List<Cell> cells, float width, float emptySize, List<Line> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        var start = 0;
        do
        {
            var end = FindEnd(cells, start, width * Rounding, ref wordsWhole);
            lines.Add(Measure(cells, start, end, emptySize));
            start = end;
        }
        while (start < cells.Count);

        if (cells is [.., { Character: '\n' }])
            lines.Add(new Line(start, start, 0, emptySize));
        return wordsWhole;
    }

    private static int FindEnd(List<Cell> cells, int start, float width, ref bool wordsWhole)
    {
        var x = 0f;
        var lastChance = start;
        for (var i = start; i < cells.Count; i++)
        {
            if (cells[i].Character == '\n')
                return i + 1;

            if (i > start && MayBreakBetween(cells[i - 1].Character, cells[i].Character) && !IsNumber(cells, i))
                lastChance = i;
            x += cells[i].Width;
            if (x > width && i > start && !cells[i].IsBlank)
            {
                wordsWhole &= lastChance > start;
                return lastChance > start ? lastChance : WholeWordOrBreak(cells, start, i);
            }
        }

        return cells.Count;
    }

    // A run longer than any word of a language, such as a link or what a player typed, still breaks where the line ends.
    private static int WholeWordOrBreak(List<Cell> cells, int start, int overflowing)
    {
        var (first, end) = (start, EndOfWord(cells, overflowing));
        while (first > 0 && cells[first - 1].Character != '\n' && !MayBreakBetween(cells[first - 1].Character, cells[first].Character))
            first--;
        return end - first > LongestWord ? overflowing : end;
    }

    private static int EndOfWord(List<Cell> cells, int index)
    {
        while (index < cells.Count && cells[index].Character != '\n'
            && !MayBreakBetween(cells[index - 1].Character, cells[index].Character))
            index++;
        return index;
    }

    private static bool MayBreakBetween(char before, char after)
    {
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;

        return before == ' ' || (before == '-' && char.IsLetter(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    // "min. 8", "min 4" and "Grumz +1" read as one: a number would be lost alone at the start of a line, so it goes
    // with the word before it.
    private static bool IsNumber(List<Cell> cells, int index)
    {
        if (index < cells.Count && cells[index].Character is '+' or '-' or '\u2212')
            index++;
        if (index >= cells.Count || !char.IsDigit(cells[index].Character))
            return false;

        while (index < cells.Count && (char.IsDigit(cells[index].Character) || NumberMarks.Contains(cells[index].Character)))
            index++;
        return index == cells.Count || cells[index].IsBlank || cells[index].Character == '\n' || NeverFirst.Contains(cells[index].Character);
    }

    private static bool IsIdeographic(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    private static Line Measure(List<Cell> cells, int start, int end, float emptySize)
    {
        float x = 0, width = 0, size = 0;
        for (var i = start; i < end; i++)
        {
            x += cells[i].Width;
            width = cells[i].IsBlank ? width : x;
            size = Math.Max(size, cells[i].Style.Size);
        }

        return new Line(start, end, width, size > 0 ? size : emptySize);
    }
}
