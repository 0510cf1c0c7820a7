/*
 * Supplies awkward texts in two ways: a full list for journeys that must try each one, and a
 * weighted random draw for the monkey. Both build on the same samples and add texts far longer
 * than a player would normally type.
 */
namespace Quellix.Journeys;

/// <summary>What a careless or unkind player might type: markup, placeholders, huge texts, other scripts, emoji, controls.</summary>
public static class HostileText
{
    private const int LongLength = 5000;

    /// <summary>
    /// The draw picks by index, so adding, removing or moving a sample changes what a given seed
    /// types. Some samples are only white space and trim to nothing, which exercises the empty
    /// case.
    /// </summary>
    public static readonly string[] Samples =
    [
        "<b>bold", "</i></b>closed twice", "<color=#ff0000>red</color>", "<color=\"blue\">", "<color=nonsense>",
        "<size=900%>huge", "<size=-40>", "<sprite name=\"nowhere\">", "<sprite=9999>", "<link=\"void\">link</link>",
        "<br><br><br><br>", "<font=\"none\" material=\"none\">", "<", "a < b > c", "<<>>", "</>", "<i><b></i></b>", "<=>",
        "{0}", "{1} {0:N2}", "{", "}", "{{}}", "{name}", "%s %d %n %x", "%%", "${secret}", "\\n\\t\\u0000",
        "Привет, мир", "こんにちは世界", "안녕하세요", "你好，世界", "繁體中文字", "مرحبا بالعالم", "שלום עולם", "สวัสดีครับ",
        "नमस्ते", "Ελληνικά", "😀🔥🃏", "👩‍👩‍👧‍👦", "🇫🇷🇯🇵🇰🇷", "🏳️‍🌈", "a\u0301\u0302\u0303\u0304\u0305", "Z\u0364\u0351\u0313a\u0308\u0347l\u036e\u0312g\u0317o",
        "\0nul", "\t\ttab", "one\nline\nafter\nanother", "\r\n", "\u0007\u0008\u001b[31m", "\u202Eright to left",
        "\uFEFF\u200B\u200D", "\uD800", "\uDFFF", "\u00A0\u2028\u2029", "\uFFFD\uFFFF",
        "'; DROP TABLE cards; --", "([*+?\\", ".*", "\\d{2,}$", "|^", "\"quoted\\\"", "null", "NaN", "-1", "99999999999999999999", "1e308", "0x1F", " ",
    ];

    /// <summary>Each sample, and a very long text of each kind.</summary>
    public static IEnumerable<string> All => [.. Samples, new string('W', LongLength), string.Concat(Samples)];

    /// <summary>
    /// Out of ten rolls, one gives a single letter 5000 times, one joins 625 samples, two join a
    /// pair and six give one sample. A pair can form what neither half holds, such as an opened tag
    /// closed by the next text.
    /// </summary>
    public static string Pick(Random dice) => dice.Next(10) switch
    {
        0 => new string((char)dice.Next('A', 'Z' + 1), LongLength),
        1 => string.Concat(Enumerable.Range(0, LongLength / 8).Select(_ => Samples[dice.Next(Samples.Length)])),
        2 or 3 => Samples[dice.Next(Samples.Length)] + Samples[dice.Next(Samples.Length)],
        _ => Samples[dice.Next(Samples.Length)],
    };
}
