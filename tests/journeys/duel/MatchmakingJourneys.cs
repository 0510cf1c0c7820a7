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
        var account = this.ReachDuel(new DuelPlan { Bot = new BotBehaviour { QuitsInRound = 0, Gestures = false } });
        this.UntilStep(BattleStep.Result);
        Until(() => BattleScene.Instance!.ResultUI.IsRunning);
        Click("OK", GenericPopupView.Instance);

        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        Click("Fight again");
        Until(() => MatchmakingMng.Instance.InQueue);
        Click("Fight again");
        Pass(2);
        Assert.True(Sees("Free Fight", MatchmakingView.Instance));
        Click("Cancel", MatchmakingView.Instance);
        Until(() => !MatchmakingMng.Instance.InQueue);
        Assert.Contains("battles.stopQuickBattle", Sandbox.Calls.Names);
        Assert.Equal(1, Sandbox.Calls.Names.Count(name => name == "battles.quickBattle"));

        // The queue takes the room last joined, which the duel left as it was.
        Assert.NotNull(Sandbox.World.Run(() => account.Arena.RoomId));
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
        Assert.Equal((0, 0), (MatchmakingMng.Instance.BattleID, MatchmakingMng.Instance.LastBattleRuleID));
    }

    [Journey]
    public void AChallengeAtHomeIsRefusedWithoutAWord()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        Sandbox.ChallengeFromBot(account, "Fancy a round?");
        Until(() => Sandbox.Calls.Names.Contains("battles.refuseChallenge"));
        Assert.False(GenericPopupView.Instance.IsRunning);
    }
}
