namespace Quellix.Engine.Audio;

/// <summary>
/// One sounding of a clip. It keeps two positions: the game's, moved by the game clock, and the device's, moved by the
/// samples it asks for. So a slow frame is never heard, and the game behaves the same with no device at all.
/// </summary>
internal sealed class Voice
{
    private const float MinimumSpeed = 0.01f;

    // Any change of level takes up to 10 ms, since a jump would click.
    private const float GainStep = 100f / AudioClip.SampleRate;

    private readonly AudioClip clip;
    private readonly bool isOneShot;
    private readonly float volume;
    private readonly float pitch;
    private volatile bool isStopped;
    private Task<float[]>? loading;
    private double cursor;
    private float? gain;

    private Voice(AudioSource source, AudioClip clip, bool isOneShot, float volume, float pitch, float time)
    {
        Source = source;
        Time = time;
        this.clip = clip;
        this.isOneShot = isOneShot;
        this.volume = volume;
        this.pitch = pitch;
        cursor = (double)time * AudioClip.SampleRate;
    }

    public AudioSource Source { get; }

    public float Time { get; private set; }

    public bool HasEnded { get; private set; }

    private bool Loops => !isOneShot && Source.Loop;

    private float Speed => Math.Max(MinimumSpeed, Source.Pitch * pitch);

    public static Voice Track(AudioSource source, AudioClip clip, float time) => new(source, clip, false, 1, 1, time);

    public static Voice OneShot(AudioSource source, AudioClip clip, float volume, float pitch) =>
        new(source, clip, true, volume, pitch, 0);

    public void Load() => loading = clip.LoadAsync();

    public void Stop() => HasEnded = isStopped = true;

    public void Advance(float seconds)
    {
        Time += seconds * Speed;
        if (Time < clip.Length)
            return;

        if (Loops && clip.Length > 0)
            Time %= clip.Length;
        else
            HasEnded = true;
    }

    /// <summary>Adds the next samples to the buffer, on the device's thread. False once there is no more to hear.</summary>
    public bool MixInto(Span<float> buffer)
    {
        if (loading is { IsCompleted: true })
            return loading.IsCompletedSuccessfully && loading.Result.Length > 0 && Mix(loading.Result, buffer);

        // An effect waits so as to keep its attack; a track keeps time and comes in where it should be by then.
        if (!isOneShot)
            cursor += buffer.Length * Speed;
        return !isStopped;
    }

    private bool Mix(float[] samples, Span<float> buffer)
    {
        var (loops, speed, stopped) = (Loops, Speed, isStopped);
        var target = stopped ? 0 : Source.Volume * volume;
        var level = gain ?? (cursor == 0 ? target : 0);
        foreach (ref var output in buffer)
        {
            if (cursor >= samples.Length)
            {
                if (!loops)
                    return false;
                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            level += Math.Clamp(target - level, -GainStep, GainStep);
            output += level * float.Lerp(samples[index], next, (float)(cursor - index));
            cursor += speed;
        }

        gain = level;
        return !stopped || level > 0;
    }
}
