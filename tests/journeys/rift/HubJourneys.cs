/*
 * Opens the Rift's hub from home and checks its parts against both the client's managers and the
 * sandbox's account. Changes made straight in the sandbox reach the client when the hub is next
 * opened, so the journeys make them first or leave the hub and come back. Three of the four
 * journeys run inside ThenRestart, which starts the game again afterwards and compares the hub
 * with the sandbox once more; the one about a refused load does not.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Hub;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The Rift's hub: its figures, help, ranking, skill tree and objectives.</summary>
public sealed class HubJourneys : Journey
{
    // Six levels of the sandbox's Rift, each a skill point.
    private const int ExperienceForPoints = 100 + 150 + 200 + 250 + 300 + 350;

    [Journey]
    public void TheHubExplainsItselfAndShowsTheRankingAndASkill() => this.ThenRestart(PreparedAccount.Veteran, () =>
    {
        this.ReachHome(PreparedAccount.Veteran);
        var hub = this.OpenRiftHub();
        Assert.True(Sees(T._("Time left : {0}", "-"), hub) && Sees(T._("Lives : {0}", "-"), hub));
        Moment("hub");

        // The tree is drawn in place: each skill of the server's tree has its node, and each link joins a skill to a next one.
        var joins = new List<(int, int)>();
        // Collects a pair for each step from a skill to a next one, depth first. It relies on a
        // real tree: a cycle would not end, and a skill with two parents would have the joins
        // below it recorded twice.
        Walk(RiftMng.Instance.FirstSkill!);
        Assert.All(joins, join => Assert.NotNull(hub.SkillTree.GetSkillPrefab(join.Item2)));
        var links = hub.SkillTree.Node.GetAllInChildren<RiftSkillLinkPrefab>(includeInactive: true);
        // Both sides are sorted by first and then second ID, because the walk and the drawn
        // children need not share an order. Equality catches missing, extra and doubled links
        // alike.
        Assert.Equal(joins.Order(), links.Select(link => (link.BeforeSkillID, link.AfterSkillID)).Order());

        Click("run help", hub);
        UntilSeen("Current run level");
        Moment("run-help");
        Press(Key.Escape);
        UntilGone("Current run level");

        Click("Ranking", hub);
        // Opening the ranking is expected to send exactly two calls; a third would keep this
        // condition from holding.
        Until(() => Sandbox.Calls.Names.Count(name => name == "therift.ranking") == 2 && !API.IsProcessingRequests);
        Pass(0.5f);
        Assert.True(Sees(T._("Your rank :"), hub));
        Moment("ranking");
        Press(Key.Escape);
        Pass(0.5f);

        Click("skill 1", hub);
        var popup = SkillPopupView.Instance;
        Until(() => popup.IsRunning && popup.Skill?.ID == 1);
        Pass(0.5f);
        Moment("skill");
        Press(Key.Escape);
        Until(() => !popup.IsRunning);

        Click("More info", hub);
        // The last opened address is checked at its two ends, which leaves the part between them
        // free to vary.
        Assert.StartsWith($"{Sandbox.Address}game/gamemodes/", Platform.OpenedUrls[^1]);
        Assert.EndsWith("&gamemode=therift", Platform.OpenedUrls[^1]);

        void Walk(RiftSkill skill)
        {
            foreach (var next in skill.NextSkills)
            {
                joins.Add((skill.ID, next.ID));
                Walk(next);
            }
        }
    });

    [Journey]
    public void ARunThatCannotBeLoadedLeavesTheHubPlayable()
    {
        this.ReachHome(PreparedAccount.Veteran);
        // Set before the hub opens, so that the load made on the way in meets the refusal. The hub
        // must then show a dash for lives, as it does without a run, and still offer Play.
        Sandbox.Faults.Once("therift.get", Fault.Error("The Rift is closed for now."));
        var hub = this.OpenRiftHub();
        Click("OK", GenericPopupView.Instance);
        Pass(0.5f);
        Assert.True(Sees(T._("Lives : {0}", "-"), hub));
        Assert.True(CanClick("Play", hub));
    }

    [Journey]
    public void ASkillIsUnlockedWithAPointAndTheTreeResetForItsPrice() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        // 1350 experience in all, six levels and so six points, given before the hub opens so that
        // the profile it shows includes them.
        Sandbox.World.Run(() => account.Rift.Experience = ExperienceForPoints);
        var hub = this.OpenRiftHub();
        var root = hub.SkillTree.GetSkillPrefab(1)!;
        // Sparking marks a skill that can be bought now: the root sparks while still locked, and
        // skill 2 does so once the root is unlocked.
        Assert.True(root.IsSparking && !root.IsUnlocked);
        Assert.True(Sees("6", hub.SkillTree));

        Click("skill 2", hub);
        UntilSeen(T._("Reinforcements {0}", "I"));
        // Points alone are not enough: skill 2 follows the root, which is still locked, so its
        // pop-up opens without letting it be bought.
        Assert.False(SkillPopupView.Instance.CanUnlock);
        Press(Key.Escape);
        Until(() => !SkillPopupView.Instance.IsRunning);

        Click("skill 1", hub);
        Until(() => SkillPopupView.Instance.CanUnlock);
        Moment("unlockable");
        Click("Unlock", SkillPopupView.Instance);
        Until(() => root.IsUnlocked && !API.IsProcessingRequests, what: "the unlocked root");
        Pass(0.5f);
        Assert.True(hub.SkillTree.GetSkillPrefab(2)!.IsSparking);
        // Reads the sandbox's own list, so the unlock is proved on the server's side and not just
        // drawn by the client.
        Assert.Equal([1], Sandbox.World.Run(() => account.Rift.Skills.ToList()));
        Moment("unlocked");

        Click("Reset skills", hub);
        UntilSeen(T._("Reset your skills for {0} zembraz?", 1000));
        Moment("reset");
        Click("Yes", GenericPopupView.Instance);
        Until(() => !root.IsUnlocked && !API.IsProcessingRequests, what: "the tree reset");
        Assert.Empty(Sandbox.World.Run(() => account.Rift.Skills.ToList()));
    });

    [Journey]
    public void ObjectivesWaitForTheirSkillThenAnnounceAFinishedPath() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var hub = this.OpenRiftHub();
        Click("Objectives", hub);
        Pass(0.3f);
        // Without the skill that opens the objectives, the click opens nothing, and that skill's
        // node sparks in the tree.
        Assert.False(RiftObjectivesView.Instance.IsShown);
        Assert.True(hub.SkillTree.GetSkillPrefab(RiftConfig.GetExplorationTabUnlockSkillID())!.IsSparking);

        // The open hub still shows the profile it loaded earlier, so these changes call for the
        // way out and back in below.
        Sandbox.World.Run(() =>
        {
            account.Rift.Experience = ExperienceForPoints;
            account.Rift.Skills.AddRange([1, 30, 31, 33, 5]);
            account.Rift.Achievements.Add(1);
        });
        // Announced twice on purpose: the hub must count the objective once.
        RiftObjectivesView.Instance.Announce(2);
        RiftObjectivesView.Instance.Announce(2);
        Click("back", hub);
        // OpenRiftHub presses PLAY unless the play view is running, and waits for an entered hub,
        // so the old hub has to be gone before it is called.
        Until(() => PlayView.Instance is { IsRunning: true, HasEntered: true } && !hub.IsRunning, what: "the play view");
        hub = this.OpenRiftHub();
        Assert.True(hub.AnnouncedObjectives == 1);

        Click("Objectives", hub);
        Until(() => RiftObjectivesView.Instance.IsShown);
        Pass(0.5f);
        // Showing the objectives uses up the pending announcements.
        Assert.Empty(RiftObjectivesView.Instance.NotificationObjectivesIDs);
        Assert.True(Sees($"{T._("Explore the path")} \"{T._("Lantern Alley")}\" : 1/1"));
        Moment("objectives");
        Click("objective 2");
        UntilSeen("Congratulations! You finished this path for the first time!");
        Moment("path explored");
        Click("OK");
        Pass(0.5f);
        // The same objective again: the congratulation belongs to the first click and must not
        // come back.
        Click("objective 2");
        Pass(0.5f);
        Assert.False(Sees("Congratulations! You finished this path for the first time!"));
    });
}
