/*
 * Checks the mixer in its two modes: with no device, Advance moves the sources along by game time;
 * with one connected, Mix fills buffers with samples. The mixer is static and outlives a test, so
 * Dispose stops the source and disconnects the device, and the next test starts in the first mode.
 */
namespace Quellix.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private const int Rate = AudioClip.SampleRate;

    private readonly AudioSource source = new();

    public void Dispose()
    {
        source.Stop();
        Mixer.DisconnectDevice();
    }

    [Fact]
    public void Without_a_device_positions_follow_the_game_clock_and_nothing_is_made_or_allocated()
    {
        var wasMade = false;
        source.Clip = new AudioClip("tune", 2, () =>
        {
            wasMade = true;
            return [];
        });
        source.Loop = true;
        source.Time = 1;
        source.Play();
        // From 1 second, 1.5 more make 2.5, which wraps in the two-second loop to 0.5.
        Mixer.Advance(1.5f);
        Assert.Equal(0.5f, source.Time);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Mixer.Advance(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        source.Loop = false;
        source.Pitch = 2;
        // The source stands at 1.5, and a quarter second at double pitch brings it to the end at
        // 2. Without a loop it stops there and goes back to 0.
        Mixer.Advance(0.25f);
        Assert.Equal((false, 0f, false), (source.IsPlaying, source.Time, wasMade));
    }

    [Fact]
    public async Task One_shots_overlap_at_the_channel_volume_and_a_pile_of_them_does_not_clip()
    {
        var clip = await SteadyClip(0.4f);
        Mixer.ConnectDevice();
        source.Volume = 0.5f;
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, volume: 0.5f);
        // The two shots add up to 0.4 * 0.5 * (1 + 0.5) = 0.3.
        Assert.Equal(0.3f, Listen(100)[^1], 1e-5f);

        // Five more at 0.2 each would bring the plain sum to 1.3, so the mix has to hold it below
        // 1.
        for (var i = 0; i < 5; i++)
            source.PlayOneShot(clip);
        Assert.InRange(Listen(100)[^1], 0.9f, 0.999f);
    }

    [Fact]
    public async Task A_loop_plays_on_through_a_stalled_game_and_stops_without_a_click()
    {
        source.Clip = await SteadyClip(0.5f);
        source.Loop = true;
        Mixer.ConnectDevice();
        source.Play();
        // Advance is not called here, so the tenth-second clip must loop ten times on the strength
        // of Mix alone.
        Assert.All(Listen(Rate), sample => Assert.Equal(0.5f, sample, 1e-5f));

        source.Stop();
        // The 0.5 in front stands for the last sample before the stop, so that the first step down
        // is checked as well.
        float[] tail = [0.5f, .. Listen(Rate / 50)];
        Assert.All(tail.Zip(tail.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
        Assert.Equal(0, tail[^1]);
    }

    private static async Task<AudioClip> SteadyClip(float level)
    {
        var clip = new AudioClip("steady", 0.1f, () => [.. Enumerable.Repeat(level, Rate / 10)]);
        await clip.LoadAsync();
        return clip;
    }

    private static float[] Listen(int samples)
    {
        var buffer = new float[samples];
        Mixer.Mix(buffer);
        return buffer;
    }
}
