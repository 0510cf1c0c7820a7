namespace Quellix.Rifts;

/// <summary>One side's cards in a run. A card that the server lists again keeps its object, and so its tile on screen.</summary>
public sealed class RiftHand
{
    /// <summary>By position.</summary>
    public List<RiftCard> Cards { get; set; } = [];

    /// <summary>For each position, the card that the last update placed there.</summary>
    public Dictionary<int, RiftCard> LastCardsUpdate { get; private set; } = [];

    /// <param name="list">A JSON list of cards, whose order gives their positions.</param>
    public void UpdateHand(object? list)
    {
        var listed = Raw.Records(list, Place);
        CleanHand(listed);
    }

    /// <summary>Matches the card's id within the run, not that of its definition.</summary>
    public RiftCard? GetCardByCharacterID(int id) => Cards.Find(card => card.ID == id);

    public RiftCard? GetCardAtPosition(int position) => Cards.Find(card => card.Position == position);

    private RiftCard Place(Data entry, int position)
    {
        if (GetCardByCharacterID(entry.Get<int>("id")) is not { } card)
            Cards.Add(card = new RiftCard(null));

        card.SetData(entry);
        card.Position = position;
        return card;
    }

    // A card that is no longer listed stays, unless a listed one took its slot.
    private void CleanHand(List<RiftCard> listed)
    {
        LastCardsUpdate = listed.Distinct().ToDictionary(card => card.Position);
        Cards.RemoveAll(card => LastCardsUpdate.GetValueOrDefault(card.Position, card) != card);
        Cards.Sort((first, second) => first.Position.CompareTo(second.Position));
    }
}
