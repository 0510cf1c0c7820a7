namespace Quellix.Engine.Audio;

/// <summary>A channel: one clip that can loop and seek, and any number of one-shots over it. Main thread only.</summary>
public sealed class AudioSource
{
    private Voice? voice;
    private float startTime;

    /// <summary>Changing the clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Rewind();
            field = value;
        }
    }

    /// <summary>From 0 to 1. One-shots under way follow it too.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The playback speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => voice is { HasEnded: false };

    /// <summary>Seconds into the clip. Set while silent, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => IsPlaying ? voice!.Time : startTime;
        set
        {
            var time = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (IsPlaying)
                StartAt(time);
            else
                startTime = time;
        }
    }

    /// <summary>Plays the clip, from the top if it was already playing.</summary>
    public void Play()
    {
        if (Clip is null)
            return;

        StartAt(startTime);
        Mixer.Announce(this, Clip);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1, float pitch = 1)
    {
        Mixer.Add(Voice.OneShot(this, clip, volume, pitch));
        Mixer.Announce(this, clip);
    }

    /// <summary>Silences the clip and the one-shots.</summary>
    public void Stop()
    {
        Rewind();
        Mixer.StopAll(this);
    }

    private void StartAt(float time)
    {
        Rewind();
        voice = Voice.Track(this, Clip!, time);
        Mixer.Add(voice);
    }

    private void Rewind()
    {
        voice?.Stop();
        voice = null;
        startTime = 0;
    }
}
