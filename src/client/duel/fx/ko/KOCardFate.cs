namespace Quellix.Duel;

/// <summary>What a knockout does with the picture of the losing card.</summary>
public enum KOCardFate
{
    /// <summary>Gone at the drain.</summary>
    Destroyed,

    /// <summary>Left in the arena; only the life drains.</summary>
    Kept,

    /// <summary>Squeezed to nothing as it turns red, and left there.</summary>
    ShrunkRed,

    /// <summary>Narrows and slides away from the start, then goes at the drain.</summary>
    Vanished,

    /// <summary>Torn in four pieces that fall apart and stay.</summary>
    Torn,
}
