using Quellix.Net;
using Quellix.Sandbox.Teams;
using Quellix.Teams;
using Quellix.Teams.Draft;

namespace Quellix.Journeys;

/// <summary>
/// A team draft whose turns are cut short at any moment: the next start takes the player back into the team battle the
/// sandbox holds, at its step and with the player's bans and picks, and no answered pick is lost.
/// </summary>
public sealed class DraftHardStopJourneys : KilledActionJourney
{
    private const int Picks = 2;

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    // The draft is a few quick turns: the first kills fall inside it, the later ones on the steps that follow it.
    protected override double ActionSeconds => 0.4;

    [Journey]
    public void DraftTurnsKilledAtAnyMomentResume() => KillDuring(nameof(DraftingUntilKilled));

    [Journey(IsStartedByAnother = true)]
    public void DraftingUntilKilled() => PlayKilledRun(Reach, Check, TakeTurn);

    private Account Reach(bool isFirst)
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        if (isFirst)
        {
            this.ReachHome(account);
            this.StartTeamBattleWithBots(account);
        }
        else
        {
            this.RestartShowsTheTeam(PreparedAccount.Regular);
        }

        if (Held(account).Step is TeamStep.Bans or TeamStep.Picks)
            Until(() => TeamBattlePicksAndBansView.Instance is { IsShown: true }, TeamBattleSteps.StepPatience, "the draft");
        return account;
    }

    private (TeamStep? Step, string Drafted) Held(Account account) => Sandbox.World.Run(() =>
    {
        var battle = Sandbox.World.TeamBattles.BattleOf(account.Id);
        var member = Sandbox.World.Teams.TeamOf(account.Id)?.Members.Find(member => member.PlayerId == account.Id);
        return (battle?.Step, member is null ? "" : Drafted(member.Bans, member.Picks));
    });

    private static string Drafted(IEnumerable<int> bans, IEnumerable<int> picks) => $"{string.Join(',', bans)}/{string.Join(',', picks)}";

    protected override string Baseline(Account account) => Held(account).Drafted;

    private void Check(Account account, StopNotes notes, bool _)
    {
        var (step, drafted) = Held(account);
        Until(() => !API.IsProcessingRequests && Teams.CurrentTeam?.TeamBattle?.Step == (int?)step, TeamBattleSteps.StepPatience, "the team battle's step");
        if (step is TeamStep.Bans or TeamStep.Picks)
        {
            var mine = Teams.CurrentTeamBattle!.GetPlayerInTeamBattle()!;
            Assert.Equal(drafted, Drafted(mine.Bans, mine.Picks));
        }

        // What was answered stays: a turn that ran out meanwhile may only have added to it.
        var known = notes.From(Start, Checked, Answered)[0][1..];
        if (known is [var shown] && shown.Contains('/'))
            Assert.StartsWith(shown.Split('/')[1], drafted.Split('/')[1], StringComparison.Ordinal);
    }

    // The player's next turn, by the draft view's buttons: no ban, two open clans, then Done.
    private string TakeTurn(Account account)
    {
        var view = TeamBattlePicksAndBansView.Instance!;
        Until(() => IsDraftOver || (!API.IsProcessingRequests && (view.CanBan || view.CanPick) && Teams.CurrentTeamBattle!.PlayerStepTurnID == Player.LocalID),
            TeamBattleSteps.StepPatience, "the player's turn");
        if (IsDraftOver)
        {
            Pass(1);
            return Baseline(account);
        }

        var battle = Teams.CurrentTeamBattle!;
        var mine = battle.GetPlayerInTeamBattle()!;
        if (battle.Step == TeamBattleConfig.STEP_BANS)
        {
            Click("Skip", view);
        }
        else if (mine.Picks.Count(clan => clan != TeamBattleHandler.FinishPicks) >= Picks && mine.CanFinishPicks())
        {
            Click("Done", view);
        }
        else
        {
            var open = view.Chips.First(chip => chip.Clan is { ID: not (Clan.LeadersID or Clan.OculusID) } clan
                && !mine.Picks.Contains(clan.ID) && IsVisible(chip));
            Click(open);
            Until(() => view.SelectedClanID == open.Clan!.ID, what: "the clan chosen");
            Click("Pick", view);
        }

        Until(() => !API.IsProcessingRequests && (IsDraftOver || Teams.CurrentTeamBattle!.PlayerStepTurnID != Player.LocalID), TeamBattleSteps.StepPatience, "the turn taken");
        mine = Teams.CurrentTeamBattle?.GetPlayerInTeamBattle();
        return mine is null ? "" : Drafted(mine.Bans, mine.Picks);
    }

    private static bool IsDraftOver => Teams.CurrentTeamBattle is not { Step: TeamBattleConfig.STEP_BANS or TeamBattleConfig.STEP_PICKS or TeamBattleConfig.STEP_READY };
}
