using System.Globalization;
using Quellix.Content.Languages;
using Quellix.Records;

namespace Quellix.App;

/// <summary>Holds one catalogue per language and answers lookups in the player's language.</summary>
public sealed class TranslationMng
{
    public const string English = "en";
    private const int FirstPrintable = ' ';
    private const int LastPrintable = '~';

    // In the order of GameConfig.SUPPORTED_LANGUAGES, whose value is the stored setting.
    private static readonly string[] LocaleCodes =
        [English, "fr", "es", "pt", "de", "it", "ja", "ko", "nl", "pl", "ru", "zh-Hans", "zh-Hant"];

    // Kept here rather than asked of the system, whose cultures may be missing.
    private static readonly string[] DecimalCommaLocales = ["fr", "es", "pt", "de", "it", "nl", "pl", "ru"];

    private readonly Dictionary<string, CountFormat> countFormats = [];

    private Dictionary<string, string>[]? catalogues;

    // The source texts of the same, for a text written in another letter case than its entry. An entry of the exact case
    // comes first, so that a word of an ability and the same word as a banner's title can read differently.
    private Dictionary<string, string>[] anyCaseCatalogues = [];
    private int rememberedLanguage;

    public static TranslationMng Instance { get; } = new();

    public TranslationMemory Memory { get; } = new();

    public static IReadOnlyList<string> Locales => LocaleCodes;

    private static int LanguageIndex => SettingsMng.InstanceOrNull?.CurrentLanguageIndex ?? 0;

    /// <summary>Hears each text that the code has shown and the current catalogue lacks, which so shows in English.</summary>
    public event Action<string>? Missed;

    /// <summary>The translation, found whatever the letter case, or the text itself when there is none.</summary>
    public string GetTranslatedText(string baseText) => Find(baseText) ?? baseText;

    /// <summary>As <see cref="GetTranslatedText"/>, for a text that is about to be shown.</summary>
    internal string TranslateShown(string baseText)
    {
        var translation = Find(baseText);
        if (translation is null && baseText.Length > 0)
            Missed?.Invoke(baseText);
        return translation ?? baseText;
    }

    // Null for a text that the catalogue lacks; an entry left empty reads as the text itself.
    private string? Find(string baseText)
    {
        if (string.IsNullOrEmpty(baseText))
            return baseText;

        if (catalogues is null)
            LoadTranslations();
        if (catalogues?.ElementAtOrDefault(LanguageIndex) is not { } catalogue)
            return null;

        if (catalogue.TryGetValue(baseText, out var translation))
            return string.IsNullOrEmpty(translation) ? baseText : translation;
        if (anyCaseCatalogues.ElementAtOrDefault(LanguageIndex)?.TryGetValue(baseText, out var entry) != true)
            return null;

        translation = catalogue[entry!];
        return string.IsNullOrEmpty(translation) ? baseText : LetterCase.Follow(baseText, entry!, translation, Culture);
    }

    /// <summary>
    /// Picks from texts that the server sends by locale: the current one, else the English one as the catalogues translate
    /// it, else the empty text.
    /// </summary>
    public string GetLocalizedText(JsonMap? textsByLocale)
    {
        var text = textsByLocale?.GetValueOrDefault(GetCurrentLocale()) is { } local
            ? Raw.Text(local)
            : GetTranslatedText(Raw.Text(textsByLocale?.GetValueOrDefault(English)));
        if (!Memory.Knows(text))
            Memory.Remember(text, old => GetLocalizedText(textsByLocale), hasValues: false);
        return text;
    }

    /// <summary>A text that the server sends in English and, where it is built from values, in pieces too.</summary>
    public string GetBuiltText(Phrase? phrase, string english) => phrase is null ? T._(english) : GetBuiltText(phrase);

    /// <summary>A text built from catalogue entries, such as an ability's.</summary>
    public string GetBuiltText(Phrase phrase)
    {
        var text = phrase.Build(GetTranslatedText, Counting);
        if (!Memory.Knows(text))
            Memory.Remember(text, old => GetBuiltText(phrase), hasValues: false);
        return text;
    }

    /// <summary>
    /// After a change of language, writes every label again, shown or hidden: those of <see cref="Translatable"/> from
    /// their pieces, the others from what was remembered of the texts they hold. Otherwise only the first are refreshed.
    /// </summary>
    public void TranslateAll()
    {
        if (LanguageIndex == rememberedLanguage)
        {
            Translatable.TranslateAll();
            return;
        }

        rememberedLanguage = LanguageIndex;
        var old = Memory.Forget();
        var kept = Translatable.TranslateAll(includeHidden: true);
        kept.UnionWith(Typed());
        foreach (var label in Scenes.FindAll<Label>(includeInactive: true).Except(kept))
            label.Text = old.Retranslate(label.Text);
    }

    // What a player typed is theirs, whatever it reads like.
    private static IEnumerable<Label> Typed() =>
        from field in Scenes.FindAll<TextField>(includeInactive: true)
        from label in field.Node.GetAllInChildren<Label>(includeInactive: true)
        where label != field.Placeholder
        select label;

    public void LoadTranslations()
    {
        var loaded = Array.ConvertAll(LocaleCodes, GetTranslation);

        // Asked before the game's texts are on the shelf, there is nothing to keep: the next lookup looks again.
        if (loaded.All(catalogue => catalogue.Count == 0))
            return;

        catalogues = loaded;
        anyCaseCatalogues = Array.ConvertAll(catalogues, CatalogueParser.AnyCase);
    }

    /// <summary>Every character that the current language's texts hold, and the printable ones of ASCII.</summary>
    public string CharactersInUse()
    {
        if (catalogues is null)
            LoadTranslations();

        var catalogue = catalogues?.ElementAtOrDefault(LanguageIndex);
        IEnumerable<string>? texts = LanguageIndex == 0 || catalogue is null ? catalogues?.FirstOrDefault(any => any.Count > 0)?.Keys : catalogue.Values;
        var characters = new HashSet<char>(Enumerable.Range(FirstPrintable, LastPrintable - FirstPrintable + 1).Select(code => (char)code));
        foreach (var text in texts ?? [])
            characters.UnionWith(text);
        return string.Concat(characters);
    }

    public Dictionary<string, string> GetTranslation(string locale) =>
        CatalogueParser.Parse(Resources.Texts.Find($"Languages/{locale}/ZozevozOzozizo.po") ?? "");

    public string GetCurrentLocale() => LocaleCodes.ElementAtOrDefault(LanguageIndex) ?? English;

    /// <summary>The player's language as a culture, for dates and the names of days and months.</summary>
    /// <remarks>The device's own culture where it speaks that language, so that its region's order of day and month stays.</remarks>
    public CultureInfo Culture
    {
        get
        {
            var language = CultureInfo.GetCultureInfo(GetCurrentLocale());
            var device = CultureInfo.CurrentCulture;
            return device.TwoLetterISOLanguageName == language.TwoLetterISOLanguageName ? device : language;
        }
    }

    /// <summary>The mark between a number's whole part and its fraction in the player's language.</summary>
    public string DecimalMark => DecimalCommaLocales.Contains(GetCurrentLocale()) ? "," : ".";

    /// <summary>Fills placeholders as the player's language writes counts and fractions.</summary>
    public CountFormat Counting
    {
        get
        {
            var locale = GetCurrentLocale();
            if (!countFormats.TryGetValue(locale, out var format))
                countFormats[locale] = format = new CountFormat(locale, DecimalMark);
            return format;
        }
    }

    /// <summary>The value of the "Accept-Language" header.</summary>
    public string GetCurrentLocaleHeader() => LanguageIndex == 0 ? English : GetCurrentLocale() + ",en";

    public int GetOSLocaleIndex() => GetLocaleIndex(Game.Platform.Locale);

    /// <summary>The language index for a device locale such as "fr-CA"; English for one we do not offer.</summary>
    public static int GetLocaleIndex(string deviceLocale)
    {
        var tags = deviceLocale.Split('-', '_', '.');
        var locale = tags[0] == "zh" ? ChineseLocale(tags.ElementAtOrDefault(1)) : tags[0];
        return Math.Max(Array.IndexOf(LocaleCodes, locale), 0);
    }

    // Desktop systems name the region rather than the script.
    private static string ChineseLocale(string? scriptOrRegion) => scriptOrRegion switch
    {
        "Hans" or "CN" or "SG" => "zh-Hans",
        "Hant" or "TW" or "HK" or "MO" => "zh-Hant",
        _ => English,
    };
}
