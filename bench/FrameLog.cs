namespace Quellix.Bench;

/// <summary>The frames measured so far, each under the name of the part of the game it belongs to.</summary>
public sealed class FrameLog
{
    private readonly Dictionary<string, List<FrameSample>> sections = [];

    public void Add(string section, FrameSample sample)
    {
        if (!sections.TryGetValue(section, out var samples))
            sections[section] = samples = new List<FrameSample>(capacity: 4096);
        samples.Add(sample);
    }

    /// <summary>The frames of these sections together; none if they were never reached.</summary>
    public List<FrameSample> Of(params string[] names) =>
        [.. names.SelectMany(name => sections.TryGetValue(name, out var samples) ? samples : [])];
}
