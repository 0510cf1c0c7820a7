/*
 * Opens other players' profiles from the lines of a room, then follows, copies and challenges from
 * there. The follow is checked in the account at once and again on screen after a restart in the
 * second leg. Line finds the row of a player by name, and the same click on the player's own row
 * leads to the own profile instead.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Duel;
using Quellix.Sandbox.Duels.Bots;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Another player's profile, opened from a line of a room.</summary>
public sealed class ProfileOfOthersJourneys : Journey
{
    [Journey]
    public void APlayerIsFollowedCopiedAndChallengedFromTheirProfile() => Legs(
        () =>
        {
            var account = this.ReachHome(PreparedAccount.Regular);
            var room = this.OpenRoom("mode 1");
            var quillon = Sandbox.FindAccount("Quillon")!;
            // Fixed before the challenge is sent, so the answer is a refusal in every run and no
            // duel begins.
            Sandbox.Arrange(world => world.Bots.ChallengeAnswer = ChallengeAnswer.Refuse);
            Click("profile", Line(room, "Quillon"));
            UntilSeen("No biography");
            Moment("profile");
            Assert.True(CanClick("Message"));

            Click("Follow");
            UntilSeen("Unfollow");
            Assert.Contains(quillon.Id, account.Followed);

            Click("player id");
            UntilSeen("Copied");
            Assert.Equal(quillon.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Platform.Clipboard);
            // Waits out the "Copied" notice.
            Pass(2.1f);
            UntilSeen($"ID #{quillon.Id}");

            Click("Challenge", OtherProfileView.Instance);
            UntilSeen(T._("Challenge sent to {0}, waiting...", "Quillon"));
            Until(() => !OtherProfileView.Instance.IsShown);
            UntilSeen(T._("{0} refused your challenge", "Quillon"));
            Click("OK", GenericPopupView.Instance);

            // The player's own line opens the own profile.
            Click("profile", Line(room, account.Name));
            UntilSeen("My profile");
        },
        () =>
        {
            Launch();
            this.UntilHome();
            var room = this.OpenRoom("mode 1");
            Click("profile", Line(room, "Quillon"));
            UntilSeen("Unfollow");
            Moment("followed");
        });

    /// <summary>
    /// Single throws when the name is missing from the room or appears twice, so a click cannot
    /// land on the wrong player.
    /// </summary>
    private static PlayerInRoomPrefab Line(RoomView room, string name) =>
        room.PlayersInRoomLayout.Children.Select(line => line.Get<PlayerInRoomPrefab>()!).Single(line => line.Player.Name == name);
}
