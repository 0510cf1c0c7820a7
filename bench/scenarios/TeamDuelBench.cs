using Quellix.Duel;

namespace Quellix.Bench;

/// <summary>
/// A team battle against bots, drafted by clicks, into the player's first duel with the mate's panel; the frames that
/// count are those of its rounds' playback.
/// </summary>
public sealed class TeamDuelBench : BenchJourney
{
    private const int Bet = 1;

    public override void Run()
    {
        Section = () => BattleScene.Instance switch
        {
            null => null,
            { CurrentStep: BattleStep.Versus, TeamMateInBattleUI.IsRunning: true } => "playback",
            _ => "other",
        };
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        this.DraftByClicks();
        this.UntilStep(BattleStep.PlayCard);
        PlayIdle("team_duel");
        this.PlayUntilResult(Bet);
        PlayFrames(60);

        Figures.AddFrames("team_duel", Frames.Of("playback"), Frames.Of("playback", "other", IdleSection("team_duel")));
    }
}
