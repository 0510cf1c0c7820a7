namespace Quellix.Duel;

/// <summary>
/// When the parts of a knockout happen, in seconds from its start. The drain is measured back from the end of the animation, so
/// that a longer animation keeps the same ending.
/// </summary>
public sealed record KOCourse
{
    public static readonly KOCourse Common = new();

    /// <summary>When the animation shows, after <see cref="Delay"/>.</summary>
    public float ObjectAt { get; init; }

    public float SoundAt { get; init; }

    /// <summary>How long before the end of the animation the loser's life drains.</summary>
    public float DrainLead { get; init; } = 1.25f;

    /// <summary>Holds back the animation, the drain and the end, but not the sound.</summary>
    public float Delay { get; init; }

    public KOCardFate Fate { get; init; } = KOCardFate.Destroyed;

    public static KOCourse Drain(float lead) => new() { DrainLead = lead };

    public float DrainAt(float duration) => Delay + duration - DrainLead;

    public float EndAt(float duration) => Delay + duration;

    /// <summary>The picture is still in the arena once the animation is over.</summary>
    public bool KeepsPicture => Fate is KOCardFate.Kept or KOCardFate.ShrunkRed or KOCardFate.Torn;
}
