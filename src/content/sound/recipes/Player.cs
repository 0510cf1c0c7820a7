namespace Quellix.Content.Sound;

/// <summary>One member of a band: a voice and the pattern it keeps up. tables/bands.tsv explains the notation.</summary>
internal sealed record Player(char Part, Patch Patch, string Pattern)
{
    private const string TunePattern = "tune";

    public bool PlaysTune => Pattern == TunePattern;

    public static Player Parse(SoundRow row, Func<string, Patch> findVoice)
    {
        var voice = row["voice"].Split(' ');
        var pattern = row["pattern"] == TunePattern ? TunePattern : ParsePattern(row["pattern"], "xoc");
        return new Player(row["part"][0], findVoice(voice[0]).With(voice[1..]), pattern);
    }

    /// <summary>The steps without the spaces between bars: degrees, holds, rests and the given other signs.</summary>
    public static string ParsePattern(string text, string otherSigns = "")
    {
        var steps = text.Replace(" ", "");
        return steps.Length > 0 && steps.All(sign => char.IsAsciiDigit(sign) || sign is '-' or '.' || otherSigns.Contains(sign))
            ? steps
            : throw new FormatException($"\"{text}\" is not a pattern");
    }

    /// <summary>The pitches that a sign stands for over the chord built on the degree <paramref name="root"/>.</summary>
    public int[] PitchesOf(char sign, Key key, int root)
    {
        var register = (int)MathF.Round(Patch.Pitch);
        if (sign is 'x' or 'o')
            return [register];

        // Keeping every chord within one octave makes the voices move by small steps.
        if (sign == 'c')
            return [Pitch.Fold(key[root], register), Pitch.Fold(key[root + 2], register), Pitch.Fold(key[root + 4], register)];

        var origin = PlaysTune ? 1 : root;
        return [Pitch.Fold(key[origin], register) + key[origin + (sign - '1')] - key[origin]];
    }
}
