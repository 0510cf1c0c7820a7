namespace Quellix.Engine.Audio;

/// <summary>Everything that is sounding. Without a device it only keeps time, and no samples are ever made.</summary>
public static class Mixer
{
    // Below this level the limiter leaves the signal alone.
    private const float Knee = 0.7f;

    private static readonly List<Voice> Playing = [];
    private static readonly List<Voice> Audible = [];
    private static readonly Lock DeviceLock = new();

    /// <summary>Raised on the main thread when a source starts its clip or a one-shot.</summary>
    public static event Action<AudioSource, AudioClip>? ClipStarted;

    /// <summary>Whether a device calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; private set; }

    public static void ConnectDevice()
    {
        DisconnectDevice();
        HasDevice = true;
        Playing.ForEach(SendToDevice);
    }

    public static void DisconnectDevice()
    {
        HasDevice = false;
        lock (DeviceLock)
            Audible.Clear();
    }

    /// <summary>Moves every playback position on. Called once a frame.</summary>
    public static void Advance(float seconds)
    {
        foreach (var voice in Playing)
            voice.Advance(seconds);
        Playing.RemoveAll(static voice => voice.HasEnded);
    }

    /// <summary>Fills the buffer with the next mono samples at <see cref="AudioClip.SampleRate"/>, from any thread.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (DeviceLock)
        {
            for (var i = Audible.Count - 1; i >= 0; i--)
            {
                if (!Audible[i].MixInto(buffer))
                    Audible.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
            sample = Limiter.Soften(sample, Knee, ceiling: 1);
    }

    internal static void Add(Voice voice)
    {
        Playing.Add(voice);
        if (HasDevice)
            SendToDevice(voice);
    }

    internal static void Announce(AudioSource source, AudioClip clip) => ClipStarted?.Invoke(source, clip);

    internal static void StopAll(AudioSource source)
    {
        foreach (var voice in Playing)
        {
            if (voice.Source == source)
                voice.Stop();
        }
    }

    private static void SendToDevice(Voice voice)
    {
        voice.Load();
        lock (DeviceLock)
            Audible.Add(voice);
    }
}
