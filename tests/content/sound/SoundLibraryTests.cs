/*
 * Renders the sounds of SoundLibrary and measures the samples, so that faults of level, length or
 * looping are found without listening. The main test runs once for each kind, with its own
 * loudness limits, and gathers faults over all sounds before failing. The others compare pitch,
 * lengths and names with what the game expects.
 */
using Quellix.Content.Cards;
using Quellix.Content.Sound;
using Quellix.Engine.Audio;

namespace Quellix.Content.Tests;

public class SoundLibraryTests
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// The numbers are the seconds over which loudness is measured, then the quietest and loudest
    /// level allowed in decibels.
    /// </summary>
    [Theory]
    [InlineData(SoundKind.Effect, 0.1f, -28, -11)]
    [InlineData(SoundKind.Ambience, 2, -26, -13)]
    [InlineData(SoundKind.Weather, 2, -26, -13)]
    [InlineData(SoundKind.Music, 3, -18, -11)]
    public async Task Every_sound_is_clean_and_balanced(SoundKind kind, float stretch, float quietest, float loudest)
    {
        var faults = new List<string>();
        foreach (var name in SoundLibrary.NamesOf(kind))
        {
            var clip = SoundLibrary.Create(name)!;
            var samples = await clip.LoadAsync();
            var decibels = Loudness(samples, stretch);
            Check(Math.Abs(samples.Length - clip.Length * Rate) < 2, "is not as long as it says");
            Check(samples.All(sample => Math.Abs(sample) < 0.96f), "clips");
            Check(Math.Abs(samples.Average()) < 0.002f, "has an offset");
            Check(decibels >= quietest && decibels <= loudest, $"plays at {decibels:0.0} dB");
            // Effects play once and must start and end near zero, while the other kinds are held
            // to a smooth step from end to start.
            Check(kind == SoundKind.Effect ? HasSilentEnds(samples) : IsSeamless(samples), "clicks at its ends");

            void Check(bool holds, string fault)
            {
                if (!holds)
                    faults.Add($"{name} {fault}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public async Task The_grumz_notes_climb_a_scale()
    {
        var previous = 0;
        for (var note = 1; note <= 13; note++)
        {
            // Listens from 0.05 to 0.2 seconds, past the attack, and counts upward zero crossings,
            // one for each cycle. A tone of 440 Hz gives about 66, so a higher note must gain at
            // least one whole cycle in that span.
            var held = (await SoundLibrary.Create($"grumz_note_{note}")!.LoadAsync())[(Rate / 20)..(Rate / 5)];
            var cycles = held.Zip(held.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
            Assert.True(cycles > previous, $"note {note}");
            previous = cycles;
        }
    }

    [Fact]
    public void Lengths_fit_what_they_accompany()
    {
        Assert.Equal(4, LengthOf("intro"), 0.01f);
        Assert.All(["teambattles_clic", "rift_card_click", "chat_pop", "add_deck"], name => Assert.True(LengthOf(name) < 0.2f));
        // For each type, the five rounds must share exactly one length.
        for (var type = 0; type < 8; type++)
            Assert.Single(Enumerable.Range(1, 5).Select(round => LengthOf($"round_Type{type}_Round{round}")).Distinct());
    }

    [Fact]
    public void Every_clan_has_a_knock_out_sound()
    {
        var knockOuts = SoundLibrary.Names.Select(name => name.Split('_')).Where(words => words[0] == "ko");

        // Sets are compared, so a clan without a sound fails, and so does a sound whose second
        // word is no clan's codename.
        Assert.Equal(Catalogue.Default.Clans.Select(clan => clan.Codename).ToHashSet(), [.. knockOuts.Select(words => words[1])]);
    }

    private static float LengthOf(string name) => SoundLibrary.Create(name)!.Length;

    private static bool HasSilentEnds(float[] samples) => Math.Abs(samples[0]) < 1e-3f && Math.Abs(samples[^1]) < 1e-3f;

    // The step from the last sample to the first must not stand out from those just before it.
    private static bool IsSeamless(float[] samples)
    {
        // The last hundredth of a second shows how steep the wave normally is there. If its
        // largest step is 0.02, the jump to the first sample may be up to 0.031.
        var end = samples[^(Rate / 100)..];
        var largestStep = end.Zip(end.Skip(1)).Max(pair => Math.Abs(pair.Second - pair.First));
        return Math.Abs(samples[0] - samples[^1]) <= 1.5f * largestStep + 1e-3f;
    }

    /// <summary>
    /// Takes the mean square of the loudest window, so quiet passages do not lower the result: a
    /// steady 0.1 gives 0.01, or -20 dB. A shorter last chunk is still divided by the full window
    /// and so counts as quieter. Silence gives minus infinity, which fails the lower limit.
    /// </summary>
    private static double Loudness(float[] samples, float stretch)
    {
        var window = (int)(stretch * Rate);
        return 10 * Math.Log10(samples.Chunk(window).Max(chunk => chunk.Sum(sample => sample * sample)) / window);
    }
}
