using Quellix.App;
using Quellix.Economy.Shop.Screen;
using Quellix.Net;
using Quellix.Sandbox.Collection;

namespace Quellix.Journeys;

/// <summary>The way into the shop, once every section has been filled, and what a restart must find.</summary>
public static class ShopSteps
{
    extension(Journey journey)
    {
        public ShopView OpenShop()
        {
            journey.Click("Shop");
            return journey.UntilShopFilled();
        }

        public ShopView UntilShopFilled()
        {
            journey.Until(() => ShopView.Running is { HasEntered: true }, what: "the shop");
            journey.Until(() => !API.IsProcessingRequests);
            journey.Pass(2);
            return ShopView.Running!;
        }

        /// <summary>A new run of the game, signed in as before, that holds the cards and money the sandbox holds.</summary>
        public void RestartAndFindWhatTheSandboxHolds(Account account)
        {
            journey.Launch();
            journey.Click(T._("Skip"));
            journey.UntilHome();
            var player = PlayerMng.Instance.Player;
            Assert.Equal((account.Credits, account.Didevir), (player.Credits, player.Didevir));
            foreach (var copy in CollectionService.CopiesOf(account))
            {
                var held = CardsDB.Instance.CollectionCards[copy.Id].CollectionData.GetOwnedForLevel(copy.Level, copy.State);
                Assert.True(account.Owned(copy) == held, $"Card {copy.Id} {copy.Level}{copy.State}: {held} held of {account.Owned(copy)}");
            }
        }
    }
}
