using System.Text;

namespace Quellix.App;

/// <summary>
/// Remembers how each text that was translated recently was made, so that a label which a screen has already written,
/// alone or among names and numbers, can be made again in another language, shown, hidden or kept for later alike.
/// </summary>
public sealed class TranslationMemory
{
    // Counters and timers make a new text every second: only the newest of those made with values are kept, and their
    // labels are written anew soon anyway. Plain texts are few, and all are kept.
    private const int MostWithValues = 4096;

    // A run of words longer than this is no catalogue text that a screen put between others.
    private const int LongestPhrase = 16;
    private const char WordBreak = ' ';

    private Dictionary<string, Func<TranslationMemory, string>> made = [];
    private Queue<string> madeWithValues = [];

    public bool Knows(string text) => made.ContainsKey(text);

    /// <summary>Keeps how a text was made, unless one of the same text is kept already.</summary>
    /// <param name="remake">Makes it again in the current language, given the memory of the old one.</param>
    public void Remember(string text, Func<TranslationMemory, string> remake, bool hasValues)
    {
        if (text.Length == 0 || !made.TryAdd(text, remake) || !hasValues)
            return;

        madeWithValues.Enqueue(text);
        if (madeWithValues.Count > MostWithValues)
            made.Remove(madeWithValues.Dequeue());
    }

    /// <summary>Starts afresh, for a new language, and gives what was made in the old one.</summary>
    public TranslationMemory Forget()
    {
        var old = new TranslationMemory { made = made, madeWithValues = madeWithValues };
        (made, madeWithValues) = ([], []);
        return old;
    }

    /// <summary>A value that was itself translated, made again in the current language.</summary>
    public object? RetranslateValue(object? value) => value is string text && made.TryGetValue(text, out var remake) ? remake(this) : value;

    /// <summary>
    /// The text made again: whole, or piece by piece where it is only translations between markup, numbers and signs.
    /// A text that holds any other word, such as a name, stays as it is, lest a name be taken for a translation.
    /// </summary>
    public string Retranslate(string text)
    {
        if (made.TryGetValue(text, out var whole))
            return whole(this);

        var rewritten = new StringBuilder(text.Length);
        var start = 0;
        while (start < text.Length)
        {
            var tag = text.IndexOf('<', start);
            var tagEnd = tag < 0 ? -1 : text.IndexOf('>', tag);
            var end = tagEnd < 0 ? text.Length : tag;
            if (!RetranslateWords(text[start..end], rewritten))
                return text;
            if (tagEnd < 0)
                break;

            rewritten.Append(text, tag, tagEnd + 1 - tag);
            start = tagEnd + 1;
        }

        return rewritten.ToString();
    }

    // The longest remembered run of words wins at each place, so that "Ends in" goes before "in". False on a word that
    // no translation explains.
    private bool RetranslateWords(string run, StringBuilder into)
    {
        foreach (var (index, line) in run.Split('\n').Index())
        {
            if (index > 0)
                into.Append('\n');

            var words = line.Split(WordBreak);
            for (var first = 0; first < words.Length;)
            {
                var (last, remake) = LongestRemembered(words, first);
                if (remake is null && words[first].Any(char.IsLetter))
                    return false;
                if (first > 0)
                    into.Append(WordBreak);
                into.Append(remake?.Invoke(this) ?? words[first]);
                first = last + 1;
            }
        }

        return true;
    }

    private (int Last, Func<TranslationMemory, string>? Remake) LongestRemembered(string[] words, int first)
    {
        for (var last = Math.Min(words.Length, first + LongestPhrase) - 1; last >= first; last--)
        {
            var phrase = string.Join(WordBreak, words, first, last - first + 1);
            if (phrase.Any(char.IsLetter) && made.TryGetValue(phrase, out var remake))
                return (last, remake);
        }

        return (first, null);
    }
}
