using System.Diagnostics;
using System.Text.Json;

namespace Quellix.Bench;

/// <summary>What one run measured, by key; a missing figure is null.</summary>
public sealed class Figures
{
    private const double Megabyte = 1 << 20;

    public SortedDictionary<string, double?> Values { get; init; } = [];

    public double? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set => Values[key] = value;
    }

    public static Figures Load(string file) =>
        File.Exists(file) ? new Figures { Values = JsonSerializer.Deserialize<SortedDictionary<string, double?>>(File.ReadAllText(file))! } : new Figures();

    public void Save(string file) => File.WriteAllText(file, JsonSerializer.Serialize(Values));

    /// <summary>The frame figures of one part of the game: its 95th percentile, its worst frame and its logic.</summary>
    public void AddFrames(string part, List<FrameSample> typical, List<FrameSample> all)
    {
        this[$"{part}_p95_ms"] = Statistics.Percentile(typical.Select(frame => frame.Milliseconds), 95);
        this[$"{part}_median_ms"] = Statistics.Median(typical.Select(frame => frame.Milliseconds));
        this[$"{part}_worst_ms"] = all.Max(frame => frame.Milliseconds);

        // Whether the worst frames were the game's own work or the drawing's.
        this[$"{part}_worst_logic_ms"] = all.Max(frame => frame.LogicMilliseconds);
        this[$"{part}_worst_drawing_ms"] = all.Max(frame => frame.Milliseconds - frame.LogicMilliseconds);
        this[$"{part}_logic_p95_ms"] = Statistics.Percentile(typical.Select(frame => frame.LogicMilliseconds), 95);
        this[$"{part}_frames"] = typical.Count;
    }

    public void AddPeakMemory(string key)
    {
        using var process = Process.GetCurrentProcess();
        this[key] = process.PeakWorkingSet64 / Megabyte;
    }
}
