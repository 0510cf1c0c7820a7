using Quellix.Net;

namespace Quellix.Tests;

public sealed class ApiRestartTests : OnlineGame
{
    // The routine of a request in flight dies with the old game; the queue must not wait on it for ever.
    [Fact]
    public void AGameStartedAgainForgetsTheRequestInFlight()
    {
        SignIn();
        var answered = false;
        API.Send("general.config", null, _ => answered = true);
        Assert.True(API.IsProcessingRequests);

        Restart();

        Assert.False(API.IsProcessingRequests);
        SignIn();
        API.Send("general.config", null, _ => answered = true);
        Settle();
        Assert.True(answered);
    }
}
