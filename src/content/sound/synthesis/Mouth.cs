namespace Quellix.Content.Sound;

/// <summary>Shapes a tone into vowels, for the characters' wordless voices and the crowds.</summary>
internal sealed class Mouth(string vowels)
{
    public const string Vowels = "aeiou";

    private const float Sharpness = 6;

    private static readonly (float Jaw, float Tongue)[] Formants =
        [(800, 1250), (520, 1900), (310, 2350), (500, 860), (320, 720)];

    private Filter jaw;
    private Filter tongue;

    /// <summary>Moves through the vowels as <paramref name="progress"/> goes from 0 to 1.</summary>
    public void Shape(float progress)
    {
        var (index, next, blend) = Synthesiser.Locate(progress, vowels.Length);
        var (from, to) = (Formants[Vowels.IndexOf(vowels[index])], Formants[Vowels.IndexOf(vowels[next])]);
        jaw.Tune(float.Lerp(from.Jaw, to.Jaw, blend), Sharpness);
        tongue.Tune(float.Lerp(from.Tongue, to.Tongue, blend), Sharpness);
    }

    public float Speak(float input) => jaw.BandPass(input) + 0.7f * tongue.BandPass(input);
}
