using Quellix.Duel;
using Quellix.Teams;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Result;

namespace Quellix.Journeys;

/// <summary>A team battle against bots given up together, or played out once a vote has lapsed, to the lobby.</summary>
public sealed class TeamForfeitJourneys : Journey
{
    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    [Journey]
    public void AForfeitTheMateAgreesToEndsTheTeamBattle() => Legs(() =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        this.DraftByClicks(ban: true);
        this.UntilStep(BattleStep.PlayCard);
        Moment("the first duel");

        Click("Forfeit", BattleScene.Instance);
        Until(() => TeamBattleForfeitView.Instance is { IsShown: true }, TeamBattleSteps.StepPatience, "the vote");
        Assert.False(TeamBattleForfeitView.Instance!.CanForfeit, "The voter may vote again.");
        Moment("the vote", settle: 0.3f);

        // The bot mate agrees: the duel in turn is left and the team battle has its result.
        Until(() => TeamBattleResultView.Instance is { IsShown: true }, TeamBattleSteps.StepPatience, "the team result");
        UntilSeen("Defeat");
        Moment("the team result", settle: 6);
        var outcome = Sandbox.World.Run(() => Sandbox.World.TeamBattles.BattleOf(account.Id)!.Outcome!);
        Assert.NotEqual(Teams.CurrentTeam!.ID, outcome.WinningTeamId);

        this.ContinueToTheLobby();
        Moment("back in the lobby");
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));

    [Journey]
    public void AVoteThatLapsesLeavesTheDuelsToBePlayedOut() => Legs(() =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        this.DraftByClicks();
        this.UntilStep(BattleStep.PlayCard);

        // The bot mate calls the vote; the player lets it run out.
        var mate = Teams.CurrentTeamBattle!.GetTeamMateInTeamBattle()!.ID;
        Sandbox.Arrange(world => world.TeamBattles.Forfeit(world.Accounts.Get((int)mate), Teams.CurrentTeamBattle!.ID));
        Until(() => TeamBattleForfeitView.Instance is { IsShown: true, CanForfeit: true }, TeamBattleSteps.StepPatience, "the mate's vote");
        Moment("the mate's vote", settle: 0.3f);
        Until(() => TeamBattleForfeitView.Instance is not { IsShown: true }, 20, "the vote to lapse");
        // The next vote waits its 180 seconds from this one.
        Until(() => BattleScene.Instance is not { } scene || SeesLike("Try in {0}s", scene.ForfeitBtn), 3, "the wait for the next vote");

        this.PlayTeamDuelsToResult();
        Moment("the team result", settle: 6);
        var battle = Sandbox.World.Run(() => Sandbox.World.TeamBattles.BattleOf(account.Id)!);
        Assert.Equal(4, battle.Scores.Count);

        this.ContinueToTheLobby();
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));
}
