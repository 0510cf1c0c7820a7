using System.Globalization;

namespace Quellix.Content.Sound;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const int ConcertA = 69;
    private const float ConcertHertz = 440;
    private const string Letters = "C D EF G A B";

    public static float ToHertz(float pitch) => ConcertHertz * MathF.Pow(2, (pitch - ConcertA) / Octave);

    /// <summary>Reads a note ("F#4", "Bb2") or a frequency in hertz ("1200").</summary>
    public static float Parse(string text) => text switch
    {
        [>= 'A' and <= 'G', .., >= '0' and <= '8'] => ParseName(text[..^1]) + Octave * (text[^1] - '0' + 1),
        _ when float.TryParse(text, CultureInfo.InvariantCulture, out var hertz) && hertz > 0 =>
            ConcertA + Octave * MathF.Log2(hertz / ConcertHertz),
        _ => throw new FormatException($"\"{text}\" is neither a note nor a frequency"),
    };

    /// <summary>Semitones above C of a note name without its octave.</summary>
    public static int ParseName(string text) => text switch
    {
        [>= 'A' and <= 'G'] => Letters.IndexOf(text[0]),
        [_, '#'] => ParseName(text[..1]) + 1,
        [_, 'b'] => ParseName(text[..1]) - 1,
        _ => throw new FormatException($"\"{text}\" is not a note"),
    };

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Fold(int pitch, int lowest) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
