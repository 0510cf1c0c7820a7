using System.Globalization;

namespace Quellix.Content.Cards;

/// <summary>One line of a tab-separated table whose first line names the columns. Lines that start with # are comments.</summary>
public sealed class TableRow
{
    private readonly string file;
    private readonly int line;
    private readonly string[] columns;
    private readonly string[] cells;

    private TableRow(string file, int line, string[] columns, string[] cells)
    {
        this.file = file;
        this.line = line;
        this.columns = columns;
        this.cells = cells;
    }

    public string this[string column] => Array.IndexOf(columns, column) is >= 0 and var index
        ? cells[index]
        : throw new FormatException($"there is no column \"{column}\"");

    /// <summary>Reads every row. A format error thrown by the reader is reported with file and line.</summary>
    public static List<T> ReadAll<T>(string file, string text, Func<TableRow, T> read)
    {
        var items = new List<T>();
        string[]? columns = null;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;

            var cells = line.Split('\t', StringSplitOptions.TrimEntries);
            if (columns is null)
                columns = cells;
            else
                items.Add(new TableRow(file, index + 1, columns, cells).Read(read));
        }

        return items;
    }

    public static int Number(string text, string what, int min, int max) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException($"{what} must be a number from {min} to {max}, not \"{text}\"");

    public int Number(string column, int min = 0, int max = int.MaxValue) => Number(this[column], column, min, max);

    public string[] Words(string column) => this[column].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>For a row kept to be read later: a format error is still reported with file and line.</summary>
    public T Read<T>(Func<TableRow, T> read)
    {
        try
        {
            if (cells.Length != columns.Length)
                throw new FormatException($"{cells.Length} cells for {columns.Length} columns");

            return read(this);
        }
        catch (FormatException error)
        {
            throw new InvalidDataException($"{file}:{line}: {error.Message}", error);
        }
    }
}
