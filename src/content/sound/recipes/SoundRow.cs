using Quellix.Content.Cards;

namespace Quellix.Content.Sound;

/// <summary>A row of a sound table. One named "hit_{1-3}" stands for three, each with its pick of every "[a|b|c]".</summary>
internal sealed class SoundRow(TableRow row, string name, int variant)
{
    private static readonly char[] RangeSigns = ['{', '-', '}'];

    public string Name => name;

    public string this[string column] => Choose(row[column]);

    public static IEnumerable<SoundRow> Read(string table)
    {
        var file = $"sound/tables/{table}.tsv";
        return TableRow.ReadAll(file, ContentFiles.ReadText(file), VariantsOf).SelectMany(variants => variants);
    }

    /// <summary>Makes something of the row; a mistake in it is reported with its file and line.</summary>
    public T Parse<T>(Func<SoundRow, T> parse) => row.Read(_ => parse(this));

    private static SoundRow[] VariantsOf(TableRow row) =>
        [.. Expand(row["name"]).Select((name, variant) => new SoundRow(row, name, variant))];

    private static IEnumerable<string> Expand(string name)
    {
        if (name.Split(RangeSigns) is not [var stem, var from, var to, var rest])
            return [name];

        var (first, last) = ((int)Patch.Number(from), (int)Patch.Number(to));
        return Enumerable.Range(first, last - first + 1).Select(number => $"{stem}{number}{rest}");
    }

    private string Choose(string cell) =>
        string.Concat(cell.Split('[', ']').Select((piece, index) => index % 2 == 0 ? piece : Pick(piece.Split('|'))));

    private string Pick(string[] choices) => choices[variant % choices.Length];
}
