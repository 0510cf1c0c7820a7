using Quellix.Rifts;
using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// Runs that the sandbox plays by its rules, driven through the run screen as a player would: the tutorial talked through,
/// switches, fights, picks and perks until a side is knocked out. After every fight the screen shows the sandbox's lives.
/// </summary>
public sealed class RunCourseJourneys : Journey
{
    private const int MostMoves = 60;
    private const float AnimationsPause = 3;

    [Journey]
    public void ANewPlayersFirstRunIsPlayedToAKnockOut()
    {
        this.ReachHome(PreparedAccount.Regular);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        RiftMng.Instance.GetRiftPlayer(null);
        RiftMng.Instance.CreateNewRift(null);
        Until(() => RiftMng.Instance.CurrentRift is { Step: not STEP.NO_RUN } && RiftMng.Instance.RiftPlayer is not null, what: "a new run");
        ScenesMng.Instance.ShowRift();
        Until(() => RiftScene.Instance is { IsRunning: true }, what: "the run screen");
        var scene = RiftScene.Instance!;
        var run = RiftMng.Instance.CurrentRift!;
        Assert.Equal((STEP.PLAY, 1), (run.Step, run.Stage!.StageNumber));
        Assert.True(scene.RiftTutorialUI.IsTutorialRift(), "the first run's tutorial");

        var (fights, moments) = (0, 0);
        for (var move = 0; move < MostMoves && run.Step is not (STEP.MAP or STEP.GAMEOVER); move++)
        {
            Settle(scene);
            if (scene.RiftTutorialUI.CurrentLine is { Action: TUTORIAL_ACTION.TALK } && CanClick("next"))
            {
                Click("next");
                continue;
            }

            var before = run.FightsCount;
            Play(scene, run);
            Settle(scene);
            if (run.FightsCount == before)
                continue;

            fights++;
            Assert.True(Sees($"{run.PlayerLives}/{run.PlayerMaxLives}"), $"the player's lives after fight {fights}");
            if (moments++ < 2)
                Moment($"after fight {fights}");
        }

        Assert.True(run.Step is STEP.MAP or STEP.GAMEOVER, $"the run's end of stage, not {run.Step}");
        Assert.True(run.OpponentLives <= 0 || run.PlayerLives <= 0, "a knock-out");
        Moment("knock-out");
    }

    private void Settle(RiftScene scene)
    {
        Until(() => !API.IsProcessingRequests && !scene.AreCardsFighting, 20, "the answer and its playback");
        Pass(AnimationsPause);
    }

    private void Play(RiftScene scene, Rift run)
    {
        var tutorial = scene.RiftTutorialUI;
        switch (run.Step)
        {
            case STEP.PLAY when tutorial.CurrentLine is { Action: TUTORIAL_ACTION.SWITCH }:
                Click(scene.Rows.GetPlayerCardByPosition(0)!);
                Click(scene.Rows.GetPlayerCardByPosition(1)!);
                break;
            case STEP.PLAY:
                Click("Fight");
                break;
            case STEP.PICK when scene.Rows.GetCardsToPick().FirstOrDefault() is { } offer:
                Click(offer);
                Click(scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            case STEP.PERKS when scene.Rows.GetPerksToPick().FirstOrDefault() is { } perk:
                Click(perk);
                if (perk.Perk.Targetable)
                    Click(scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            default:
                Click("action");
                break;
        }
    }
}
