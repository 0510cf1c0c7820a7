/*
 * Plays the cauldron workshop from the home view's button to the claimed card, with the sandbox
 * standing for the server. A journey arranges the sandbox account, reaches home, opens the
 * workshop, then clicks and waits with Until before it asserts, since answers and pushes arrive
 * later than the click. What the screen shows is compared with the sandbox's account: purse, craft
 * and copies of the card. Time is moved by hand through Clock, and failures come from faults or
 * prepared answers set before the request that meets them.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content.Cards;
using Quellix.Progression;
using Quellix.Sandbox.Collection;
using Quellix.UI;
using CardCopy = Quellix.Sandbox.Collection.CardCopy;
using Craft = Quellix.Sandbox.Crafting.Craft;
using Fault = Quellix.Sandbox.Api.Fault;
using Recipe = Quellix.Sandbox.Crafting.Recipe;

namespace Quellix.Journeys;

/// <summary>The cauldron workshop: a craft chosen, filled, brewed, announced and claimed.</summary>
public sealed class CauldronJourneys : StagedAnswerJourney
{
    /// <summary>
    /// Serves both as the sandbox's brewing time and as the step the clock is advanced by, so one
    /// advance is enough to finish a brew. It must stay above the first ticks of 0 and 1 seconds
    /// that the timer check accepts.
    /// </summary>
    private const int BrewingSeconds = 5;

    /// <summary>
    /// Looked up afresh at each use, yet the same card while the catalogue is unchanged. More than
    /// one level is required so that LevelMin and LevelMax name different copies; with a single
    /// level the picker's two lines and the slot-emptying step would have nothing to show.
    /// </summary>
    private static CardDefinition Card =>
        Catalogue.Default.Cards.Last(card => card.Rarity == Rarities.Collector && card.Levels.Count > 1 && Editions.KindOf(card) is null);

    /// <summary>
    /// The first leg goes through a whole craft. The second reaches home again with the same
    /// prepared account and checks that what the client then reads agrees with what the sandbox
    /// kept.
    /// </summary>
    [Journey]
    public void ACraftIsChosenFilledBrewedAndClaimed() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            var (low, high) = (new CardCopy(Card.Id, Card.LevelMin), new CardCopy(Card.Id, Card.LevelMax));
            Sandbox.Arrange(world =>
            {
                // Two low copies and one high one are just what the three slots take later on, so
                // the picker's offers can be foretold.
                world.Cards.Add(account, low, 2);
                world.Cards.Add(account, high);
                world.Cauldron.BrewingSeconds = BrewingSeconds;
            });
            this.ReachHome(account);
            // Read before the craft, to measure afterwards what it cost.
            var purse = account.Didevir;

            var workshop = this.OpenCauldron();
            Assert.Contains("music_workshop", Heard);
            Assert.True(Sees("Golden Aura", workshop));
            Moment("pool");
            this.AssertIdleFramesCostNothing(somethingFloats: true);
            this.ChooseInPool(Card);
            Moment("recipe");
            // Single also proves that the chosen card alone is left in the workshop: a pool still
            // on show would make it throw.
            LongPress(Visible<CauldronCardHandlerPrefab>(workshop).Single().SpawnedCard!);
            Until(() => InfoCardView.Running is not null, what: "the card's pop-up");
            Press(Key.Escape);
            Until(() => InfoCardView.Running is null);

            // Only the pool's cards choose: the chosen one, shown large, does not start over.
            Click(Visible<CauldronCardHandlerPrefab>(workshop).Single().SpawnedCard!);
            // The slots are still there, so the click on the large card did not go back to the
            // pool.
            Assert.Equal(3, Visible<CraftSlotPrefab>(workshop).Count);
            var (min, max) = (Card.LevelMin, Card.LevelMax);
            Click("slot 1");
            // The picker has one line for each level held, the highest first, and not one for each
            // copy: the two low copies share a line.
            Assert.Equal(["copy level " + max, "copy level " + min], PickerLines(2));
            Moment("picker");
            Click("copy level " + min);
            Click("slot 2");
            Click("copy level " + min);
            Click("slot 3");
            // Both low copies now sit in slots 1 and 2, so 2 - 2 = 0 are left and their line is
            // gone.
            Assert.Equal(["copy level " + max], PickerLines(1));
            Click("copy level " + max);

            // Another level of the card empties the slots, and the craft is refused until they are filled again.
            Click("next level");
            Click("Craft");
            UntilSeen("Not enough copies selected");
            Click("OK");
            // The refusal left no craft on the sandbox's side either.
            Assert.Null(account.Craft);
            this.FillSlots(min, min, max);
            Click("Craft");
            // Whether the first tick shows 0 or 1 second depends on where in its second the craft began; the whole brew beside it.
            var whole = TolvikText.GetTimerTextFromSecondsLeft(BrewingSeconds);
            // The timer reads as time passed over the whole, so both possible openings are built
            // in the current language and either one passes.
            string[] firstTicks = [.. new[] { 0, 1 }.Select(seconds =>
                $"{T._("Crafting")} : {TolvikText.GetTimerTextFromSecondsLeft(seconds)} / {whole}")];
            Until(() => VisibleTexts(workshop).Any(firstTicks.Contains), what: "the brewing timer");
            Moment("brewing");
            // The price is taken when the brew starts, not at the claim.
            Assert.Equal(purse - Recipe.Get(1).Cost, account.Didevir);
            // Compared while the craft is brewing, to catch a client that still counts copies
            // differently from the sandbox once the craft has begun.
            Assert.All(CauldronSteps.Counts(account, Card.Id), pair => Assert.Equal(pair.Sandbox, pair.Client));

            Click("Show the card");
            // The same button opens the preview and closes it, so the count of full cards goes
            // from 0 to 1 and back to 0.
            Until(() => Visible<CardPrefab>(workshop).Count == 1, what: "the card being crafted");
            Moment("preview");
            Click("Show the card");
            Until(() => Visible<CardPrefab>(workshop).Count == 0, what: "the preview to close");

            // Brewed while the workshop is open, the craft turns to its claim.
            Clock.Advance(TimeSpan.FromSeconds(BrewingSeconds));
            // Nothing is clicked here: the open workshop has to turn by itself when the push
            // arrives.
            Until(() => CanClick("Claim", workshop), what: "the craft-finished push");
            Assert.True(Sees("Touch to claim!", workshop) && !CanClick("Show the card", workshop));
            Press(Key.Escape);
            this.UntilHome();
            // The view's Instance outlives the closed workshop and carries the finished state,
            // which the home view needs for its badge.
            Assert.True(CauldronView.Instance!.HasCurrentCraftFinished);
            Moment("badge");
            this.OpenCauldron();
            Assert.True(Sees("Touch to claim!"));
            Click("Claim");
            UntilSeen("Awesome!");
            Moment("reveal", settle: 1.6f);
            // The reveal plays before the pop-up opens, hence the longer patience. The ID is
            // checked too, so another card's pop-up does not pass.
            Until(() => InfoCardView.Running is { Card.ID: var id } && id == Card.Id, patience: 6, what: "the crafted card's pop-up");
            Moment("crafted-card", 1);
            // The copies put in were plain; what comes out is one copy at the highest level in
            // state "p".
            Assert.Equal(1, CardsDB.Instance.CollectionCards[Card.Id].CollectionData.GetOwnedForLevel(Card.LevelMax, "p"));
            Assert.All(CauldronSteps.Counts(account, Card.Id), pair => Assert.Equal(pair.Sandbox, pair.Client));

            // Behind the card, the workshop waits on its recipes for the next brew.
            Press(Key.Escape);
            Until(() => InfoCardView.Running is null);
            // The same instance as at the start: the claim did not close the workshop and open
            // another.
            Assert.Same(workshop, CauldronView.Running);
            Until(() => Visible<CauldronCardHandlerPrefab>(workshop).Count > 0 && Sees("Golden Aura", workshop), what: "the recipes again");
            Moment("after the claim");

            // Home, from the settings, is the home view with the workshop closed.
            Click("settings");
            Click("Back to home", SettingsView.Instance);
            this.UntilHome();
            Assert.Null(CauldronView.Running);
            Assert.Contains("music_home_loop", Heard);
        },
        () =>
        {
            var account = this.ReachHome(Sandbox.Prepared(PreparedAccount.Regular));
            // A change made on one side alone during the first leg would show here as a
            // difference.
            Assert.All(CauldronSteps.Counts(account, Card.Id), pair => Assert.Equal(pair.Sandbox, pair.Client));
            Assert.Equal(account.Didevir, PlayerMng.Instance.Player.Didevir);
            // The claim ended the craft for good, so nothing is left to claim a second time.
            Assert.Null(account.Craft);
        });

    /// <summary>
    /// Two failures with different outcomes: without recipes the workshop shows the error and does
    /// not open, while without a pool it opens with an empty list.
    /// </summary>
    [Journey]
    public void AWorkshopThatCannotLoadSaysSoAndCloses()
    {
        // Past its closing time it says so, and lets the player in all the same.
        Sandbox.World.ConfigOverrides["workshopEndTime"] = Sandbox.World.Now - 1;
        this.ReachHome(PreparedAccount.Regular);
        // The fault is spent on one call, which is why the second opening further down gets its
        // recipes.
        Sandbox.Faults.Once("craft.recipes", Fault.Error("The cauldron has gone cold."));
        Click("Cauldron");
        UntilSeen("The cauldron has gone cold.");
        Moment("error");
        Assert.Null(CauldronView.Running);
        Click("OK");
        this.UntilHome();

        // Once the recipes are in, a failed pool only leaves its list empty.
        Sandbox.Faults.Once("craft.pool", Fault.Error("No pool today."));
        var workshop = this.OpenCauldron();
        Assert.True(Sees("No card of yours fits this recipe", workshop));
        Assert.True(Sees("The workshop is closed", workshop));
        // The failed pool raises no pop-up, unlike the failed recipes above.
        Assert.False(GenericPopupView.Instance.IsShown);
        Click("next style");
        // Changing the style asks for another pool, and with the fault already spent this one
        // brings cards.
        Until(() => Visible<CauldronCardHandlerPrefab>(workshop).Count > 0, what: "the next recipe's pool");
        Assert.True(Sees("Sapphire Deep Blue", workshop));
        Press(Key.Escape);
        this.UntilHome();
    }

    [Journey]
    public void ARecipeOfAFinerEditionMarksEachSlotWithTheEditionItTakes()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // The pool offers cards the player holds, so the account receives Prismatic copies before
        // home is reached; without them ChooseInPool might not find the card under the next style.
        Sandbox.Arrange(world => world.Cards.Add(account, new CardCopy(Card.Id, Card.LevelMin, Editions.Prismatic), 2));
        this.ReachHome(account);
        var workshop = this.OpenCauldron();
        Click("next style");
        Until(() => Visible<CauldronCardHandlerPrefab>(workshop).Count > 0, what: "the next recipe's pool");
        this.ChooseInPool(Card);
        Moment("edition slots");

        // The edition's mark stands before the words that ask for the copy, never over them.
        foreach (var slot in Visible<CraftSlotPrefab>(workshop))
        {
            // Single makes a slot with no mark, or with two, fail as well.
            var mark = Visible<Image>(slot).Single(image => image.Node.Name == "edition asked");
            var words = Visible<Label>(slot).Single(label => label.PlainText.Length > 0);
            // Touching edges are allowed: a mark ending at 40 passes beside words that start at 40
            // and fails beside words that start at 39.
            Assert.True(mark.Node.ScreenBounds.Max.X <= words.Node.ScreenBounds.Min.X, $"the mark covers \"{words.PlainText}\"");
        }
    }

    /// <summary>
    /// The craft is started in the sandbox itself, without the workshop, so the client can learn of
    /// its end from the push alone.
    /// </summary>
    [Journey]
    public void AClaimThatFailsCanBeTriedAgainAndOneWithoutACardShowsWhatCame()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        var copy = new CardCopy(Card.Id, Card.LevelMin);
        this.ReachHome(account);
        // The channel must be open before the brew ends, or the push would have no one to reach.
        Until(() => Sandbox.Sockets.Open.Count > 0, what: "the push channel");
        Pass(1);

        // Brewed while the workshop is closed, the craft shows on the home view's button.
        Sandbox.Arrange(world =>
        {
            // The copies are added first because Start is then given three of them.
            world.Cards.Add(account, copy, 3);
            world.Cauldron.BrewingSeconds = BrewingSeconds;
            world.Cauldron.Start(account, Recipe.Get(1), [copy, copy, copy]);
        });
        // Checked before the clock moves, so that the flag seen afterwards comes from the end of
        // the brew.
        Assert.False(CauldronView.Instance!.HasCurrentCraftFinished);
        Clock.Advance(TimeSpan.FromSeconds(BrewingSeconds));
        Until(() => CauldronView.Instance!.HasCurrentCraftFinished, what: "the craft-finished push");
        Assert.Null(CauldronView.Running);
        var workshop = this.OpenCauldron();
        Assert.True(Sees("Touch to claim!", workshop));
        Assert.False(CanClick("Show the card", workshop));

        RefuseNext("craft.claim");
        Click("Claim");
        UntilAnswered();
        Pass(1);
        // A refused claim stays quiet and leaves the button usable, so the player can simply press
        // again.
        Assert.False(GenericPopupView.Instance.IsShown);
        Assert.True(CanClick("Claim", workshop));

        // A prepared answer replaces the sandbox's own and holds currency without a card, which
        // must lead to the rewards view and not to a card's pop-up.
        AnswerNext("craft.claim", """{"Rewards":[{"type":"didevir","value":500}]}""");
        Click("Claim");
        Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the rewards");
        Assert.NotNull(CauldronView.Running);
        Assert.False(InfoCardView.Running is not null);
        Moment("no-card");
    }

    [Journey]
    public void ACraftThatStartsAheadOfTheClockIsStarting()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // Put straight on the account with a time 600 ahead of the sandbox's now. No time has
        // passed that the timer could show, so the workshop says it is starting.
        Sandbox.Arrange(world => account.Craft = new Craft(1, new CardCopy(Card.Id, Card.LevelMax, "p"), world.Now + 600));
        this.ReachHome(account);
        var workshop = this.OpenCauldron();
        Assert.True(Sees("Starting...", workshop));
        Click("Show the card");
        Until(() => Visible<CardPrefab>(workshop).Count == 1, what: "the card being crafted");
        Moment("starting");
    }

    private List<string> PickerLines(int count)
    {
        // Waits for at least the expected number of lines and then returns all that are visible,
        // so a surplus line makes the caller's comparison fail.
        Until(() => Visible<CraftCardLinePrefab>().Count >= count, what: "the copies on offer");
        Pass(0.3f);
        return Visible<CraftCardLinePrefab>().ConvertAll(line => line.Node.Name);
    }
}
