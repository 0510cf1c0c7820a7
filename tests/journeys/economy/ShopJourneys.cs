/*
 * Plays the shop as a player would, by clicking captions and waiting for what they lead to, and
 * compares the screen, the game's own player data and the sandbox account. Account state is
 * arranged before the game reaches home, so that the shop is filled from it. The two long journeys
 * have a second leg that restarts the game and compares it with what the sandbox kept. Purchases
 * add up within a journey, so the expected amounts depend on the order of the steps.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.Economy.Shop.BuyPack;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Economy.Shop.Screen;
using Quellix.Economy.Shop.Tiles;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Sandbox.Shop;
using Quellix.UI;
using Calendar = Quellix.Sandbox.State.Calendar;

namespace Quellix.Journeys;

/// <summary>The shop: its sections, the buy-pack panel and the gauges.</summary>
public sealed class ShopJourneys : Journey
{
    private const int ClanPackCost = 250;

    [Journey]
    public void APackBoughtWithItsClansIsRevealedAndFillsBothGauges() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            Sandbox.Arrange(world => account.Credits = 2_000);
            this.ReachHome(account);
            var shop = this.OpenShop();
            Moment("shop");
            Assert.Equal(3, shop.Strip.CountOf(ShopSection.Bundles));
            Assert.True(shop.Strip.IsInView(ShopSection.ImmortalLottery));
            // The last entry of Sections is Packs, which leaves the strip where the clan pack can
            // be clicked next.
            foreach (var (button, section) in Sections)
            {
                Click(button);
                Pass(0.5f);
                Assert.True(shop.Strip.IsInView(section), $"{section} in view");
            }

            Moment("packs");
            Click("Clan pack");
            Until(() => shop.BuyPanel.IsShown, what: "the buy-pack panel");
            Moment("clan pack");
            Click("more packs");
            Click("more packs");
            // The panel opens with one pack, so two presses make three, and the price shown must
            // be 3 × 250 = 750.
            Assert.Equal(3, shop.BuyPanel.PacksCount);
            Assert.True(Sees((3 * ClanPackCost).ToString(CultureInfo.InvariantCulture)));
            // Buying with no clan chosen must be turned down with a message, and the panel must
            // stay open for the choice that follows.
            Click("buy packs");
            UntilSeen(T._("You didn't select enough clans"));
            Click("OK");
            // One clan more than the panel accepts is taken, so that the third click tests the
            // limit. The entry that stands for all clans is left out because it is not a single
            // choice.
            var clans = ClansMng.Instance.Clans.Where(clan => clan.ID != Clan.AllClansID).Take(3).ToList();
            foreach (var clan in clans)
                Click(clan.Name);
            // The third click must change nothing: the first two clans stay selected, in the order
            // they were clicked.
            Assert.Equal(clans.Take(2).Select(clan => clan.ID), shop.BuyPanel.SelectedClans.Select(clan => clan.ID));
            // A second click on a chosen clan releases it, which makes room for the third. The
            // selection is then clans[1] and clans[2], hence 2/2.
            Click(clans[0].Name);
            Click(clans[2].Name);
            Assert.True(Sees(T._("{0}/{1} selected clans", 2, 2)));
            Moment("clans chosen");

            Click("Cards it never gives");
            Until(() => Visible<PotentialCharacterPrefab>(shop.BuyPopupGroup).Count > 0, what: "the cards it never gives");
            Moment("excluded");
            Click("Back");
            Click("buy packs");
            Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the reveal");
            Moment("reveal");
            Click("Skip");
            UntilSeen("Summary", patience: 5);
            Moment("summary");
            Click("Close");
            // Three packs cost 750, so 1,250 credits remain. The sandbox is checked first, then
            // the game's copy against it, and both gauges must have counted the same 750.
            Assert.Equal(2_000 - 3 * ClanPackCost, account.Credits);
            Assert.Equal(account.Credits, PlayerMng.Instance.Player.Credits);
            Assert.Equal(3 * ClanPackCost, shop.PromoGauge!.CurrentValue);
            Assert.Equal(3 * ClanPackCost, shop.SkinGauge!.NBCredits);

            Click("promo gauge");
            Until(() => shop.BuyPromoGaugeGroup.ActiveSelf, what: "the promotional gauge");
            Moment("promo gauge");
            Click("open promo gauge");
            // The gauge stands at 750 of 1,000, so opening it early must name the missing 250
            // rather than give a reward.
            UntilSeen(T._("Spend {0} more credits to unlock this offer", 1_000 - 3 * ClanPackCost));
            Click("OK");
            Click("dizidedevo");
            UntilSeen(T._("Dizidedevo : Spend your credits and unlock"));
            Moment("dizidedevo");
            Click("OK");
        },
        () => this.RestartAndFindWhatTheSandboxHolds(Sandbox.Prepared(PreparedAccount.Regular)));

    [Journey]
    public void TheShopsOtherTilesTheCreditsTooltipAndFreeCredits() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            Sandbox.Arrange(world =>
            {
                // Today's index marks the daily pack as already taken, and the bundle is recorded
                // as bought. The locked pack and the purchased bundle further down depend on these
                // two lines.
                account.Credits = 2_000;
                account.Shop.DailyPackDay = Calendar.IndexOf(Calendar.Day, world.Now);
                account.Shop.BundlesBought.Add("bundle_season");
            });
            this.ReachHome(account);
            Click("credits");
            UntilSeen(T._("Open the shop"));
            Moment("credits at home");
            Click("credits action");
            var shop = this.UntilShopFilled();

            var lottery = shop.Strip.Lottery;
            var first = CardsDB.Instance.CollectionCards[lottery.Current!.Pool.Keys.First()];
            Click(first.Name, lottery);
            Until(() => InfoCardView.Running is not null, what: "the card of the lottery");
            Moment("lottery card");
            Press(Key.Escape);
            Until(() => InfoCardView.Running is null);
            Click("lottery help");
            UntilSeen("What is the lottery?");
            Moment("lottery help");
            Press(Key.Escape);

            Click("Packs");
            Pass(0.5f);
            Click("Daily pack");
            UntilSeen(T._("Wait!"));
            // The rest of this text is a countdown that changes as time passes, so just its
            // beginning is compared.
            Assert.Contains(VisibleTexts(GenericPopupView.Instance), text => text.StartsWith(T._("Next in"), StringComparison.Ordinal));
            Moment("locked pack");
            Click("OK");

            Click("Bundles");
            Click("Purchased");
            UntilSeen(T._("Purchased bundle"));
            Moment("purchased bundle");
            Click("OK");

            // A bundle that the store would sell: the button says why nothing is bought.
            var calls = Sandbox.Calls.All.Count;
            // The purchased bundle is on show too, so the tile is picked by its Buy caption. The
            // number of calls was noted before the click, and the check below looks at the later
            // ones alone, since earlier shop calls are legitimate.
            Click("bundle", Visible<ShopBundlePrefab>().First(tile => Sees("Buy", tile)));
            UntilSeen("The store is not open here: bundles cannot be bought in this game.");
            Moment("bundle not sold");
            Click("OK");
            Assert.DoesNotContain(Sandbox.Calls.Names.Skip(calls), name => name.StartsWith("shop.", StringComparison.Ordinal));

            Click("Legendary");
            Pass(0.5f);
            var legendary = Visible<LegendaryOfferInShopPrefab>()[0];
            Click("buy legendary", legendary);
            Click("Yes");
            Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the legendary card");
            Moment("legendary");
            EndReveal();
            // The legendary card costs 900, which leaves 1,100 credits. Its tile must then read as
            // bought and refuse another click.
            Assert.Equal(2_000 - 900, account.Credits);
            Assert.True(Sees(T._("Bought"), legendary));
            Assert.False(CanClick("buy legendary", legendary));

            Click("Daily offers");
            Pass(0.5f);
            // Counted before the purchase, because the tile's disappearance is the sign that the
            // offer was bought.
            var offers = shop.NumberOfCardsOffers;
            Click("buy offer", Visible<MarketOfferInShopPrefab>()[0]);
            Click("Yes");
            Until(() => shop.NumberOfCardsOffers == offers - 1, what: "the offer to be bought");
            // The offer can leave the strip while requests are still running. Waiting for them
            // keeps the balances below from being compared halfway through an update.
            Until(() => !API.IsProcessingRequests);

            // A mission may pay for the purchase: what counts is that the screen shows what the sandbox holds.
            Assert.Equal(account.Didevir, PlayerMng.Instance.Player.Didevir);
            Assert.Equal(TolvikText.GetMoneyNumber(account.Didevir, 32), shop.DidevirText.Text);
            Moment("offer bought");

            Click("credits", shop);
            UntilSeen(T._("Credits offers"));
            Moment("credits tooltip");
            Click("credits action");
            Pass(0.5f);
            Assert.True(shop.Strip.IsInView(ShopSection.Credits));
            Moment("credits offers");

            // Answered either way, the consent leads on to the video: without it the offers are only not personalised.
            Click("free credits");
            Until(() => AdsPrivacyPolicyView.Instance.IsRunning, what: "the consent");
            Moment("consent");
            // Noted just before the video, because the earlier purchases have changed the balance
            // and the payment is measured as a difference of 5.
            var credits = account.Credits;
            Click("OK", AdsPrivacyPolicyView.Instance);
            Until(() => OfferVideoView.Instance.IsShown, what: "the video");
            UntilSeen(T._("{0} credits", 5));
            Moment("video");
            UntilSeen(T._("Your credits will be awarded soon"), patience: 10);
            Moment("video finished");
            Click("OK");

            // The partner pays what the video promised, and the balance shows it.
            Until(() => account.Credits == credits + 5, what: "the credits");
            // The sandbox is paid before the game hears of it, so the text on screen gets a wait
            // of its own.
            Until(() => shop.CreditsText.Text == TolvikText.GetMoneyNumber(credits + 5, 32), patience: 5, what: "the balance");
            Assert.Equal(credits + 5, PlayerMng.Instance.Player.Credits);
            Moment("credits paid");

            // A video closed before its end pays nothing.
            Pass(2);
            Click("free credits");
            // The consent was answered the first time, so this click is expected to lead straight
            // to the video.
            Until(() => OfferVideoView.Instance.IsShown, what: "the next video");
            Press(Key.Escape);
            Until(() => !OfferVideoView.Instance.IsShown);
            // A payment made by mistake could arrive late. Six seconds give it time to show before
            // the balance is found unchanged.
            Pass(6);
            Assert.Equal(credits + 5, account.Credits);
        },
        () => this.RestartAndFindWhatTheSandboxHolds(Sandbox.Prepared(PreparedAccount.Regular)));

    [Journey]
    public void FullGaugesAreOpenedForTheirRewards()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // Both gauges start exactly at their maximum, the lowest value that should open them. The
        // skin gauge then offers one reward.
        Sandbox.Arrange(world => (account.Shop.PromoCredits, account.Shop.SkinCredits) = (ShopService.PromoGaugeMax, ShopService.SkinGaugeMax));
        this.ReachHome(account);
        var shop = this.OpenShop();
        Assert.Equal(1, shop.SkinGauge!.NBRewards);
        Moment("full gauges");

        Click("dizidedevo");
        Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the savage copy");
        Moment("savage copy");
        EndReveal();
        // The reward count on screen and the credits in the sandbox must both return to zero, or
        // the same reward could be claimed again.
        Assert.Equal((0, 0), (shop.SkinGauge!.NBRewards, account.Shop.SkinCredits));

        Click("promo gauge");
        Click("open promo gauge");
        Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the promotional reward");
        EndReveal();
        Assert.Equal(0, shop.PromoGauge!.CurrentValue);
        Assert.Equal(0, account.Shop.PromoCredits);
    }

    [Journey]
    public void EightPacksAtMostAndTheStarterPackOnceAfterWhichTheShopIsFilledAgain()
    {
        var (account, shop) = this.OpenClassicPack(credits: 2_000);
        // From one pack, seven presses reach eight and the last two must do nothing. The sound is
        // counted as well: seven times, so the presses beyond the limit are silent.
        for (var press = 0; press < 9; press++)
            Click("more packs");
        Assert.Equal(BuyPackPanel.MaxPacks, shop.BuyPanel.PacksCount);
        Assert.Equal(BuyPackPanel.MaxPacks - 1, Heard.Count(sound => sound == "shop_plus_pack"));
        Moment("eight packs", settle: 0.5f);
        Press(Key.Escape);
        Until(() => !shop.BuyPanel.IsShown, what: "the panel to close");

        Click("Starter pack");
        Until(() => shop.BuyPanel.IsShown, what: "the starter pack");
        // The starter pack is sold singly, so neither count button may be clickable.
        Assert.False(CanClick("more packs") || CanClick("fewer packs"));
        Click("buy packs");
        Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the starter pack's cards");
        EndReveal();
        // The shop is filled again after the purchase. The requests must end and the new tiles
        // settle before the packs are counted, or the old strip would be measured.
        Until(() => !API.IsProcessingRequests);
        Pass(1);
        Assert.Equal(3, shop.Strip.CountOf(ShopSection.Packs));
        Assert.False(CanClick("Starter pack"));
    }

    /// <summary>
    /// Ends a reveal that is already running, whether or not it has a summary. After Skip it either
    /// stops by itself or shows the summary, and Close is clicked just in the second case, as the
    /// button would otherwise be missing.
    /// </summary>
    private void EndReveal()
    {
        Click("Skip");
        Until(() => !RewardsView.Instance.IsRunning || Sees("Summary"), what: "the end of the reveal");
        if (RewardsView.Instance.IsRunning)
            Click("Close");
        Until(() => !RewardsView.Instance.IsRunning, what: "the reveal to close");
    }

    /// <summary>
    /// Button captions with the section each must scroll to. Packs has to stay last, because the
    /// first journey goes on to click a pack without moving the strip again.
    /// </summary>
    private static readonly (string Button, ShopSection Section)[] Sections =
    [
        ("Bundles", ShopSection.Bundles),
        ("Legendary", ShopSection.Legendary),
        ("Daily offers", ShopSection.MarketOffers),
        ("Lottery", ShopSection.ImmortalLottery),
        ("Packs", ShopSection.Packs),
    ];
}
