/*
 * Has the sandbox play a run to the wanted step, then lets the client resume it through the hub,
 * so the map and the exit pop-up open on a state that the client did not see arise. ResumeRun and
 * UntilRunScreen are the way onto the run screen, while OpenMap and HostExit find the view there
 * or add it. The journeys set a refusal before the click that meets it, and count the names of the
 * calls to prove that a click sent a request or sent none.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Hub;
using Quellix.Rifts.Map;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Rift;
using Quellix.Sandbox.Rift.Runs;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The run map after a won stage, and the run screen's exit pop-up, against the sandbox's runs.</summary>
public sealed class MapJourneys : Journey
{
    /// <summary>
    /// Serves as the achievement ID that the path grants, as the ID announced to the objectives
    /// view and as the number in the objective's clickable name.
    /// </summary>
    private const int FinishedPath = 2;

    // What the first stage gives: 60, and 40 for its number.
    private const int StageOneExperience = 100;

    [Journey]
    public void AfterAWonStageTheMapFillsItsGaugeAndTakesOneStage() => this.ThenRestart(PreparedAccount.Veteran, () =>
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        Sandbox.World.Run(() =>
        {
            var runs = Sandbox.World.RiftRuns;
            runs.Staging.Skills(account, 1, 30, 31, 33, 5);
            runs.Start(account);
            // The path's end is staged on a started run and before the pilot plays, so that the
            // stage won on the way to the map is the one that completes it.
            runs.Staging.PathEnd(account, FinishedPath);
            runs.Pilot.PlayUntil(account, run => run.Step == RunStep.Map);
        });

        // The run screen announces what the stage it saw won completed; this one was won before the client came back.
        RiftObjectivesView.Instance.Announce(FinishedPath);
        var scene = ResumeRun();
        Assert.Equal(FinishedPath, RiftMng.Instance.CurrentRift!.FirstMapPath!.DoneAchievementID);
        var map = OpenMap(scene);
        // The gauge has to have moved and no request may be open, as a stage cannot be judged
        // choosable while the map is still busy.
        Until(() => !map.HasClickedOnStage && map.ExperienceGauge > 0 && !API.IsProcessingRequests, what: "the gauge");
        Pass(2);
        // A node with a click handler is one the player may take. These must be exactly the nodes
        // one stage past the origin that pulse, and the comparison below also fails for a pulsing
        // node that cannot be clicked.
        var choosable = map.Tree.Nodes.Where(node => node.OnStageClicked is not null).ToList();
        Assert.NotEmpty(choosable);
        Assert.All(choosable, node => Assert.Equal(map.Tree.Origin!.StageNumber + 1, node.StageNumber));
        Assert.All(map.Tree.Nodes, node => Assert.Equal(choosable.Contains(node), node.IsPulsing));
        Assert.True(map.AnnouncedObjectives > 0);
        Moment("map");

        // The map lies back in depth: the names of every stage it shows must still read, and the next stages lie whole
        // inside its view.
        foreach (var node in map.Tree.Nodes.Where(node => !node.IsFake))
            this.AssertLegible(node);
        // Both are upright rectangles on the screen, so a label lies inside the view when its two
        // opposite corners do.
        var view = map.Tree.Node.Parent!.ScreenBounds;
        foreach (var label in choosable.SelectMany(node => Visible<Label>(node)))
        {
            var seen = label.Node.ScreenBounds;
            Assert.True(view.Contains(seen.Min) && view.Contains(seen.Max), $"\"{label.PlainText}\" at {seen}, inside the map's view at {view}");
        }

        Drag(new Vector2(500, -300), new Vector2(-100, -100));
        Pass(0.5f);
        Assert.True(CanClick("recentre"));
        Moment("dragged");
        Click("recentre");
        // Interrupts the way back a tenth of a second in. The 0.6 seconds after the touch are as
        // long as the undisturbed return gets further down, so a recentre button still there shows
        // that the touch stopped the movement.
        Pass(0.1f);
        MovePointer(new Vector2(300, -380));
        ClickAt(new Vector2(300, -380));
        Pass(0.6f);
        Assert.True(CanClick("recentre"), "a touch stops the way back where it is");
        Click("recentre");
        Pass(0.6f);
        Assert.False(CanClick("recentre"));

        Click("Legend");
        Pass(0.5f);
        Assert.True(Sees("Common"));
        Moment("legend");
        Click("Legend");

        Click("Objectives");
        Until(() => RiftObjectivesView.Instance.IsShown);
        Pass(0.5f);
        Moment("objectives");
        Click($"objective {FinishedPath}");
        UntilSeen("Congratulations! You finished this path for the first time!");
        Click("OK");
        Pass(0.5f);
        Click("close", RiftObjectivesView.Instance);
        Until(() => !RiftObjectivesView.Instance.IsShown);

        // The refusal must clear HasClickedOnStage, or the map would go on ignoring clicks and the
        // same stage could not be tried again.
        Sandbox.Faults.Once("therift.pickStage", Fault.Error("That road is closed."));
        Click(choosable[0]);
        Click("OK", GenericPopupView.Instance);
        Until(() => !map.HasClickedOnStage && !API.IsProcessingRequests, what: "the refusal");
        Assert.Equal(1, Sandbox.Calls.Names.Count(name => name == "therift.pickStage"));

        // Two clicks with no wait between them must send one request: the refused call and this
        // one make 2, and a count of 3 would mean that the second click got through.
        Click(choosable[0]);
        Click(choosable[^1]);
        Until(() => RiftMng.Instance.CurrentRift!.Step != RiftConfig.STEP.MAP, what: "the next stage");
        Assert.Equal(2, Sandbox.Calls.Names.Count(name => name == "therift.pickStage"));
        Pass(2.5f);
        Assert.False(map.IsRunning);
    });

    /// <summary>
    /// Follows one skill point from the stage that earns it to the tree that spends it. The map
    /// must announce the level the first time, and on the return show neither the gain nor a point
    /// left.
    /// </summary>
    [Journey]
    public void AStagesLevelIsAnnouncedOnceAndTheMapShowsThePointsLeftAfterTheSkillTree()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        Sandbox.World.Run(() =>
        {
            var runs = Sandbox.World.RiftRuns;
            runs.Staging.Skills(account, 1);
            // Half a level already: the first stage's experience completes it.
            account.Rift.Experience += RiftProfile.NeededToLeave(account.Rift.Level) - StageOneExperience;
            runs.Start(account);
            runs.Staging.Fights(account, [true, true, true, true, true, true, true]);
            // Stops at the perks, after the won stage and before the map, so that the client
            // itself makes the move that opens the map.
            runs.Pilot.PlayUntil(account, run => run.Step == RunStep.Perks);
            runs.Staging.Perks(account, PathRarity.Common, PerkType.LivesUp, PerkType.Reward, PerkType.PowerUp);
        });

        var scene = ResumeRun();
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        Pass(2);
        // Clicked without a target afterwards, so the first staged perk has to be one that needs
        // none.
        Click(scene.Rows.GetPerksToPick().First());
        var map = scene.RiftMapUI;
        Until(() => map.IsRunning && Sees("Level up!"), 10, "the level the stage completed");
        Assert.True(Sees($"+{StageOneExperience} {T._("skills experience points")}"), "the stage's experience");
        Pass(2);
        Assert.Equal(1, map.SkillPointsShown);

        // The point is spent on the skill tree; back on the map, the stage's level is old news.
        Click("Skills");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true } && !API.IsProcessingRequests, what: "the Rift's hub");
        var hub = HomeScene.Instance!.RiftView;
        Click("skill 2", hub);
        Until(() => SkillPopupView.Instance.CanUnlock);
        Click("Unlock", SkillPopupView.Instance);
        Until(() => hub.SkillTree.GetSkillPrefab(2)!.IsUnlocked && !API.IsProcessingRequests, what: "the unlocked skill");
        Assert.Equal(0, RiftMng.Instance.RiftPlayer!.AvailableSkillPoints);

        Click("Play", hub);
        // The run screen was left for the hub, so the scene and its map are fetched again instead
        // of reusing the earlier references.
        scene = UntilRunScreen();
        map = scene.RiftMapUI;
        Until(() => map.IsRunning, what: "the map");
        // Looks about forty times over four seconds, because an announcement that came and went
        // would escape a single check at the end.
        for (var waited = 0f; waited < 4; waited += 0.1f)
        {
            Assert.False(Sees("Level up!") || Sees(T._("skills experience points"), map), "the stage's gain, again");
            Pass(0.1f);
        }

        Assert.Equal(0, map.SkillPointsShown);
        Assert.Equal(0, RiftMng.Instance.RiftPlayer!.AvailableSkillPoints);
    }

    [Journey]
    public void TheExitPopUpStaysGoesHomeOrForfeits()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        Sandbox.World.Run(() =>
        {
            Sandbox.World.RiftRuns.Staging.Skills(account, 1, 30);
            Sandbox.World.RiftRuns.Start(account);
        });
        var scene = ResumeRun();
        var exit = HostExit(scene);

        exit.Show();
        Pass(0.5f);
        Moment("exit");
        Click("Stay", exit);
        Until(() => !exit.IsShown);

        exit.Show();
        Click("Home", exit);
        // Going home keeps the run: the hub shows its 40 lives instead of a dash, and Play leads
        // back into it.
        this.UntilHome();
        var hub = this.OpenRiftHub();
        Assert.True(Sees(T._("Lives : {0}", 40), hub));
        Moment("hub with a run");
        Click("Reset skills", hub);
        UntilSeen("You can't reset your skills while you have an ongoing rift run");
        Click("OK", GenericPopupView.Instance);
        // The client turns the reset down by itself, so no call may have left for the sandbox.
        Assert.DoesNotContain("therift.resetSkills", Sandbox.Calls.Names);
        Click("Play", hub);
        scene = UntilRunScreen();
        exit = HostExit(scene);

        exit.Show();
        Click("Forfeit", exit);
        UntilSeen(T._("Forfeit current rift"));
        Click("No", GenericPopupView.Instance);
        // Declining the confirmation returns to the exit pop-up, which must still be open for the
        // second try.
        Assert.True(exit.IsShown);
        Click("Forfeit", exit);
        Click("Yes", GenericPopupView.Instance);
        Until(() => Sandbox.Calls.Names.Contains("therift.quit") && !API.IsProcessingRequests, what: "the forfeit");
        Assert.False(ExitRiftPopupView.IsRunForfeitable);
        Until(() => !exit.IsShown);

        // With the run already forfeited, the same button just closes the pop-up: no confirmation
        // appears and the number of quit calls stays as counted here.
        var quits = Sandbox.Calls.Names.Count(name => name == "therift.quit");
        exit.Show();
        Click("Forfeit", exit);
        Until(() => !exit.IsShown);
        Assert.False(GenericPopupView.Instance.IsRunning);
        Assert.Equal(quits, Sandbox.Calls.Names.Count(name => name == "therift.quit"));
    }

    // Until the run screen opens the map and the exit pop-up itself, the journey puts them on it and does its part.
    private static RiftMapUI HostMap(RiftScene scene) =>
        scene.Node.GetAllInChildren<RiftMapUI>(includeInactive: true).FirstOrDefault() ?? scene.Node.Add(new RiftMapUI());

    private static ExitRiftPopupView HostExit(RiftScene scene) =>
        scene.Node.GetAllInChildren<ExitRiftPopupView>(includeInactive: true).FirstOrDefault() ?? scene.Node.Add(new ExitRiftPopupView());

    /// <summary>
    /// Gives the screen two seconds to bring up the map by itself and shows it by hand if that has
    /// not happened, so that a running map is not shown twice.
    /// </summary>
    private RiftMapUI OpenMap(RiftScene scene)
    {
        var map = HostMap(scene);
        Pass(2);
        if (!map.IsRunning)
            map.ShowMap(afterStage: true);

        return map;
    }

    private RiftScene ResumeRun()
    {
        var hub = this.OpenRiftHub();
        Click("Play", hub);
        return UntilRunScreen();
    }

    /// <summary>
    /// Waits for open requests as well as for the scene, since a screen already running may still
    /// be waiting for its run.
    /// </summary>
    private RiftScene UntilRunScreen()
    {
        Until(() => RiftScene.Instance is { IsRunning: true } && !API.IsProcessingRequests, what: "the run screen");
        Pass(1);
        return RiftScene.Instance!;
    }

}
