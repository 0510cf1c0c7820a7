namespace Quellix.App;

/// <summary>
/// All of the game's audio, on four channels: effects, ambience, weather and music. A name with "*" picks one of a family
/// at random. Volumes run from 0 to 1 and are handed in by the settings.
/// </summary>
public sealed class SoundMng : Component
{
    private const string WelcomeMusic = "music_home";
    private const string HomeMusic = "music_home_loop";
    private const float BackgroundFadeSeconds = 1;
    private const float MusicFadeSeconds = 3;
    private const float PauseAfterWelcome = 1;

    private readonly SoundTable sfxs = new(SoundDB.GetSFXs());
    private readonly AudioSource sfxSource = new();
    private readonly SoundChannel ambience;
    private readonly SoundChannel weather;
    private readonly SoundChannel music;
    private int homeMusicTweenID = -1;
    private Coroutine? repeatSFXCr;

    public SoundMng()
    {
        ambience = new SoundChannel(this, new SoundTable(SoundDB.GetAmbiences()), BackgroundFadeSeconds);
        weather = new SoundChannel(this, new SoundTable(SoundDB.GetWeathers()), BackgroundFadeSeconds);
        music = new SoundChannel(this, new SoundTable(SoundDB.GetMusics()), MusicFadeSeconds);
    }

    public static SoundMng Instance => Sole<SoundMng>();

    public static SoundMng? InstanceOrNull => SoleOrNull<SoundMng>();

    /// <summary>Whether the home view has started the welcome track since the Home scene was entered.</summary>
    public bool HasPlayedWelcomeMusic { get; set; }

    public void PlaySFX(string name)
    {
        if (sfxs.Find(name) is { } clip)
            sfxSource.PlayOneShot(clip);
    }

    /// <summary>Replaces any repetition still under way.</summary>
    public void RepeatSFXTimed(string name, float pauseTime, int quantity) =>
        Coroutine.Restart(RepeatSFX(name, pauseTime, quantity), ref repeatSFXCr, this);

    public void PlayAmbience(string name, bool shouldFade = true) => ambience.Play(name, shouldFade);

    public void StopAmbience(bool shouldFade = true) => ambience.Stop(shouldFade);

    public void PlayWeather(string name, bool shouldFade = true) => weather.Play(name, shouldFade);

    public void StopWeather(bool shouldFade = true) => weather.Stop(shouldFade);

    public void PlayMusic(string name, bool shouldFade = true, bool shouldLoop = true, bool shouldResumeTime = false)
    {
        // The welcome track moves on to its loop by itself.
        if (music.CurrentName == WelcomeMusic && (name is WelcomeMusic or HomeMusic))
            return;

        music.Play(name, shouldFade, shouldLoop, shouldResumeTime);
        if (music.CurrentName != WelcomeMusic)
            Tween.Cancel(ref homeMusicTweenID);
        else if (name == WelcomeMusic)
            homeMusicTweenID = Tween.Delay(this, GetMusicLength() + PauseAfterWelcome, PlayHomeLoop).Id;
    }

    public void StopMusic(bool shouldFade = true)
    {
        Tween.Cancel(ref homeMusicTweenID);
        music.Stop(shouldFade);
    }

    /// <summary>In seconds; 0 when no track is current.</summary>
    public float GetMusicLength() => music is { CurrentName.Length: > 0, Source.Clip: { } clip } ? clip.Length : 0;

    public void SetSFXVolume(float volume) => sfxSource.Volume = volume;

    public void SetAmbienceVolume(float volume) => ambience.SetVolume(volume);

    public void SetWeatherVolume(float volume) => weather.SetVolume(volume);

    public void SetMusicVolume(float volume) => music.SetVolume(volume);

    private void PlayHomeLoop() => music.Play(HomeMusic, shouldFade: true);

    private Routine RepeatSFX(string name, float pauseTime, int quantity)
    {
        for (var i = 0; i < quantity; i++)
        {
            PlaySFX(name);
            yield return Wait.Seconds(pauseTime);
        }
    }
}
