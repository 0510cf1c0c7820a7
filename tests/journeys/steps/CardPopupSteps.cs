using Quellix.Collection;
using Quellix.Content.Cards;
using Quellix.Net;
using CardCopy = Quellix.Sandbox.Collection.CardCopy;

namespace Quellix.Journeys;

/// <summary>The way to the card pop-up, on a card whose copies the journey chooses.</summary>
public static class CardPopupSteps
{
    /// <summary>A card of several levels, not legendary, with relations to listed cards, that prepared players lack.</summary>
    public static CardDefinition ACardWithKin() => Catalogue.Default.Cards.Last(card =>
        card.LevelMax - card.LevelMin >= 2 && card.Rarity != "l" && card.Relations.Count > 0 && !card.IsZuvivaz);

    private static bool Shows(CollectionCardHandlerPrefab holder, int id, int level, string state) =>
        holder.Node.ActiveSelf && holder.SpawnedCard is not null
        && holder.CardInCollection is { } entry && (entry.Card.ID, entry.Level, entry.State) == (id, level, state);

    extension(Journey journey)
    {
        public bool HasAny(Account account, CardDefinition card) =>
            journey.Sandbox.World.Run(() => account.Holdings.GetValueOrDefault(card.Id)?.Counts.Count > 0);

        /// <summary>Gives an account these copies, in addition to its own.</summary>
        public void Give(Account account, params (CardCopy Copy, int Count)[] copies) =>
            journey.Sandbox.Arrange(world =>
            {
                foreach (var (copy, count) in copies)
                    world.Cards.Add(account, copy, count);
            });

        /// <summary>From the home screen: finds the card in the collection by its name and taps this copy of it.</summary>
        public InfoCardView OpenFromCollection(CardDefinition card, int level, string state, string panel)
        {
            var view = journey.OpenCollection();
            journey.Type(view.FiltersUI.SearchInputField, card.Name);
            journey.Until(() => view.Holders.Any(holder => Shows(holder, card.Id, level, state)), what: $"a holder of {card.Name}");
            journey.Click(view.Holders.First(holder => Shows(holder, card.Id, level, state)).SpawnedCard!);
            return journey.UntilCardPopup(panel);
        }

        public InfoCardView UntilCardPopup(string panel)
        {
            journey.Until(() => InfoCardView.Running is { CurrentPanelShown: var shown } && shown == panel, what: $"the card pop-up on {panel}");
            journey.Until(() => !API.IsProcessingRequests);
            journey.Pass(0.6f);
            return InfoCardView.Running!;
        }

        /// <summary>How many copies the sandbox holds for the account.</summary>
        public int OwnedInSandbox(Account account, CardCopy copy) => journey.Sandbox.World.Run(() => account.Owned(copy));
    }
}
