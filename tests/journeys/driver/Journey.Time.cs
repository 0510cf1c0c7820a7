using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quellix.Net;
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

    private (Stopwatch Watch, DateTimeOffset Start)? pace;

    // A request whose answer the sandbox holds back is meant to stay under way.
    private bool IsWireQuiet => Background.Pending <= (SeesTheSandbox && Sandbox.Faults.IsHolding ? 1 : 0) && IsSocketQuiet;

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
        KeepPace();
        Clock.Advance(NextFrameLength());

        // The sandbox's alarms have just rung, and may have sent something.
        WaitForTheWire();
        RunFrame();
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

    /// <summary>How far the clock moves before a frame.</summary>
    protected virtual TimeSpan NextFrameLength() => TimeSpan.FromSeconds(FrameSeconds);

    /// <summary>One frame of the game; a host that draws it, such as the benchmark, does so here.</summary>
    protected virtual void RunFrame() => Game.Frame();

    /// <summary>From now on the clock runs no faster than real time, for a journey whose peer does not share it.</summary>
    public void KeepToRealTime() => pace = (Stopwatch.StartNew(), Clock.GetUtcNow());

    private void KeepPace()
    {
        while (pace is var (watch, start) && Clock.GetUtcNow() - start > watch.Elapsed)
            Thread.Sleep(1);
    }

    private void WaitForTheWire()
    {
        if (!SpinWait.SpinUntil(() => IsWireQuiet, RealPatience))
            Assert.Fail("A request or a socket frame never arrived.");
    }

    private void FollowSocket()
    {
        if (SeesTheSandbox && SocketMng.Instance is { IsConnected: true, Client: var client } && client != socket.Client)
            socket = (client, Sandbox.Sockets.Open.LastOrDefault());
    }
}
