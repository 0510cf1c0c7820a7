using Quellix.Engine.Audio;

namespace Quellix.Content.Sound;

/// <summary>Arithmetic on runs of samples.</summary>
internal static class Samples
{
    public static int Count(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
        {
            if (sample > peak || -sample > peak)
                peak = Math.Abs(sample);
        }

        return peak;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref var sample in samples)
            sample *= gain;
    }

    /// <summary>Mixes a note in. What runs past the end carries on at the start, which is what makes a loop seamless.</summary>
    public static void Add(float[] target, float seconds, float[] note, float gain)
    {
        var position = Count(seconds) % target.Length;
        foreach (var sample in note)
        {
            target[position] += sample * gain;
            if (++position == target.Length)
                position = 0;
        }
    }
}
