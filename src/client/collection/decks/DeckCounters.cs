using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>The counts of a deck being built, cards and stars, and the copies that pop above them when the deck changes.</summary>
public static class DeckCounters
{
    public static Node Counter(string icon, float width, out Label count) =>
        Ui.Row(Space.Small, Ui.Icon(icon, 40), Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out count))
            .Width(width);

    public static Image PopCounter(string icon, out Label count) =>
        Ui.Panel(Palette.Raised, Ui.Row(Space.Small, Ui.Icon(icon, 36), Ui.Title(TypeSize.Body).OneLine().As(out count)))
            .Faded(0);
}
