namespace Quellix.App;

/// <summary>Which of a language's plural forms a count takes, the forms being listed from "one" on.</summary>
public static class PluralRule
{
    private const int One = 0;
    private const int Few = 1;
    private const int Many = 2;
    private const int Other = 1;

    /// <summary>The form's place in the list, for a locale such as "ru" or "zh-Hans".</summary>
    public static int FormOf(string locale, long count)
    {
        var number = Math.Abs(count);
        return locale switch
        {
            "ja" or "ko" or "zh-Hans" or "zh-Hant" => One,
            "fr" or "pt" => number <= 1 ? One : Other,
            "ru" => Slavic(number, number % 10 == 1 && number % 100 != 11),
            "pl" => Slavic(number, number == 1),
            _ => number == 1 ? One : Other,
        };
    }

    // One, then two to four (but not twelve to fourteen) and their like, then the many.
    private static int Slavic(long number, bool isOne)
    {
        if (isOne)
            return One;

        var (units, tens) = (number % 10, number % 100);
        return units is >= 2 and <= 4 && tens is < 12 or > 14 ? Few : Many;
    }
}
