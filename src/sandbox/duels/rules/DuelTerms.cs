namespace Quellix.Sandbox.Duels.Rules;

/// <summary>All that is settled before the first card. With the moves, it gives the whole duel again.</summary>
public sealed record DuelTerms(IReadOnlyList<SideTerms> Sides)
{
    public int FirstAttacker { get; init; }

    public Weather Weather { get; init; }

    public bool IsNight { get; init; }

    /// <summary>Decides what is drawn during the duel: random abilities, disguises, the tornado's victims.</summary>
    public int Seed { get; init; }
}

/// <summary>One side's start. The first four cards are the hand; the tornado and the extra round draw on the others.</summary>
public sealed record SideTerms(IReadOnlyList<CardCopy> Cards, int Life, int Grumz);
