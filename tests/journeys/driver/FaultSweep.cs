/*
 * Replays journeys in child runs, each with one server call set to fail in one way, and reports
 * which replays came through. Run gets its targets from the fixed sample or from Collect, crosses
 * them with Ways, plays the pairs in parallel and returns a process-style exit code. Collect first
 * plays the journeys without faults; their child runs leave notes through Note, in two small files
 * that Collect then reads back. Only the call, the name of the way and the leg reach a replay, as
 * arguments after --fault, and the journey looks the fault up again in Ways by that name.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quellix.Journeys;

/// <summary>
/// Fails each call once in each way, in a replay of a journey that makes it, and checks that the game gets over it. The
/// sample takes a few calls on the main roads; the whole sweep first plays every journey to learn which calls each makes.
/// </summary>
public static class FaultSweep
{
    public enum Extent
    {
        Sample,
        /// <summary>
        /// Costs one extra play of each chosen journey before the first fault is tried, since the
        /// targets are not known until then.
        /// </summary>
        All,
    }

    /// <summary>
    /// One line per call, the leg and the call with a tab between them. Note writes this format and
    /// Collect parses it, so the two must change together.
    /// </summary>
    private const string CallsFile = "calls";
    /// <summary>
    /// Only the existence of this file counts; it is written empty.
    /// </summary>
    private const string SignedInFile = "ends-signed-in";

    /// <summary>
    /// A name serves as a command-line argument, as half of an outcome's key and as a column
    /// heading. The replaying journey finds its fault with Single, so a duplicate name would throw
    /// there.
    /// </summary>
    public static readonly (string Name, Fault Fault)[] Ways =
    [
        ("no-answer", Fault.NoAnswer),
        ("http-500", Fault.ServerError),
        ("error", Fault.Error("This call was refused on purpose.")),
        ("garbage", Fault.Garbage),
    ];

    private const string SlotMachineJourney = "SlotJourneys.ABetSpinsAndAutoSpinRunsThroughABonusUnderStuckStarsToTheUniqueReward";

    // The start-up, a duel, and calls whose failures were once mishandled: the account signed out, a text for the log shown.
    private static readonly Target[] Sample =
    [
        new("collections.get", "TeamDataJourneys.ATeamBattleKeepsWhatTheClientChoseWhileItsIdStays", 0),
        new("battles.play", "BetBoxJourneys.TheWindAsksForAMinimumBet", 0),
        new("battles.stopQuickBattle", "MatchmakingJourneys.AQueueCanBeCancelledFromItsBanner", 0),
        new("general.send2FACode", "SecurityJourneys.TwoFactorProtectionIsTurnedOnWithAPhoneAndItsCode", 0),
        new("general.setNumber", "SecurityJourneys.TwoFactorProtectionIsTurnedOnWithAPhoneAndItsCode", 0),
        new("battles.challenge", "ChallengeJourneys.ChallengesAreSentRefusedExpiredAndReceived", 0),
        new("battles.create", "DojoJourneys.ALessonForfeitedHalfwaySilencesItsGuide", 0),
        new("auth.register", "HomeJourneys.AGuestWatchesTheIntroAndIsLoadedIn", 0),
        new("therift.play", "RunCourseJourneys.ANewPlayersFirstRunIsPlayedToAKnockOut", 0),
        new("therift.pick", "RunCourseJourneys.ANewPlayersFirstRunIsPlayedToAKnockOut", 0),
        new("therift.get", "HubJourneys.TheHubExplainsItselfAndShowsTheRankingAndASkill", 0),
        new("therift.player", "HubJourneys.ASkillIsUnlockedWithAPointAndTheTreeResetForItsPrice", 0),
        new("therift.unlockSkill", "HubJourneys.ASkillIsUnlockedWithAPointAndTheTreeResetForItsPrice", 0),
        new("therift.ranking", "HubJourneys.TheHubExplainsItselfAndShowsTheRankingAndASkill", 1),
        new("therift.pickStage", "MapJourneys.AfterAWonStageTheMapFillsItsGaugeAndTakesOneStage", 0),
        new("therift.quit", "MapJourneys.TheExitPopUpStaysGoesHomeOrForfeits", 0),
        new("teams.create", "TeamLobbyJourneys.ATeamIsFormedFromTheRoomReadiedQueuedAndFound", 0),
        new("teambattles.quickTeamBattle", "TeamLobbyJourneys.ATeamIsFormedFromTheRoomReadiedQueuedAndFound", 0),
        new("teambattles.pick", "TeamForfeitJourneys.AForfeitTheMateAgreesToEndsTheTeamBattle", 0),
        new("teambattles.deck", "TeamForfeitJourneys.AForfeitTheMateAgreesToEndsTheTeamBattle", 0),
        new("teambattles.forfeit", "TeamForfeitJourneys.AForfeitTheMateAgreesToEndsTheTeamBattle", 0),
        new("teambattles.end", "TeamForfeitJourneys.AForfeitTheMateAgreesToEndsTheTeamBattle", 0),
        new("market.characters", "MarketJourneys.TheMarketIsFilteredSortedPagedAndBoughtFrom", 0),
        new("market.purchase", "MarketJourneys.TheMarketIsFilteredSortedPagedAndBoughtFrom", 0),
        new("market.characterSales", "MarketJourneys.ACardOfTheCollectionIsBoughtFromItsPopupAndFromAllItsOffers", 0),
        new("market.currentSales", "MarketJourneys.OwnSalesArePagedAndCancelledAndPrivateSalesBought", 0),
        new("market.cancelCurrentSale", "MarketJourneys.OwnSalesArePagedAndCancelledAndPrivateSalesBought", 0),
        new("market.privateSales", "MarketJourneys.OwnSalesArePagedAndCancelledAndPrivateSalesBought", 0),
        new("market.history", "MarketJourneys.OwnSalesArePagedAndCancelledAndPrivateSalesBought", 0),
        new("shop.packs", "ShopJourneys.APackBoughtWithItsClansIsRevealedAndFillsBothGauges", 0),
        new("shop.purchasePack", "ShopJourneys.APackBoughtWithItsClansIsRevealedAndFillsBothGauges", 0),
        new("shop.purchaseDailyLd", "ShopJourneys.TheShopsOtherTilesTheCreditsTooltipAndFreeCredits", 0),
        new("market.dailyShopSales", "ShopJourneys.TheShopsOtherTilesTheCreditsTooltipAndFreeCredits", 0),
        new("market.purchase", "ShopJourneys.TheShopsOtherTilesTheCreditsTooltipAndFreeCredits", 0),
        new("slotmachine.get", SlotMachineJourney, 0),
        new("slotmachine.spin", SlotMachineJourney, 0),
        new("slotmachine.uniqueReward", SlotMachineJourney, 0),
        new("missions.levels", "SeasonJourneys.SeasonLevelsAreClaimedShownAndForetold", 0),
        new("missions.claim", "SeasonJourneys.SeasonLevelsAreClaimedShownAndForetold", 0),
        new("advent.claim", "GreetingJourneys.AReturningPlayerIsGreetedOnceAndClaimsTheDay", 0),
        new("general.initPlayer", "GreetingJourneys.AReturningPlayerIsGreetedOnceAndClaimsTheDay", 0),
    ];

    /// <summary>
    /// Returns 0 only if at least one replay ran and none failed. A filter that matches nothing
    /// gives 1, so a mistyped name cannot look like a success.
    /// </summary>
    public static async Task<int> Run(Extent extent, RunOptions options)
    {
        var watch = Stopwatch.StartNew();
        var targets = extent == Extent.Sample ? [.. Sample.Where(target => IsChosen(target.Journey, options))] : await Collect(options);
        // With 3 targets and 4 ways this makes 12 runs, grouped by target. The list also fixes the
        // order of the report, whatever order the replays finish in.
        var runs = targets.SelectMany(target => Ways.Select(way => (Target: target, Way: way.Name))).ToList();
        // Replays that finish at the same time write here concurrently. A call listed under two
        // journeys, as market.purchase is in the sample, keeps separate entries because the key
        // holds the whole target.
        var outcomes = new ConcurrentDictionary<(Target, string), (bool Passed, string Output)>();
        await Parallel.ForEachAsync(runs, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (run, _) =>
            outcomes[run] = await Runner.PlayApart(run.Target.Journey, options, ["--fault", run.Target.Call, run.Way, $"{run.Target.Leg}"]));

        // The indexer throws on a missing key, so this has to come after the parallel loop, which
        // has by then stored an outcome for each run.
        var failed = runs.Where(run => !outcomes[run].Passed).ToList();
        Console.WriteLine(Matrix(targets, outcomes));
        failed.ForEach(run => Console.Write($"FAIL {run.Target.Call} {run.Way} in {run.Target.Journey}\n{outcomes[run].Output}"));
        Console.WriteLine($"{targets.Count} calls x {Ways.Length} ways: {runs.Count - failed.Count} passed, {failed.Count} failed"
            + $" ({watch.Elapsed.TotalSeconds:0} s)");
        return failed.Count > 0 || runs.Count == 0 ? 1 : 0;
    }

    /// <summary>
    /// The lookup comes first, so the runner's filter is asked only about journeys it knows. A
    /// sample entry naming an unknown journey is left out of the targets.
    /// </summary>
    private static bool IsChosen(string journey, RunOptions options) =>
        Runner.Journeys.ContainsKey(journey) && Runner.IsChosen(journey, options);

    // For each call, the quickest journey that makes it, and the start of that journey in which it first does. A journey
    // that ends signed in goes first: one that logs out or deletes the account would hide whether the fault lost it.
    private static async Task<List<Target>> Collect(RunOptions options)
    {
        var found = new ConcurrentBag<(Target Target, bool EndsSignedIn, double Seconds)>();
        var journeys = Runner.Journeys.Keys.Where(name => IsChosen(name, options)).Order().ToList();
        await Parallel.ForEachAsync(journeys, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (name, _) =>
        {
            var watch = Stopwatch.StartNew();
            // Filled by the callback, which is handed the child's folder, and read once the play
            // is over. The empty defaults stand if the callback is not invoked.
            var (calls, endsSignedIn) = (Array.Empty<string>(), false);
            var (passed, _) = await Runner.PlayApart(name, options, ["--log-calls"], folder =>
            {
                calls = File.Exists(Path.Combine(folder, CallsFile)) ? File.ReadAllLines(Path.Combine(folder, CallsFile)) : [];
                endsSignedIn = File.Exists(Path.Combine(folder, SignedInFile));
            });
            var seconds = watch.Elapsed.TotalSeconds;
            // A journey that fails even without a fault adds no calls: its replays could not tell
            // the fault's effect from its own failure.
            foreach (var line in passed ? calls : [])
            {
                // A line of 1, a tab and therift.ranking gives leg 1 and that call.
                var (leg, call) = (line.Split('\t')[0], line.Split('\t')[1]);
                found.Add((new Target(call, name, int.Parse(leg, CultureInfo.InvariantCulture)), endsSignedIn, seconds));
            }
        });

        Console.WriteLine($"Collected {found.Select(entry => entry.Target.Call).Distinct().Count()} calls from {journeys.Count} journeys");
        // True sorts before false when descending, so a journey of 9 s that ends signed in beats
        // one of 3 s that does not; between two that end signed in, 5 s beats 9 s. The bag has no
        // useful order, hence the final ordinal sort by call.
        return [.. found.GroupBy(entry => entry.Target.Call)
            .Select(calls => calls.OrderByDescending(entry => entry.EndsSignedIn).ThenBy(entry => entry.Seconds).First().Target)
            .OrderBy(target => target.Call, StringComparer.Ordinal)];
    }

    /// <summary>Notes, in a child's folder, the calls of this start of the journey that were not noted before.</summary>
    public static void Note(string folder, int leg, IEnumerable<string> calls, bool endsSignedIn)
    {
        // Nothing here removes the marker, so one start that ends signed in is enough, even if a
        // later start does not.
        if (endsSignedIn)
            File.WriteAllText(Path.Combine(folder, SignedInFile), "");
        var file = Path.Combine(folder, CallsFile);
        // Reading back the earlier starts keeps each call at the leg that made it first. If leg 0
        // made a and b, and leg 1 makes b and c, only c is added for leg 1. A replay arms its
        // fault only in the noted leg.
        var noted = File.Exists(file) ? File.ReadAllLines(file).Select(line => line.Split('\t')[1]).ToHashSet() : [];
        File.AppendAllLines(file, calls.Distinct().Where(call => !noted.Contains(call)).Select(call => $"{leg}\t{call}"));
    }

    private static string Matrix(List<Target> targets, ConcurrentDictionary<(Target, string), (bool Passed, string Output)> outcomes)
    {
        // The 4 is the length of the heading "call"; it also keeps Max from throwing when there
        // are no targets. A longest call of 27 characters gives a column of 29.
        var width = targets.Select(target => target.Call.Length).Append(4).Max() + 2;
        // Each cell is as wide as its way's name plus two, matching the heading below. A name
        // shorter than three letters would leave no space after FAIL.
        var lines = targets.Select(target => target.Call.PadRight(width)
            + string.Concat(Ways.Select(way => (outcomes[(target, way.Name)].Passed ? "ok" : "FAIL").PadRight(way.Name.Length + 2)))
            + target.Journey);
        return string.Join('\n', lines.Prepend("call".PadRight(width) + string.Concat(Ways.Select(way => way.Name + "  ")) + "journey"));
    }

    /// <summary>
    /// Being a record, it compares by value, so a key rebuilt from an equal target still finds its
    /// outcome. Leg says which start of the journey gets the fault, with 0 for the first.
    /// </summary>
    private sealed record Target(string Call, string Journey, int Leg);
}
