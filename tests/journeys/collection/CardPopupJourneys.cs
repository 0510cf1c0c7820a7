/*
 * Takes the card pop-up through the actions a player has there: reading, filling a deck, evolving,
 * selling, buying and opening a reward. A journey first arranges an account in the sandbox, then
 * reaches home and works through clicks, and at the end compares the client's numbers with those
 * the sandbox holds. Where a journey has two legs, the second reaches home again with the same
 * account and checks that what the first one did has lasted. Requests take time, so checks on the
 * sandbox come after a wait for them to end.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content.Cards;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;
using Copy = Quellix.Sandbox.Collection.CardCopy;
using Grant = Quellix.Sandbox.Progression.Reward;

namespace Quellix.Journeys;

public sealed class CardPopupJourneys : Journey
{
    /// <summary>
    /// Looks up the instance on each use, so that none is carried over from one leg to the next.
    /// </summary>
    private static InfoCardView Popup => InfoCardView.Instance;

    [Journey]
    public void ALoreWithoutKinShowsNoEmptyHeading()
    {
        // The first card without relations, so that the lore has nothing to list and must show the
        // sentence about classified files instead.
        var loner = Catalogue.Default.Cards.First(card => card.Relations.Count == 0 && !card.IsZuvivaz);
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        var copy = new Copy(loner.Id, loner.LevelMin);
        this.Give(account, (copy, 1));
        this.ReachHome(account);
        this.OpenFromCollection(loner, copy.Level, "", "owned");
        Click("card name");
        Pass(0.8f);
        Moment("lore without kin");
        Assert.True(Sees("The files on this fighter's kin are classified."));
        Assert.False(Sees("Relations"));
    }

    [Journey]
    public void ACardShowsItsInfosLoreAndCopiesAndEvolves()
    {
        // Card and copies are chosen outside the legs, so that both legs speak of the same ones.
        var kin = CardPopupSteps.ACardWithKin();
        var plain = new Copy(kin.Id, kin.LevelMin);
        var immortal = new Copy(kin.Id, kin.LevelMin + 1, "i");
        Legs(
            () =>
            {
                var account = Sandbox.Prepared(PreparedAccount.Regular);
                // The counts below are exact, so the account must not own a copy of this card
                // beforehand.
                Assert.False(this.HasAny(account, kin));
                this.Give(account, (plain, 3), (immortal, 1), (plain with { State = "p" }, 1));
                // With only 50 XP in reserve, the evolution below has to be confirmed under
                // Caution. The journey that sets 10,000 evolves without a question.
                Sandbox.Arrange(_ => (account.ReserveXp, account.Didevir) = (50, 10_000));
                this.ReachHome(account);
                this.OpenFromCollection(kin, immortal.Level, "i", "owned");
                // The lines come with the immortal copy first, then the prismatic and the plain
                // one, whatever the order in which they were given.
                Assert.Equal(["i", "p", ""], Visible<OwnedCardLinePrefab>().Select(line => line.DisplayedState));
                Moment("owned");

                Click("Infos");
                this.UntilCardPopup("infos");
                Assert.True(Sees(kin.Clan.Name));
                Moment("infos");
                this.AssertIdleFramesCostNothing();
                // Both clicks come without a pause, so the second one catches the panels while
                // they are still changing.
                Click("Owned");
                Click("Infos");
                Pass(0.5f);
                Assert.Equal("infos", Popup.CurrentPanelShown);
                Assert.True(Sees("Biography"), "Going back at once slides the panel back in.");

                Click("card name");
                Pass(0.8f);
                // The names come from the client's own collection, looked up by the ids in the
                // catalogue's relations.
                var related = kin.Relations.Select(link => CardsDB.Instance.CollectionCards[link.CardId].Name).First();
                Assert.True(Sees(related));
                Moment("lore");
                Click("close lore");

                Click("Owned");
                this.UntilCardPopup("owned");
                var plainLine = Visible<OwnedCardLinePrefab>().Single(line => line.DisplayedState == "");
                Click(plainLine);
                var deck = DeckbuilderUI.Instance!.GetEditingDeck();
                // A function rather than a number, so that each call counts the deck as it is by
                // then. It matches level and state as well as the id, as other copies of the card
                // exist.
                var inDeck = () => deck.TemporaryCharacters.Count(card => card.Is(kin.Id, plain.Level, plain.State));
                Click("add to deck", plainLine);
                Moment("add to deck");
                Assert.Equal(1, inDeck());
                Click("add to deck", plainLine);
                Click("add to deck", plainLine);
                // Three plain copies were given, so the third click uses up the last one and the
                // button must go dead.
                Assert.Equal(3, inDeck());
                Assert.False(CanClick("add to deck", plainLine), "Every copy is in the deck.");
                Click("remove from deck", plainLine);
                Assert.Equal(2, inDeck());
                Click("Evolve", plainLine);
                this.UntilCardPopup("evolve");
                // Raises the number of copies to evolve from one to two.
                Click("more evolve copies");
                Moment("evolve");
                Click("evolve");
                UntilSeen("Caution");
                // Keeps the evolve call open while the button is clicked twice more. If those
                // clicks were not ignored, the sandbox would have noted more than the single call
                // checked below, and more than two copies would have gone.
                using (var held = Sandbox.Faults.Hold("collections.evolve"))
                {
                    Click("Yes");
                    Click("evolve");
                    Click("evolve");
                    held.Release();
                    Until(() => !API.IsProcessingRequests);
                }

                Assert.Single(Sandbox.Calls.Named("collections.evolve"));
                Assert.Contains("card_evolve", Heard);
                // Of the three plain copies, two have moved up one level and one has stayed
                // behind.
                Assert.Equal((1, 2), (this.OwnedInSandbox(account, plain), this.OwnedInSandbox(account, plain with { Level = plain.Level + 1 })));
                Assert.True(Sees(TolvikText.GetCleanNumber(PlayerMng.Instance.Player.Didevir), Popup));

                Click("Owned");
                this.UntilCardPopup("owned");
                var line = Visible<OwnedCardLinePrefab>().Single(line => line.DisplayedState == "i");
                Click(line);
                Click("Evolve", line);
                this.UntilCardPopup("evolve");
                // Turns the panel round from evolving to devolving. The immortal copy was given
                // one level above the lowest, so it has a level to go back to.
                Click("swap evolve");
                Moment("devolve");
                Click("devolve");
                Until(() => !API.IsProcessingRequests);
                Assert.Equal(1, this.OwnedInSandbox(account, immortal with { Level = kin.LevelMin }));
                // The pop-up must follow the copy down and not stay on a level that is no longer
                // owned.
                Assert.Equal(kin.LevelMin, Popup.CurrentLevel);

                Press(Key.Escape);
                Until(() => InfoCardView.Running is null);
                // The collection behind the pop-up has to know of the change too: the entry at the
                // old level is gone and the one at the new level is there.
                var grid = CollectionView.Instance!.FilteredCards!.Where(entry => entry.Card.ID == kin.Id).Select(entry => (entry.Level, entry.State));
                Assert.Contains((kin.LevelMin, "i"), grid);
                Assert.DoesNotContain((immortal.Level, "i"), grid);
            },
            () =>
            {
                var account = Sandbox.Prepared(PreparedAccount.Regular);
                this.ReachHome(account);
                this.OpenFromCollection(kin, kin.LevelMin, "i", "owned");
                var shown = Visible<OwnedCardLinePrefab>().Select(line => (line.DisplayedLevel, line.DisplayedState, Count: line.Card.CollectionData.GetOwnedForLevel(line.DisplayedLevel, line.DisplayedState)));
                // Asks the sandbox about the very levels and states that the client shows, so a
                // wrong count on either side breaks the comparison.
                var held = shown.Select(line => (line.DisplayedLevel, line.DisplayedState, Count: this.OwnedInSandbox(account, new Copy(kin.Id, line.DisplayedLevel, line.DisplayedState))));
                Assert.Equal(held, shown);
                // The first leg leaves the immortal, the prismatic and one plain copy at the
                // lowest level, and two plain copies one level up, which makes four lines.
                Assert.Equal(4, shown.Count());
                Assert.True(Sees(TolvikText.GetCleanNumber(Sandbox.World.Run(() => account.Didevir)), Popup));
            });
    }

    [Journey]
    public void AnEvolvedCopyShowsTheAbilityOfItsNewLevel()
    {
        // Needs a card whose first level has no ability and whose second has one. With others, a
        // text left over from the old level might pass unnoticed.
        var card = Catalogue.Default.Cards.First(card =>
            card.Levels.Count >= 2 && card.Levels[0].Ability is null && card.Levels[1].Ability is not null && !card.IsZuvivaz);
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        var copy = new Copy(card.Id, card.LevelMin);
        this.Give(account, (copy, 1));
        // Enough XP for the evolution to go through at once, without a dialog in between.
        Sandbox.Arrange(_ => account.ReserveXp = 10_000);
        this.ReachHome(account);
        this.OpenFromCollection(card, copy.Level, "", "owned");
        var line = Visible<OwnedCardLinePrefab>().First(line => line.DisplayedLevel == copy.Level && line.DisplayedState == "");
        Click(line);
        Click("Evolve", line);
        this.UntilCardPopup("evolve");
        Assert.Equal(T._("No ability"), Popup.AbilityText.Text);

        Click("evolve");
        // Waits for the level as well as for the request, since the text is compared with that of
        // the new level.
        Until(() => !API.IsProcessingRequests && Popup.CurrentLevel == copy.Level + 1, what: "the evolution");
        Assert.Equal(Popup.Card.GetEvo(copy.Level + 1).GetCurrentAbility()!.LongDescription, Popup.AbilityText.Text);
        Moment("evolved");
    }

    [Journey]
    public void CopiesAreSoldToAllToOneAndToMirva()
    {
        var kin = CardPopupSteps.ACardWithKin();
        var plain = new Copy(kin.Id, kin.LevelMin);
        var immortal = new Copy(kin.Id, kin.LevelMax, "i");
        Legs(
            () =>
            {
                var account = Sandbox.Prepared(PreparedAccount.Regular);
                // A second account, so that the private sale has a real name to go to.
                var buyer = Sandbox.Prepared(PreparedAccount.Veteran);
                this.Give(account, (plain, 4), (immortal, 1));
                this.ReachHome(account);
                this.OpenFromCollection(kin, plain.Level, "", "owned");
                var line = Visible<OwnedCardLinePrefab>().Single(line => line.DisplayedState == "");
                Click(line);
                // Holds back the answer with the bank's prices. The panel must open all the same
                // and offer one of the four copies.
                using (var bank = Sandbox.Faults.Hold("market.characterBankData"))
                {
                    Click("Sell", line);
                    Until(() => Popup.CurrentPanelShown == "sell");
                    Pass(0.3f);
                    Assert.True(Sees("1/4", Popup), "The panel does not wait for the bank's price.");
                    bank.Release();
                }

                this.UntilCardPopup("sell");
                Moment("public");

                // An empty price must be refused with an error before a sale is made; the count of
                // copies further down would show if one had gone through.
                Type(Visible<TextField>().Single(field => field.Node.Name == "price"), "");
                Click("sell");
                UntilSeen("Error");
                Click("OK");
                Type(Visible<TextField>().Single(field => field.Node.Name == "price"), "321");
                Click("more sell copies");
                // Two copies at 321 each make 642.
                Assert.True(Sees("642", Popup));
                Click("sell");
                Click("Yes");
                Until(() => !API.IsProcessingRequests);
                // The two copies put up for sale leave the account at once, before a buyer turns
                // up: 4 - 2 = 2.
                Assert.Equal(2, this.OwnedInSandbox(account, plain));
                Assert.Contains("card_sell", Heard);

                Click("next sale type");
                var recipient = Visible<TextField>().Single(field => field.Node.Name == "recipient");
                // The name carries bold tags. If the question read them as markup, they would
                // vanish from the text and the player would confirm a name other than the one
                // typed.
                Type(recipient, "<b>Nobody</b>");
                Click("sell");
                Assert.True(Sees(T._("Sell to {0}", "<b>Nobody</b>")), "A typed name is shown as typed.");
                Click("No");
                Type(recipient, buyer.Name);
                Moment("private");
                Click("sell");
                Assert.True(Sees(T._("Sell to {0}", buyer.Name)));
                Click("Yes");
                Until(() => !API.IsProcessingRequests);
                Assert.Equal(1, this.OwnedInSandbox(account, plain));

                Click("next sale type");
                // Taken before the sale, because both the counting up and the final amount are
                // measured against it.
                var didevir = PlayerMng.Instance.Player.Didevir;
                var mirva = CardsDB.Instance.CollectionCards[kin.Id].BankData.GetPriceForState("");
                Click("sell");
                Click("Yes");
                // Waits for the client's own count to reach 0 and looks at the amount right then,
                // while it still shows the old value.
                Until(() => CardsDB.Instance.CollectionCards[kin.Id].CollectionData.GetOwnedForLevel(plain.Level, "") == 0);
                Assert.True(Sees(TolvikText.GetCleanNumber(didevir), Popup), "The amount counts up from the old one.");
                // The settling time of 1.6 seconds lets the amount finish counting, so that the
                // new value can be checked next.
                Moment("mirva", settle: 1.6f);
                Assert.True(PlayerMng.Instance.Player.Didevir >= didevir + mirva);
                Assert.True(Sees(TolvikText.GetCleanNumber(PlayerMng.Instance.Player.Didevir), Popup));
                Assert.Equal(0, this.OwnedInSandbox(account, plain));

                Click("Owned");
                this.UntilCardPopup("owned");
                line = Visible<OwnedCardLinePrefab>().Single(line => line.DisplayedState == "i");
                Click(line);
                Click("Sell", line);
                this.UntilCardPopup("sell");
                // The panel still stands on the sale to Mirva from before. An immortal copy is
                // turned down there, and one more step comes round to the public sale with its
                // price field.
                Click("sell");
                UntilSeen("Mirva");
                Click("OK");
                Click("next sale type");
                Type(Visible<TextField>().Single(field => field.Node.Name == "price"), "5000");
                Click("sell");
                // An immortal copy is sold by its certificate. The serial is known only to the
                // sandbox, so it is read there and used to pick the matching choice in the dialog.
                var serial = Sandbox.World.Run(() => account.Certificates.Single(paper => paper.CardId == kin.Id).Serial);
                Click(T._("Sell card with Certificate #{0}", serial));
                Click("Yes");
                Until(() => !API.IsProcessingRequests);
                Assert.Equal(0, this.OwnedInSandbox(account, immortal));

                Click("Market");
                this.UntilCardPopup("market");
                Moment("market");
                var offers = Visible<OfferInInfosPrefab>();
                Assert.InRange(offers.Count, 1, 4);
                // At least one of the offers made above, at 321 or 5000, must be among the few
                // that the market panel lists.
                Assert.Contains(offers, offer => offer.Offer.Price == 321 || offer.Offer.Price == 5000);

                // Picks an offer by someone else, since the account's own may be in the list as
                // well.
                var traders = offers.Find(offer => offer.Offer.Seller?.Name != account.Name)!;
                var bought = new Copy(kin.Id, traders.Offer.Level, traders.Offer.State);
                Click("buy offer", traders);
                Click("Yes");
                UntilSeen("Success!");
                Click("OK");
                // The account has sold every copy it was given, so the one bought is the only one
                // it can hold of this level and state.
                Assert.Equal(1, this.OwnedInSandbox(account, bought));
                Assert.DoesNotContain(traders, Visible<OfferInInfosPrefab>());
            },
            () =>
            {
                var account = Sandbox.Prepared(PreparedAccount.Regular);
                this.ReachHome(account);
                var card = CardsDB.Instance.CollectionCards[kin.Id];
                // Of the five copies given, two went to the public, one to the buyer, one to Mirva
                // and the immortal one to the market. What remains is the single copy bought from
                // a trader.
                Assert.Equal(1, card.CollectionData.TotalOwned);
                Assert.Equal(Sandbox.World.Run(() => account.Didevir), PlayerMng.Instance.Player.Didevir);
                // With no level given, the pop-up shows the copy owned.
                Popup.ShowCardInfos(card, InfoCardView.RedirectOwned);
                this.UntilCardPopup("owned");
                var line = Assert.Single(Visible<OwnedCardLinePrefab>());
                // The pop-up has to take its level and state from the only line there is, as the
                // call above named neither.
                Assert.Equal((line.DisplayedLevel, line.DisplayedState), (Popup.CurrentLevel, Popup.CurrentState));
                Assert.Equal(1, this.OwnedInSandbox(account, new Copy(kin.Id, line.DisplayedLevel, line.DisplayedState)));
            });
    }

    [Journey]
    public void ABoostCountsDownAndGoes()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // The boosted card is asked of the sandbox, so the journey works with whichever boost is
        // running.
        var boosted = Sandbox.World.Run(() => Sandbox.World.Boosts.Current.First());
        var card = Catalogue.Default.Cards.First(card => card.Id == boosted.CardId);
        this.Give(account, (new Copy(card.Id, card.LevelMin), 1));
        this.ReachHome(account);
        this.OpenFromCollection(card, card.LevelMin, "", "owned");
        // The boost may be of either kind, so one of the two headings is enough.
        Assert.True(Sees("Didevir boost!", Popup) || Sees("XP Boost!", Popup));
        Assert.True(Sees("Ends in", Popup));
        Moment("boost");

        // Moves the clock one second past the end: with 600 seconds left, it advances by 601.
        Clock.Advance(TimeSpan.FromSeconds(boosted.End - Clock.GetUtcNow().ToUnixTimeSeconds() + 1));
        // Gives the pop-up a little over a second to notice that the countdown has run out.
        Pass(1.2f);
        Assert.False(Sees("Ends in", Popup), "An ended boost leaves the pop-up.");
    }

    [Journey]
    public void ANewCardOfARevealOpensThePopup()
    {
        var account = this.ReachHome(PreparedAccount.Rookie);
        // Takes a card the account has no copy of, so that the reward counts as new and the single
        // line at the end can only come from it.
        var unowned = CardsDB.Instance.CollectionCards.Values.First(card => card.CollectionData.TotalOwned == 0);
        // The sandbox grants the card for real, and the reward is written out as JSON and read
        // back, so the view gets it as parsed data and the account owns the copy.
        var rewards = Reward.ListOf(Json.Deserialize(Sandbox.World.Run(() =>
            Sandbox.World.Rewards.Grant(account, Grant.Card(new Copy(unowned.ID, unowned.LevelMin)))).ToJsonString()));
        RewardsView.Instance.ShowRewards(rewards);
        // A click in the middle of the screen moves the reveal on, and for a new card that must
        // lead to the pop-up with its infos.
        ClickAt(Vector2.Zero);
        this.UntilCardPopup("infos");
        Moment("new");
        Assert.True(Sees(unowned.Name, Popup));
        Click("Owned", Popup);
        this.UntilCardPopup("owned");
        var line = Assert.Single(Visible<OwnedCardLinePrefab>());
        Assert.Equal((unowned.LevelMin, ""), (line.DisplayedLevel, line.DisplayedState));
        Press(Key.Escape);
        Pass(0.5f);
        // Half a second after Escape the pop-up must have closed for good, leaving no running
        // instance behind.
        Assert.Null(InfoCardView.Running);
    }
}
