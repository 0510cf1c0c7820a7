using Quellix.Content.Sound;

namespace Quellix.Records;

/// <summary>The sound catalogue by channel. Each call builds a new list.</summary>
public static class SoundDB
{
    public static List<Sound> GetSFXs() => ListOf(SoundKind.Effect);

    public static List<Sound> GetMusics() => ListOf(SoundKind.Music);

    public static List<Sound> GetAmbiences() => ListOf(SoundKind.Ambience);

    public static List<Sound> GetWeathers() => ListOf(SoundKind.Weather);

    private static List<Sound> ListOf(SoundKind kind) => [.. SoundLibrary.NamesOf(kind).Select(name => new Sound(name))];
}
