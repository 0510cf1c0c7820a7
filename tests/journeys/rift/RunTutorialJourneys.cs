using Quellix.App;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Api;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>The first run's tutorial, talked through: it lets only the awaited move through, and moves on once it is done.</summary>
public sealed class RunTutorialJourneys : Journey
{
    private const int TalkBeforeTheSwitch = 9;

    [Journey]
    public void TheTutorialTalksThroughTheFirstFightAndWaitsForEachMove() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var run = RunFixture.Run(STEP.PLAY);
        run["stage"] = new { id = (int)STAGE.NORMAL, nb = 1, nb_fights = 1, stage_variables_sets = Array.Empty<object>() };
        var scene = this.OpenRun(run, _ =>
        {
            RiftMng.Instance.GetRiftPlayer(null);
            Until(() => RiftMng.Instance.RiftPlayer is not null, what: "the Rift profile");
        });
        var tutorial = scene.RiftTutorialUI;
        Assert.True(tutorial.IsTutorialRift(), "a first run's tutorial");
        UntilSeen(T._(RiftTutorialScript.Lines[0].TalkString));
        Pass(2);
        Moment("welcome");

        // Talking, the tutorial keeps every move out.
        Click(scene.Rows.GetPlayerCards().First());
        Assert.DoesNotContain(scene.Rows.GetPlayerCards(), tile => tile.IsGlowing);
        for (var line = 0; line < TalkBeforeTheSwitch; line++)
            Click("next");
        Assert.Equal(TUTORIAL_ACTION.SWITCH, tutorial.CurrentLine!.Action);
        Click("action");
        Assert.False(API.IsProcessingRequests, "no fight before the switch");

        var switched = RunFixture.Run(STEP.PLAY);
        switched["player_hand"] = RunFixture.HandSwitched(0, 1);
        Sandbox.Faults.Once("therift.switch", Fault.Body(RunFixture.Answer("therift.switch", new { TheRift = switched })));
        Click(scene.Rows.GetPlayerCardByPosition(0)!);
        Click(scene.Rows.GetPlayerCardByPosition(1)!);
        Until(() => tutorial.CurrentLine!.Action == TUTORIAL_ACTION.FIGHT, what: "the fight's line");
        Assert.Equal([2, 1], scene.Rows.GetPlayerCards().OrderBy(tile => tile.Card.Position).Take(2).Select(tile => tile.Card.ID));
        Moment("fight arrow");

        var after = RunFixture.Run(STEP.PICK, picks: 3);
        after["stage"] = run["stage"];
        var answer = new { TheRift = after, results = new[] { true, true, true, true, false, true, false }, damages = 9 };
        Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
        Click("action");
        UntilSeen(T._(RiftTutorialScript.Lines[11].TalkString), patience: 10);
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(1);
        Assert.True(scene.ActionLabel == "Skip" && !CanClick("action"), "no skip while the tutorial talks");
        Moment("after the first fight");
    });

    [Journey]
    public void AReopenedTutorialResumesAtTheLineOfItsStep()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PICK, picks: 3), _ =>
        {
            RiftMng.Instance.GetRiftPlayer(null);
            Until(() => RiftMng.Instance.RiftPlayer is not null, what: "the Rift profile");
        });
        var tutorial = scene.RiftTutorialUI;
        (int Stage, STEP Step, int Line)[] resumes = [(1, STEP.PLAY, 0), (1, STEP.PICK, 14), (1, STEP.PERKS, 20), (2, STEP.PLAY, 22), (3, STEP.REST, 22)];
        foreach (var (stage, step, line) in resumes)
        {
            RiftMng.Instance.UpdateRiftData(Data.Parse(RunFixture.Json(new { step = (int)step, stage = new { id = (int)STAGE.NORMAL, nb = stage } })));
            tutorial.ShowTutorial();
            Assert.Equal((stage, step, line), (stage, step, tutorial.Order));
        }

        // Where a reopened screen finds no resume point, every move gets through until the knock-out.
        Assert.True(tutorial.CanDoAction(TUTORIAL_ACTION.DRAW) && tutorial.CanSkip(), "free play");
        RiftMng.Instance.UpdateRiftData(Data.Parse(RunFixture.Json(new { stage = new { id = (int)STAGE.NORMAL, nb = 4 } })));
        Assert.False(tutorial.IsTutorialRift(), "no tutorial past the third stage");
    }
}
