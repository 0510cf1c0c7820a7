using System.Diagnostics;

namespace Quellix.Bench;

/// <summary>
/// A journey in the real window that draws every frame, as fast as it can, and times it. Its clock follows real time,
/// unless <see cref="KeepsGameTime"/> asks for the journeys' even steps, where only the outcome counts.
/// </summary>
public abstract class BenchJourney : Journey
{
    private long lastFrame = Stopwatch.GetTimestamp();

    public FrameLog Frames { get; } = new();

    public Figures Figures { get; } = new();

    /// <summary>Names the part of the game a frame belongs to, or null not to keep it.</summary>
    protected Func<string?> Section { get; set; } = () => null;

    protected bool KeepsGameTime { get; set; }

    /// <summary>The key under which the peak memory of the run is written.</summary>
    public virtual string PeakKey => "peak_mb";

    public abstract void Run();

    /// <summary>Plays this many frames without touching anything.</summary>
    protected void PlayFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            Step();
    }

    protected override TimeSpan NextFrameLength()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(lastFrame, now);
        lastFrame = now;
        return KeepsGameTime ? base.NextFrameLength() : elapsed;
    }

    protected override void RunFrame()
    {
        var window = Window!;
        var section = Section();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        window.TrackSize();
        Game.Frame();
        var logic = Stopwatch.GetTimestamp();
        window.Present();
        var end = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (section is not null)
            Frames.Add(section, new FrameSample(Milliseconds(start, end), Milliseconds(start, logic), allocated));
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
