using Quellix.Engine.Audio;

namespace Quellix.Content.Sound;

/// <summary>The last steps for every sound, so that no recipe has to mind levels, offsets or clicks.</summary>
/// <param name="Loops">Whether the end runs on into the start, instead of fading out.</param>
/// <param name="Room">How much reverberation, from 0 to 1.</param>
/// <param name="Decibels">How loud the loudest stretch is, against full scale.</param>
/// <param name="Stretch">That stretch, in seconds.</param>
internal sealed record Mastering(bool Loops, float Room, float Decibels, float Stretch)
{
    private const float RunUpSeconds = 3;
    private const float TailSecondsPerRoom = 2;
    private const float EdgeSeconds = 0.002f;
    private const float RumbleHertz = 25;

    // Ears and small speakers make little of what lies below this, so it does not count towards loudness.
    private const float BassHertz = 120;

    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;

    // Peaks beyond this would be audibly squashed; the sound is left quieter instead.
    private const float HighestPeak = 1.25f;

    /// <summary>The seconds that the room needs after the last note.</summary>
    public float Tail => Loops ? 0 : Room * TailSecondsPerRoom;

    public float[] Finish(float[] dry)
    {
        // A loop is preceded by its own end, so that the room and the filter are already ringing where it starts.
        var runUp = Loops ? Math.Min(dry.Length, Samples.Count(RunUpSeconds)) : 0;
        float[] samples = [.. dry.AsSpan(dry.Length - runUp), .. dry];
        if (Room > 0)
            Samples.Add(samples, 0, Reverb.Of(samples), Room);
        HighPass(samples, RumbleHertz);
        samples = samples[runUp..];

        if (!Loops)
            FadeEnds(samples);
        var gain = Math.Min(MathF.Pow(10, Decibels / 20) / Loudness(samples), HighestPeak / Samples.Peak(samples));
        foreach (ref var sample in samples.AsSpan())
            sample = Limiter.Soften(sample * gain, Knee, Ceiling);
        return samples;
    }

    private static float Smoothing(float hertz) => MathF.Tau * hertz / AudioClip.SampleRate;

    private static void HighPass(Span<float> samples, float hertz)
    {
        var (low, smoothing) = (0f, Smoothing(hertz));
        foreach (ref var sample in samples)
        {
            low += (sample - low) * smoothing;
            sample -= low;
        }
    }

    private void FadeEnds(float[] samples)
    {
        var fadeIn = Samples.Count(EdgeSeconds) / 2;
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= (float)i / fadeIn;

        var fadeOut = Samples.Count(EdgeSeconds + Tail);
        for (var i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= (float)i / fadeOut;
    }

    private float Loudness(float[] samples)
    {
        float[] heard = [.. samples];
        HighPass(heard, BassHertz);

        var window = Samples.Count(Stretch);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i];
            if (i >= window)
                energy -= heard[i - window] * heard[i - window];
            if (energy > most)
                most = energy;
        }

        return (float)Math.Sqrt(most / window);
    }
}
