namespace Quellix.Bench;

/// <summary>The scenarios, each played in a child process with fresh statics.</summary>
internal static class Scenarios
{
    public const string FiguresFile = "figures.json";

    public const string Floor = "floor";

    /// <summary>The exit code of a leg after which the journey wants another start of the game.</summary>
    public const int WantsRestart = 75;

    /// <summary>The journeys of the bench, by name; the floor and the start-up are measured apart.</summary>
    public static readonly Dictionary<string, Func<BenchJourney>> Journeys = new()
    {
        ["home"] = () => new HomeBench(),
        ["duel"] = () => new DuelBench(),
        ["rift"] = () => new RiftBench(),
        ["team-duel"] = () => new TeamDuelBench(),
        ["market"] = () => new MarketBench(),
        ["shop"] = () => new ShopBench(),
        ["slots"] = () => new SlotsBench(),
        ["resume"] = () => new ResumeBench(),
        ["first-run"] = () => new FirstRunBench(),
        ["leak"] = () => new LeakBench(),
        ["rift-leak"] = () => new RiftLeakBench(),
        ["collection"] = () => new Collection2500Bench(),
        ["catalogue-10000"] = () => new Collection10000Bench(),
    };

    public static int PlayHere(string name, string folder, int leg)
    {
        if (name == Floor)
        {
            FloorLoop.Run().Save(Path.Combine(folder, FiguresFile));
            return 0;
        }

        var journey = Journeys[name]();
        var passed = journey.Play(name, journey.Run, new RunOptions { Window = true, Play = (name, folder, leg) });
        journey.Figures.AddPeakMemory(journey.PeakKey);
        journey.Figures.AddPeakMemory($"peak_mb_{name}");
        if (!journey.HasMoreLegs)
            journey.Figures.Save(Path.Combine(folder, FiguresFile));
        return !passed ? 1 : journey.HasMoreLegs ? WantsRestart : 0;
    }
}
