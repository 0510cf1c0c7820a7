using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellix.Engine.Text;

/// <summary>
/// Reads the tags size, color, b, i, br, font, sprite and link. Each kind nests by itself, so tags may overlap or stay
/// open; a stray closing tag is dropped, and anything else in angle brackets is text.
/// </summary>
public static partial class RichText
{
    // A code point that Unicode reserves for a program's inner use, so no typed text can undo the escaping.
    private const char LiteralBracket = '\uFDD0';
    private const float LargestSizeFactor = 8;

    private static readonly Dictionary<string, Color> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Hex(0x9A9AA8),
        ["gray"] = Color.Hex(0x9A9AA8),
        ["red"] = Color.Hex(0xFF4D5E),
        ["green"] = Color.Hex(0x5BE584),
        ["blue"] = Color.Hex(0x5B9DFF),
        ["yellow"] = Color.Hex(0xFFE14D),
        ["orange"] = Color.Hex(0xFF9A1F),
        ["purple"] = Color.Hex(0xB57BFF),
    };

    /// <summary>The outline colours that a font tag's material can name.</summary>
    public static Dictionary<string, Color> Materials { get; } = [];

    /// <summary>Makes a text show exactly as it is. Everything a player typed goes through here on its way to a label.</summary>
    public static string Escape(string? text) => text?.Replace('<', LiteralBracket) ?? "";

    /// <summary>What a reader sees of a text: no tags, no sprites.</summary>
    public static string Plain(string text) =>
        string.Concat(Parse(text, new TextStyle(null!, 1)).Select(run => run.Text));

    /// <param name="sizeUnit">What an absolute size tag is multiplied by.</param>
    public static List<TextRun> Parse(string text, TextStyle style, float sizeUnit = 1)
    {
        var runs = new List<TextRun>();
        var open = new List<(string Name, Func<TextStyle, TextStyle> Apply)>();
        var current = style;
        var position = 0;
        foreach (Match tag in TagPattern().Matches(text))
        {
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            var value = tag.Groups["value"].Value;
            var closes = tag.Groups["closes"].Success;
            var change = closes ? null : ChangeOf(name, value, tag.Groups["material"].Value, style.Size, sizeUnit);
            if (!closes && change is null && name is not ("br" or "sprite"))
                continue;

            AddText(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            if (name == "br")
                AddText("\n");
            else if (change is not null)
                open.Add((name, change));
            else if (!closes)
                runs.Add(new TextRun("", current, value));
            else if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var innermost)
                open.RemoveAt(innermost);
            current = open.Aggregate(style, (outer, entry) => entry.Apply(outer));
        }

        AddText(text[position..]);
        return runs;

        void AddText(string piece)
        {
            if (piece.Length > 0)
                runs.Add(new TextRun(piece.Replace(LiteralBracket, '<'), current));
        }
    }

    private static Func<TextStyle, TextStyle>? ChangeOf(string name, string value, string material, float size, float unit) =>
        name switch
        {
            "b" => style => style with { Bold = true },
            "i" => style => style with { Italic = true },
            "link" => style => style with { Link = value },
            "size" when ReadSize(value, size, unit) is { } newSize => style => style with { Size = newSize },
            "color" when ReadColor(value) is { } color => style => style with { Color = color },
            "font" => style => style with
            {
                Face = FontFace.Named.GetValueOrDefault(value, style.Face),
                OutlineColor = Materials.TryGetValue(material, out var outline) ? outline : style.OutlineColor,
            },
            _ => null,
        };

    private static Color? ReadColor(string value) =>
        ColorNames.TryGetValue(value, out var color) || Color.TryParse(value, out color) ? color : null;

    private static float? ReadSize(string value, float baseSize, float unit)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number))
            return null;

        var size = value.EndsWith('%') ? baseSize * number / 100 : number * unit;
        return float.IsFinite(size) ? Math.Min(size, baseSize * LargestSizeFactor) : null;
    }

    [GeneratedRegex(
        """
        <(?<closes>/)?(?<name>size|color|br|b|i|font|sprite|link)(\ name)?
        (=("(?<value>[^"<>]*)"|'(?<value>[^'<>]*)'|(?<value>[^"'<>\ ]*?)))?
        (\ material="(?<material>[^"<>]*)")?\ ?/?>
        """,
        RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant)]
    private static partial Regex TagPattern();
}
