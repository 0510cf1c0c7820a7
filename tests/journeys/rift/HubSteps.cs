using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Rifts.Hub;

namespace Quellix.Journeys;

/// <summary>The way from home to the Rift's hub.</summary>
public static class HubSteps
{
    extension(Journey journey)
    {
        /// <summary>Presses PLAY, unless the play view is on show, then the Rift's card and its room's Fight.</summary>
        public RiftView OpenRiftHub()
        {
            if (PlayView.Instance is not { IsRunning: true })
                journey.Click("Play");
            journey.Until(() => PlayView.Instance is { HasEntered: true } view && view.ModesLayout.Children.Count > 0, what: "the modes");
            journey.Click("mode 99");
            journey.Until(() => RoomView.Running is not null && !API.IsProcessingRequests, what: "the Rift's room");
            journey.Click("Fight", RoomView.Running);
            journey.Until(() => HomeScene.Instance?.RiftView is { HasEntered: true } && !API.IsProcessingRequests, what: "the Rift's hub");
            journey.Pass(1);
            return HomeScene.Instance!.RiftView;
        }
    }
}
