using Quellix.Collection;
using Quellix.Content.Cards;
using Quellix.Net;
using CardCopy = Quellix.Sandbox.Collection.CardCopy;

namespace Quellix.Journeys;

/// <summary>The way into the workshop, and how to read what the collection and the sandbox hold of a card.</summary>
public static class CauldronSteps
{
    extension(Journey journey)
    {
        /// <summary>Opens the workshop from home and waits until its eye is open and nothing is loading.</summary>
        public CauldronView OpenCauldron()
        {
            journey.Click("Cauldron");
            journey.Until(() => CauldronView.Running is not null && !API.IsProcessingRequests, what: "the workshop");
            journey.Pass(1.2f);
            return CauldronView.Running!;
        }

        /// <summary>Narrows the pool to the card by its name and chooses it.</summary>
        public void ChooseInPool(CardDefinition card)
        {
            var workshop = CauldronView.Running!;
            journey.Type(Journey.Visible<TextField>(workshop)[0], card.Name);
            CauldronCardHandlerPrefab? holder = null;
            journey.Until(() => (holder = PoolHolder(card.Id)) is { SpawnedCard: not null }, what: $"{card.Name} in the pool");
            journey.Pass(0.5f);
            journey.Click(holder!.SpawnedCard!);
            journey.UntilSeen("Ingredients");
        }

        /// <summary>Fills each slot in turn with the copy of the level given for it.</summary>
        public void FillSlots(params int[] levels)
        {
            foreach (var (slot, level) in levels.Index())
            {
                journey.Click($"slot {slot + 1}");
                journey.Click($"copy level {level}");
            }
        }
    }

    public static CauldronCardHandlerPrefab? PoolHolder(int cardID) =>
        Journey.Visible<CauldronCardHandlerPrefab>(CauldronView.Running).Find(holder => holder.CardInCollection?.Card.ID == cardID);

    /// <summary>Each count the client holds of the card beside the sandbox's.</summary>
    public static (int Client, int Sandbox)[] Counts(Account account, int cardID) =>
        [.. CardCopy.AllOf(cardID).Select(copy =>
            (CardsDB.Instance.CollectionCards[cardID].CollectionData.GetOwnedForLevel(copy.Level, copy.State), account.Owned(copy)))];
}
