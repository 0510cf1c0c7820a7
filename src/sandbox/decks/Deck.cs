namespace Quellix.Sandbox.Decks;

/// <summary>A named list of copies that its owner holds.</summary>
public sealed class Deck
{
    public required int Id { get; init; }
    public required string Name { get; set; }
    public List<CardCopy> Cards { get; set; } = [];

    public object ToJson(Account owner) =>
        new { id = Id, name = Name, isCurrent = Id == owner.CurrentDeckId, Characters = Cards.Select(copy => copy.ToJson()) };
}
