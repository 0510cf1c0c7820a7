using System.Globalization;

namespace Quellix.App;

/// <summary>
/// Fills a translation's placeholders for one language: "{0:plural:card|cards}" writes the form that the count takes,
/// and a fraction takes the language's decimal mark. Everything else is written as the invariant culture does.
/// </summary>
public sealed class CountFormat(string locale, string decimalMark) : IFormatProvider, ICustomFormatter
{
    private const string PluralPrefix = "plural:";
    private const char FormSeparator = '|';

    private readonly NumberFormatInfo numbers = new() { NumberDecimalSeparator = decimalMark, NumberGroupSeparator = "\u00A0" };

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format is not null && format.StartsWith(PluralPrefix, StringComparison.Ordinal))
            return Form(format[PluralPrefix.Length..], arg);

        return arg switch
        {
            float or double or decimal => ((IFormattable)arg).ToString(format, numbers),
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            _ => arg?.ToString() ?? "",
        };
    }

    // A count written as a text, as the parts of a built phrase are, counts as well, markup and all; what is no count takes
    // the last form.
    private string Form(string forms, object? arg)
    {
        var list = forms.Split(FormSeparator);
        var count = arg switch
        {
            IConvertible number when arg is not string => Convert.ToDouble(number, CultureInfo.InvariantCulture),
            string text when double.TryParse(RichText.Plain(text), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => double.NaN,
        };
        if (double.IsNaN(count) || count != Math.Floor(count))
            return list[^1];

        return list[Math.Min(PluralRule.FormOf(locale, (long)count), list.Length - 1)];
    }
}
