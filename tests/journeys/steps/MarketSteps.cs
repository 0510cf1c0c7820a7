using Quellix.App;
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
