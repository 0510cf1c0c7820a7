/*
 * Checks how a duel ends on the result screen: rewards, missions, following and writing to the
 * opponent, the next fight, the panels of each mode, and what shows when the server fails. Most
 * journeys take the short way there with WalkOver, wait in UntilResult, and close the popup about
 * the opponent's leaving before they look at the screen beneath. Standings, level points, faults
 * and the clock are set before the duel is reached, since the result is worked out from them. The
 * first fight alone starts from a fresh launch and is played along with the tutorial.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Bots;
using Quellix.Sandbox.Progression;
using Quellix.Sandbox.Rooms;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class ResultJourneys : Journey
{
    /// <summary>The opponent walks out at once, which ends the duel on a win that pays.</summary>
    private static readonly DuelPlan WalkOver = new() { Bot = new BotBehaviour { QuitsInRound = 0, Gestures = false } };

    private static ResultUI Screen => BattleScene.Instance!.ResultUI;

    [Journey]
    public void AFinishedDuelShowsItsRewardsAndMissionsThenLeadsHome()
    {
        // With 40 life a side, neither is knocked out before the four cards played below, each
        // with a bet of 2, have had their round.
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = false, Life = 40, OpponentLife = 40 });
        for (var slot = 0; slot < 4; slot++)
            this.PlayCard(slot, bet: 2);
        this.UntilStep(BattleStep.Result);
        Until(() => VisibleTexts(Screen).Exists(text => text.EndsWith(" xp", StringComparison.Ordinal)), what: "the experience gained");
        UntilResult();
        Assert.NotEmpty(Visible<RewardResultPrefab>(Screen));
        Assert.True(Sees("Score", Screen));
        Moment("result");

        Click("Follow", Screen);
        UntilSeen("Unfollow");
        // Read while the battle is still there: going back by the menu leaves CurrentBattle null,
        // as the end of this journey checks.
        var opponent = (int)BattleMng.Instance.CurrentBattle!.Opponent.ID;
        Assert.True(Sandbox.World.Run(() => account.Followed.Contains(opponent)));
        Click("Unfollow", Screen);
        UntilGone("Unfollow");
        Assert.False(Sandbox.World.Run(() => account.Followed.Contains(opponent)));
        Click("Message", Screen);
        // The full name is needed because Screen alone means this class's own property.
        Until(() => Quellix.Community.Screen.NewMessagePopupView.Instance is { IsShown: true }, what: "the new message");
        Until(() => Visible<TextField>().Exists(field => field.Node.Name == "to" && field.Text == BattleMng.Instance.CurrentBattle!.Opponent.Name),
            what: "the opponent's name");
        Type(Visible<TextField>().First(field => field.Node.Name == "subject"), "Good game");
        Type(Visible<TextField>().First(field => field.Node.Name == "message"), "Again tomorrow?");
        Click("send");
        UntilSeen("Message sent");
        Assert.True(Sees(T._("Message succesfully sent to {0}", BattleMng.Instance.CurrentBattle!.Opponent.Name)));
        Click("OK", GenericPopupView.Instance);
        Until(() => !Quellix.Community.Screen.NewMessagePopupView.Instance!.IsShown);

        Click("missions", Screen);
        Until(() => Visible<MissionInListPrefab>(Screen).Count > 0);
        Moment("missions");
        Press(Key.Escape);

        // The way back leads to the room of the mode just fought.
        Click("Menu", Screen);
        this.UntilRoomWithPlayers();
        Assert.Contains("rooms.leave", Sandbox.Calls.Names);
        Assert.Null(BattleMng.Instance.CurrentBattle);
    }

    [Journey]
    public void FightAgainQueuesAndOpensTheNextDuel()
    {
        var account = this.ReachDuel(WalkOver);
        // Kept to tell the next duel from this one, which stays the current battle for a while
        // after "Fight again".
        var first = BattleMng.Instance.CurrentBattle!.ID;
        UntilResult();
        Assert.True(Sees("Your opponent left the game"));
        Moment("left");
        Click("OK", GenericPopupView.Instance);

        // Planned before the click, so that the match found for the queue already follows it.
        Sandbox.PlanDuel(account, new DuelPlan { PlayerStarts = true });
        Click("Fight again", Screen);
        Until(() => MatchmakingMng.Instance.InQueue);
        Moment("queue", settle: 0.4f);
        Click("deck", MatchmakingView.Instance);
        Until(() => Visible<CardUIPrefab>(DeckInMatchmakingView.Instance).Count > 0);
        Moment("queued deck", settle: 0.3f);
        Press(Key.Escape);

        this.UntilStep(BattleStep.PlayCard);
        Assert.NotEqual(first, BattleMng.Instance.CurrentBattle!.ID);
        Assert.False(MatchmakingMng.Instance.InQueue);
        Assert.Contains("battles.create", Sandbox.Calls.Names);
        Moment("next duel");
    }

    [Journey]
    public void OnlyTheDuelThatGainedALevelSaysSo()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // One point short of the next level, so any gain from the first duel tips it over, and the
        // second starts with the level already reached.
        Sandbox.Arrange(_ => account.LevelPoints = Experience.ToLeave(account.Level) - 1);
        this.ReachDuel(WalkOver, account: account);
        UntilResult();
        Click("OK", GenericPopupView.Instance);
        Assert.Equal(T._("Level up"), UntilExperienceGain());
        Moment("level up");

        var first = BattleMng.Instance.CurrentBattle!.ID;
        Sandbox.PlanDuel(account, new DuelPlan { PlayerStarts = true });
        Click("Fight again", Screen);
        // Between the two duels the current battle may be missing or still be the old one; the
        // pattern waits out both.
        Until(() => BattleMng.Instance.CurrentBattle is { } next && next.ID != first, what: "the next duel");
        this.UntilMyTurn();
        this.PlayUntilResult(bet: 1);
        UntilResult();
        // Asks for a plus and a number above zero: "+12" passes, while "+0" or a repeated "Level
        // up" fails.
        Assert.Matches(@"^\+[1-9]\d*$", UntilExperienceGain());
        Moment("experience");
    }

    [Journey]
    public void ATimedOutDuelSaysWhoDidNotPlay()
    {
        // Nobody plays a card, so the five seconds of the first turn decide the duel against the
        // player, who starts.
        this.ReachDuel(new DuelPlan { PlayerStarts = true, TurnSeconds = 5 });
        UntilResult(patience: 60);
        Assert.True(Sees("You didn't play on time"));
        Click("OK", GenericPopupView.Instance);
        Assert.True(Sees("Defeat", Screen));
        Moment("timeout");
    }

    [Journey]
    public void ATourneyResultShowsTheRankingAroundThePlayer()
    {
        this.ReachDuel(WalkOver, Mode.Tourney);
        UntilResult();
        Click("OK", GenericPopupView.Instance);
        Until(() => Visible<ResultRankingLinePrefab>(Screen).Count > 0);
        Assert.True(Sees("Ranking", Screen));
        Moment("tourney");
    }

    [Journey]
    public void AClosedTourneyCountsDownToTheNext()
    {
        // Moved ahead before the duel begins, so that its result already finds the tourney closed.
        Clock.Advance(TimeSpan.FromMinutes(55));
        this.ReachDuel(WalkOver, Mode.Tourney);
        UntilResult();
        Click("OK", GenericPopupView.Instance);
        UntilSeen(T._("Next tourney in"));
        // The countdown is part of the text read, so after a second and a half the two readings
        // have to differ. The wait above makes sure that the first one is not empty.
        var before = ScoreText();
        Pass(1.5f);
        Assert.NotEqual(before, ScoreText());
        Moment("tourney closed");
    }

    [Journey]
    public void AVovResultAsksForFiveFights()
    {
        this.ReachDuel(WalkOver, Mode.Vov);
        UntilResult();
        Click("OK", GenericPopupView.Instance);
        UntilSeen("You must finish 5 fights to get your first ranking.");
        Moment("vov");
    }

    [Journey]
    public void ARankedVovResultShowsTheLeagues()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // As many fights as placement takes, so the ranking lines appear in place of the request
        // to finish five fights.
        Sandbox.Arrange(_ => account.Arena.Standings[Mode.Vov] = new Standing { Score = 1250, Fights = RankingService.PlacementFights });
        this.ReachDuel(WalkOver, Mode.Vov, account);
        UntilResult();
        Click("OK", GenericPopupView.Instance);
        Until(() => Visible<ResultRankingLinePrefab>(Screen).Count > 0);
        Assert.All(Visible<ResultRankingLinePrefab>(Screen), line => Assert.False(Sees("fights", line)));
        Moment("vov ranked");
    }

    [Journey]
    public void ASurvivorResultShowsTheRunAsMarks()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // A run of six plus the win by walkover is expected to fill the first mark whole and the
        // second by half, with a single image named "fifth" between them.
        Sandbox.Arrange(_ => account.Arena.Standings[Mode.Survivor] = new Standing { Score = 6, Fights = 6 });
        this.ReachDuel(WalkOver, Mode.Survivor, account);
        UntilResult();
        Click("OK", GenericPopupView.Instance);
        Until(() => SurvivorMarks().Count == 2);
        Assert.Equal([1, 0.5f], SurvivorMarks().Select(mark => mark.FillAmount));
        Assert.Single(Screen.Node.GetAllInChildren<Image>(), image => image.Node.Name == "fifth");
        Moment("survivor");
    }

    [Journey]
    public void AFailedResultShowsTheErrorAndAWayHome()
    {
        // Set before the duel starts, and for every call, so that asking for the result again
        // would fail as well.
        Sandbox.Faults.Always("battles.result", Fault.Error("The results office is closed."));
        this.ReachDuel(WalkOver);
        Until(() => BattleScene.Instance!.ResultErrorUI.IsRunning);
        UntilSeen("The results office is closed.");
        Moment("result failed");
        Click("Home");
        this.UntilRoomWithPlayers();
    }

    [Journey]
    public void TheFirstFightEndsOnAPulsingWayBack()
    {
        Launch();
        Click("Skip");
        Click("New player");
        // The tutorial decides when there is a line to read and when a card may be played, so the
        // loop reacts to whichever comes next until the result is reached.
        while (BattleScene.Instance?.CurrentStep != BattleStep.Result)
        {
            Until(() => Sees("Next", TutorialView.Instance) || BattleScene.Instance is { CurrentStep: BattleStep.Result } || IsMyTurn(),
                90, "a line to read, a card to play or the result");
            // The line to read goes first, because a card cannot be played while the tutorial is
            // up. If the wait ended on the result, neither branch applies and the loop ends.
            if (Sees("Next", TutorialView.Instance))
                Click("Next", TutorialView.Instance);
            else if (IsMyTurn())
                this.PlayCard(BattleScene.Instance!.PlayerCards.ToList().FindIndex(card => card.CardInBattle?.RoundPlayed < 0));
        }

        UntilResult();
        Assert.False(CanClick("Fight again", Screen));
        Moment("first fight");
        Click("Back", Screen);
        this.UntilRoomWithPlayers();
    }

    [Journey]
    public void FailedMissionsLeaveTheResultWithoutThem()
    {
        // Only the missions fail here. The result itself must still come up, just without its
        // button.
        Sandbox.Faults.Always("missions.progressedInBattle", Fault.Error("No missions today."));
        this.ReachDuel(WalkOver);
        UntilResult();
        Assert.False(CanClick("missions", Screen));
    }

    /// <summary>
    /// True only when a card can really be played: the step is right, no tutorial line is up, play
    /// is not locked, the turn is the player's and still unused, and no request is under way.
    /// Missing instances make the patterns fail instead of throwing, so it can be polled before a
    /// duel exists.
    /// </summary>
    private static bool IsMyTurn() =>
        BattleScene.Instance is { CurrentStep: BattleStep.PlayCard } && !TutorialView.Instance.IsRunning
        && BattleMng.Instance is { IsPlayCardLocked: false, CurrentBattle: { } battle }
        && battle.IsPlayerTurn() && !battle.HasPlayerPlayedThisRound() && !API.IsProcessingRequests;

    /// <summary>The filling part of each mark.</summary>
    private static List<Image> SurvivorMarks() =>
        [.. Screen.Node.GetAllInChildren<Image>().Where(image => image.Node.Parent?.Name == "survivor mark" && image.FillMethod == ImageFill.FromBottom)];

    /// <summary>
    /// Gathers each visible text that holds the countdown's caption, whatever its case, into one
    /// string that can be compared later; empty if there is none.
    /// </summary>
    private static string ScoreText() =>
        string.Join("|", VisibleTexts(Screen).Where(text => text.Contains(T._("Next tourney in"), StringComparison.OrdinalIgnoreCase)));

    /// <summary>Waits for the result screen and its animation up to the score panel.</summary>
    // The gain is the first line of the experience that pops up over the result.
    private string UntilExperienceGain()
    {
        // The wait is what makes the two [0] lookups below possible, as nothing pops up until the
        // result's animation gets there.
        Until(() => Visible<ResultExperience>(Screen).Count > 0, what: "the experience gained");
        return Visible<Label>(Visible<ResultExperience>(Screen)[0])[0].PlainText;
    }

    /// <summary>
    /// The patience counts for the result screen alone, not for the step before it. The three
    /// seconds at the end let the animation play, so callers can check the screen without waits of
    /// their own.
    /// </summary>
    private void UntilResult(float patience = 30)
    {
        this.UntilStep(BattleStep.Result);
        Until(() => BattleScene.Instance!.ResultUI.IsRunning, patience, "the result screen");
        Pass(3);
    }
}
