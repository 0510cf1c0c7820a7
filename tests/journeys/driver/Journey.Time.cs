using System.Runtime.CompilerServices;

namespace Quellix.Journeys;

// The clock moves a frame at a time, and only when no request is under way.
public abstract partial class Journey
{
    private const double FrameSeconds = 1.0 / 30;
    private const float DefaultPatience = 20;
    private const int FramesPerRecording = 10;

    private static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(2);

    private readonly DrawList recording = new();

    // A request whose answer the sandbox holds back is meant to stay under way.
    private bool IsWireQuiet => Background.Pending <= (HasLaunched && Sandbox.Faults.IsHolding ? 1 : 0);

    public void Step()
    {
        if (!SpinWait.SpinUntil(() => IsWireQuiet, RealPatience))
            Assert.Fail("A request never came back.");

        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Game.Frame();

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
}
