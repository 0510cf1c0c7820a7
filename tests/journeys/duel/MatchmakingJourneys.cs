/*
 * Checks the matchmaking queue from the outside: entering it from a result or a room, the banner
 * that stays on screen meanwhile, and the ways it ends, by cancelling or with the session. Bots
 * are kept from filling in before a queue is entered, because a found opponent would end it before
 * it could be looked at. A last journey covers a challenge that arrives at home.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Bots;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class MatchmakingJourneys : Journey
{
    [Journey]
    public void AQueueCanBeCancelledFromItsBanner()
    {
        // A bot that quits in the first round brings the result screen, where the queue is
        // entered, without a card being played.
        var account = this.ReachDuel(new DuelPlan { Bot = new BotBehaviour { QuitsInRound = 0, Gestures = false } });
        this.UntilStep(BattleStep.Result);
        Until(() => BattleScene.Instance!.ResultUI.IsRunning);
        Click("OK", GenericPopupView.Instance);

        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        Click("Fight again");
        Until(() => MatchmakingMng.Instance.InQueue);
        // A second click while already queued must not ask again; the count of battles.quickBattle
        // calls below holds it to one.
        Click("Fight again");
        Pass(2);
        Assert.True(Sees("Free Fight", MatchmakingView.Instance));
        Assert.Empty(ClearanceSteps.HiddenBy(Queue));
        Click("Cancel", MatchmakingView.Instance);
        Until(() => !MatchmakingMng.Instance.InQueue);
        Assert.Contains("battles.stopQuickBattle", Sandbox.Calls.Names);
        Assert.Equal(1, Sandbox.Calls.Names.Count(name => name == "battles.quickBattle"));

        // The queue takes the room last joined, which the duel left as it was.
        Assert.NotNull(Sandbox.World.Run(() => account.Arena.RoomId));
    }

    [Journey]
    public void TheQueuesBannerLiesClearOfTheRoomAndHome() => QueueFromARoomThenGoHome();

    [Journey(Size = "1024x768")]
    public void TheQueuesBannerLiesClearOfTheRoomAndHomeOnASquarerScreen() => QueueFromARoomThenGoHome();

    /// <summary>
    /// Looked up afresh at each use, so it follows the view instance of the moment.
    /// </summary>
    private static Node Queue => MatchmakingView.Instance.Node.Find("queue")!;

    /// <summary>
    /// Checks the banner twice within one queue, over the room and then at home. The two seconds
    /// let it settle before its place is judged, and the last assertion shows that leaving the room
    /// did not leave the queue.
    /// </summary>
    private void QueueFromARoomThenGoHome()
    {
        this.ReachHome(PreparedAccount.Regular);
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        var room = this.OpenRoom("mode 1");
        Click("Fight", room);
        Until(() => MatchmakingMng.Instance.InQueue);
        Pass(2);
        Moment("queued in the room");
        Assert.Empty(ClearanceSteps.HiddenBy(Queue));

        Press(Key.Escape);
        Until(() => RoomView.Running is null, what: "the room to close");
        Press(Key.Escape);
        this.UntilHome();
        Pass(2);
        Moment("queued at home");
        Assert.Empty(ClearanceSteps.HiddenBy(Queue));
        Assert.True(MatchmakingMng.Instance.InQueue);
    }

    [Journey]
    public void AQueueEndsWithTheSession()
    {
        var account = this.ReachDuel(new DuelPlan { Bot = new BotBehaviour { QuitsInRound = 0, Gestures = false } });
        this.UntilStep(BattleStep.Result);
        Until(() => BattleScene.Instance!.ResultUI.IsRunning);
        Click("OK", GenericPopupView.Instance);
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);

        // Signed out elsewhere: the queue is entered at once, and the answer to its own call ends the session.
        Sandbox.Arrange(world => world.Tokens.RevokeAll(account));
        Click("Fight again");
        Assert.True(MatchmakingMng.Instance.InQueue);
        UntilShown<LoginScene>();
        Until(() => !MatchmakingMng.Instance.InQueue && !MatchmakingView.Instance.IsRunning);
        Assert.True(Sees(SandboxSays("Your session has ended. Please log in again."), GenericPopupView.Instance));
        // Neither a battle nor a rule may be left behind for the next account to run into.
        Assert.Equal((0, 0), (MatchmakingMng.Instance.BattleID, MatchmakingMng.Instance.LastBattleRuleID));
    }

    [Journey]
    public void AChallengeAtHomeIsRefusedWithoutAWord()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        Sandbox.ChallengeFromBot(account, "Fancy a round?");
        Until(() => Sandbox.Calls.Names.Contains("battles.refuseChallenge"));
        // Checked only after the refusal was sent, so the challenge has surely arrived and been
        // dealt with.
        Assert.False(GenericPopupView.Instance.IsRunning);
    }
}
