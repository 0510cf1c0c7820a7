using Quellix.App;

namespace Quellix.Bench;

/// <summary>The home screen as it comes in, left alone, and under a wandering pointer that sets it moving.</summary>
public sealed class HomeBench : BenchJourney
{
    private const int IdleFrames = 900;
    private const int AnimatedFrames = 900;
    private const float SweepRadius = 700;

    public override void Run()
    {
        Section = () => HomeView.Running is null ? null : "entry";
        this.ReachHome(PreparedAccount.Regular);
        PlayFrames(60);

        Section = () => "idle";
        PlayFrames(IdleFrames);

        // The pointer sweeps the whole screen: the city follows it and the buttons it crosses light up.
        Section = () => "animated";
        for (var frame = 0; frame < AnimatedFrames; frame++)
        {
            var angle = frame * 0.02f;
            MovePointer(new Vector2(MathF.Cos(angle) * SweepRadius, MathF.Sin(angle * 1.7f) * SweepRadius / 2));
        }

        var idle = Frames.Of("idle");
        Figures.AddFrames("home", [.. idle, .. Frames.Of("animated")], Frames.Of("entry", "idle", "animated"));
        Figures.AddFrames("home_idle", idle, idle);
        Figures.AddFrames("home_animated", Frames.Of("animated"), Frames.Of("animated"));
        NoteIdleBytes("home", idle);
    }
}
