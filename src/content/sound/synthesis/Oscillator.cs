namespace Quellix.Content.Sound;

/// <summary>A periodic wave. Steps are in cycles per sample.</summary>
internal struct Oscillator
{
    private float phase;
    private float modulatorPhase;

    public float Next(Wave wave, float step, float fm, float ratio)
    {
        phase = Wrap(phase + step);
        switch (wave)
        {
            case Wave.Triangle:
                return 4 * Math.Abs(phase - 0.5f) - 1;
            case Wave.Saw:
                return Saw(phase, step);
            case Wave.Square:
                return Saw(phase, step) - Saw(Wrap(phase + 0.5f), step);
            default:
                modulatorPhase = Wrap(modulatorPhase + step * ratio);
                return MathF.Sin(MathF.Tau * phase + (fm > 0 ? fm * MathF.Sin(MathF.Tau * modulatorPhase) : 0));
        }
    }

    private static float Wrap(float phase) => phase - (int)phase;

    // The jump is rounded off over a sample on each side; a sharp one would alias into a whine.
    private static float Saw(float phase, float step)
    {
        var value = 2 * phase - 1;
        if (phase < step)
            return value + Square(1 - phase / step);
        return phase > 1 - step ? value - Square(1 + (phase - 1) / step) : value;
    }

    private static float Square(float value) => value * value;
}
