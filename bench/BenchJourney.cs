using System.Diagnostics;

namespace Quellix.Bench;

/// <summary>
/// A journey in the real window that draws every frame, as fast as it can, and times it. Its clock follows real time,
/// unless <see cref="KeepsGameTime"/> asks for the journeys' even steps, where only the outcome counts.
/// </summary>
public abstract class BenchJourney : Journey
{
    private const int SettleFrames = 60;
    private const int IdleFrames = 180;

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

    /// <summary>
    /// Lets the screen settle, then leaves it alone and notes what its frames allocate: the median frame's bytes and the
    /// most of any. The frames count under the section "idle" of this part.
    /// </summary>
    protected void PlayIdle(string part)
    {
        var section = Section;
        PlayFrames(SettleFrames);
        Section = () => IdleSection(part);
        PlayFrames(IdleFrames);
        Section = section;
        NoteIdleBytes(part, Frames.Of(IdleSection(part)));
    }

    protected static string IdleSection(string part) => $"{part} idle";

    protected void NoteIdleBytes(string part, List<FrameSample> idle)
    {
        Figures[$"{part}_idle_bytes"] = Statistics.Median(idle.Select(frame => (double)frame.Bytes));
        Figures[$"{part}_idle_bytes_most"] = idle.Max(frame => frame.Bytes);
    }

    /// <summary>The heap and the textures still alive after a full collection.</summary>
    protected (long Heap, long Textures) LiveMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (GC.GetTotalMemory(forceFullCollection: true), Window!.TextureBytes);
    }

    /// <summary>How much the live memory grew, in percent of the first: the larger of heap and textures.</summary>
    protected static (double Heap, double Textures) Growth((long Heap, long Textures) first, (long Heap, long Textures) last) =>
        (Percent(first.Heap, last.Heap), Percent(first.Textures, last.Textures));

    private static double Percent(long from, long to) => from == 0 ? 0 : 100.0 * (to - from) / from;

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
        window.BeginFrame();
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
