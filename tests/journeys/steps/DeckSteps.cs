using Quellix.App;
using Quellix.Collection;
using Quellix.Net;

namespace Quellix.Journeys;

/// <summary>The automatic deck's steps and the deck builder's.</summary>
public static class DeckSteps
{
    extension(Journey journey)
    {
        /// <summary>Opens the automatic deck's drop-down and picks an option, then waits for the answer.</summary>
        public void PickAutoDeckRoom(string option)
        {
            journey.Click("rooms", AutoDeckPopupView.Instance);
            journey.Click(option, PopupsMng.Instance.GetModalPopup());
            journey.Until(() => !API.IsProcessingRequests);
        }

        /// <summary>Clicks the first chips until that many clans are chosen; returns them in the order chosen.</summary>
        public List<Clan> ChooseAutoDeckClans(int count)
        {
            var popup = AutoDeckPopupView.Instance!;
            foreach (var chip in popup.ClanChips.Take(count))
                journey.Click(chip);
            Assert.Equal(count, popup.SelectedClans.Count);
            return [.. popup.SelectedClans];
        }

        /// <summary>Waits for the deck panel to show the edited deck with this many lines.</summary>
        public void UntilDeckShown(int lines)
        {
            var builder = CollectionView.Instance!.DeckbuilderUI;
            journey.Until(() => builder.IsEditingDeck() && builder.CardsInDeck.Count == lines && !API.IsProcessingRequests,
                what: "the edited deck");
        }

        /// <summary>Long-presses the grid's owned cards, each while copies are left, until the deck holds this many.</summary>
        public void FillFromGrid(CollectionView view, int count)
        {
            var builder = view.DeckbuilderUI;
            var deck = builder.GetEditingDeck();
            foreach (var holder in view.Holders.Where(holder => holder.Node.ActiveSelf && holder.SpawnedCard is not null).Take(CollectionView.ItemsPerLine))
            {
                var entry = holder.CardInCollection!;
                var owned = entry.Card.CollectionData.GetOwnedForLevel(entry.Level, entry.State);
                while (deck.TemporaryCharacters.Count < count && deck.TemporaryCharacters.Count(card => card.Equals(entry)) < owned)
                {
                    var before = deck.TemporaryCharacters.Count;
                    journey.LongPress(holder.SpawnedCard!);
                    journey.Until(() => deck.TemporaryCharacters.Count == before + 1);
                }
            }

            Assert.Equal(count, deck.TemporaryCharacters.Count);
            journey.Until(() => builder.CardsInDeck.Count == count);
        }
    }
}
