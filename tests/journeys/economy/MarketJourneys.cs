/*
 * Drives the market screen, its side panel and its pop-ups as a player would, then compares what
 * they list with the offers and cards the sandbox holds. Most journeys arrange offers first, act
 * on the screen, and wait for pending requests to end before reading a list, since purchases and
 * cancellations refresh it. Several are split into two legs: the first buys or cancels, the second
 * reaches home again with the prepared account and checks that the sandbox and the player's
 * collection still agree. The page sizes and the numbers of offers put on sale belong together, so
 * changing one shifts the counts expected later.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Community;
using Quellix.Content.Cards;
using Quellix.Economy.Market;
using Quellix.Economy.Shop.Screen;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The market: its cards and filters, every offer of a card, and the player's own lists.</summary>
public sealed class MarketJourneys : Journey
{
    [Journey]
    public void TheMenuLeadsToTheShop()
    {
        this.ReachHome(PreparedAccount.Regular);
        var view = this.OpenMarket();
        Click("menu");
        Until(() => view.IsMenuPanelVisible);
        Click("Shop");
        // Waits for both halves of the change of screen, so that the click on "back" below is
        // meant for the shop and not for a market still closing.
        Until(() => ShopView.Running is not null && !view.IsRunning, what: "the shop");

        // Left for the shop, the menu is not waiting open at the next visit.
        Click("back");
        this.UntilHome();
        this.OpenMarket();
        Assert.False(view.IsMenuPanelVisible);
        Assert.False(CanClick("Shop", view));
    }

    /// <summary>
    /// Just over one page of 50, so the history has a second page. The private sale bought in the
    /// journey makes it 56, which leaves 6 on that page.
    /// </summary>
    private const int EarlierPurchases = 55;

    [Journey]
    public void TheMarketIsFilteredSortedPagedAndBoughtFrom()
    {
        // The first leg narrows the list step by step and buys one card; the second expects
        // exactly that one purchase in the sandbox.
        Legs(
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                var view = this.OpenMarket();
                Moment("market");
                this.AssertIdleFramesCostNothing();
                AssertNoOfferTextIsCut(view);
                Assert.Equal(MarketView.CARDS_PER_PAGE, view.CardLines.Count());
                // Before any filter is touched, the cards come by their lowest price, ascending.
                // Comparing the list with its own sorted copy also accepts equal prices.
                var prices = view.FilteredCards.Select(card => card.MarketData.GetMinPrice()).ToList();
                Assert.Equal(prices.Order(), prices);

                Click("clans");
                var clan = ClansMng.Instance.Clans[3];
                Click(clan.Name);
                Until(() => Visible<ClanSelectorPrefab>().Count == 0);
                // The selected clan must be the very object picked from the list, not merely one
                // with the same ID.
                Assert.Same(clan, view.CurrentClan);
                Assert.All(view.FilteredCards, card => Assert.Equal(clan.ID, card.ClanID));
                Moment("one clan");

                // The name is taken from a card already listed, so the search is sure to have a
                // match. The count is tested first because All is true on an empty list.
                var named = view.FilteredCards[^1].Name;
                Type(view.FiltersUI.SearchInputField, named);
                Until(() => view.FilteredCards.Count > 0 && view.FilteredCards.All(card => card.Name.Contains(named, StringComparison.OrdinalIgnoreCase)));
                // The search is emptied before the clan changes; otherwise the name would go on
                // narrowing the lists checked below.
                Type(view.FiltersUI.SearchInputField, "");
                Click("clans");
                Click(ClansMng.Instance.Clans[0].Name);
                Until(() => Visible<ClanSelectorPrefab>().Count == 0);

                Click("filters");
                Until(() => view.IsFiltersPanelVisible);
                Click("sort by");
                Click("Name");
                Pass(0.5f);
                // Kept from the ascending order and used again after the order is turned: if it
                // reads A, B, C, the first card must then be C.
                var names = view.FilteredCards.Select(card => card.Name).ToList();
                Assert.Equal(names.Order(StringComparer.CurrentCulture), names);
                Click("sort order");
                Assert.Equal(names.Order(StringComparer.CurrentCulture).Reverse().First(), view.FilteredCards[0].Name);
                var power = Visible<RangeSlider>(view).First().Node.ScreenBounds;
                // Starts 8 units inside the right end, to take hold of the upper handle, and drops
                // it in the middle. The exact power depends on where the drop falls, so a range is
                // accepted and the cards are checked against the value actually set.
                Drag(new Vector2(power.Max.X - 8, power.Center.Y), power.Center);
                Assert.InRange(view.FiltersUI.Power.Max, 2, 8);
                Assert.All(view.FilteredCards, card => Assert.InRange(card.GetEvo().Power, 1, view.FiltersUI.Power.Max));
                Moment("filters");

                Click("edition");
                Click("Prismatic");
                Until(() => !API.IsProcessingRequests && view.CardLines.Any());
                Assert.Equal(2, view.FiltersUI.EditionIndex);
                // The choice must reach the server and not just the screen: the last request for
                // cards has to carry the state "p".
                Assert.Equal("p", Sandbox.Calls.Named("market.characters").Last().Params["onlyState"]?.GetValue<string>());
                Click("filters");
                Until(() => !view.IsFiltersPanelVisible);

                // CurrentPage counts from zero while the buttons count from one, so "2" leads from
                // page 0 to page 1.
                var page = view.CurrentPage;
                Click("2");
                Assert.Equal(page + 1, view.CurrentPage);
                Until(() => !API.IsProcessingRequests);
                Pass(0.5f);
                Moment("page 2");

                var line = view.CardLines.First(line => line.Offers.Any());
                var offer = line.Offers.First();
                // Card and balance are noted before the click, because the purchase rebuilds the
                // line and reloads the player.
                var bought = offer.Offer.Card.ID;
                var before = PlayerMng.Instance.Player.Didevir;
                Click(offer);
                UntilSeen(T._("Yes"));
                Moment("buy?");
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                Until(() => !API.IsProcessingRequests);
                Assert.True(PlayerMng.Instance.Player.Didevir < before + 1000, "The price was paid.");
                this.AssertHeldAsInSandbox(account, bought);

                // The line that bought is rebuilt at once; the amount still follows the player's reload.
                var paid = RichText.Plain(TolvikText.GetMoneyNumber(PlayerMng.Instance.Player.Didevir, 32));
                Assert.NotEqual(RichText.Plain(TolvikText.GetMoneyNumber(before, 32)), paid);
                Assert.Equal(paid, view.DidevirText.PlainText);

                Click("didevir");
                UntilSeen("Didevir");
                Assert.False(CanClick("open the market"), "The market is already open.");
                Moment("didevir tooltip");
                Press(Key.Escape);
                Click("back");
                this.UntilHome();
                // The same tooltip, opened from home, does offer the way to the market that it
                // withheld inside it.
                Click("didevir");
                Click("open the market");
                this.UntilMarketShown();
            },
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                var bought = this.BoughtInSandbox(account);
                Assert.Single(bought);
                this.AssertHeldAsInSandbox(account, bought);
            });
    }

    // In every language, each text of a card's offers, its ability first, shows whole under the card.
    private static void AssertNoOfferTextIsCut(MarketView view)
    {
        // A label is cut when its text measures over one unit more than its width: at 100 units
        // wide, 101 still passes and 101.5 does not. The result is a list of sentences, so a
        // failure names each cut text and its space.
        var cut = view.CardLines.SelectMany(line => line.Offers).SelectMany(offer => Visible<Label>(offer))
            .Where(label => ((IContent)label).MeasureWidth() > label.Node.Size.X + 1)
            .Select(label => $"\"{label.PlainText}\" in {label.Node.Size.X:0} units");
        Assert.Empty(cut);
    }

    [Journey]
    public void ACardOfTheCollectionIsBoughtFromItsPopupAndFromAllItsOffers()
    {
        var card = CardPopupSteps.ACardWithKin();
        Legs(
            () =>
            {
                var account = Sandbox.Prepared(PreparedAccount.Regular);
                // The card has to be owned once for its pop-up to be opened from the collection.
                this.Give(account, (new Quellix.Sandbox.Collection.CardCopy(card.Id, card.LevelMin), 1));
                this.ReachHome(account);

                // Enough offers for a second page of every offer of the card.
                var seller = Sandbox.Prepared(PreparedAccount.Veteran);
                this.PutOnSale(seller, card, copies: 110, price: 5000);
                this.OpenFromCollection(card, card.LevelMin, "", "owned");
                Click("Market");
                this.UntilCardPopup("market");
                // The line is kept so that its disappearance can be checked by identity after the
                // purchase; other offers of the same card and price remain and would look alike.
                var line = Visible<OfferInInfosPrefab>().First();
                Click("buy offer", line);
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                Until(() => !API.IsProcessingRequests);
                Assert.DoesNotContain(line, Visible<OfferInInfosPrefab>());

                Click("all offers");
                var popup = SalesPopupView.Instance;
                Until(() => popup.IsShown && popup.IsComplete && !API.IsProcessingRequests, what: "every offer of the card");
                Assert.True(popup.MarketOffers.Count > SalesPopupView.OFFERS_PER_PAGE);
                Assert.Equal(SalesPopupView.OFFERS_PER_PAGE, popup.Lines.Count());
                Moment("all offers");
                Click("2", popup);
                Assert.Equal(1, popup.CurrentPage);
                var offer = popup.Lines.First();
                // The offer is kept rather than its line, since the lines are looked up again
                // after each change of page.
                var bought = offer.Offer;
                Click(offer);
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                Until(() => !API.IsProcessingRequests);
                Assert.DoesNotContain(bought, popup.MarketOffers);
                // Leaving page 2 and returning lists its lines anew, which shows that the bought
                // offer is gone from the pages and not merely hidden on the one that was open.
                Click("1", popup);
                Click("2", popup);
                Assert.DoesNotContain(bought, popup.Lines.Select(line => line.Offer));
                Moment("bought from page 2");
                this.AssertHeldAsInSandbox(account, card.Id);
            },
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                // One purchase from the pop-up's own list and one from page 2 of all the offers.
                Assert.Equal(2, this.BoughtInSandbox(account).Length);
                this.AssertHeldAsInSandbox(account, card.Id);
            });
    }

    [Journey]
    public void OwnSalesArePagedAndCancelledAndPrivateSalesBought()
    {
        var card = CardPopupSteps.ACardWithKin();
        Legs(
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                // Puts 60 copies on sale, which makes pages of 50 and 10. Their price of 99,000
                // keeps them out of the offers under 400 bought just below, so the account does
                // not buy from itself.
                this.PutOnSale(account, card, copies: 60, price: 99_000, world =>
                {
                    var cheapest = world.Market.CardsOnSale(null).SelectMany(world.Market.OffersOf).Where(sale => sale.Price < 400);
                    // ToList settles the choice before the first purchase; buying while the query
                    // was still walking the offers would change what it reads.
                    foreach (var sale in cheapest.Take(EarlierPurchases).ToList())
                        world.Market.Buy(account, sale.Id);
                });
                var view = this.OpenMarket();
                Click("menu");
                Until(() => view.IsMenuPanelVisible);
                Moment("menu");
                Click("My sales");
                var popup = MarketPopupView.Instance;
                Until(() => popup.IsShown && !popup.Pages.IsLoading, what: "the own sales");
                // The menu is also waited for, as it is opened again from the same button further
                // down.
                Until(() => !view.IsMenuPanelVisible, what: "the menu gone up after the choice");
                Assert.Equal(50, popup.Lines.Count());
                Moment("my sales");
                Click("next page", popup);
                Until(() => popup.Pages.Page == 1 && !popup.Pages.IsLoading);
                Assert.Equal(10, popup.Lines.Count());
                Assert.True(Sees("2", popup));
                var sale = popup.Lines.First();
                Click("cancel sale", sale);
                Until(() => !API.IsProcessingRequests);
                // Page 2 drops from 10 lines to 9, which leaves 59 sales in all, the number the
                // second leg looks for.
                Assert.Equal(9, popup.Lines.Count());
                Click("close", popup);
                Until(() => !popup.IsShown);

                Click("menu");
                Until(() => view.IsMenuPanelVisible);
                Click("Private sales");
                Until(() => popup.IsShown && !popup.Pages.IsLoading, what: "the private sales");
                Moment("private sales");
                // Kept after the purchase, as its card and price are looked for in the history
                // below. The list must be empty afterwards, so this journey counts on a single
                // private sale.
                var offer = popup.Lines.First();
                Click("buy sale", offer);
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                Until(() => !API.IsProcessingRequests);
                Assert.Empty(popup.Lines);
                Click("close", popup);
                Until(() => !popup.IsShown);

                Click("menu");
                Until(() => view.IsMenuPanelVisible);
                Click("Purchases history");
                Until(() => popup.IsShown && !popup.Pages.IsLoading, what: "the purchases history");
                Assert.Equal(50, popup.Lines.Count());
                Click("next page", popup);
                Until(() => popup.Pages.Page == 1 && !popup.Pages.IsLoading);
                Assert.Equal(EarlierPurchases + 1 - 50, popup.Lines.Count());
                // The latest purchase is expected at the top of the first page, so the history is
                // turned back before it is read.
                Click("previous page", popup);
                Until(() => popup.Pages.Page == 0 && !popup.Pages.IsLoading);
                var bought = popup.Lines.First();
                // The history has its own line for the purchase, so the two are matched by card
                // and price instead of by object.
                Assert.Equal((offer.Offer.Card.ID, offer.Offer.Price), (bought.Offer.Card.ID, bought.Offer.Price));
                // Checked before the click on the other player, which needs a seller whose profile
                // can be opened.
                Assert.True(SaleLinePrefab.HasProfile(bought.Offer));
                Moment("purchases history");
                Click("other player", bought);
                Until(() => OtherProfileView.Instance.IsShown, what: "the seller's profile");
                Click("Follow", OtherProfileView.Instance);
                UntilSeen("Unfollow");
                Assert.False(CanClick("Challenge", OtherProfileView.Instance));
                Moment("seller");
                Click("close", OtherProfileView.Instance);
                Until(() => !OtherProfileView.Instance.IsShown);
                Click("close", popup);
                Until(() => !popup.IsShown);
                this.AssertHeldAsInSandbox(account, card.Id, offer.Offer.Card.ID);
            },
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                var onSale = Sandbox.World.Run(() => Sandbox.World.Market.OffersBy(account).Count());
                Assert.Equal(59, onSale);
                // Joins the card whose sale was cancelled with every card bought, the 55 arranged
                // purchases included.
                this.AssertHeldAsInSandbox(account, [card.Id, .. this.BoughtInSandbox(account)]);
            });
    }

    [Journey]
    public void SellersAreNamedAsTheyAreAndAnyTextIsSearchedOrPriced()
    {
        var card = CardPopupSteps.ACardWithKin();
        // Holds both markup and a format placeholder. The name must come out character for
        // character, so neither the rich text nor the formatting of the line may consume a part of
        // it.
        const string Named = "<b>Zed</b> {0}";
        var seller = Sandbox.Prepared(PreparedAccount.Veteran);
        // The seller is renamed while the offer is being arranged, before the market is opened. A
        // price of 1 brings the offer to the front of the card's line, where it can be seen.
        this.PutOnSale(seller, card, copies: 1, price: 1, _ => seller.Name = Named);
        this.ReachHome(PreparedAccount.Regular);
        var view = this.OpenMarket();
        Type(view.FiltersUI.SearchInputField, card.Name);
        Until(() => view.CardLines.FirstOrDefault()?.Offers.Any() == true && !API.IsProcessingRequests);
        Assert.True(Sees($"{T._("Sold by")} {Named}"), "The seller's name is shown as it was given.");
        Moment("a seller named with markup", settle: 1);

        // Nothing is compared for these texts; the requirement is that each search is typed and
        // its requests come to an end.
        foreach (var text in HostileText.All)
        {
            Type(view.FiltersUI.SearchInputField, text);
            Until(() => !API.IsProcessingRequests);
        }

        Click("filters");
        Until(() => view.IsFiltersPanelVisible);
        foreach (var text in HostileText.Samples)
        {
            Type(Visible<TextField>(view.FiltersGroup).First(), text);
            Press(Key.Return);
            // Whatever is typed, a number or not, the lower price bound must stay at zero or
            // above.
            Assert.True(view.FiltersUI.MinDidevirPrice >= 0);
        }
    }

    [Journey]
    public void ThePanelBesideTheMarketListsNarrowsAndBuysTheOffersOfThePickedCard()
    {
        var card = CardPopupSteps.ACardWithKin();
        Legs(
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                // One sale of the account's own, so that the panel's own-sales mode later holds
                // exactly one line to cancel.
                this.PutOnSale(account, card, copies: 1, price: 77_000);
                var view = this.OpenMarket();
                var panel = view.OffersUI;
                Assert.True(Sees("< Select a card", panel));
                Type(view.FiltersUI.SearchInputField, card.Name);
                // Picking waits until the searched card heads the list; before that, the first
                // line could still belong to another card.
                Until(() => view.CardLines.FirstOrDefault()?.CardInMarket?.ID == card.Id);
                Click("pick card", view.CardLines.First());
                Until(() => !API.IsProcessingRequests && panel.FilteredOffers.Count > 0);
                // Taken before any narrowing, to compare the panel's written count with the offers
                // it holds.
                var all = panel.FilteredOffers.Count;
                Assert.True(Sees($"{all} {T._("offers", all)}", panel));
                Click("prismatic only", panel);
                Assert.All(panel.FilteredOffers, offer => Assert.Equal("p", offer.State));
                // The button is a toggle: pressed again, it lifts the restriction so that the star
                // level is tested by itself.
                Click("prismatic only", panel);
                // The first press selects the card's lowest level. Further presses move on through
                // the levels until 0, which stands for no restriction.
                Click("star level", panel);
                Assert.Equal(card.LevelMin, panel.Stars);
                Assert.All(panel.FilteredOffers, offer => Assert.Equal(card.LevelMin, offer.Level));
                Moment("offers panel");

                // The account's own offer is passed over, because clicking it would ask to cancel
                // it instead of buying.
                var offer = Visible<OfferInMarketPrefab>(panel).First(line => line.Offer.Seller?.ID != account.Id);
                Click(offer);
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                Until(() => !API.IsProcessingRequests);
                Assert.DoesNotContain(offer.Offer, panel.FilteredOffers);
                // Changes the level so that the list is filtered again, then looks for the offer
                // by its ID, which also catches a new object for the same offer.
                Click("star level", panel);
                Assert.DoesNotContain(offer.Offer.OfferID, panel.FilteredOffers.Select(shown => shown.OfferID));

                // The number of presses depends on the card's levels, so the button is pressed
                // until the restriction is gone.
                while (panel.Stars != 0)
                    Click("star level", panel);
                // The player's own offer reads "My sales" too: the mode is the button of that name.
                Click(Visible<SlabButton>(panel).Single(button => button.Node.Name == "My sales"));
                Until(() => !API.IsProcessingRequests && panel.FilteredOffers.Count == 1);
                Assert.True(Sees("Sold to public", panel));
                // In this mode a click and a "Yes" cancel the sale, which is why the panel ends
                // empty and the second leg finds no offers left.
                Click(Visible<OfferInMarketPrefab>(panel).Single());
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                Until(() => !API.IsProcessingRequests);
                Assert.Empty(panel.FilteredOffers);
                Click("back to offers", panel);
                Assert.True(Sees("< Select a card", panel));
                this.AssertHeldAsInSandbox(account, card.Id);
            },
            () =>
            {
                var account = this.ReachHome(PreparedAccount.Regular);
                Assert.Empty(Sandbox.World.Run(() => Sandbox.World.Market.OffersBy(account).ToList()));
                this.AssertHeldAsInSandbox(account, card.Id);
            });
    }

    [Journey]
    public void AnOwnOfferReadsAsOwnAndACancelledOneLeavesEveryList()
    {
        var card = CardPopupSteps.ACardWithKin();
        var account = this.ReachHome(PreparedAccount.Regular);
        // Two copies, because one is cancelled from the own sales and the other from the card's
        // pop-up. The price of 1 puts both ahead of the other offers on the card's line.
        this.PutOnSale(account, card, copies: 2, price: 1);
        // The IDs are noted while both offers exist and serve to the end, when neither may be
        // listed any more.
        var own = Sandbox.World.Run(() => Sandbox.World.Market.OffersBy(account).Select(offer => offer.Id).ToList());
        var view = this.OpenMarket();
        var panel = view.OffersUI;
        Type(view.FiltersUI.SearchInputField, card.Name);
        Until(() => view.CardLines.FirstOrDefault()?.CardInMarket?.ID == card.Id);
        var cardLine = view.CardLines.First();
        Until(() => cardLine.Offers.Count(line => own.Contains(line.Offer.OfferID)) == 2, what: "the own offers, the cheapest");
        Assert.True(Sees(T._("My sales"), cardLine.Offers.First()));

        // Picked from the line, an own offer asks to be cancelled rather than bought: declined, it stays.
        Click("pick card", cardLine);
        Until(() => !API.IsProcessingRequests && panel.FilteredOffers.Count(offer => own.Contains(offer.OfferID)) == 2);
        Click(Visible<OfferInMarketPrefab>(panel).First(line => own.Contains(line.Offer.OfferID)));
        UntilSeen(T._("Cancel you sale of {0}?", card.Name));
        Moment("own offer");
        Click("No");

        // The side button lists the private sales of every card, as the menu does.
        Click("Private sales", panel);
        Until(() => !API.IsProcessingRequests && panel.IsPrivateSales);
        var privateSales = Sandbox.World.Run(() => Sandbox.World.Market.OffersTo(account).Count());
        // Without this, an empty panel would match an empty sandbox and the comparison below would
        // prove nothing.
        Assert.True(privateSales > 0);
        Assert.Equal(privateSales, panel.FilteredOffers.Count);
        // The offer's copy carries the card's ID, through which the catalogue gives the name the
        // panel has to show.
        var sent = Sandbox.World.Run(() => Sandbox.World.Market.OffersTo(account).First().Copy.Id);
        Until(() => Sees(Catalogue.Default.Cards.Single(other => other.Id == sent).Name, panel), what: "the private sale's card named");
        Moment("private sales beside");
        Click("Private sales", panel);
        // Pressed again, the button leads back to the offers of the card picked earlier, so more
        // than an empty list is awaited.
        Until(() => !API.IsProcessingRequests && !panel.IsPrivateSales && panel.FilteredOffers.Count > 0);

        // Cancelled from the own sales over the market, the offer leaves the card's line and the panel beside it.
        Click("menu");
        Until(() => view.IsMenuPanelVisible);
        Click("My sales");
        var popup = MarketPopupView.Instance;
        Until(() => popup.IsShown && !popup.Pages.IsLoading, what: "the own sales");
        var cancelled = popup.Lines.First().Offer.OfferID;
        Click("cancel sale", popup.Lines.First());
        Until(() => !API.IsProcessingRequests && popup.Lines.Count() == 1);
        Click("close", popup);
        Until(() => !popup.IsShown);
        // Closing the pop-up may be followed by requests that refresh the market behind it; the
        // line and the panel are read after those.
        Until(() => !API.IsProcessingRequests);
        Assert.DoesNotContain(cancelled, cardLine.Offers.Select(line => line.Offer.OfferID));
        Assert.DoesNotContain(cancelled, panel.FilteredOffers.Select(offer => offer.OfferID));

        // The card's pop-up reads the other as the player's, and cancels it instead of buying it.
        Click(cardLine.CardSlot.SpawnedCard!);
        Until(() => InfoCardView.Running is not null);
        Click("Market", InfoCardView.Instance);
        this.UntilCardPopup("market");
        // Single demands exactly one own offer here: of the two put on sale, one has just been
        // cancelled.
        var ownLine = Visible<OfferInInfosPrefab>().Single(line => line.Offer.IsOwn);
        Assert.True(Sees(T._("My sales"), ownLine));
        Moment("own offer in the card");
        Click("cancel offer", ownLine);
        Click("Yes");
        UntilSeen("Success!");
        Click("OK");
        Until(() => !API.IsProcessingRequests);
        Assert.DoesNotContain(Visible<OfferInInfosPrefab>(), line => line.Offer.IsOwn);
        // Checked against both noted IDs, so the earlier cancelled offer must not have come back
        // with the refresh either.
        Assert.DoesNotContain(cardLine.Offers, line => own.Contains(line.Offer.OfferID));
        Assert.Empty(Sandbox.World.Run(() => Sandbox.World.Market.OffersBy(account).ToList()));

        // An offer that someone else bought meanwhile is refused, and leaves the lists once they have asked again.
        var taken = Visible<OfferInInfosPrefab>().First().Offer.OfferID;
        var rival = Sandbox.Prepared(PreparedAccount.Veteran);
        Sandbox.Arrange(world => world.Market.Buy(rival, taken));
        Click("buy offer", Visible<OfferInInfosPrefab>().First());
        Click("Yes");
        UntilSeen(SandboxSays("This offer is no longer available."));
        Click("OK");
        // The refusal leaves the player in the card's pop-up on its market panel; both that and
        // the end of the requests come before the lists are read.
        Until(() => !API.IsProcessingRequests && InfoCardView.Instance.CurrentPanelShown == "market");
        Pass(0.5f);
        Assert.DoesNotContain(taken, Visible<OfferInInfosPrefab>().Select(line => line.Offer.OfferID));
        Assert.DoesNotContain(taken, cardLine.Offers.Select(line => line.Offer.OfferID));
    }
}
