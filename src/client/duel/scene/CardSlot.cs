using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The place of one card in a hand.</summary>
public sealed class CardSlot(CardPrefab card) : Component
{
    private readonly SortingGroup sorting = new() { SortsChildren = true };

    /// <summary>Whether the card is drawn over all others, whatever order it gives itself.</summary>
    public bool IsInFront
    {
        set => (sorting.Order, sorting.SortsChildren) = value ? (Table.ZoomOrder, false) : (0, true);
    }

    // A hand's card looks as wide as the table makes it: its texts are held readable there.
    protected override Node Build()
    {
        card.Face.DrawnAt(Table.CardWidth);
        return Ui.Stack(card).With(sorting);
    }
}
