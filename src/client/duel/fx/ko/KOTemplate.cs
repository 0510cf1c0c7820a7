namespace Quellix.Duel;

/// <summary>One clan's knockout: where it is found, how long it plays, how it runs and how it looks.</summary>
/// <param name="Stem">Names the template, "KOs/KO-" followed by it; in lower case it is the clan's code name.</param>
/// <param name="Duration">How long the animation lasts, in seconds; the course's offsets fit inside it.</param>
/// <param name="Added">What the round playback waits beyond the animation.</param>
public sealed record KOTemplate(string Stem, float Duration, float Added, KOCourse Course, KOLook Look)
{
    private const string PathStart = "KOs/KO-";

    public string ClanCode => Stem.ToLowerInvariant();

    public string Path => PathStart + Stem;

    public string Sound { get; init; } = "ko_" + Stem.ToLowerInvariant();

    /// <summary>How long the round playback waits from the start of the knockout.</summary>
    public float Wait => Duration + Added;

    public KOEffect Instantiate() => new(this);
}
