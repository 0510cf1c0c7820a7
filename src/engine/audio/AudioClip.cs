namespace Quellix.Engine.Audio;

/// <summary>A sound whose length is known at once and whose mono samples are made on first use, off the main thread.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesize)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(synthesize));

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    public Task<float[]> LoadAsync() => samples.Value;
}
