/*
 * Opens the pop-up of a card whose owned copies are all in the edited deck, takes them out from
 * its line there, and checks that the same line then offers to add them.
 */
using Quellix.Collection;

namespace Quellix.Journeys;

/// <summary>A line of copies in the card pop-up, chosen while the collection edits a deck.</summary>
public sealed class OwnedLineJourneys : Journey
{
    [Journey]
    public void ALineWhoseCopiesAreAllInTheDeckOffersToTakeThemOutAndStillFits()
    {
        this.ReachHome(PreparedAccount.Regular);
        var view = this.OpenCollection();
        var builder = view.DeckbuilderUI;
        this.UntilDeckShown(8);
        // A full card is needed, because the line offers removal only when no owned copy is left
        // to add.
        var full = view.Holders.First(holder => holder.Node.ActiveSelf && holder.CardInCollection is { } entry
            && builder.IsCardContainedInSelectedDeck(entry)
            && builder.HasMaxCardInSelectedDeck(entry.Card.ID, entry.Level, entry.State, entry.Card.CollectionData.GetOwnedForLevel(entry.Level, entry.State)));
        Click(full.SpawnedCard!);
        this.UntilCardPopup("owned");
        var entry = full.CardInCollection!;
        // The pop-up can list several levels and states, so the line is matched on both.
        var line = Visible<OwnedCardLinePrefab>().Single(line => (line.DisplayedLevel, line.DisplayedState) == (entry.Level, entry.State));
        Moment("remove from deck");
        Click("Remove from deck", line);
        Until(() => !builder.IsCardContainedInSelectedDeck(entry));
        Moment("add to deck");
        Assert.True(CanClick("Add to deck", line));
    }
}
