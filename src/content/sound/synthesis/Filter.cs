/*
 * Filters a signal one sample at a time, with Tune setting the coefficients and the two states
 * carrying over between samples. Tune must come first, since an untuned filter returns silence.
 */
using Quellix.Engine.Audio;

namespace Quellix.Content.Sound;

/// <summary>A state-variable filter, which stays stable however fast it is swept.</summary>
internal struct Filter
{
    private const float HighestHertz = 16000;

    private float slope;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float q)
    {
        // The tangent shoots up towards half the sample rate, hence the cap.
        slope = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / AudioClip.SampleRate);
        scale = 1 / (1 + slope * (slope + 1 / q));
    }

    public float BandPass(float input) => Step(input, out _);

    public float LowPass(float input)
    {
        Step(input, out var low);
        return low;
    }

    /// <summary>
    /// Advances the states, so call it once per sample.
    /// </summary>
    private float Step(float input, out float low)
    {
        var band = scale * (bandState + slope * (input - lowState));
        low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return band;
    }
}
