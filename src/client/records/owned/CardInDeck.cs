namespace Quellix.Records;

/// <summary>A copy placed in a deck. Two are equal when card, level and state are.</summary>
public sealed class CardInDeck(Data? data) : CardCopy(data)
{
    public bool IsSameCardAs(CardInDeck other) => Is(other.ID, other.Level, other.State);

    public bool Is(int cardID, int level, string state) => ID == cardID && Level == level && State == state;

    public bool Equals(CardInCollection? held) => held is not null && Is(held.Card.ID, held.Level, held.State);

    public override bool Equals(object? obj) => obj is CardInDeck other && IsSameCardAs(other);

    public override int GetHashCode() => HashCode.Combine(ID, Level, State);
}
