using Quellix.Collection;
using Quellix.Duel;
using Quellix.Progression;

namespace Quellix.Journeys;

public sealed class GuidanceJourneys : Journey
{
    private static List<Node> Hands => [.. Descendants(TutorialView.Instance.Node).Where(node => node.Name == "hand")];

    private static ObjectivePrefab HomeObjective => Visible<ObjectivePrefab>(HomeView.Running).Single();

    private static ObjectivePrefab Objective(string name) =>
        Visible<ObjectivePrefab>(ProgressedMissionsView.Instance).Single(cell => cell.PlayerMission?.Mission.Name == name);

    [Journey]
    public void TheHomeObjectiveLeadsToTheDojoAndPointsAtTheNextTeacher()
    {
        this.ReachHome(PreparedAccount.Rookie);
        Assert.True(Sees("Win 3 lessons in the Dojo.", HomeView.Running));
        Click("guidance", HomeView.Running);
        Until(() => RoomView.Running?.Room?.IDBattleRule == ModesConfig.TUTORIAL && TutorialView.Instance.IsRunning);
        Moment("the next teacher");

        Pass(1);
        var teacher = Visible<PlayerInRoomPrefab>().First(line => line.Player is { IsNPC: true, IsTutorialDone: false });
        var hand = Assert.Single(Hands);
        Assert.True(Vector2.Distance(hand.Position.XY(), teacher.ChallengeButton.Node.Position.XY()) < 8, "The hand follows the button as its panel opens.");
        ClickAt(Vector2.Zero);
        Until(() => !TutorialView.Instance.IsRunning);
    }

    [Journey]
    public void ObjectivesInTheListLeadToTheirScreens()
    {
        this.ReachHome(PreparedAccount.Rookie);
        Click(HomeObjective);
        Until(() => ProgressedMissionsView.Instance.Node.GetAllInChildren<ObjectivePrefab>().Count(IsVisible) >= 4);
        Moment("objectives");

        Wheel(Objective("Back to school"), -10);
        Pass(0.5f);
        Click(Objective("Pack rat"));
        Assert.True(Sees("300 Didevir", GenericPopupView.Instance));
        Click("OK", GenericPopupView.Instance);

        Click("guidance", Objective("Growth spurt"));
        Until(() => CollectionView.Instance is { HasEntered: true, CardsLayout.Children.Count: > 0 } && TutorialView.Instance.IsRunning);
        Moment("a card to evolve");
        Assert.True(Vector2.Distance(Assert.Single(Hands).Position.XY(), CollectionView.Instance!.CardsLayout.Children[0].Position.XY()) < 1);
        ClickAt(Vector2.Zero);
        Until(() => !TutorialView.Instance.IsRunning);
        Press(Key.Escape);
        this.UntilHome();

        Click(HomeObjective);
        Until(() => ProgressedMissionsView.Instance.Node.GetAllInChildren<ObjectivePrefab>().Count(IsVisible) >= 4);
        Click("guidance", Objective("Sparring partner"));
        Until(() => PlayView.Instance is { HasEntered: true });
        Assert.False(ProgressedMissionsView.Instance.Node.GetAllInChildren<ObjectivePrefab>().Any(IsVisible));
    }

    [Journey]
    public void FinishingMissionsOpensThemInProgressOnce()
    {
        var account = Sandbox.Prepared(PreparedAccount.Rookie);
        Sandbox.Arrange(world =>
        {
            foreach (var deed in new[] { Quellix.Sandbox.Progression.Deed.EvolveCard, Quellix.Sandbox.Progression.Deed.SellToMirva })
                world.Missions.Report(account, deed);
        });
        this.ReachHome(account);
        Click(HomeObjective);
        Until(() => Visible<ObjectivePrefab>(ProgressedMissionsView.Instance).Any(cell => cell.PlayerMission?.Mission.Name == "Busy day"));
        Click("guidance", Objective("Busy day"));
        UntilSeen("In progress");
        Until(() => MissionsView.Instance is { HasEntered: true });

        Click("Objectives");
        Until(() => Visible<ObjectivePrefab>(ProgressedMissionsView.Instance).Any(cell => cell.PlayerMission?.Mission.Name == "Busy day"));
        Click("guidance", Objective("Busy day"));
        Until(() => GenericPopupView.Instance.IsShown);
        Assert.True(Sees("Finish 3 other missions.", GenericPopupView.Instance));
    }
}
