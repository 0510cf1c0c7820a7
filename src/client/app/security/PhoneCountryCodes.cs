using Quellix.Content;

namespace Quellix.App;

/// <summary>The calling prefixes, in the order in which they are offered.</summary>
public static class PhoneCountryCodes
{
    // Language codes that are also the code of the language's own country: "sv" is Swedish, not El Salvador.
    private static readonly string[] NationalLanguages =
        "az bg de es fi fo fr hr ht hu id is it lt lv mg mk mn mt nl no pl pt ro ru rw sk so th to tr uz".Split(' ');

    public static IReadOnlyList<CountryPhone> PhoneCountries { get; } =
    [
        .. ContentFiles.ReadText("accounts/phone-countries.tsv").Trim().Split('\n')
            .Select(line => line.Trim().Split('\t'))
            .Select(row => new CountryPhone(row[0], row[1], row[2])),
    ];

    /// <summary>The position of the country that the language of a locale such as "fr-CA" stands for, if any.</summary>
    public static int? FindByLocale(string locale)
    {
        var language = locale.Split('-', '_', '.')[0].ToLowerInvariant();
        return NationalLanguages.Contains(language)
            ? PhoneCountries.Index().First(row => row.Item.Iso.Equals(language, StringComparison.OrdinalIgnoreCase)).Index
            : null;
    }
}
