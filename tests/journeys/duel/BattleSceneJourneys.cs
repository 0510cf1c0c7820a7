/*
 * Plays the fight scene against duels set up in the sandbox, and checks what the player sees
 * around the rounds: lights, lesson pages, speech bubbles, floating numbers and projections. Most
 * journeys prepare the account and the duel first and launch afterwards, so that the game finds
 * the duel already running; StartLesson does this for the lessons. They then move from one battle
 * step to the next and read the scene in between. The helpers at the end find lights, bubbles and
 * floating labels anew at each call, so they can be polled inside Until.
 */
using Quellix.App;
using Quellix.Community.Chat;
using Quellix.Duel;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Bots;
using Quellix.Sandbox.Duels.Rules;
using Quellix.Sandbox.Rooms;
using Quellix.UI;
using Push = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Journeys;

/// <summary>The fight scene around the rounds: its start, its tutorial, what the cards say and what follows a round.</summary>
public sealed class BattleSceneJourneys : Journey
{
    /// <summary>
    /// In the order of the pages. Each is looked up for its translation exactly as it stands, so
    /// the odd spacing and the sprite tags belong to the text and must not be tidied here alone.
    /// </summary>
    private static readonly string[] FirstFightPages =
    [
        "To play, you must have a deck, which is a team of characters.",
        "A deck is like a bus that carries your team. Your bus goes to the arena to meet other teams who also have come by bus.",
        "When an opponent accepts your challenge, four characters come out of your deck......and four come out of the opponent's "
            + "deck. And then... things get serious!",
        "In every fight, your goal is to protect your life points <sprite name=\"heart\"> while reducing your opponent's. To do "
            + "this, each player chooses a character to fight against the opponent's, each taking turns, until one of the player "
            + "is knocked out.",
        "When you choose your character, the two will fight and the winner will inflict damage <sprite name=\"damage\"> to the "
            + "opponent's player.",
        "The duel result between the two characters mainly depend on their respective powers <sprite name=\"power\">... For "
            + "example, a character with power 5 will beat a character with power 4, ... easy, right ? ",
        "Come on now, it's your turn to play: choose a character and watch!",
    ];

    [Journey]
    public void TheArenaWaitsInTheDarkForTheFirstRound()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        SignIn(account);
        // Before Launch, so that the game comes up with this duel already under way.
        Sandbox.StartDuel(account, new DuelPlan { Weather = Weather.Of(WeatherKind.MagneticStorm) });
        Launch();
        Click("Skip");
        var scene = this.UntilStep(BattleStep.Init);
        // The list is empty until the arena is there, and Assert.All would pass on an empty list.
        Until(() => ArenaLights(scene).Count > 0, what: "the arena");
        // The storm lights the arena by night even at noon, and it is those lights that go dark.
        Assert.True(DaytimeMng.Instance.IsDay(), "The journey starts at noon.");
        Assert.All(ArenaLights(scene), light => Assert.Equal(0, light.Intensity));
        // 48 frames at 30 a second, still within the dark start of the round.
        Pass(1.6f);
        Moment("dealt", settle: 0);
        Assert.True(Sees("Magnetic storm", scene.WeatherButton));

        this.UntilStep(BattleStep.PlayCard);
        // Waits until each light is above half intensity, which leaves room for lights that are
        // still brightening.
        Until(() => ArenaLights(scene).TrueForAll(light => light.Intensity > 0.5f), what: "the lights back");
        // The first round has asked for its dialogues just once.
        Assert.Single(Sandbox.Calls.Named("characterdialogues.getForBattle"));
        Assert.Equal(1, BattleMng.Instance.CurrentBattle!.LocalRound);
        Moment("lit");
    }

    [Journey]
    public void ARoundStartsOnceHoweverManyStatusesArrive()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40 });
        this.PlayCard(0, bet: 1);
        this.UntilStep(BattleStep.NewRound);
        // Taken once the new round has begun, so that only later log lines are compared below.
        var logged = Logged.Count;
        Sandbox.SendPush(account, Push.BattleChanged);
        // The second push arrives with no frame played since the first, so the client has to cope
        // with both during the same step.
        Sandbox.SendPush(account, Push.BattleChanged);
        this.UntilMyTurn();
        // Sixty more frames, in which a belated second start would still be logged.
        Pass(2);

        var entries = Logged.Skip(logged).Where(line => line.StartsWith("[DEBUG] On", StringComparison.Ordinal));
        // The whole list is compared, so a step entered twice fails as surely as one that is
        // missing.
        Assert.Equal(["[DEBUG] On Play card battle"], entries);
        Assert.Equal(2, BattleMng.Instance.CurrentBattle!.LocalRound);
    }

    [Journey]
    public void TheTutorialButtonTurnsTheLessonsPagesAgain()
    {
        var lesson = Dojo.Lessons[0];
        var scene = StartLesson(lesson);
        UntilSeen(lesson.Messages[0]);
        Moment("lesson");
        // The first page has been seen already, so each turn clicks first and then waits for the
        // page that follows.
        foreach (var message in lesson.Messages.Skip(1))
        {
            Click("Next", TutorialView.Instance);
            UntilSeen(message);
        }

        Click("Next", TutorialView.Instance);
        Until(() => !TutorialView.Instance.IsRunning, what: "the end of the lesson's pages");
        // Unlike an ordinary duel, a lesson fetches no dialogues for its cards.
        Assert.Empty(Sandbox.Calls.Named("characterdialogues.getForBattle"));

        // The pages have to be over by now: the button is to bring back the first one, and Next
        // has to lead on from there.
        Click(scene.TutorialBtn);
        UntilSeen(lesson.Messages[0]);
        Click("Next", TutorialView.Instance);
        UntilSeen(lesson.Messages[1]);
        Moment("paged");
    }

    // The chat lies over the lesson, whose pages swallow Escape.
    [Journey]
    public void EscapeClosesTheClubChatAndItsPickerOverALesson()
    {
        var lesson = Dojo.Lessons[0];
        StartLesson(lesson);
        UntilSeen(lesson.Messages[0]);
        Until(() => SettingsButtonsView.Instance.ClubChatAvailable, what: "the club chat");
        Click("club chat");
        Until(() => ClubChatView.Instance is { IsOpen: true }, what: "the chat window");
        // Kept in a variable, so that the checks after closing ask this same window, whatever
        // Instance gives by then.
        var chat = ClubChatView.Instance!;
        Click("emotes");
        Until(() => CanClick("Emote 7"), what: "the picker");
        Pass(1);
        // One Escape closes one layer: first the picker with the chat still open, then the chat
        // with the lesson still running.
        Press(Key.Escape);
        Until(() => !chat.IsPickerOpen, what: "the picker to close");
        Assert.True(chat.IsOpen);
        Press(Key.Escape);
        Until(() => !chat.IsOpen, what: "the chat to close");
        Assert.True(TutorialView.Instance.IsRunning);
    }

    [Journey]
    public void MirvaExplainsTheFirstFightPageByPage()
    {
        var scene = StartLesson(Dojo.FirstFight);
        // UntilSeenLike strips the tags from the expected text, which UntilSeen does not; the
        // pages with sprites would never match there.
        UntilSeenLike(FirstFightPages[0]);
        Assert.False(IsVisible(scene.ForfeitBtn) || IsVisible(scene.TutorialBtn));
        foreach (var page in FirstFightPages.Skip(1))
        {
            Click("Next", TutorialView.Instance);
            UntilSeenLike(page);
            // Only the fourth page begins this way, so one picture is taken in the whole loop.
            if (page.StartsWith("In every", StringComparison.Ordinal))
                Moment("first-fight");
        }

        // Checked while the last page is still open, before the click that ends the explanations.
        Assert.Equal(0, BattleMng.Instance.CurrentBattle!.Player.Grumz);
        Click("Next", TutorialView.Instance);
        Until(() => !TutorialView.Instance.IsRunning, what: "the end of the explanations");
    }

    [Journey]
    public void ACardSpeaksAtTheStartOfEachRound()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        SignIn(account);
        Sandbox.StartDuel(account, new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40 });
        Launch();
        Click("Skip");
        var scene = this.UntilStep(BattleStep.NewRound);
        var opening = UntilBubble();
        Moment("opening", settle: 0.4f);
        // The speaker is worked out from the position, as the card whose centre lies nearest to
        // the bubble.
        var speaker = NearestCard(scene, opening);
        Assert.NotEmpty(VisibleTexts(opening));
        // Being nearest proves little when each card is far away, hence an upper limit on the
        // distance as well.
        Assert.True(Vector2.Distance(Center(speaker), opening.Node.Position.XY()) < 600, "The bubble stands beside its speaker.");
        AssertClear(opening);

        // Holds only when there is exactly one bubble and it is not the opening one; none, or both
        // at once, means waiting on.
        Until(() => Bubbles() is [var reply] && reply != opening, what: "the reply");
        var replier = NearestCard(scene, Bubbles()[0]);
        Assert.NotSame(speaker, replier);
        Moment("reply", settle: 0.4f);
        AssertClear(Bubbles()[0]);
        // The table must be free of bubbles here, or the UntilBubble of the next round could
        // return at once with an old one.
        Until(() => Bubbles().Count == 0, what: "the end of the dialogue");

        this.PlayCard(0, bet: 2);
        this.UntilStep(BattleStep.NewRound);
        var next = UntilBubble();

        // A lifted card and its bet box take the middle of the table: the bubble waits out of sight until the card is back.
        this.OpenBetBox(1);
        Moment("a card lifted over a bubble", settle: 0.1f);
        // The bubble is kept but out of sight: VisibleTexts reads only labels that can be seen, so
        // it gives nothing for it.
        Assert.Empty(VisibleTexts(next));
        Press(Key.Escape);
        Until(() => VisibleTexts(next).Count > 0, what: "the bubble seen again with the card back in the hand");
    }

    [Journey]
    public void ADialogueWhoseSpeakerIsNotOnTheTableIsSkipped()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        SignIn(account);
        Sandbox.StartDuel(account, new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40 });
        // Replaces one answer, so it must be in place before the launch. The first dialogue names
        // a speaker, 999, that no card on the table has; the second names a real card of the
        // opponent. With four dollar signs only four braces in a row open a value, and the JSON
        // keeps its own.
        Sandbox.Faults.Once("characterdialogues.getForBattle", Fault.Body($$$$"""
            {"characterdialogues.getForBattle":{"data":{"CharacterDialogues":[
              {"id":1,"Lines":[{"characterInBattleID":999,"text":"Is that your fighting stance?"}]},
              {"id":2,"Lines":[{"characterInBattleID":{{{{Quellix.Sandbox.Duels.Duel.InBattleId(1, 2)}}}},"text":"Last chance to walk away."}]}]}}}
            """));
        Launch();
        Click("Skip");
        this.UntilStep(BattleStep.PlayCard);
        // 75 frames without a bubble: the second dialogue must not step in for the skipped one
        // during the first round.
        Pass(2.5f);
        Assert.Empty(Bubbles());

        // Playing a card brings the second round, and with it the second dialogue: the skipped one
        // has used up its own round.
        this.PlayCard(1, bet: 2);
        var scene = this.UntilStep(BattleStep.NewRound);
        var bubble = UntilBubble();
        Moment("skipped", settle: 0.4f);
        Assert.True(Sees("Last chance to walk away.", bubble));
        // The card at index 2 is the one that the second dialogue names through InBattleId(1, 2).
        Assert.Same(scene.OpponentCards[2], NearestCard(scene, bubble));
    }

    [Journey]
    public void WhatAbilitiesGiveAfterARoundFloatsOverTheSidePanels()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        SignIn(account);
        // Both hands and the bot's moves are fixed, because the exact numbers awaited below depend
        // on who meets whom.
        Sandbox.StartDuel(account, new DuelPlan
        {
            Hand = DuelPlan.Cards("Clinker, Jackie Hammer, Sootie Bren, Rivet Anya"),
            OpponentHand = DuelPlan.Cards("Cone@1, Lugg@1, Yip@1, Peeper@1"),
            PlayerStarts = true,
            Life = 40,
            OpponentLife = 40,
            Grumz = 20,
            Bot = new BotBehaviour { Script = [new Move(0, 0), new Move(1, 0), new Move(2, 0), new Move(3, 0)], Gestures = false },
        });
        Launch();
        Click("Skip");
        var scene = this.UntilStep(BattleStep.PlayCard);

        this.PlayCard(0, bet: 3);
        this.UntilStep(BattleStep.PostRound);
        var gain = UntilFloating("+2");
        // The alpha is evened out before comparing, so that a label caught while fading still has
        // the expected colour.
        Assert.Equal(FightFXsUI.IncreaseColor, gain.Color.WithAlpha(1));
        // Y grows upwards here, so a gain has the larger value; the poison below is checked the
        // other way round.
        Assert.True(gain.Node.Position.Y > scene.PlayerInBattleUI.LifeText.Node.ScreenBounds.Center.Y, "It rises from the life.");
        Moment("life", settle: 0.7f);

        this.PlayCard(1, bet: 3);
        this.PlayCard(2, bet: 3);
        this.UntilStep(BattleStep.PostRound);
        var poison = UntilFloating("-1");
        Assert.Equal(FightFXsUI.PoisonColor, poison.Color.WithAlpha(1));
        Assert.True(poison.Node.Position.Y < scene.OpponentInBattleUI.LifeText.Node.ScreenBounds.Center.Y, "It sinks.");
        Moment("poison", settle: 0.7f);
    }

    [Journey]
    public void TheHandShowsWhatItWouldGainAgainstTheCardPlayed()
    {
        // The opponent starts and its move is scripted, so its card already lies on the table when
        // the player's turn comes.
        this.ReachDuel(new DuelPlan
        {
            Hand = DuelPlan.Cards("Mews@3, Cone@1, Lugg@1, Yip@1"),
            PlayerStarts = false,
            Bot = new BotBehaviour { Script = [new Move(0, 1)], Gestures = false },
        });
        this.UntilMyTurn();
        var mews = BattleScene.Instance!.PlayerCards[0];
        Until(() => mews.IsProjectionApplied, what: "the projection on the card opposite");
        // Text and colour are compared as a pair, so a failure shows both.
        Assert.Equal(("10", FightFXsUI.IncreaseColor), (mews.PowerText.Text, mews.PowerText.Color));
        // The projection is not simply put on the whole hand.
        Assert.False(BattleScene.Instance.PlayerCards[1].IsProjectionApplied);
        Moment("projected", settle: 0.3f);
    }

    /// <summary>
    /// Each leg runs in a process of its own, so no variable passes from one to the other, only
    /// what lies in the journey's folder. The clock goes on a minute after the first leg ended.
    /// </summary>
    [Journey]
    public void ADuelGoesOnAfterTheGameIsClosed() => Legs(
        () =>
        {
            this.ReachDuel(new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40 });
            this.PlayCard(2, bet: 1);
            this.UntilStep(BattleStep.NewRound);
            // The second round has to be open before the game closes, since the next leg expects
            // to come back to round 2.
            this.UntilMyTurn();
        },
        () =>
        {
            // There is no sign-in and no new duel here: both have to come back from what was
            // stored.
            Launch();
            Click("Skip");
            var scene = this.UntilStep(BattleStep.Init);
            this.UntilMyTurn();
            Assert.Equal(2, BattleMng.Instance.CurrentBattle!.LocalRound);
            // Index 2 is the card played in the first leg, so the past rounds are restored too,
            // not just the round number.
            Assert.True(scene.PlayerCards[2].HasBeenPlayedInPreviousRound());
            Moment("resumed");
            this.PlayCard(0, bet: 1);
            this.UntilStep(BattleStep.NewRound);
            Assert.Equal(3, BattleMng.Instance.CurrentBattle!.LocalRound);
        });

    /// <summary>
    /// Returns as soon as the new round's step is reached, which does not promise that a page is
    /// showing: callers wait for the first one themselves.
    /// </summary>
    private BattleScene StartLesson(Lesson lesson)
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        SignIn(account);
        Sandbox.World.Run(() =>
        {
            var world = Sandbox.World;
            world.Duels.Start(world.Rooms.Of(Mode.Tutorial), account, world.Accounts.Resident(lesson.Teacher, level: 1), lesson);
        });
        Launch();
        Click("Skip");
        return this.UntilStep(BattleStep.NewRound);
    }

    /// <summary>
    /// Looks only into the layout's first child, and gives an empty list as long as there is none.
    /// </summary>
    private static List<Light> ArenaLights(BattleScene scene) =>
        scene.ArenaLayout.Children.FirstOrDefault()?.GetAllInChildren<Light>() ?? [];

    private static Vector2 Center(Element element) => element.Node.ScreenBounds.Center;

    /// <summary>
    /// Needs at least one card in the scene: MinBy gives null for an empty sequence.
    /// </summary>
    private static CardPrefab NearestCard(BattleScene scene, FightDialogUI bubble) =>
        scene.AllCards.MinBy(card => Vector2.Distance(Center(card), bubble.Node.Position.XY()))!;

    // A bubble has no size of its own: its node is the tip of its tail.
    // A bubble stands between the hands, clear of the cards, the clock and the side panels, and after the round's announcement.
    private static void AssertClear(FightDialogUI bubble)
    {
        // The first image below the bubble serves as its extent, as the node itself has none.
        var box = bubble.Node.GetAllInChildren<Image>()[0].Node;
        Assert.False(BattleScene.Instance!.TimerUI.IsAnnouncing, "the bubble after the announcement");
        Assert.Empty(ClearanceSteps.HiddenBy(box));
    }

    /// <summary>
    /// Visibility is not checked here, so a bubble waiting out of sight can be in the list; callers
    /// who care read its visible texts.
    /// </summary>
    private static List<FightDialogUI> Bubbles() => FightFXsUI.Instance!.Node.GetAllInChildren<FightDialogUI>();

    /// <summary>
    /// Gives the first bubble found, even one left from an earlier dialogue, so wait for that one
    /// to go before calling.
    /// </summary>
    private FightDialogUI UntilBubble()
    {
        Until(() => Bubbles().Count > 0, what: "a speech bubble");
        return Bubbles()[0];
    }

    /// <summary>
    /// Compares the whole text of a visible label, so "+2" does not find "+20".
    /// </summary>
    private static Label? FloatingText(string text) => Visible<Label>(FightFXsUI.Instance).Find(label => label.Text == text);

    private Label UntilFloating(string text)
    {
        Until(() => FloatingText(text) is not null, what: $"\"{text}\" floating");
        // Until plays no further frame once its condition holds, so this second search still finds
        // the label.
        return FloatingText(text)!;
    }
}
