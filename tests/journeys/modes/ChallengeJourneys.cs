/*
 * Sends challenges from a room's player list and follows them to a refusal, an expiry, a fault or
 * a fight. The bots' answer is arranged on the server before the click, as it decides how the
 * challenge ends. Popups are closed with OK before the next challenge, so that one popup's text is
 * not taken for another's. Line finds a player's row by name in the room as it is at that moment.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Bots;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Challenges from a room's list of players: sent, refused, expired and received.</summary>
public sealed class ChallengeJourneys : Journey
{
    [Journey]
    public void ChallengesAreSentRefusedExpiredAndReceived()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var room = this.OpenRoom("mode 1");

        Sandbox.Arrange(world => world.Bots.ChallengeAnswer = ChallengeAnswer.Refuse);
        Click("Challenge", Line(room, "Quillon"));
        UntilSeen(T._("Challenge sent to {0}, waiting...", "Quillon"));
        Moment("challenge-sent");
        UntilSeen(T._("{0} refused your challenge", "Quillon"));
        Moment("challenge-refused");
        Click("OK", GenericPopupView.Instance);

        Sandbox.Arrange(world => world.Bots.ChallengeAnswer = ChallengeAnswer.Ignore);
        Click("Challenge", Line(room, "mossy_tam"));
        UntilSeen(T._("Challenge sent to {0}, waiting...", "mossy_tam"));
        // Nobody answers, so the wait has to outlast the challenge itself; the popup must then say
        // that it expired.
        Pass(10.5f);
        Assert.True(Sees(T._("Challenge sent to {0} has expired", "mossy_tam"), GenericPopupView.Instance));
        Moment("challenge-expired");
        Click("OK", GenericPopupView.Instance);

        // A message is shown as it was typed, tags and all.
        var bot = Sandbox.ChallengeFromBot(account, "Ready <b>when</b> you are");
        // The message slot is left empty because the message is checked by itself on the next
        // line.
        UntilSeen(T._("{0} challenged you.{1}", bot.Name, ""));
        Assert.True(Sees("\"Ready <b>when</b> you are\"", GenericPopupView.Instance));
        Moment("challenge-received");
        Click("Yes", GenericPopupView.Instance);
        this.UntilStep(BattleStep.PlayCard);
        // Asked of the server's world, which shows that the fight is against the bot who sent the
        // challenge and not just any opponent.
        Assert.True(Sandbox.World.Run(() => Sandbox.World.Duels.OngoingOf(account)!.IsPlayedBy(bot.Id)));
    }

    [Journey]
    public void AFailedComputerChallengeGivesTheButtonsBack()
    {
        this.ReachHome(PreparedAccount.Regular);
        var room = this.OpenRoom("mode 6");

        // Refused or lost on the way, the challenge gives every line its button back.
        foreach (var (fault, said) in new[]
        {
            (Fault.Error("The dojo is closed for cleaning."), "The dojo is closed for cleaning."),
            (Fault.NoAnswer, ErrorsHandler.ConnectionError),
        })
        {
            Sandbox.Faults.Once("battles.create", fault);
            Click("Challenge", Line(room, "1. Betting Grumz"));
            UntilSeen(said);
            Click("OK", GenericPopupView.Instance);
            // All rows are checked, since a challenge under way may disable more than the button
            // that was pressed.
            Assert.All(room.PlayersInRoomLayout.Children, line => Assert.True(line.Get<PlayerInRoomPrefab>()!.ChallengeButton.Interactable));
        }

        // In the training room a computer has no challenge button, yet a press on it challenges.
        Click("back", room);
        // The old room has to be gone before another is opened, or its rows could be read in place
        // of the new ones.
        Until(() => RoomView.Running is null);
        room = this.OpenRoom("mode 2");
        var partner = Line(room, "Straw Dummy");
        Assert.False(partner.ChallengeButton.Node.ActiveSelf);
        Click("profile", partner);
        this.UntilStep(BattleStep.PlayCard);
    }

    /// <summary>
    /// Single throws when the name is missing or listed twice, so a wrong list fails here and not
    /// at a later click.
    /// </summary>
    private static PlayerInRoomPrefab Line(RoomView room, string name) =>
        room.PlayersInRoomLayout.Children.Select(line => line.Get<PlayerInRoomPrefab>()!).Single(line => line.Player.Name == name);
}
