namespace Quellix.Content.Sound;

/// <summary>A room: damped echoes side by side, then smeared by two all-pass delays.</summary>
internal static class Reverb
{
    private const float Feedback = 0.82f;
    private const float Damping = 0.35f;
    private const float Smear = 0.5f;
    private const float EchoGain = 0.25f;

    // In samples. Primes, so that the echoes never line up into a ringing tone.
    private static readonly int[] EchoDelays = [1423, 1663, 1931, 2203];
    private static readonly int[] SmearDelays = [241, 587];

    /// <summary>The room's sound alone.</summary>
    public static float[] Of(float[] dry)
    {
        var wet = new float[dry.Length];
        foreach (var delay in EchoDelays)
            AddEchoes(dry, wet, delay);
        foreach (var delay in SmearDelays)
            Diffuse(wet, delay);
        return wet;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var damped = 0f;
        for (int i = 0, slot = 0; i < dry.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var echo = line[slot];
            damped = echo + (damped - echo) * Damping;
            line[slot] = dry[i] + damped * Feedback;
            wet[i] += echo * EchoGain;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var echo = line[slot];
            line[slot] = samples[i] + echo * Smear;
            samples[i] = echo - line[slot] * Smear;
        }
    }
}
