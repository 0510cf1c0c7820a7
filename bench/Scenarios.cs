namespace Quellix.Bench;

/// <summary>The scenarios, each played in a child process with fresh statics.</summary>
internal static class Scenarios
{
    public const string FiguresFile = "figures.json";

    public const string Floor = "floor";

    /// <summary>The journeys of the bench, by name; the floor and the start-up are measured apart.</summary>
    public static readonly Dictionary<string, Func<BenchJourney>> Journeys = new()
    {
        ["home"] = () => new HomeBench(),
        ["duel"] = () => new DuelBench(),
        ["resume"] = () => new ResumeBench(),
        ["first-run"] = () => new FirstRunBench(),
        ["leak"] = () => new LeakBench(),
    };

    public static int PlayHere(string name, string folder)
    {
        var (passed, figures) = name == Floor ? (true, FloorLoop.Run()) : PlayJourney(name, folder);
        figures.Save(Path.Combine(folder, FiguresFile));
        return passed ? 0 : 1;
    }

    private static (bool, Figures) PlayJourney(string name, string folder)
    {
        var journey = Journeys[name]();
        var passed = journey.Play(name, journey.Run, new RunOptions { Window = true, Play = (name, folder, 0) });
        journey.Figures.AddPeakMemory();
        return (passed, journey.Figures);
    }
}
