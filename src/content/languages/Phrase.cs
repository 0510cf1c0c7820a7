using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quellix.Content.Languages;

/// <summary>
/// A text built from catalogue entries: its frame is translated whole, then its {0}, {1}... are filled with its parts,
/// built the same way. A literal part (a number, an emblem) is shown as it is.
/// </summary>
/// <remarks>
/// It travels as JSON: a literal as a string, a frame as an array of the frame and its parts.
/// The built text starts with a capital, so a sentence can be built from a frame that starts with a lower-case part.
/// </remarks>
public sealed class Phrase
{
    private Phrase(string text, IReadOnlyList<Phrase> parts, bool literal)
    {
        Text = text;
        Parts = parts;
        IsLiteral = literal;
    }

    public string Text { get; }

    public IReadOnlyList<Phrase> Parts { get; }

    /// <summary>Shown as it is rather than looked up.</summary>
    public bool IsLiteral { get; }

    /// <summary>The text as the code writes it.</summary>
    public string English => Build(text => text);

    public static Phrase Frame(string frame, params Phrase[] parts) => new(frame, parts, literal: false);

    public static Phrase Literal(string text) => new(text, [], literal: true);

    public static Phrase Literal(int number) => Literal(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Null for a value that is no phrase, such as one from an older server.</summary>
    public static Phrase? From(object? value) => value switch
    {
        string text => Literal(text),
        IList { Count: > 0 } list when list[0] is string frame => FromParts(frame, list),
        JsonValue json when json.TryGetValue(out string? text) => Literal(text),
        JsonArray json => From(json.Select(node => (object?)node).ToList()),
        _ => null,
    };

    /// <summary>The built text, each frame looked up in a catalogue and filled as <paramref name="format"/> writes values.</summary>
    public string Build(Func<string, string> translate, IFormatProvider? format = null)
    {
        var text = Fill(translate, format ?? CultureInfo.InvariantCulture);
        return text.Length == 0 ? text : $"{char.ToUpperInvariant(text[0])}{text[1..]}";
    }

    public JsonNode ToJson() => IsLiteral ? JsonValue.Create(Text) : new JsonArray([JsonValue.Create(Text), .. Parts.Select(part => part.ToJson())]);

    private static Phrase? FromParts(string frame, IList list)
    {
        var parts = new List<Phrase>();
        for (var index = 1; index < list.Count; index++)
        {
            if (From(list[index]) is not { } part)
                return null;
            parts.Add(part);
        }

        return Frame(frame, [.. parts]);
    }

    // A translation with a placeholder that has no part shows the English frame rather than failing.
    private string Fill(Func<string, string> translate, IFormatProvider format)
    {
        if (IsLiteral)
            return Text;

        var frame = translate(Text);
        if (Parts.Count == 0)
            return frame;

        var parts = Parts.Select(part => part.Fill(translate, format)).ToArray<object?>();
        try
        {
            return string.Format(format, frame, parts);
        }
        catch (FormatException)
        {
            return string.Format(format, Text, parts);
        }
    }
}
