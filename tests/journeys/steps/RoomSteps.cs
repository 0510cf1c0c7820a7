using Quellix.Duel;
using Quellix.Net;

namespace Quellix.Journeys;

/// <summary>The way from the home screen into a room.</summary>
public static class RoomSteps
{
    extension(Journey journey)
    {
        /// <summary>Presses PLAY, unless the play view is on show, then a mode's card "mode N", and waits for the room's players.</summary>
        public RoomView OpenRoom(string modeCard)
        {
            if (PlayView.Instance is not { IsRunning: true })
                journey.Click("Play");
            journey.Until(() => PlayView.Instance is { HasEntered: true } view && view.ModesLayout.Children.Count > 0, what: "the modes");
            journey.Click(modeCard);
            return journey.UntilRoomWithPlayers();
        }

        public RoomView UntilRoomWithPlayers()
        {
            journey.Until(() => RoomView.Running is { } view && view.PlayersInRoomLayout.Children.Count > 0, what: "the room's players");
            journey.Until(() => !API.IsProcessingRequests);
            journey.Pass(1);
            return RoomView.Running!;
        }
    }
}
