using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quellix.App;

namespace Quellix.UI;

/// <summary>Turns numbers, durations and server texts into what the player reads.</summary>
public static partial class TolvikText
{
    /// <summary>From this level on, a player's level glows.</summary>
    public const int GlowingLevel = 1000;

    private const long SmallestAbbreviatedAmount = 10_000;
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int HoursPerDay = 24;

    // Digits are grouped the French way in every language.
    private static readonly NumberFormatInfo Grouping = new() { NumberGroupSeparator = "\u00A0" };

    private static readonly (long Divisor, char Letter)[] MoneyUnits =
        [(1_000_000_000_000_000, 'Q'), (1_000_000_000_000, 'T'), (1_000_000_000, 'B'), (1_000_000, 'M'), (1_000, 'K')];

    public static string GetCleanNumber(long number) => number.ToString("N0", Grouping);

    public static string GetCleanNumber(float number) => GetCleanNumber((long)number);

    /// <summary>A fraction with the decimal mark of the player's language, such as "1,25" in German.</summary>
    /// <param name="format">A custom numeric format, "0.##" by default.</param>
    public static string GetDecimalNumber(double number, string format = "0.##") =>
        TranslationMng.Instance.Counting.Format(format, number, null);

    /// <summary>From 10 000 on, a cut amount and a unit letter of the given type size.</summary>
    /// <remarks>Divided in whole numbers: a float would round 19 999 999 up to 20M.</remarks>
    public static string GetMoneyNumber(long number, float size)
    {
        if (number < SmallestAbbreviatedAmount)
            return GetCleanNumber(number);

        var (divisor, letter) = MoneyUnits.First(unit => number >= unit.Divisor);
        return $"{GetCleanNumber(number / divisor)}<size={Raw.Text(size)}>{letter}</size>";
    }

    /// <summary>The two largest units, such as "05h 09m". A time that has run out reads as zero.</summary>
    /// <param name="fullText">Spells the units out.</param>
    /// <param name="customSize">The type size of the units, or negative to leave it.</param>
    public static string GetTimerTextFromSecondsLeft(
        long seconds, bool fullText = false, int customSize = -1, bool includeDays = false)
    {
        seconds = Math.Max(seconds, 0);
        var hours = seconds / SecondsPerHour;
        var minutes = seconds % SecondsPerHour / SecondsPerMinute;
        if (includeDays && hours >= HoursPerDay)
        {
            var days = Amount(hours / HoursPerDay, "days", digits: 1);
            return hours % HoursPerDay == 0 ? days : $"{days} {Amount(hours % HoursPerDay, "hours")}";
        }

        return hours > 0
            ? $"{Amount(hours, "hours")} {Amount(minutes, "minutes")}"
            : $"{Amount(minutes, "minutes")} {Amount(seconds % SecondsPerMinute, "seconds")}";

        string Amount(long count, string unit, int digits = 2)
        {
            var number = count.ToString(CultureInfo.InvariantCulture).PadLeft(fullText ? 1 : digits, '0');
            var label = " " + T._(unit);
            if (!fullText)
                label = T._(unit[..1]);
            return customSize < 0 ? number + label : $"{number}<size={customSize}>{label}</size>";
        }
    }

    /// <inheritdoc cref="GetTimerTextFromSecondsLeft"/>
    public static string GetTimerTextFromTimestamp(
        long timestamp, bool fullText = false, int customSize = -1, bool includeDays = false) =>
        GetTimerTextFromSecondsLeft(timestamp - TolvikUtils.Timestamp, fullText, customSize, includeDays);

    /// <summary>
    /// A position as the player's language writes it: the number, then its ordinal mark in a type size of its own,
    /// such as "2 nd" in English and "2." in German. <paramref name="spaced"/> sets the English suffix apart.
    /// </summary>
    public static string GetOrdinal(string number, long pos, float size, bool spaced)
    {
        // A mark such as German's point is as small as a letter's suffix already.
        var suffix = GetOrdinalSuffix(pos);
        if (suffix.Length == 0 || !char.IsLetter(suffix[^1]))
            return number + suffix;

        var gap = spaced && TranslationMng.Instance.GetCurrentLocale() == "en" ? " " : "";
        return $"{number}{gap}<size={Raw.Text(size)}>{suffix}</size>";
    }

    /// <summary>
    /// The ordinal mark of a position in the player's language; English takes <see cref="GetRankText"/>. Another language
    /// marks no position that is not held, which shows as a dash.
    /// </summary>
    public static string GetOrdinalSuffix(long pos) => TranslationMng.Instance.GetCurrentLocale() switch
    {
        TranslationMng.English => GetRankText(pos),
        _ when pos <= 0 => "",
        "fr" => pos == 1 ? "er" : "e",
        "es" or "pt" or "it" => "º",
        "de" or "pl" => ".",
        "nl" => "e",
        "ru" => "-е",
        "ja" => "位",
        "ko" => "위",
        "zh-Hans" or "zh-Hant" => "名",
        _ => GetRankText(pos),
    };

    /// <summary>The English ordinal suffix of a position.</summary>
    public static string GetRankText(long pos) => (pos % 10) switch
    {
        _ when pos % 100 is >= 11 and <= 13 => "th",
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    /// <summary>Forgives the URL alphabet, punctuation and missing padding. Anything else comes back undecoded.</summary>
    public static string Base64Decode(string base64Text)
    {
        var text = Punctuation().Replace(base64Text, "").Replace(' ', '+').Replace('-', '+').Replace('_', '/');
        text = text.PadRight((text.Length + 3) / 4 * 4, '=');
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? Encoding.UTF8.GetString(bytes, 0, length) : text;
    }

    /// <summary>Turns breaks into line feeds, drops paragraph tags and keeps only the text of links.</summary>
    public static string HTMLToString(string html) =>
        HtmlLink().Replace(HtmlBlock().Replace(html.Replace("<br>", "\n").Replace("<br />", "\n"), ""), "$1");

    /// <summary>Expands the server's inline markup into names, links and icons.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? GenerateLinksWithTag(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var expanded = ServerMarkup.Expand(text);
        RememberExpansion(text, expanded);
        return expanded;
    }

    public static string ToDisplayedLevel(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text that shows a player's level, glowing once the level is high enough.</summary>
    public static string LevelGlow(int level, string text) => level >= GlowingLevel ? ApplyViruveGlow(text) : text;

    public static string ApplyViruveGlow(string text) => $"<font=\"Viruve\" material=\"Viruve-Glow\">{text}</font>";

    // A translated text, once expanded, still follows a change of language in the labels that hold it.
    private static void RememberExpansion(string text, string expanded)
    {
        var memory = TranslationMng.Instance.Memory;
        if (expanded != text && memory.Knows(text) && !memory.Knows(expanded))
            memory.Remember(expanded, old => GenerateLinksWithTag(old.Retranslate(text)), hasValues: false);
    }

    [GeneratedRegex("[.!?,]")]
    private static partial Regex Punctuation();

    [GeneratedRegex("</?(p|div)>")]
    private static partial Regex HtmlBlock();

    [GeneratedRegex(@"<a\b[^>]+>([^<]*(?:(?!</a)<[^<]*)*)</a>")]
    private static partial Regex HtmlLink();
}
