/*
 * Plays duels against a bot and checks what surrounds the cards: emotes and muting, the info and
 * bet boxes of a zoomed card, the weather panel, the turn clock and the forfeit. A journey enters
 * through ReachDuel with a plan that settles who starts and how the bot behaves, then alternates
 * clicks with waits for the scene to catch up. Where the outcome belongs to the duel itself, it is
 * also read from the sandbox, so that screen and world are held against each other. Steps within a
 * journey build on the state left by the ones before, so their order matters.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Bots;
using Quellix.Sandbox.Duels.Rules;
using Quellix.UI;
using static Quellix.Records.EmotesConfig;
using SandboxPush = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Journeys;

/// <summary>What stands around the table: the side panels with their emotes, the zoomed card, the clock and the weather.</summary>
public class HudJourneys : Journey
{
    /// <summary>
    /// Both the wait for the panel and the wait for it to go look for this text, so it has to stay
    /// letter for letter what the panel shows.
    /// </summary>
    private const string WeatherWarning = "Watch out! The current weather is {0} and it's effect is {1}";

    // Slow enough a bot to watch each of its gestures.
    private static readonly BotBehaviour Deliberate = new() { ThinkSeconds = 6 };

    /// <summary>
    /// Follows one exchange in order: the player's emote goes out, the bot answers, then the bot is
    /// muted and unmuted. The mute part relies on the bot's answer having come and gone, or a
    /// leftover bubble would count as a muted emote that shows.
    /// </summary>
    [Journey]
    public void EmotesAreSentAnsweredAndMuted()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, Bot = Deliberate });
        var scene = BattleScene.Instance!;
        var (own, theirs) = (scene.PlayerInBattleUI.EmotesUI, scene.OpponentInBattleUI.EmotesUI);
        var battle = BattleMng.Instance.CurrentBattle!;

        this.UntilMyTurn();
        Pass(2);
        // Measured before the first click, because the second tap aims at this point on the screen
        // and not at a control by its name.
        var avatar = NodeNamed(scene.PlayerInBattleUI.Node, "Emotes")!.ScreenBounds.Center;
        Click("Emotes");

        // A second tap while the picker grows does not close it.
        ClickAt(avatar);
        // The second tap lands before this wait, so an emote that can be clicked here also proves
        // that the tap left the picker open.
        Until(() => CanClick("Emote 26"), what: "the whole picker");
        Moment("picker", settle: 0.3f);
        Click("Emote 12");
        Until(() => Shows(own, EMOTE.LOVE) && !Sees("Emote 1"), what: "the emote over the own avatar");
        Moment("sent", settle: 0.5f);
        // The bubble alone only proves the local display. This asks that an open socket received
        // the message too, with the opponent's ID, the 12 of the button clicked and the battle's
        // ID.
        Until(() => Sandbox.Sockets.Open.Any(socket => socket.Received.Contains($"toclient:{battle.Opponent.ID}:2:12:{battle.ID}")));

        // The cooldown keeps the picker shut.
        Click("Emotes");
        // Gives a picker that ignored the cooldown time to open; checked right after the click,
        // the assertion would pass either way.
        Pass(0.5f);
        Assert.False(CanClick("Emote 1"));

        Until(() => IsVisible(theirs.EmotePrefab), what: "the bot's answer");
        Moment("answered", settle: 0.3f);
        Until(() => !IsVisible(theirs.EmotePrefab), what: "the answer to go");

        Click("Mute");
        this.PlayCard(0, bet: 1);
        Until(() => scene.OpponentCards.Any(card => card.Shows(CardMark.HoverEffect)), what: "the bot's hover");
        Moment("hover", settle: 0);

        // After an emote the bubble is back at its size, so the betting sign shows, muted or not.
        Until(() => Visible<Spinner>(theirs).Count == 1, what: "the bot's betting sign");
        Moment("betting while muted", settle: 0.2f);
        Until(() => Visible<Spinner>(theirs).Count == 0, what: "the bot to close its bet box");

        // The push is relayed in the bot's name straight from the sandbox, so the check does not
        // depend on when the bot would next send an emote.
        var bot = Sandbox.FindAccount(battle.Opponent.Name)!;
        Sandbox.Arrange(world => world.Pushes.Relay(bot.Id, account.Id, SandboxPush.Emote, (int)EMOTE.LEVEL));
        // Ten looks, 0.1 seconds apart, cover about a second, so a bubble that flashes up and goes
        // again is caught as well.
        for (var glance = 0; glance < 10; glance++)
        {
            Pass(0.1f);
            Assert.False(IsVisible(theirs.EmotePrefab), "A muted opponent's emote shows.");
        }

        Click("Mute");
        // The same push as while muted, now shown: it proves that the mute held the earlier one
        // back, and not that such a push never reaches the panel.
        Sandbox.Arrange(world => world.Pushes.Relay(bot.Id, account.Id, SandboxPush.Emote, (int)EMOTE.LEVEL));
        Until(() => Shows(theirs, EMOTE.LEVEL) && Sees($"{bot.Level}", theirs.EmotePrefab), what: "the bot's level badge");
        Moment("level badge", settle: 0.3f);
    }

    /// <summary>
    /// Walks one zoom through each state a card can be in: the opponent's, playable, on its way to
    /// the server, and already played. The Play button may be offered only in the second.
    /// </summary>
    [Journey]
    public void ZoomedCardsOpenTheRightBoxAndCloseForGood()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = false, Bot = Deliberate });
        var scene = BattleScene.Instance!;

        // On the opponent's turn every card only tells about itself.
        Click(scene.OpponentCards[1]);
        var info = UntilShown<InfoBoxUI>();
        Assert.False(CanClick("Play", info));
        Moment("opponent card");
        Press(Key.Escape);
        Until(() => Visible<InfoBoxUI>().Count == 0 && Visible<GrumzBoxUI>().Count == 0, what: "the zoom to close");

        // The player's way back from the info box of a card still to play is its bet box.
        this.OpenBetBox(2);
        Click("info");
        UntilShown<InfoBoxUI>();
        Press(Key.Escape);
        UntilShown<GrumzBoxUI>();
        Until(() => Visible<InfoBoxUI>().Count == 0, what: "the info box to fold");

        // Playing from the info box closes the zoom for good.
        var play = Sandbox.Faults.Hold("battles.play");
        Click("info");
        Click("Play", UntilShown<InfoBoxUI>());
        Until(() => play.IsWaiting, what: "the play to be on its way");
        // Leaves time for a box that comes back by itself to appear, since an empty screen right
        // after the click would prove little.
        Pass(0.5f);
        Assert.Empty(Visible<GrumzBoxUI>());
        Assert.Empty(Visible<InfoBoxUI>());

        // While it is on its way, a card still in hand only tells about itself, yet the way back still leads to its bet.
        Click(scene.PlayerCards[0]);
        Assert.False(CanClick("Play", UntilShown<InfoBoxUI>()));
        Press(Key.Escape);
        UntilShown<GrumzBoxUI>();
        Press(Key.Escape);
        play.Release();
        Until(() => BattleMng.Instance.CurrentBattle!.HasPlayerPlayedThisRound(), what: "the play");
        Until(() => Visible<GrumzBoxUI>().Count == 0 && Visible<InfoBoxUI>().Count == 0, what: "the zoom to close");
        // Slot 2 is the card opened by OpenBetBox, and the bet is 0 because nothing was added on
        // the way. The sandbox's last recorded move has to say the same.
        Assert.Equal(new Move(Slot: 2, Bet: 0), Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.Moves[^1]));
        Moment("played from the info box");

        // Once the round is over, each panel's bars tell its life against the start, and the trail has caught up.
        Until(() => BattleMng.Instance.CurrentBattle!.LocalRound == 2 && scene.CurrentStep == BattleStep.PlayCard, 60, "round 2");
        Pass(1);
        var state = Sandbox.DuelStateOf(account);
        // A duel has two sides, so the opponent's index is 1 - seat: 1 for seat 0, and 0 for seat
        // 1.
        var seat = Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.SeatOf(account));
        AssertBars(scene.PlayerInBattleUI, state.Sides[seat]);
        AssertBars(scene.OpponentInBattleUI, state.Sides[1 - seat]);

        // This card was played in the first round, so it may no longer offer Play.
        Click(scene.PlayerCards[2]);
        Assert.False(CanClick("Play", UntilShown<InfoBoxUI>()));
        Press(Key.Escape);
        Until(() => Visible<InfoBoxUI>().Count == 0 && Visible<GrumzBoxUI>().Count == 0, what: "the zoom to close");
    }

    [Journey]
    public void TheWeatherPanelExplainsTheWeather()
    {
        // A name is shown as it was typed.
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // Renamed before the duel is reached, so that the panel is built with the marked-up name.
        // If the tags were read as markup, the literal text would not be found.
        Sandbox.Arrange(_ => account.Name = "<b>Harlow</b>");
        this.ReachDuel(new DuelPlan { PlayerStarts = true, Weather = Weather.Of(WeatherKind.Rain), Bot = Deliberate }, account: account);
        Assert.True(Sees("<b>Harlow</b>", BattleScene.Instance!.PlayerInBattleUI));
        Assert.Empty(Visible<WeatherInformationUI>());

        Click("Weather");
        UntilSeenLike(WeatherWarning);
        Moment("weather");
        Click("OK");
        Until(() => !SeesLike(WeatherWarning), what: "the weather panel to go");

        // Shown again, the character comes back to the same place.
        Click("Weather");
        UntilSeenLike(WeatherWarning);
        Pass(0.5f);
        Press(Key.Escape);
        Until(() => !SeesLike(WeatherWarning), what: "the weather panel to go");
        Assert.Empty(Visible<WeatherInformationUI>());
    }

    [Journey]
    public void TheClockRunsOut()
    {
        // Starts above ten, so that both 00:10 and 00:03 are still to come when the waits begin.
        // The player does nothing, and the turn runs out by itself.
        const int TurnSeconds = 12;
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, TurnSeconds = TurnSeconds, Bot = Deliberate });
        var scene = BattleScene.Instance!;
        var clock = scene.TimerUI;

        Until(() => Sees("00:10", clock), what: "ten seconds left");
        Until(() => Sees("00:03", clock), what: "three seconds left");
        Moment("last seconds", settle: 0);
        // Checked at three seconds left, when both warnings must already have sounded.
        Assert.Contains("timer_low", Heard);
        Assert.Contains("timer_5seconds", Heard);

        this.UntilStep(BattleStep.Result);
        Assert.Equal(BattleConfig.GAMESTATUS.TIMEOUT, BattleMng.Instance.CurrentBattle!.GameStatus);
        Assert.Equal(DuelStatus.Timeout, Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.Status));
        Moment("timed out");
    }

    [Journey]
    public void TheOpponentsClockRunsOutInSilence()
    {
        // The bot stalls from the first round, so it is its clock that runs out. The copy made by
        // "with" leaves the shared Deliberate as it is for the other journeys.
        var bot = Deliberate with { StallsInRound = 0 };
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = false, TurnSeconds = 12, Bot = bot });
        Until(() => Sees("00:05", BattleScene.Instance!.TimerUI), what: "five seconds left");
        this.UntilStep(BattleStep.Result);
        Assert.DoesNotContain("timer_low", Heard);
        Assert.DoesNotContain("timer_5seconds", Heard);
        Assert.Equal(DuelStatus.Timeout, Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.Status));
    }

    [Journey]
    public void APlayerForfeits()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, Bot = Deliberate });
        Click("Forfeit");
        UntilSeen("Do you really want to forfeit this fight?");
        Moment("forfeit asked");
        Click("Yes");
        this.UntilStep(BattleStep.Result);
        Assert.Equal(DuelStatus.Left, Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.Status));
        Moment("forfeited", settle: 3);
    }

    /// <summary>
    /// Life above the start spills into the second bar. With 12 at the start, 15 gives a share of
    /// 1.25: the life bar is full and the power bar at 0.25; 9 gives 0.75 and 0. Life below zero
    /// leaves the bars empty, while the text still has to show the number as it is. The cast keeps
    /// the division from dropping the fraction.
    /// </summary>
    private static void AssertBars(PlayerInBattleUI panel, Side side)
    {
        var share = (float)side.Life / side.Start.Life;
        Assert.Equal($"{side.Life}", panel.LifeText.Text);
        Assert.Equal(Math.Clamp(share, 0, 1), Bar(panel, Palette.Life).FillAmount, 0.001f);
        Assert.Equal(Math.Clamp(share - 1, 0, 1), Bar(panel, Palette.Power).FillAmount, 0.001f);
        Assert.Equal(Math.Clamp(share, 0, 1), Bar(panel, Palette.Paper).FillAmount, 0.001f);

        // A bar is known by its colour and by lying inside another image, so a change to the
        // palette or to the nesting makes First throw or pick another image.
        static Image Bar(PlayerInBattleUI panel, Color color) =>
            panel.Node.GetAllInChildren<Image>().First(image => image.Color == color && image.Node.Parent!.Get<Image>() is not null);
    }

    /// <summary>
    /// Searches depth first, the root included, and stops at the first match in child order; null
    /// if the name is nowhere below.
    /// </summary>
    private static Node? NodeNamed(Node root, string name) =>
        root.Name == name ? root : root.Children.Select(child => NodeNamed(child, name)).FirstOrDefault(found => found is not null);

    private static bool Shows(EmotesUI emotes, EMOTE emote) => IsVisible(emotes.EmotePrefab) && emotes.EmotePrefab.Emote == emote;
}
