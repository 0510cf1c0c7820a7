/*
 * Plays the mission guidance through: a click on an objective, on the home screen or in the list,
 * leads to a screen where a tutorial hand points at the next thing to use. The static members are
 * queries that read the live node tree afresh on every access, so the journeys can poll them while
 * screens open and close. Hands are checked against the current position of their target, not
 * against fixed coordinates. The pack journey runs in two legs, the second of which restarts and
 * checks that the finished mission stayed finished.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Economy.Shop.Screen;
using Quellix.Economy.Shop.Tiles;
using Quellix.Progression;
using Quellix.Sandbox.Progression;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class GuidanceJourneys : Journey
{
    private static List<Node> Hands => [.. Descendants(TutorialView.Instance.Node).Where(node => node.Name == "hand")];

    /// <summary>
    /// Single is a check too: it throws unless exactly one objective is visible on the home screen.
    /// </summary>
    private static ObjectivePrefab HomeObjective => Visible<ObjectivePrefab>(HomeView.Running).Single();

    private static List<ObjectivePrefab> Listed => Visible<ObjectivePrefab>(ProgressedMissionsView.Instance);

    /// <summary>
    /// Throws when no cell or more than one bears the name, so wait with IsListed first where the
    /// list may still be filling.
    /// </summary>
    private static ObjectivePrefab Objective(string name) => Listed.Single(cell => IsNamed(cell, name));

    private static bool IsListed(string name) => Listed.Exists(cell => IsNamed(cell, name));

    /// <summary>
    /// A cell without a mission matches nothing. The name may be shown as written or in the
    /// player's language, so both forms are accepted.
    /// </summary>
    private static bool IsNamed(ObjectivePrefab cell, string name) =>
        cell.PlayerMission?.Mission.Name is { } shown && (shown == name || shown == T._(name));

    [Journey]
    public void TheHomeObjectiveLeadsToTheDojoAndPointsAtTheNextTeacher()
    {
        this.ReachHome(PreparedAccount.Rookie);
        Assert.True(Sees("Win 3 lessons in the Dojo.", HomeView.Running));
        Click("guidance", HomeView.Running);
        // Both halves are awaited, because the room can be there before the tutorial has begun to
        // point.
        Until(() => RoomView.Running?.Room?.IDBattleRule == ModesConfig.TUTORIAL && TutorialView.Instance.IsRunning);
        Moment("the next teacher");

        Pass(1);
        var teacher = Visible<PlayerInRoomPrefab>().First(line => line.Player is { IsNPC: true, IsTutorialDone: false });
        var hand = Assert.Single(Hands);
        Assert.True(Vector2.Distance(hand.Position.XY(), teacher.ChallengeButton.Node.Position.XY()) < 8, "The hand follows the button as its panel opens.");
        // The touch names no control: the hand has to go away wherever the player touches.
        ClickAt(Vector2.Zero);
        Until(() => !TutorialView.Instance.IsRunning);
    }

    [Journey]
    public void TheHandsLeadToThePackAndItsBuyButton() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Rookie);
            Sandbox.Arrange(world =>
            {
                // Enough for two packs at 150, which leaves the 700 checked at the end. The
                // missions below get Reported equal to their Count, so they are done and already
                // told of.
                account.Credits = 1_000;

                // Only the pack is left to do among the missions that lead somewhere.
                foreach (var mission in MissionBook.All.Where(mission => mission.Id is >= 1 and <= 4))
                    account.Missions[mission.Id] = new MissionProgress { Count = mission.Target, Reported = mission.Target };
            });
            this.ReachHome(account);
            Assert.True(Sees("Buy 2 packs in the shop.", HomeView.Running));
            Click("guidance", HomeView.Running);
            var shop = this.UntilShopFilled();
            Until(() => TutorialView.Instance.IsRunning);
            Pass(1);
            Moment("the pack");
            var tile = shop.CurrentPackLayout.GetAllInChildren<CardsPackPrefab>().First(tile => tile.Pack.ID == Quellix.Sandbox.Shop.ShopService.ClassicPackId);
            Assert.True(Vector2.Distance(Assert.Single(Hands).Position.XY(), tile.Node.Position.XY()) < 8, "The hand is on the pack.");

            Click(tile);
            // The hand moves from the tile to the panel. Waiting for exactly one keeps the later
            // Assert.Single from failing during the change.
            Until(() => shop.BuyPanel.IsShown && TutorialView.Instance.IsRunning && Hands.Count == 1);
            Pass(1);
            Moment("the buy button");
            Assert.True(Vector2.Distance(Assert.Single(Hands).Position.XY(), shop.BuyPackBtn.Node.Position.XY()) < 8, "The hand is on the buy button.");

            // The touch that sends the hand away also reaches the panel.
            Click("more packs");
            Until(() => !TutorialView.Instance.IsRunning);
            // One click on "more packs" has to make two; a lower count would mean that the hand
            // swallowed the touch.
            Assert.Equal(2, shop.BuyPanel.PacksCount);
            Click("buy packs");
            Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the reveal");
            Click("automatic");
            // The packs' cards are random to this journey: a new one opens its information and
            // halts the automatic reveal, otherwise the summary comes by itself. Either ends the
            // wait.
            Until(() => InfoCardView.Running is not null || Sees("Summary"), patience: 10);
            if (InfoCardView.Running is not null)
            {
                Moment("a new card");
                Press(Key.Escape);
                Until(() => InfoCardView.Running is null);
            }

            Click("Skip");
            UntilSeen("Summary", patience: 5);
            Moment("summary");
            Click("Close");
            Assert.Equal(1_000 - (2 * 150), account.Credits);
            Assert.True(Sandbox.World.Missions.IsDone(account, MissionBook.All.Single(mission => mission.Name == "Pack rat")));
        },
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Rookie);
            // The second leg checks what was saved: after the restart the home screen must no
            // longer offer the pack mission.
            this.RestartAndFindWhatTheSandboxHolds(account);
            Assert.False(Sees("Buy 2 packs in the shop.", HomeView.Running));
        });

    [Journey]
    public void ObjectivesInTheListLeadToTheirScreens()
    {
        this.ReachHome(PreparedAccount.Rookie);
        Click(HomeObjective);
        Until(() => ProgressedMissionsView.Instance.Node.GetAllInChildren<ObjectivePrefab>().Count(IsVisible) >= 4);
        Moment("objectives");

        // Brings the lower objectives into view, and the pause lets the scrolling end before cells
        // are clicked by where they stand.
        Wheel(Objective("Back to school"), -10);
        Pass(0.5f);
        // A click on the cell itself opens a popup with its prize, while the "guidance" button
        // inside it leads to a screen.
        Click(Objective("Pack rat"));
        Assert.True(Sees("300 Didevir", GenericPopupView.Instance));
        Click("OK", GenericPopupView.Instance);

        Click("guidance", Objective("Growth spurt"));
        // The collection can be entered before its cards are laid out, and Children[0] below needs
        // at least one.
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
        // Following an objective has to close the list as well, or it would cover the screen it
        // led to.
        Assert.False(ProgressedMissionsView.Instance.Node.GetAllInChildren<ObjectivePrefab>().Any(IsVisible));
    }

    [Journey]
    public void FinishingMissionsOpensThemInProgressOnce()
    {
        var account = Sandbox.Prepared(PreparedAccount.Rookie);
        // The deeds are reported before the client reaches home, so the progress is already there
        // when the list is first opened.
        Sandbox.Arrange(world =>
        {
            foreach (var deed in new[] { Quellix.Sandbox.Progression.Deed.EvolveCard, Quellix.Sandbox.Progression.Deed.SellToMirva })
                world.Missions.Report(account, deed);
        });
        this.ReachHome(account);
        Click(HomeObjective);
        Until(() => IsListed("Busy day"));
        Click("guidance", Objective("Busy day"));
        UntilSeen("In progress");
        Until(() => MissionsView.Instance is { HasEntered: true });

        Click("Objectives");
        Until(() => IsListed("Busy day"));
        // The missions screen is already open this time, so the same button answers with a popup
        // that states the task instead of leading anywhere.
        Click("guidance", Objective("Busy day"));
        Until(() => GenericPopupView.Instance.IsShown);
        Assert.True(Sees("Finish 3 other missions.", GenericPopupView.Instance));
    }
}
