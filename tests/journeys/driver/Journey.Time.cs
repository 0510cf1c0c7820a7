using System.Runtime.CompilerServices;
using Quellix.Sandbox.Pushes;

namespace Quellix.Journeys;

// The clock moves a frame at a time, and only when no request or socket frame is under way.
public abstract partial class Journey
{
    private const double FrameSeconds = 1.0 / 30;
    private const float DefaultPatience = 20;
    private const int FramesPerRecording = 10;

    private static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(2);

    private readonly DrawList recording = new();

    private (SocketClient? Client, SocketConnection? Server) socket;

    // A request whose answer the sandbox holds back is meant to stay under way.
    private bool IsWireQuiet => Background.Pending <= (HasLaunched && Sandbox.Faults.IsHolding ? 1 : 0) && IsSocketQuiet;

    private bool IsSocketQuiet => socket switch
    {
        (null or { IsClosed: true } or { Error: not null }, _) => true,
        (var client, { IsOpen: true } server) =>
            server.FramesHandled == client.FramesSent && client.FramesArrived == server.FramesSent,

        // The sandbox has cut the connection, and the client is about to notice.
        _ => false,
    };

    public void Step()
    {
        WaitForTheWire();
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));

        // The sandbox's alarms have just rung, and may have sent something.
        WaitForTheWire();
        Game.Frame();
        FollowSocket();

        // Drawing code runs, and can fail, without a window too.
        if (Time.FrameCount % FramesPerRecording == 0)
            recording.RecordFrame();
        FailOnProblems();
    }

    public void Pass(float seconds)
    {
        for (var frame = 0; frame < Math.Ceiling(seconds / FrameSeconds - 1e-3); frame++)
            Step();
    }

    /// <summary>Plays on until something holds; the patience is in game seconds.</summary>
    public void Until(Func<bool> condition, float patience = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Time.Real + patience; !condition(); Step())
        {
            if (Time.Real > deadline)
                Assert.Fail($"Waited {patience} s in vain for: {what}");
        }
    }

    private void WaitForTheWire()
    {
        if (!SpinWait.SpinUntil(() => IsWireQuiet, RealPatience))
            Assert.Fail("A request or a socket frame never arrived.");
    }

    private void FollowSocket()
    {
        if (HasLaunched && SocketMng.Instance is { IsConnected: true, Client: var client } && client != socket.Client)
            socket = (client, Sandbox.Sockets.Open.LastOrDefault());
    }
}
