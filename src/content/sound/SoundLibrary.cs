/*
 * Reads the sound, voice and band tables once, when the class is first used, and turns a named row
 * into a clip on request. Create parses the row into a recipe at once, so mistakes in it surface
 * there, and leaves the slow rendering to the clip's callback. Voices and bands are parsed only
 * when a recipe asks for them by name.
 */
using Quellix.Engine.Audio;

namespace Quellix.Content.Sound;

/// <summary>Every sound of the game, synthesised from the recipes in tables/.</summary>
public static class SoundLibrary
{
    private static readonly OrderedDictionary<string, (SoundKind Kind, SoundRow Row)> Sounds = ReadSounds();
    private static readonly Dictionary<string, SoundRow> Voices = SoundRow.Read("voices").ToDictionary(row => row.Name);
    /// <summary>
    /// A band spans several rows of the same name, one for each player, hence a lookup instead of a
    /// dictionary.
    /// </summary>
    private static readonly ILookup<string, SoundRow> Bands = SoundRow.Read("bands").ToLookup(row => row.Name);

    /// <summary>In table order.</summary>
    public static IReadOnlyList<string> Names => Sounds.Keys;

    public static IEnumerable<string> NamesOf(SoundKind kind) => Names.Where(name => Sounds[name].Kind == kind);

    /// <summary>A new clip, or null for an unknown name. The game gets its clips from <c>Resources.Sounds</c>.</summary>
    public static AudioClip? Create(string name)
    {
        if (!Sounds.TryGetValue(name, out var sound))
            return null;

        var recipe = sound.Row.Parse<IRecipe>(row => sound.Kind == SoundKind.Music
            ? new Song(row, FindBand(row["band"]))
            : new LayeredRecipe(row, loops: sound.Kind != SoundKind.Effect, FindVoice));
        // Each rendering starts a new Random from the same seed, so it draws the same numbers
        // again.
        return new AudioClip(name, recipe.Length, () => recipe.Render(new Random(SeedOf(name))));
    }

    private static OrderedDictionary<string, (SoundKind, SoundRow)> ReadSounds()
    {
        (SoundKind Kind, string Table)[] tables =
        [
            (SoundKind.Effect, "effects"),
            (SoundKind.Ambience, "ambiences"),
            (SoundKind.Weather, "weathers"),
            (SoundKind.Music, "music"),
        ];

        var sounds = new OrderedDictionary<string, (SoundKind, SoundRow)>();
        foreach (var (kind, table) in tables)
        {
            // Add throws on a name that is already taken, so names must be unique across all four
            // tables.
            foreach (var row in SoundRow.Read(table))
                sounds.Add(row.Name, (kind, row));
        }

        return sounds;
    }

    /// <summary>
    /// Starts from the defaults of Patch and applies the row's settings from left to right, afresh
    /// on each call.
    /// </summary>
    private static Patch FindVoice(string name) =>
        Voices.TryGetValue(name, out var voice)
            ? voice.Parse(row => new Patch().With(row["settings"].Split(' ')))
            : throw new FormatException($"There is no voice named \"{name}\"");

    private static Player[] FindBand(string name) =>
        Bands.Contains(name)
            ? [.. Bands[name].Select(member => member.Parse(row => Player.Parse(row, FindVoice)))]
            : throw new FormatException($"There is no band named \"{name}\"");

    // A string's own hash changes from run to run, and a sound should not.
    private static int SeedOf(string name) => name.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter));
}
