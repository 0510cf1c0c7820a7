/*
 * Drives SoundMng on a manual clock and checks which clips start and how music, ambience and
 * weather fade. Mixer.ClipStarted calls Record, which logs the clip's name and keeps its source,
 * so the assertions look at the source that started last. Run lets time pass in short frames,
 * which the fades and delayed starts need in order to progress.
 */
using Microsoft.Extensions.Time.Testing;
using Quellix.App;
using Quellix.Content;

namespace Quellix.Client.Tests;

public sealed class SoundMngTests : IDisposable
{
    private const float FrameSeconds = 0.05f;

    private readonly FakeTimeProvider clock = new();
    private readonly List<string> played = [];
    private readonly SoundMng sound = new();
    /// <summary>
    /// Null until a first clip starts, so a test must play something before reading it.
    /// </summary>
    private AudioSource source = null!;

    public SoundMngTests()
    {
        ContentPack.Install();
        Game.Start(new ClockOnly(clock));
        Scenes.Open(sound);
        Mixer.ClipStarted += Record;
    }

    public void Dispose()
    {
        // The event is static: without this, a finished test would go on recording the clips of
        // later ones.
        Mixer.ClipStarted -= Record;
        sound.Node.Destroy();
    }

    [Fact]
    public void A_family_plays_any_of_its_members_and_an_unknown_name_plays_nothing()
    {
        // "music_home" is a track that PlayMusic plays, yet PlaySFX starts nothing for it.
        foreach (var name in new[] { "", "card_hit", "no_such_*", "music_home" })
            sound.PlaySFX(name);
        Assert.Empty(played);

        // The member is picked at random; 200 tries make it all but certain that both turn up.
        for (var i = 0; i < 200; i++)
            sound.PlaySFX("result_won_*");
        Assert.Equal(["result_won_1", "result_won_2"], played.Distinct().Order());
    }

    [Fact]
    public void A_new_repetition_replaces_the_one_under_way()
    {
        sound.RepeatSFXTimed("chat_pop", 0.2f, 10);
        // Plays fall at 0 and 0.2 seconds; the third, due at 0.4, is dropped when the new
        // repetition takes over.
        Run(0.25f);
        sound.RepeatSFXTimed("add_deck", 0.2f, 3);
        Run(3);

        Assert.Equal(["chat_pop", "chat_pop", "add_deck", "add_deck", "add_deck"], played);
    }

    [Fact]
    public void The_welcome_track_is_left_to_finish_and_its_loop_fades_in_a_second_later()
    {
        sound.PlayMusic("music_home", shouldLoop: false);
        sound.PlayMusic("music_home_loop");
        // An unknown name must neither interrupt the track nor cancel the loop queued behind it.
        sound.PlayMusic("no_such_music");
        Run(sound.GetMusicLength() + 0.9f);
        Assert.Equal(["music_home"], played);

        // Now 2.5 seconds past the end of the track: the loop began after one second and is 1.5
        // seconds into a three-second fade, so at half volume.
        Run(1.6f);
        Assert.Equal(["music_home", "music_home_loop"], played);
        Assert.True(source.Loop);
        Assert.Equal(0.5f, source.Volume, 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_or_replacing_the_welcome_track_cancels_its_loop(bool stop)
    {
        sound.PlayMusic("music_home", shouldLoop: false);
        // Read before the stop, because a stopped track reports a length of 0.
        var length = sound.GetMusicLength();
        if (stop)
            sound.StopMusic();
        else
            sound.PlayMusic("music_rooms");
        Run(length + 2);

        Assert.DoesNotContain("music_home_loop", played);
    }

    [Fact]
    public void Music_fades_start_afresh_at_a_new_volume_and_a_stopped_track_has_no_length()
    {
        sound.PlayMusic("rift_music_random_*");
        Run(2);
        // Asking for the same family again starts no second clip, as the single entry in played
        // shows.
        sound.PlayMusic("rift_music_random_*");
        sound.SetMusicVolume(0.6f);
        // Half of a three-second fade towards 0.6 gives 0.3. Had the fade not started afresh, 3.5
        // seconds would have passed and the volume would be 0.6.
        Run(1.5f);
        Assert.Single(played);
        Assert.Equal(0.3f, source.Volume, 0.01f);

        sound.StopMusic();
        Run(2.9f);
        // The length drops to 0 at once, while the source plays on until its three-second fade-out
        // ends.
        Assert.Equal((0f, true), (sound.GetMusicLength(), source.IsPlaying));
        Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Twenty seconds into the first track, the position carries over only when resuming is asked
    /// for and the next track is long enough; otherwise play starts at 0.
    /// </summary>
    [Theory]
    [InlineData("round_Type0_Round2", true, 20)]
    [InlineData("round_Type0_Round2", false, 0)]
    [InlineData("music_slotmachine_bonus_endloop", true, 0)]
    public void A_resumed_track_keeps_the_position_if_it_is_long_enough(string next, bool resume, float position)
    {
        sound.PlayMusic("round_Type0_Round1");
        Run(20);
        sound.PlayMusic(next, shouldResumeTime: resume);

        Assert.Equal(position, source.Time, 0.01f);
    }

    [Fact]
    public void Stopping_an_ambience_twice_runs_one_fade_out()
    {
        sound.PlayAmbience("rift_ambient_default");
        sound.StopAmbience();
        Run(0.5f);
        sound.StopAmbience();
        // 1.05 seconds after the first stop, the one-second fade is over; a fade restarted by the
        // second stop would last until 1.5.
        Run(0.55f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Weather_asked_for_during_its_own_fade_out_plays_on()
    {
        sound.SetWeatherVolume(0.3f);
        sound.PlayWeather("weather_rain", shouldFade: false);
        sound.StopWeather();
        Run(0.5f);
        sound.PlayWeather("weather_rain");
        // Long enough for the earlier fade-out to have silenced the source if it had not been
        // cancelled.
        Run(20);

        Assert.Equal((true, 0.3f), (source.IsPlaying, source.Volume));
    }

    private void Record(AudioSource started, AudioClip clip)
    {
        source = started;
        played.Add(clip.Name);
    }

    private void Run(float seconds)
    {
        // Rounding keeps float error from losing or adding a frame: 0.25 seconds is 5 frames.
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Game.Frame();
        }
    }

    /// <summary>
    /// Supplies only the clock; a test that made the game read the folder, locale or secure storage
    /// would fail with an exception.
    /// </summary>
    private sealed record ClockOnly(TimeProvider Clock) : IPlatform
    {
        public string DataFolder => throw new NotSupportedException();

        public string Locale => throw new NotSupportedException();

        public ISecureStorage SecureStorage => throw new NotSupportedException();

        public string Clipboard { get; set; } = "";

        public bool OpenUrl(string url) => throw new NotSupportedException();
    }
}
