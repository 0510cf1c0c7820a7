/*
 * Calls the market, shop, slot machine and notification code directly and checks the player's data
 * and the callbacks that run. Failures are staged before the call they should hit, and Dismiss
 * closes the error that follows. Refused or unanswered calls must reach the failure callback,
 * where there is one, and never the success one.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Economy;
using Quellix.Progression;

namespace Quellix.Journeys;

public sealed class PurchaseJourneys : StagedAnswerJourney
{
    [Journey]
    public void AFirstCopyBoughtOnTheMarketIsOwned()
    {
        LaunchToHome();
        List<MarketOffer> offers = [];
        var unowned = CardsDB.Instance.CollectionCards.Values.Where(card => card.CollectionData.TotalOwned == 0);
        // Twenty cards are asked about so that at least one is likely to be on sale; the answers
        // gather in one list. With no offer at all, MinBy gives null and the next lines throw.
        foreach (var card in unowned.Take(20))
            MarketHandler.LoadOffers(card, offers.AddRange, 0, 1, MarketHandler.AllEditions);
        UntilAnswered();
        var offer = offers.MinBy(offer => offer.Price)!;
        var owned = offer.Card.CollectionData;
        // Emptied so that the purchase has to create the entry for this level and state, not raise
        // one that is there.
        owned.OwnedData.Clear();

        MarketHandler.BuyOffer(offer, null, () => Assert.Fail("The purchase was refused"));
        UntilAnswered();
        Assert.Equal(1, owned.GetOwnedForLevel(offer.Level, offer.State));

        var before = PlayerMng.Instance.Player.Didevir;
        MarketHandler.SellCardToBank(offer.Card, offer.Level, offer.State, 1, null);
        UntilAnswered();
        Assert.Equal(0, owned.TotalOwned);
        // Only a change of balance is asked for, so the bank's price can vary.
        Assert.NotEqual(before, PlayerMng.Instance.Player.Didevir);
    }

    [Journey]
    public void AnUnansweredPurchaseOrSpinReachesItsCaller()
    {
        LaunchToHome();
        var failures = 0;
        (string Call, Action Send)[] purchases =
        [
            ("shop.purchasePack", () => ShopMng.Instance.BuyPack(new CardsPack(null), 1, null, null, () => failures++)),
            ("shop.purchaseDailyLd", () => ShopMng.Instance.BuyLegendaryOffer(5, null, () => failures++)),
            ("slotmachine.spin", () => SlotMachineHandler.SpinSlotMachine(100, null, () => failures++)),
        ];
        // Each call loses its answer once, and its error is closed before the next is sent. Three
        // calls must give three failures, and the lost legendary offer must not be noted as
        // bought.
        foreach (var (call, send) in purchases)
        {
            Sandbox.Faults.Once(call, Fault.NoAnswer);
            send();
            Dismiss(ConnectionError);
        }

        Assert.Equal(purchases.Length, failures);
        Assert.Empty(ShopMng.Instance.AlreadyBoughtLDs);
    }

    [Journey]
    public void ASpinIsDeliveredWhateverTheFortune()
    {
        // Above int.MaxValue, 2,147,483,647, so a total read as an int anywhere on the way could
        // not come out right.
        const long Fortune = 5_000_000_000;
        LaunchToHome();
        AnswerNext("slotmachine.spin", $$$"""
            {"spins":[{"slotsByReel":{"3":[{"id":7}]}}],"totalDidevir":{{{Fortune}}},"Player":{"didevir":{{{Fortune}}} } }
            """);
        // Both start at zero, so a callback that never runs fails the comparison with 7 and the
        // fortune.
        var (symbol, total) = (0, 0L);
        SlotMachineHandler.SpinSlotMachine(100, (spins, won, _) => (symbol, total) = (spins[0].SlotsByReel[3][0].ID, won), null);
        UntilAnswered();

        Assert.Equal((7, Fortune, Fortune), (symbol, total, PlayerMng.Instance.Player.Didevir));
    }

    [Journey]
    public void ARefusedClaimOrDeletionOfANotificationIsNoSuccess()
    {
        LaunchToHome();
        // Counts success callbacks of both requests; a refusal may show its message but must leave
        // this at zero.
        var successes = 0;
        RefuseNext("notifications.notificationRewards");
        CommunityHandler.GetNotificationRewards(1, _ => successes++);
        Dismiss(Refusal);
        RefuseNext("notifications.delete");
        CommunityHandler.DeleteNotifications([1], () => successes++);
        Dismiss(Refusal);

        Assert.Equal(0, successes);
    }
}
