using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Pushes;

/// <summary>Accepts sockets and brings their frames to the hub.</summary>
internal sealed class SocketEndpoint(World world, SocketControl control)
{
    public async Task Handle(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest || control.Admit() is not { } connection)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            world.Defer(() => world.Pushes.Open(connection));
            await connection.Pump(socket, text => Receive(connection, text));
        }
        finally
        {
            connection.Drop();
            Step(() => world.Pushes.Forget(connection));
        }
    }

    private void Receive(SocketConnection connection, string text)
    {
        if (text != "ping")
            Step(() => world.Pushes.Receive(connection, text));
        else if (!control.IgnorePings)
            connection.Send("pong");
    }

    // A frame whose step is refused, fails or cannot be saved is taken back and dropped, as if it had never come; the
    // failure is reported.
    private void Step(Action step)
    {
        try
        {
            world.Defer(step);
        }
        catch (StepNotSavedException)
        {
        }
        catch (Exception exception)
        {
            world.ReportFailure($"A socket frame's step failed and was taken back: {exception}");
        }
    }
}
