namespace Quellix.Duel;

/// <summary>How the particles of a knockout move while it gathers.</summary>
public enum KOMotion
{
    /// <summary>Out of the card's heart, every way.</summary>
    Burst,

    /// <summary>Down from above the card.</summary>
    Rain,

    /// <summary>Up from under the card, shrinking.</summary>
    Rise,

    /// <summary>Round the card, carried by a turning ring.</summary>
    Swirl,

    /// <summary>Thrown up from below, falling back.</summary>
    Fountain,

    /// <summary>Across the card, from the left.</summary>
    Sweep,
}
