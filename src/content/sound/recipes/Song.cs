/*
 * Plays a song on a grid of sixteenth notes, 64 to a section. The constructor reads key, tempo and
 * form from the row and works out the length. Render goes through the band player by player: each
 * gets a Take, which plays the sections that include the player's part and, in a song that does
 * not loop, a final note. All takes add to one buffer, which is mastered last.
 */
namespace Quellix.Content.Sound;

/// <summary>A music track: a band playing two themes in some order. tables/music.tsv explains the notation.</summary>
internal sealed class Song : IRecipe
{
    private const int StepsPerBeat = 4;
    private const int StepsPerBar = 16;
    private const int BarsPerSection = 4;
    private const int StepsPerSection = StepsPerBar * BarsPerSection;
    private const int StepsPerTuneNote = 2;
    private const float Decibels = -17;
    private const float Stretch = 3;
    private const float SoftHit = 0.45f;
    private const float Unevenness = 0.15f;
    private const float EndingSeconds = 2;
    private const string Ending = "end";

    private readonly Player[] band;
    private readonly Key key;
    private readonly Section[] sections;
    private readonly float stepSeconds;
    private readonly float swing;
    private readonly Mastering mastering;

    public Song(SoundRow row, Player[] band)
    {
        this.band = band;
        key = Key.Parse(row["key"]);
        // At 120 beats per minute a step lasts 0.125 seconds and a section 8.
        stepSeconds = 60 / Patch.Number(row["bpm"]) / StepsPerBeat;
        swing = Patch.Number(row["swing"]);

        var form = row["form"].Split(' ');
        var loops = form[^1] != Ending;
        // A closing "end" is a marker and not a section, so it is cut off before parsing.
        sections = [.. form[..(loops ? ^0 : ^1)].Select(section => ParseSection(section, row))];
        mastering = new Mastering(loops, Patch.Number(row["room"]), Decibels, Stretch);
        // A loop lasts exactly its sections, so that its start follows on the beat; a song with an
        // ending adds time for the last note and the room.
        Length = TimeOf(sections.Length * StepsPerSection) + (loops ? 0 : EndingSeconds + mastering.Tail);
    }

    public float Length { get; }

    public float[] Render(Random random)
    {
        var samples = new float[Samples.Count(Length)];
        foreach (var player in band)
        {
            var take = new Take(player.Patch, samples, random);
            for (var i = 0; i < sections.Length; i++)
            {
                if (sections[i].Parts.Contains(player.Part))
                    PlaySection(player, sections[i], i * StepsPerSection, take);
            }

            if (!mastering.Loops && sections[^1].Parts.Contains(player.Part))
                PlayEnding(player, take);
        }

        return mastering.Finish(samples);
    }

    private static Section ParseSection(string text, SoundRow row)
    {
        // The first letter picks the theme's column and the remaining letters are the parts that
        // play: "Abc" is theme A with parts b and c.
        if (text is not ['A' or 'B', .. var parts] || row[text[..1]].Split(':') is not [var chords, var tune])
            throw new FormatException($"\"{text}\" does not start with a theme, written as \"chords: tune\"");

        var section = new Section(Player.ParsePattern(chords), Player.ParsePattern(tune), parts);
        return section.Chords.Length == BarsPerSection && section.Tune.Length * StepsPerTuneNote == StepsPerSection
            ? section
            : throw new FormatException($"Theme {text[0]} needs {BarsPerSection} chords and as many bars of eight notes");
    }

    /// <summary>
    /// Swing delays the odd steps only: at 0.3, step 5 sounds at 5.3 steps. Section starts and tune
    /// notes fall on even steps and stay in place.
    /// </summary>
    private float TimeOf(int step) => (step + step % 2 * swing) * stepSeconds;

    private void PlaySection(Player player, Section section, int firstStep, Take take)
    {
        // A tune sign covers two steps and a pattern sign one. A pattern shorter than the section
        // repeats, starting over with each section.
        var (pattern, stride) = player.PlaysTune ? (section.Tune, StepsPerTuneNote) : (player.Pattern, 1);
        for (var step = 0; step < StepsPerSection; step += stride)
        {
            var index = step / stride % pattern.Length;
            var sign = pattern[index];
            if (sign is '-' or '.')
                continue;

            // Counts the sign and the holds right after it, up to the end of the pattern but not
            // round to its start: "5--." is held for three.
            var held = 1 + pattern.Skip(index + 1).TakeWhile(next => next == '-').Count();
            // A hit without holds rings for the length its voice sets; one with holds lasts as
            // long as they say.
            var isDrum = sign is 'x' or 'o' && held == 1;
            var length = isDrum ? player.Patch.Length : held * stride * stepSeconds;
            // One chord lasts a bar, so step 37 takes the third; its digit is the degree of the
            // root.
            var root = section.Chords[step / StepsPerBar] - '0';
            take.Play(player.PitchesOf(sign, key, root), TimeOf(firstStep + step), length, sign == 'o' ? SoftHit : 1);
        }
    }

    // Whoever plays on the downbeat lands on the tonic and lets it ring.
    private void PlayEnding(Player player, Take take)
    {
        var sign = player.PlaysTune ? '1' : player.Pattern.Contains('c') ? 'c' : player.Pattern[0];
        if (sign is '-' or '.')
            return;

        // With its release the note fills the ending exactly, which leaves the tail after it to
        // the room.
        var length = sign is 'x' or 'o' ? player.Patch.Length : EndingSeconds - player.Patch.Release;
        take.Play(player.PitchesOf(sign, key, root: 1), TimeOf(sections.Length * StepsPerSection), length, 1);
    }

    private sealed record Section(string Chords, string Tune, string Parts);

    /// <summary>One player's recording. A track has few different notes, so each is synthesised once and reused.</summary>
    private sealed class Take(Patch patch, float[] samples, Random random)
    {
        /// <summary>
        /// Pitch and length are enough for a key, because a take keeps to one patch. Equal holds
        /// are computed alike, so their lengths match exactly.
        /// </summary>
        private readonly Dictionary<(int Pitch, float Length), float[]> notes = [];

        public void Play(int[] pitches, float time, float length, float gain)
        {
            foreach (var pitch in pitches)
            {
                if (!notes.TryGetValue((pitch, length), out var note))
                    notes[(pitch, length)] = note = Synthesiser.Play(patch with { Length = length }, [pitch], random);
                // A random cut of up to 15% keeps repeated notes from sounding identical.
                Samples.Add(samples, time, note, gain * (1 - Unevenness * random.NextSingle()));
            }
        }
    }
}
