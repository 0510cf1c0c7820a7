using Quellix.Rifts;
using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// The run screen on a run held by the client alone: each step as the dispatch shows it, and fights played back from given
/// results. Nothing here asks the server about the run.
/// </summary>
public sealed class RunScreenJourneys : Journey
{
    [Journey]
    public void RunScreenShowsEachStep()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);
        Assert.True(Sees("place your cards and fight"), "the fight's action line");
        Assert.Equal(["55", "72", "18"], scene.MiddleInfosInRiftUI.Winrates.Take(3).Select(marker => marker.LastRate.ToString()));
        Moment("fight");

        Hover(scene.Rows.GetPlayerCards().First());
        Pass(0.3f);
        Click(scene.Rows.GetPlayerCards().First());
        Pass(0.3f);
        Assert.Equal(RunTable.HandSize - 1, scene.Rows.GetPlayerCards().Count(tile => tile.IsGlowing));
        Moment("switch selected");
        Click(scene.Rows.GetPlayerCards().First());

        Show(scene, RunFixture.Json(RunFixture.Run(STEP.PICK, picks: 3)));
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(2);
        Assert.True(CanClick("Skip"), "the skip");
        Click(scene.Rows.GetCardsToPick().First());
        Pass(0.3f);
        Moment("pick");

        Show(scene, RunFixture.Json(RunFixture.Run(STEP.PERKS, perks: true)));
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        Pass(2.5f);
        Assert.True(Sees("Locked"), "the locked button");
        Moment("perks");

        Show(scene, RunFixture.Json(RunFixture.Run(STEP.REST)));
        Pass(1);
        Assert.True(CanClick("Rest"), "the rest button");
        Moment("rest");
    }

    [Journey]
    public void FightIsPlayedBackToTheGivenResults()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);

        scene.StartVersus([true, true, false, true, false, true, false], 12, isKO: false);
        Until(() => scene.MiddleInfosInRiftUI.Winrates.Count(marker => marker.ShowsResult) == RunTable.HandSize, 3);
        Moment("duels");
        Until(() => Sees(T._("WIN") + " 12"), 2);
        Moment("won");
        Until(() => !scene.AreCardsFighting, 5);
        Pass(1);

        scene.StartVersus([true, true, true, true, true, true, true], 30, isKO: true);
        Pass(1.2f);
        Moment("knock-out");
        Until(() => !scene.AreCardsFighting, 8);
    }

    private static void Show(RiftScene scene, string run)
    {
        RiftMng.Instance.UpdateRiftData(Data.Parse(run));
        scene.ProcessStep(false);
    }
}
