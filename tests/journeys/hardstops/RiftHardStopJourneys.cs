using Quellix.App;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// A Rift run whose fights are cut short at any moment: the next start shows the run the sandbox holds and takes the
/// player back into it, or shows its summary once it is over, and each fight that the sandbox answered counts once.
/// </summary>
public sealed class RiftHardStopJourneys : KilledActionJourney
{
    private const float AnimationsPause = 3;

    private static RiftScene Scene => RiftScene.Instance!;

    private static Rift Shown => RiftMng.Instance.CurrentRift!;

    protected override double ActionSeconds => 1;

    [Journey]
    public void FightsKilledAtAnyMomentResumeAndCountOnce() => KillDuring(nameof(FightingUntilKilled));

    [Journey(IsStartedByAnother = true)]
    public void FightingUntilKilled() => PlayKilledRun(Reach, Check, Move);

    private Account Reach(bool isFirst)
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        if (isFirst)
            this.ReachHome(account);
        else
            this.RestartShowsTheRift(PreparedAccount.Regular);

        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        var hub = isFirst ? this.OpenRiftHub() : HomeScene.Instance!.RiftView;
        Click("Play", hub);
        Until(() => RiftScene.Instance is { IsRunning: true } && !API.IsProcessingRequests, what: "the run screen");
        Settle();
        return account;
    }

    protected override string Baseline(Account account) =>
        Sandbox.World.Run(() => account.Rift.Run is { } run ? $"{run.Id} {run.Fights}" : "0 0");

    private void Check(Account account, StopNotes notes, bool _)
    {
        var held = Sandbox.World.Run(() => account.Rift.Run is { } run ? (run.Id, (STEP)(int)run.Step, run.Fights, run.PlayerLives) : default);
        if (held.Id == 0)
            Assert.True(RiftMng.Instance.CurrentRift is null or { Step: STEP.NO_RUN or STEP.GAMEOVER }, $"A run at {RiftMng.Instance.CurrentRift?.Step} where the sandbox holds none");
        else
            Assert.Equal(held, (Shown.ID, Shown.Step, Shown.FightsCount, Shown.PlayerLives));

        // Each fight in flight when its run was killed may have been answered, once.
        var since = notes.From(Start, Checked, Answered);
        var (run, fights) = (Number(since[0][1]), Number(since[0][2]));
        var inFlight = since.Count(words => words[0] == Asked);
        if (held.Id == run)
            Assert.True(held.Fights >= fights && held.Fights <= fights + inFlight, $"The run counts {held.Fights} fights, where {fights} were known and {inFlight} moves in flight since.");
    }

    // One move of the run as the screen asks for it. A run at its map or its end is left there: the kills that follow
    // check that the next start shows it so.
    private string Move(Account account)
    {
        var tutorial = Scene.RiftTutorialUI;
        switch (Shown.Step)
        {
            case var _ when tutorial.CurrentLine is { Action: TUTORIAL_ACTION.TALK } && CanClick("next"):
                Click("next");
                break;
            case STEP.PLAY when tutorial.CurrentLine is { Action: TUTORIAL_ACTION.SWITCH }:
                Click(Scene.Rows.GetPlayerCardByPosition(0)!);
                Click(Scene.Rows.GetPlayerCardByPosition(1)!);
                break;
            case STEP.PLAY:
                Click("action");
                break;
            case STEP.PICK when Scene.Rows.GetCardsToPick().FirstOrDefault() is { } offer:
                Click(offer);
                Click(Scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            case STEP.PERKS when Scene.Rows.GetPerksToPick().FirstOrDefault() is { } perk:
                Click(perk);
                if (perk.Perk.Targetable)
                    Click(Scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            default:
                Pass(1);
                break;
        }

        Settle();
        return $"{Shown.ID} {Shown.FightsCount}";
    }

    private void Settle()
    {
        Until(() => !API.IsProcessingRequests && !Scene.AreCardsFighting, 20, "the answer and its playback");
        Pass(AnimationsPause);
    }
}
