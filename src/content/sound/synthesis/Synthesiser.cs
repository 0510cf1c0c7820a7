using Quellix.Engine.Audio;

namespace Quellix.Content.Sound;

/// <summary>Plays one note: a tone or noise, through a filter, under an envelope.</summary>
internal sealed class Synthesiser
{
    // Pitch, filters and envelope move once per block, which is far cheaper and too fine to hear.
    private const int BlockSize = 32;
    private const float NoiseCutoffRatio = 2.5f;

    // What is left of the FM once the strike has died away.
    private const float LastingFm = 0.2f;

    private readonly Patch patch;
    private readonly float[] glide;
    private readonly Random random;
    private readonly Mouth? mouth;
    private Oscillator first;
    private Oscillator second;
    private Filter band;
    private Filter lowPass;
    private float step;
    private float fm;

    private Synthesiser(Patch patch, float[] glide, Random random)
    {
        this.patch = patch;
        this.glide = glide;
        this.random = random;
        mouth = patch.Vowels.Length > 0 ? new Mouth(patch.Vowels) : null;
    }

    /// <summary>The note glides through the given pitches and peaks at the patch's gain, whatever its filters took.</summary>
    public static float[] Play(Patch patch, float[] glide, Random random)
    {
        var samples = new float[Samples.Count(patch.Duration)];
        var synthesiser = new Synthesiser(patch, glide, random);
        for (var start = 0; start < samples.Length; start += BlockSize)
            synthesiser.Fill(samples.AsSpan(start, Math.Min(BlockSize, samples.Length - start)), start);

        Samples.Scale(samples, patch.Gain / Samples.Peak(samples));
        return samples;
    }

    /// <summary>Where a progress from 0 to 1 falls among evenly spaced points.</summary>
    public static (int Index, int Next, float Blend) Locate(float progress, int points)
    {
        var position = Math.Min(progress, 1) * (points - 1);
        var index = (int)position;
        return (index, Math.Min(index + 1, points - 1), position - index);
    }

    private void Fill(Span<float> block, int start)
    {
        var time = (float)start / AudioClip.SampleRate;
        Modulate(time);
        var level = LevelAt(time);
        var slope = (LevelAt((float)(start + block.Length) / AudioClip.SampleRate) - level) / block.Length;
        var (wave, ratio, detune, drive) = (patch.Wave, patch.Ratio, patch.Detune, patch.Drive);
        foreach (ref var output in block)
        {
            var value = wave == Wave.Noise ? band.BandPass(random.NextSingle() * 2 - 1) : first.Next(wave, step, fm, ratio);
            if (detune > 0)
                value += 0.7f * second.Next(wave, step * (1 + detune), fm, ratio);
            if (drive > 0)
                value /= 1 + drive * Math.Abs(value);
            output = level * lowPass.LowPass(mouth?.Speak(value) ?? value);
            level += slope;
        }
    }

    private void Modulate(float time)
    {
        var progress = time / patch.Length;
        var strike = MathF.Exp(-time / patch.Snap);
        var (index, next, blend) = Locate(progress, glide.Length);
        var bend = patch.Drop * strike + patch.Vibrato * MathF.Sin(MathF.Tau * patch.Rate * time);
        var hertz = Pitch.ToHertz(float.Lerp(glide[index], glide[next], blend) + bend);

        step = hertz / AudioClip.SampleRate;
        fm = patch.Fm * float.Lerp(LastingFm, 1, strike);
        mouth?.Shape(progress);
        if (patch.Wave == Wave.Noise)
        {
            band.Tune(hertz, patch.Q);
            lowPass.Tune(hertz * NoiseCutoffRatio, q: 0.7f);
        }
        else
        {
            lowPass.Tune(patch.Cutoff * (1 + patch.Open * strike), patch.Q);
        }
    }

    // Quarter sines, so that one note's release and the next one's attack add up to a steady level.
    private float LevelAt(float time)
    {
        var rise = MathF.Sin(MathF.PI / 2 * Math.Min(1, time / patch.Attack));
        var fall = MathF.Sin(MathF.PI / 2 * Math.Clamp((patch.Duration - time) / patch.Release, 0, 1));
        var flutter = 1 - patch.Tremolo * (0.5f - 0.5f * MathF.Cos(MathF.Tau * patch.Rate * time));
        return rise * fall * flutter * MathF.Exp(-Math.Max(0, time - patch.Attack) / patch.Decay);
    }
}
