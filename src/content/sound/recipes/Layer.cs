/*
 * Turns one layer of a sound's text into timed notes and mixes them into a shared buffer. Parse
 * reads the voice, then the steps, then the settings, and the result is an immutable record.
 * LayeredRecipe first asks for End, to size the buffer, and then calls AddTo.
 */
namespace Quellix.Content.Sound;

/// <summary>One voice's notes within an effect or an ambience. tables/effects.tsv explains the notation.</summary>
internal sealed record Layer(Patch Patch, float[][][] Steps)
{
    private const float QuietestScatter = 0.3f;

    private float At { get; init; }

    private float Step { get; init; } = 0.1f;

    private int Times { get; init; } = 1;

    private float Fade { get; init; } = 1;

    private float Rise { get; init; }

    private float Scatter { get; init; }

    private float Spread { get; init; }

    /// <summary>
    /// A scattered note starts before At + Scatter, whatever the random draw; otherwise the last
    /// note starts Count - 1 steps after At.
    /// </summary>
    public float End => At + (Scatter > 0 ? Scatter : Step * (Count - 1)) + Patch.Duration;

    private int Count => Steps.Length * Times;

    public static Layer Parse(string text, Func<string, Patch> findVoice)
    {
        if (text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var voice, var notes, .. var settings])
            throw new FormatException($"\"{text}\" needs a voice and its notes");

        var patch = findVoice(voice);
        var layer = new Layer(patch, [.. notes.Split(',').Select(step => ParseStep(step, patch))]);
        return settings.Aggregate(layer, static (layer, setting) => layer.With(setting));
    }

    public void AddTo(float[] samples, Random random)
    {
        for (var i = 0; i < Count; i++)
        {
            var isScattered = Scatter > 0;
            // Scattered notes get a random place within equal slots, which avoids big gaps: with
            // scatter=8 and four notes, note 1 falls between 2 and 4 seconds after At.
            var time = At + (isScattered ? Scatter * (i + random.NextSingle()) / Count : Step * i);
            var gain = MathF.Pow(Fade, i) * (isScattered ? float.Lerp(QuietestScatter, 1, random.NextSingle()) : 1);
            // The whole-number division counts finished passes: with three steps and rise=2, notes
            // 3 to 5 sound two semitones higher than notes 0 to 2.
            var shift = Rise * (i / Steps.Length) + Spread * (random.NextSingle() * 2 - 1);
            var chord = Steps[isScattered ? random.Next(Steps.Length) : i % Steps.Length];
            foreach (var glide in chord)
            {
                var note = Synthesiser.Play(Patch, [.. glide.Select(pitch => pitch + shift)], random);
                // Dividing by the root keeps a chord about as loud as a single note; four notes
                // get half the gain each.
                Samples.Add(samples, time, note, gain / MathF.Sqrt(chord.Length));
            }
        }
    }

    /// <summary>
    /// Notes of a chord are joined by "+" and the pitches of a glide by "&gt;", so "C4+E4&gt;G4"
    /// gives [[60], [64, 67]].
    /// </summary>
    private static float[][] ParseStep(string text, Patch patch) => text switch
    {
        "." => [],
        "x" => [[patch.Pitch]],
        _ => [.. text.Split('+').Select(note => note.Split('>').Select(Pitch.Parse).ToArray())],
    };

    /// <summary>
    /// Whatever is not a layer setting goes to the voice's patch, which throws if it does not know
    /// it either.
    /// </summary>
    private Layer With(string setting) => setting.Split('=') switch
    {
        ["at", var value] => this with { At = Patch.Number(value) },
        ["step", var value] => this with { Step = Patch.Number(value) },
        ["times", var value] => this with { Times = (int)Patch.Number(value) },
        ["fade", var value] => this with { Fade = Patch.Number(value) },
        ["rise", var value] => this with { Rise = Patch.Number(value) },
        ["scatter", var value] => this with { Scatter = Patch.Number(value) },
        ["spread", var value] => this with { Spread = Patch.Number(value) },
        _ => this with { Patch = Patch.With(setting) },
    };
}
