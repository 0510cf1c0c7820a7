using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Economy.Market;
using Quellix.Net;

namespace Quellix.Journeys;

/// <summary>The way into the market, and the sandbox's side of what it shows.</summary>
public static class MarketSteps
{
    extension(Journey journey)
    {
        /// <summary>From the home screen: waits until the first page of card lines has its offers.</summary>
        public MarketView OpenMarket()
        {
            journey.Click("Market");
            return journey.UntilMarketShown();
        }

        public MarketView UntilMarketShown()
        {
            journey.Until(() => MarketView.Instance is { HasEntered: true, CurrentClan: not null } view && view.CardLines.Any(),
                what: "the market's card lines");
            journey.Until(() => !API.IsProcessingRequests);
            journey.Pass(0.5f);
            return MarketView.Instance!;
        }

        /// <summary>Gives the seller copies of the card's first level and puts them all on sale at one price.</summary>
        public void PutOnSale(Account seller, CardDefinition card, int copies, long price, Action<Quellix.Sandbox.World>? alsoArrange = null) =>
            journey.Sandbox.Arrange(world =>
            {
                var copy = new Quellix.Sandbox.Collection.CardCopy(card.Id, card.LevelMin);
                world.Cards.Add(seller, copy, copies);
                world.Market.PutOnSale(seller, copy, copies, price);
                alsoArrange?.Invoke(world);
            });

        /// <summary>The cards that the account bought on the market, newest first.</summary>
        public int[] BoughtInSandbox(Account account) =>
            journey.Sandbox.World.Run(() => journey.Sandbox.World.Market.History(account, sales: false).Select(trade => trade.Copy.Id).ToArray());

        /// <summary>The client's Didevir and the sandbox's agree, as do the copies of each card named.</summary>
        public void AssertHeldAsInSandbox(Account account, params int[] cardIDs)
        {
            var didevir = journey.Sandbox.World.Run(() => account.Didevir);
            Assert.Equal(didevir, PlayerMng.Instance.Player.Didevir);
            foreach (var id in cardIDs)
            {
                var held = journey.Sandbox.World.Run(() => account.Holdings.GetValueOrDefault(id)?.Counts.Values.Sum() ?? 0);
                Assert.Equal(held, CardsDB.Instance.CollectionCards[id].CollectionData.TotalOwned);
            }
        }
    }
}
