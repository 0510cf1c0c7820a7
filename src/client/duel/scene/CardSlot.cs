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

    protected override Node Build() => Ui.Stack(card).With(sorting);
}
