/*
 * Walks through the player's own profile from the home avatar: copying the id, the help, the
 * grades of the clans, and the buttons that leave for the city map, the season levels and the
 * player's level. Those three close the profile, so it is opened again before each next step. A
 * second leg restarts the game and opens the profile once more.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Community;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The player's own profile, opened from the home avatar.</summary>
public sealed class ProfileJourneys : Journey
{
    [Journey]
    public void TheOwnProfileCopiesTheIdAndShowsTheGradeAcrossTheClans() => Legs(
        () =>
        {
            var account = this.ReachHome(PreparedAccount.Veteran);
            Click("my profile");
            UntilSeen("My profile");
            UntilSeen($"{T._("Season level:")} 0");
            Moment("profile");

            Click("player id");
            UntilSeen("Copied");
            Assert.Equal(account.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Platform.Clipboard);
            // Outlasts the "Copied" notice, after which the id returns.
            Pass(2.1f);
            UntilSeen($"ID #{account.Id}");

            Click("Rank");
            UntilSeen("Coming soon");
            Click("OK", GenericPopupView.Instance);
            Click("profile help");
            // The help is fetched, so the tooltip can be open while it still reads as loading; one
            // call must have been made and the text be in.
            Until(() => Sandbox.Calls.Named("general.faq").Count == 1 && GenericToolTipView.Instance.IsRunning && !Sees("Loading..."),
                what: "the profile's help");
            GenericToolTipView.Instance.Hide();
            Until(() => !GenericToolTipView.Instance.IsRunning, what: "the help closed");

            Click("Grade");
            UntilSeen("required for next rank");
            var pane = UntilShown<GradePaneUI>();
            // Remembered because the drag has no fixed target: any other clan in the middle will
            // do.
            var first = pane.ChosenClanID;
            Drag(pane.NearestClanTransform!, new Vector2(-700, 0));
            Until(() => pane.ChosenClanID != first, what: "another clan in the middle");
            // Excluding the chosen clan makes sure that the click has something to change.
            var far = Visible<ClanInGradePrefab>(pane).Last(tile => tile.Clan.ID != pane.ChosenClanID);
            Click(far);
            Until(() => pane.ChosenClanID == far.Clan.ID, what: "the clicked clan in the middle");
            Pass(1);
            Moment("grade");

            Click("City map");
            Until(() => ZembraCityMapView.Instance is { IsRunning: true } && !ProfileView.Instance.IsShown);
            Moment("city map");
            // One Escape may not be enough to leave the map, so up to three are pressed. The wait
            // after the loop fails if the map is still running.
            for (var presses = 0; presses < 3 && ZembraCityMapView.Instance is { IsRunning: true }; presses++)
            {
                Press(Key.Escape);
                Pass(0.5f);
            }

            Until(() => ZembraCityMapView.Instance is not { IsRunning: true });

            Click("my profile");
            Click("Season");
            Until(() => SeasonLevelPopupView.Instance is { IsShown: true } && !ProfileView.Instance.IsShown, what: "the season levels");
            Moment("season levels from the profile");
            var levels = SeasonLevelPopupView.Instance!;
            Click("close", levels);
            Until(() => !levels.IsShown);

            Click("my profile");
            Click("Level");
            Until(() => LevelPopupView.Instance is { IsShown: true } && !ProfileView.Instance.IsShown, what: "the player's level");
        },
        () =>
        {
            Launch();
            this.UntilHome();
            Click("my profile");
            UntilSeen("Eternal");
        });
}
