namespace Quellix.Engine.Widgets;

/// <summary>A film that the engine draws itself: a tree that can be posed for any moment, and a sound track.</summary>
public abstract class Video : Component
{
    /// <summary>In seconds.</summary>
    public abstract float Length { get; }

    public abstract AudioClip? Sound { get; }

    public abstract void ShowAt(float seconds);
}

/// <summary>Plays a video over its node.</summary>
public sealed class VideoPlayer(Video video) : Component
{
    private readonly AudioSource speaker = new();
    private double? startedAt;

    public float Length => video.Length;

    public bool IsPlaying => startedAt is not null;

    public float Volume
    {
        get => speaker.Volume;
        set => speaker.Volume = value;
    }

    public void Play()
    {
        startedAt = Time.Now;
        video.ShowAt(0);
        speaker.Clip = video.Sound;
        speaker.Play();
    }

    public void Stop()
    {
        startedAt = null;
        speaker.Stop();
    }

    protected override Node Build() => new Node().Holding(video.Fill());

    protected override void Update()
    {
        if (startedAt is { } start)
            video.ShowAt(Math.Min(Length, (float)(Time.Now - start)));
    }
}
