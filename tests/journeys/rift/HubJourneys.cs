using Quellix.Duel;
using Quellix.Rifts;
using Quellix.Rifts.Hub;

namespace Quellix.Journeys;

/// <summary>The Rift's hub: its figures, help, ranking, skill tree and objectives.</summary>
public sealed class HubJourneys : Journey
{
    [Journey]
    public void TheHubExplainsItselfAndShowsTheRankingAndASkill()
    {
        this.ReachHome(PreparedAccount.Veteran);
        var hub = OpenHub();
        Assert.True(Sees("Time left : -", hub) && Sees("Lives : -", hub));
        Moment("hub");

        Click("run help", hub);
        UntilSeen("Current run level");
        Moment("run-help");
        Press(Key.Escape);
        UntilGone("Current run level");

        Click("Ranking", hub);
        Until(() => Sandbox.Calls.Names.Count(name => name == "therift.ranking") == 2 && !API.IsProcessingRequests);
        Pass(0.5f);
        Assert.True(Sees("Your rank :", hub));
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
        Assert.StartsWith($"{Sandbox.Address}game/gamemodes/", Platform.OpenedUrls[^1]);
        Assert.EndsWith("&gamemode=therift", Platform.OpenedUrls[^1]);
    }

    private RiftView OpenHub()
    {
        Click("Play");
        Until(() => PlayView.Instance is { HasEntered: true } view && view.ModesLayout.Children.Count > 0, what: "the modes");
        Click("mode 99");
        Until(() => RoomView.Running is not null && !API.IsProcessingRequests, what: "the Rift's room");
        Click("Fight", RoomView.Running);
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true } && !API.IsProcessingRequests, what: "the Rift's hub");
        Pass(1);
        return HomeScene.Instance!.RiftView;
    }
}
