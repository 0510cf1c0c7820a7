namespace Quellix.App;

/// <summary>Plays one named clip at a time, and fades it in and out.</summary>
public sealed class SoundChannel(Component owner, SoundTable sounds, float fadeSeconds)
{
    private float level = 1;
    private bool isFadeIn;
    private Tween? fade;

    public AudioSource Source { get; } = new();

    /// <summary>The name last asked for, "*" included. Empty once told to stop, even while the fade-out is still heard.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>Does nothing if the name is current or unknown. Resuming keeps the position if the new clip reaches it.</summary>
    public void Play(string name, bool shouldFade, bool shouldLoop = true, bool shouldResumeTime = false)
    {
        if (name == CurrentName || sounds.Find(name) is not { } clip)
            return;

        CurrentName = name;
        CancelFade();
        Source.Volume = level;
        if (shouldFade)
            StartFade(fadeIn: true);

        var position = Source.Time;
        Source.Stop();
        Source.Clip = clip;
        Source.Loop = shouldLoop;
        Source.Time = shouldResumeTime && position < clip.Length ? position : 0;
        Source.Play();
    }

    public void Stop(bool shouldFade)
    {
        if (!shouldFade)
        {
            CancelFade();
            Source.Stop();
        }
        else if (CurrentName.Length > 0)
        {
            StartFade(fadeIn: false);
        }

        CurrentName = "";
    }

    /// <summary>A fade under way starts afresh, to or from the new volume.</summary>
    public void SetVolume(float volume)
    {
        level = volume;
        if (fade is { IsDone: false })
            StartFade(isFadeIn);
        else
            Source.Volume = volume;
    }

    private void StartFade(bool fadeIn)
    {
        CancelFade();
        isFadeIn = fadeIn;
        Source.Volume = fadeIn ? 0 : level;
        fade = Tween.Value(owner, Source.Volume, fadeIn ? level : 0, fadeSeconds, volume => Source.Volume = volume)
            .Then(fadeIn ? null : Source.Stop);
    }

    private void CancelFade() => fade?.Stop();
}
