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

        /// <summary>A regular player with these credits in the shop, the Classic pack's buy panel open.</summary>
        public (Account Account, ShopView Shop) OpenClassicPack(int credits)
        {
            var account = journey.Sandbox.Prepared(PreparedAccount.Regular);
            journey.Sandbox.Arrange(world => account.Credits = credits);
            journey.ReachHome(account);
            var shop = journey.OpenShop();
            journey.Click("Packs");
            journey.Pass(0.5f);
            journey.Click("Classic pack");
            journey.Until(() => shop.BuyPanel.IsShown, what: "the buy-pack panel");
            return (account, shop);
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
