namespace Quellix.Engine.Audio;

/// <summary>Rounds peaks off instead of letting them clip.</summary>
public static class Limiter
{
    /// <summary>Leaves the sample alone up to <paramref name="knee"/>, then bends it towards the ceiling.</summary>
    public static float Soften(float sample, float knee, float ceiling)
    {
        var excess = Math.Abs(sample) - knee;
        var headroom = ceiling - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
