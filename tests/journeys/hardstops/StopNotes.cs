namespace Quellix.Journeys;

/// <summary>
/// What the killed runs of a journey did, one line each, in a file that outlives them. Each line is written once what it
/// tells of has happened; a line cut short by a kill is not counted.
/// </summary>
public sealed class StopNotes(string path, List<string> lines)
{
    public static StopNotes Read(string path)
    {
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        return new StopNotes(path, [.. text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
    }

    public void Add(string line)
    {
        lines.Add(line);
        File.AppendAllText(path, line + "\n");
    }

    /// <summary>The words after the kind, of every line of that kind, in order.</summary>
    public IEnumerable<string[]> Words(string kind) =>
        lines.Select(line => line.Split(' ')).Where(words => words[0] == kind).Select(words => words[1..]);

    public int Count(string kind) => Words(kind).Count();

    public string[]? Last(string kind) => Words(kind).LastOrDefault();

    /// <summary>The lines, as words, from the last of any of these kinds on.</summary>
    public List<string[]> From(params string[] kinds)
    {
        var split = lines.Select(line => line.Split(' ')).ToList();
        return split[Math.Max(0, split.FindLastIndex(words => kinds.Contains(words[0])))..];
    }
}
