namespace Quellix.Records;

/// <summary>One kind of held copy, as the collection, the deck builder and the cauldron list it.</summary>
public sealed record CardInCollection(Card Card, int Level, string State)
{
    public CardEvo GetEvo() => Card.GetEvo(Level);

    /// <summary>The request parameters that name this copy.</summary>
    public JsonMap GetStateData() => CardCopy.Describe(Card.ID, Level, State);
}
