/*
 * Checks the collection screen's grid through paging, clan changes, search, filters, scrolling and
 * deck editing. Most steps act on the screen and then compare view.Shown(), what the holders
 * display, with view.Expected(), what they should display for the current list and position.
 * FilteredCards is the whole list behind the grid, while Holders are the few places on screen that
 * it passes through. Sandbox options, locale and faults have to be set before the step that uses
 * them, and a filter or mode changed in one step carries over to those after it.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content.Cards;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The collection screen: its grid, its pages and its clans.</summary>
public sealed class CollectionScreenJourneys : Journey
{
    /// <summary>
    /// Pages through the pseudo-clan that holds all cards, then compares the two ways of changing
    /// clan: the arrows and the clan grid.
    /// </summary>
    [Journey]
    public void TheCollectionPagesThroughAClanAndTurnsToTheNext()
    {
        this.ReachHome(PreparedAccount.Regular);
        var view = this.OpenCollection();
        Moment("collection");
        this.AssertIdleFramesCostNothing();
        Assert.Single(VisibleTexts(), text => text == "8/50");
        var clans = ClansMng.Instance.Clans;
        // A line holds six cards. Screens narrower than 3:2 show three lines, so 18, and wider
        // ones two, so 12.
        var perPage = Screen.Aspect < 1.5f ? 18 : 12;
        Assert.Equal(Clan.AllClansID, view.CurrentClan!.ID);
        Assert.Equal(perPage, view.Holders.Count);
        Assert.Equal(view.Expected(), view.Shown());

        Assert.False(CanClick("previous page"));
        // Rounds up, so a last page that is not full still counts: 25 cards at 12 a page give (25
        // + 11) / 12 = 3.
        var pages = (view.FilteredCards!.Count + perPage - 1) / perPage;
        // Starts at 2 because the first page was compared on opening.
        for (var page = 2; page <= pages; page++)
        {
            Click("next page");
            Assert.Equal(view.Expected(), view.Shown());
        }

        Assert.False(CanClick("next page"));
        // The holders stay in place even when the last page has fewer cards than they could show.
        Assert.Equal(perPage, view.Holders.Count);
        Moment("last page");
        Click("previous page");
        Assert.Equal(view.Expected(), view.Shown());
        Assert.Equal(perPage, view.Holders.Count);

        Click("next clan");
        Assert.Equal(clans[1], view.CurrentClan);
        Assert.All(view.FilteredCards!, entry => Assert.Equal(clans[1].ID, entry.Card.ClanID));
        // From clans[1] the first step reaches clans[0] and the second wraps round to the last
        // clan.
        Click("previous clan");
        Click("previous clan");
        Assert.Equal(clans[^1], view.CurrentClan);
        Moment("last clan");

        // The grid jumps anywhere; the arrows go on from where they stood.
        Click("clans");
        Moment("clan grid");
        LongPress(Chip(clans[0]));
        // Nothing is expected to happen, so there is nothing to wait for: half a second gives a
        // wrong pop-up time to appear. The entry for all clans has none.
        Pass(0.5f);
        Assert.False(ClanPopupView.Instance!.IsShown);
        LongPress(Chip(clans[2]));
        Until(() => ClanPopupView.Instance.IsShown);
        Assert.Same(clans[2], ClanPopupView.Instance.Clan);
        // The long press showed another clan without choosing it.
        Assert.Same(clans[^1], view.CurrentClan);
        Press(Key.Escape);
        Until(() => !ClanPopupView.Instance.IsShown);
        Click(clans[5].Name);
        Until(() => Visible<ClanSelectorPrefab>().Count == 0);
        Assert.Equal(clans[5], view.CurrentClan);
        Click("next clan");
        // The arrows still stood on the last clan, so the next one wraps to clans[0]. Had they
        // followed the jump to clans[5], it would be another.
        Assert.Equal(clans[0], view.CurrentClan);

        Click("back");
        this.UntilHome();
        // Leaving clears the clan, so no choice remains on the closed view.
        Assert.Null(view.CurrentClan);
    }

    /// <summary>
    /// 1024 / 768 is about 1.33, below the 1.5 where the grid goes from two lines to three.
    /// </summary>
    [Journey(Size = "1024x768")]
    public void ANarrowerScreenShowsThreeLinesAPage()
    {
        this.ReachHome(PreparedAccount.Veteran);
        var view = this.OpenCollection();
        // The panel must be up before its bounds are measured against the cards.
        Until(() => view.IsBottomPanelVisible);
        Assert.Equal(18, view.Holders.Count);
        AssertWholePageAboveTheDeckPanel(view);
        Click("next page");
        Assert.Equal(view.Expected(), view.Shown());
        Assert.Equal(4, view.TopLine);
        AssertWholePageAboveTheDeckPanel(view);
        Moment("three lines");
    }

    private static void AssertWholePageAboveTheDeckPanel(CollectionView view)
    {
        var panel = view.DeckbuilderUI.Node.ScreenBounds;
        // Inactive holders are left out, since they show no card whose place would matter.
        Assert.All(view.Holders.Where(holder => holder.Node.ActiveSelf), holder =>
        {
            var card = holder.Node.ScreenBounds;
            // With two opposite corners on screen, the whole rectangle is.
            Assert.True(Screen.Bounds.Contains(card.Min) && Screen.Bounds.Contains(card.Max), $"{holder.CardInCollection} off screen");
            Assert.True(card.Intersect(panel).IsEmpty, $"{holder.CardInCollection} under the deck panel");
        });
    }

    [Journey(Size = "1280x720")]
    public void EveryCardOfAVeteransGridReadsInEnglish() => ReadEveryCardOfAVeteran("en-US");

    [Journey(Size = "1280x720")]
    public void EveryCardOfAVeteransGridReadsInGerman() => ReadEveryCardOfAVeteran("de-DE");

    // Every level and edition the veteran holds, page by page, with the deck panel folded away.
    private void ReadEveryCardOfAVeteran(string locale)
    {
        // Set before the game reaches home, so the texts are in this language from the start.
        Platform.Locale = locale;
        this.ReachHome(PreparedAccount.Veteran);
        var view = this.OpenCollection();
        // Toggling turns the panel over, so it has to be up first; toggled too early, it might end
        // up open.
        Until(() => view.IsBottomPanelVisible);
        view.ToggleBottomPanel();
        Until(() => !view.IsBottomPanelVisible);
        Moment("grid");
        this.AssertLegible(view);
        // Asked of the view after the panel is folded, because the number of lines depends on the
        // room there is.
        var perPage = view.DisplayedLines * CollectionView.ItemsPerLine;
        // The helper returns how many pages it went through. Comparing that with the rounded-up
        // page count catches a walk that stops early.
        Assert.Equal((view.FilteredCards!.Count + perPage - 1) / perPage, this.AssertLegibleOnEveryPage(view.CardsScroll, view.NextBtn));
    }

    /// <summary>
    /// The filters build on each other from step to step, so a step moved elsewhere would meet a
    /// different list.
    /// </summary>
    [Journey]
    public void SearchFiltersAndSortsNarrowAndOrderTheGrid()
    {
        this.ReachHome(PreparedAccount.Veteran);
        var view = this.OpenCollection();
        var owned = view.FilteredCards!.Count;
        // Without any filter set, the grid lists copies the player holds and no missing ones.
        Assert.All(view.FilteredCards, entry => Assert.True(OwnedCopies(entry) > 0));

        var name = view.FilteredCards[^1].Card.Name;
        // Typed in capitals to show that case does not matter. The name must have at least four
        // letters for the slice to work.
        Type(view.FiltersUI.SearchInputField, name.ToUpperInvariant()[..4]);
        Assert.All(view.FilteredCards, entry => Assert.Contains(name[..4], entry.Card.Name, StringComparison.OrdinalIgnoreCase));
        // At least one card must be left and at least one gone, or the search would have proved
        // nothing.
        Assert.InRange(view.FilteredCards.Count, 1, owned - 1);
        Moment("search");
        Type(view.FiltersUI.SearchInputField, "");
        Assert.Equal(owned, view.FilteredCards.Count);

        Click("Filters");
        Click("Copies");
        Click("Missing");
        Assert.NotEmpty(view.FilteredCards);
        // Counted at the entry's own level and state, so a card held at another level may rightly
        // be listed as missing at this one.
        Assert.All(view.FilteredCards, entry => Assert.Equal(0, OwnedCopies(entry)));
        Click("Copies");
        Click("All");
        Click("sort by");
        Click("Power");
        Click("sort order");
        // The sort is stable, so entries of equal power keep their present order and the
        // comparison fails only when power rises from one entry to the next.
        Assert.Equal(view.FilteredCards.OrderByDescending(entry => entry.GetEvo().Power), view.FilteredCards);
        // The two rarity buttons take their rarity out of the list rather than narrowing it to
        // that one.
        Click("Common");
        Click("Legendary");
        Assert.DoesNotContain(view.FilteredCards, entry => entry.Card.Rarity is RarityConfig.RARITIES.COMMON or RarityConfig.RARITIES.LEGENDARY);
        Drag(Visible<RangeSlider>(view.FiltersUI)[0], new Vector2(160, 0));
        var power = view.FiltersUI.Power;
        // (1, 9) is the slider's full range; without this check, a drag that moved nothing would
        // let the next assertion pass.
        Assert.NotEqual((1, 9), power);
        Assert.All(view.FilteredCards, entry => Assert.InRange(entry.GetEvo().Power, power.Min, power.Max));
        Click("edition");
        Click("Prismatic");
        Assert.All(view.FilteredCards, entry => Assert.Equal(RarityConfig.STATE_PRISMATIC, entry.State));
        Moment("filters");

        Press(Key.Escape);
        Until(() => !IsVisible(view.FiltersUI));
        // The filter panel is closed first, and the grid then has to match the narrowed list.
        Assert.Equal(view.Expected(), view.Shown());
        Moment("filtered");
    }

    [Journey]
    public void AFailedRefreshStillShowsTheCardsHeld()
    {
        this.ReachHome(PreparedAccount.Regular);
        // Set once home is reached, so it meets the refresh made by opening the collection.
        Sandbox.Faults.Once("collections.get", Fault.Error("The collection is resting."));
        Click("Collection");
        UntilSeen("The collection is resting.");
        Click("OK");
        // The refresh failed, so these cards are the ones the client already had.
        Until(() => CollectionView.Instance is { FilteredCards.Count: > 0 });
        Assert.Empty(Visible<Spinner>(CollectionView.Instance));
    }

    /// <summary>
    /// The first leg changes the account behind a closed screen; the second launches again and must
    /// find the same holdings.
    /// </summary>
    [Journey]
    public void WhatTheSandboxHoldsIsWhatTheGridShowsAfterAChangeAndARestart() => Legs(
        () =>
        {
            var account = this.ReachHome(PreparedAccount.Regular);
            // Copied to a list of its own, to be compared with the holders of the next opening.
            var first = this.OpenCollection().Holders.ToList();
            AssertGridHolds(account, CollectionView.Instance!);
            Click("back");
            this.UntilHome();

            // Given while the screen is closed: the refresh on opening brings it.
            var (card, level) = Missing(account);
            // Two copies of one card, level and state, which the grid lists as a single entry.
            Sandbox.Arrange(world => world.Cards.Add(account, new Quellix.Sandbox.Collection.CardCopy(card, level, RarityConfig.STATE_PRISMATIC), 2));
            var view = this.OpenCollection();
            // The second opening makes new holders. The next check proves that none of the old
            // ones are left in the layout.
            Assert.Empty(view.Holders.Intersect(first));
            Assert.Equal(view.Holders.Count, view.CardsLayout.Children.Count);
            Assert.Contains(view.FilteredCards!, entry => entry.Card.ID == card && entry.Level == level && entry.State == RarityConfig.STATE_PRISMATIC);
            AssertGridHolds(account, view);
        },
        () =>
        {
            Launch();
            Click(T._("Skip"));
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            this.UntilHome();
            AssertGridHolds(account, this.OpenCollection());
        });

    [Journey]
    public void TwoThousandFiveHundredCardsScrollThroughThirtyHolders()
    {
        // The larger catalogue has to be in the options before the sandbox is used.
        SandboxOptions = SandboxOptions with { Catalogue = Catalogue.Default.EnlargedTo(2500) };
        this.ReachHome(PreparedAccount.Veteran);
        this.OpenCollection();

        // Switched while the grid is on show, the mode takes effect at the next opening.
        Click("settings");
        Click("Scrolling collection switch");
        Press(Key.Escape);
        this.UntilHome();
        var view = this.OpenCollection();
        Click("Filters");
        Click("Copies");
        Click("All");
        Pass(0.5f);
        Press(Key.Escape);
        Until(() => !IsVisible(view.FiltersUI));
        // Held and missing copies are both listed, and a card counts once for each level and
        // state, so 2500 cards come to more than 10,000 entries.
        Assert.True(view.FilteredCards!.Count > 2500 * 4);
        // In scrolling mode there are no pages to turn.
        Assert.False(CanClick("next page"));
        // A copy of the first order, needed later to prove that scrolling reuses these same
        // thirty.
        var holders = view.Holders.ToList();
        Assert.Equal(30, holders.Count);

        // Each opening turns the deck sheet over: up at the first, folded away at this second one.
        Until(() => view.HasEntered && !view.IsBottomPanelVisible);
        var grid = view.CardsLayout.Parent!;
        for (var turn = 0; turn < 6; turn++)
            Wheel(grid, -3);
        Moment("wheeled", 1);
        var wheeled = view.TopLine;
        Assert.True(wheeled > 3, $"The wheel reached line {wheeled}.");
        Assert.Equal(view.Expected(), view.Shown());

        for (var turn = 0; turn < 4; turn++)
            Drag(grid, new Vector2(0, 400));
        Moment("dragged", 1);
        Assert.True(view.TopLine > wheeled, $"The drag went from line {wheeled} to {view.TopLine}.");
        Assert.Equal(view.Expected(), view.Shown());
        // Scrolling moves holders about, so they are put back in their first order before
        // comparing. A newly made holder would have index -1, sort to the front and break the
        // match.
        Assert.Equal(holders, view.Holders.OrderBy(holders.IndexOf));
        this.AssertIdleFramesCostNothing();

        // Stops at the top line or after 12 turns, so a grid that never gets there fails the check
        // below instead of looping forever.
        for (var turn = 0; turn < 12 && view.TopLine > 1; turn++)
            Wheel(grid, 6);
        // Lets the scrolling come to rest before its exact position is read.
        Pass(2);
        Assert.Equal(1, view.TopLine);
        Assert.Equal(view.Expected(), view.Shown());
    }

    [Journey]
    public void ATapOpensTheCardAndALongPressPutsItInTheDeckBeingEdited()
    {
        this.ReachHome(PreparedAccount.Regular);
        var view = this.OpenCollection();
        var builder = view.DeckbuilderUI;
        Until(() => builder.IsEditingDeck(), what: "the current deck");
        // Picks a copy that is not in the deck yet, so the long press must take its count from 0
        // to 1.
        var holder = view.Holders.First(holder => builder.GetCardCountInCurrentDeck(
            holder.CardInCollection!.Card.ID, holder.CardInCollection.Level, holder.CardInCollection.State) == 0);
        var entry = holder.CardInCollection!;
        // The holder is there before its card is, and the press needs the card.
        Until(() => holder.SpawnedCard is not null);

        LongPress(holder.SpawnedCard!);
        Assert.Equal(1, builder.GetCardCountInCurrentDeck(entry.Card.ID, entry.Level, entry.State));
        Assert.True(view.IsBottomPanelVisible);
        Click("deck tab");
        Until(() => !view.IsBottomPanelVisible);
        Click("deck tab");
        Until(() => view.IsBottomPanelVisible);
        Until(() => holder.SpawnedCard!.Shows(CardMark.SelectedEffect));
        Moment("in the deck");
        // With a single copy owned, a second long press takes it out again. The third puts it
        // back, so that the deck is still changed when leaving asks about it.
        if (OwnedCopies(entry) == 1)
        {
            LongPress(holder.SpawnedCard!);
            Assert.Equal(0, builder.GetCardCountInCurrentDeck(entry.Card.ID, entry.Level, entry.State));
            Assert.False(holder.SpawnedCard!.Shows(CardMark.SelectedEffect));
            LongPress(holder.SpawnedCard!);
        }

        Click(holder.SpawnedCard!);
        // Card and level are both awaited, so the pop-up must have settled on the very copy that
        // was tapped.
        Until(() => InfoCardView.Running is { } popup && popup.Card == entry.Card && popup.CurrentLevel == entry.Level);
        Assert.Equal(entry.State, InfoCardView.Instance.CurrentState);
        Moment("card pop-up");
        Press(Key.Escape);
        Until(() => InfoCardView.Running is null);

        // The deck is edited and not saved: leaving asks first.
        Click("back");
        UntilSeen(T._("Unsaved changes"));
        Click(T._("No"));
        // No keeps the player in the collection with the edited deck; Yes, further down, leaves
        // without saving.
        Assert.Equal(nameof(CollectionView), HomeScene.Instance!.CurrentView);
        Click("back");
        Click(T._("Yes"));
        this.UntilHome();
    }

    private static ClanSelectorPrefab Chip(Clan clan) => Visible<ClanSelectorPrefab>().Single(chip => chip.Clan == clan);

    private static int OwnedCopies(CardInCollection entry) => entry.Card.CollectionData.GetOwnedForLevel(entry.Level, entry.State);

    private (int Card, int Level) Missing(Account account)
    {
        // Starts at level 1 and is not held at all, so level 1 is valid and the added copy makes a
        // new entry. Throws if the account holds every such card.
        var card = Catalogue.Default.Cards.First(card => !account.Holdings.ContainsKey(card.Id) && card.LevelMin == 1);
        return (card.Id, 1);
    }

    // The pseudo-clan's grid lists every kind of copy the account owns, and nothing else.
    private void AssertGridHolds(Account account, CollectionView view)
    {
        var held = Quellix.Sandbox.Collection.CollectionService.CopiesOf(account).Select(copy => (copy.Id, copy.Level, copy.State)).Order();
        // Both sides are sorted by card, level and state, so the grid's own order does not matter,
        // but an entry listed twice or left out does.
        Assert.Equal(held, view.FilteredCards!.Select(entry => (entry.Card.ID, entry.Level, entry.State)).Order());
    }
}
