namespace Quellix.Engine.Audio;

/// <summary>A sound whose length is known at once and whose mono samples are made on first use, off the main thread.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesize)
{
    public const int SampleRate = 44100;

    // Longer clips take megabytes each, and an evening's play goes through dozens: they are kept only while in use.
    private const float LongestKeptSeconds = 10;

    private readonly WeakReference<Task<float[]>?> inUse = new(null);
    private Task<float[]>? kept;

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Main thread only.</summary>
    public Task<float[]> LoadAsync()
    {
        if (Length <= LongestKeptSeconds)
            return kept ??= Task.Run(synthesize);

        if (!inUse.TryGetTarget(out var samples))
            inUse.SetTarget(samples = Task.Run(synthesize));
        return samples;
    }
}
