/*
 * Turns the gathered figures into a table of verdicts and a JSON file. Print first has Combine add
 * the figures that span several scenarios, then walks Goals for the verdicts and Details for the
 * plain lines below them. Save writes just the keys of Goals and derives nothing itself, so it has
 * to follow Print on the same Figures object; otherwise worst_frame_ms, logic_p95_ms,
 * idle_bytes_per_frame, leak_percent and catalogue_growth would come out as null.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellix.Bench;

/// <summary>The figures against their goals: a table on the console, and a flat JSON object of the goals' keys.</summary>
internal static class Report
{
    /// <summary>
    /// Prefixes of figure keys, not scenario names: team_duel here is played by the scenario
    /// team-duel. Worst looks at these parts alone, so a part left out of this list does not count
    /// towards the combined goals.
    /// </summary>
    private static readonly string[] FramedParts = ["home", "duel", "collection", "rift", "team_duel", "market", "shop", "slots"];

    // Goals on frames are multiples of the floor; the others are fixed.
    private static readonly (string Key, string Unit, double Goal, bool OfFloor)[] Goals =
    [
        ("floor_ms", "ms", double.NaN, false),
        ("home_p95_ms", "ms", 4, true),
        ("duel_p95_ms", "ms", 4, true),
        ("collection_p95_ms", "ms", 4, true),
        ("rift_p95_ms", "ms", 4, true),
        ("team_duel_p95_ms", "ms", 4, true),
        ("market_p95_ms", "ms", 4, true),
        ("shop_p95_ms", "ms", 4, true),
        ("slots_p95_ms", "ms", 4, true),
        ("worst_frame_ms", "ms", 10, true),
        ("logic_p95_ms", "ms", 0.5, true),
        ("idle_bytes_per_frame", "B", 0, false),
        ("first_frame_s", "s", 1, false),
        ("resume_home_s", "s", 2.0, false),
        ("first_run_s", "s", 10, false),
        ("catalogue_growth", "x", 4.5, false),
        ("peak_mb", "MB", 500, false),
        ("leak_percent", "%", 5, false),
    ];

    // Shown under the table to explain the figures above, but not written to the file.
    private static readonly string[] Details =
    [
        "floor_p95_ms", "home_idle_p95_ms", "home_animated_p95_ms", "home_median_ms", "home_worst_ms", "duel_median_ms",
        "duel_worst_ms", "collection_median_ms", "collection_worst_ms", "home_logic_p95_ms", "duel_logic_p95_ms",
        "collection_logic_p95_ms", "rift_median_ms", "rift_worst_ms", "rift_logic_p95_ms", "team_duel_median_ms",
        "team_duel_worst_ms", "team_duel_logic_p95_ms", "market_median_ms", "market_worst_ms", "market_logic_p95_ms",
        "peak_mb_market", "catalogue_2500_open_s", "catalogue_2500_filter_s", "catalogue_10000_open_s",
        "catalogue_10000_filter_s", "peak_mb_home", "peak_mb_duel", "peak_mb_resume", "peak_mb_first-run", "peak_mb_leak",
        "peak_mb_collection", "peak_mb_rift", "peak_mb_team-duel", "peak_mb_shop", "peak_mb_10000_cards", "idle_bytes_most",
        .. FramedParts.Select(part => $"{part}_idle_bytes"), .. FramedParts.Select(part => $"{part}_idle_bytes_most"),
        "leak_duels_percent", "leak_heap_percent", "leak_texture_percent", "leak_rift_percent", "leak_rift_heap_percent",
        "leak_rift_texture_percent", "peak_mb_rift-leak", "shop_median_ms", "shop_worst_ms", "shop_logic_p95_ms",
        "slots_median_ms", "slots_worst_ms", "slots_logic_p95_ms", "peak_mb_slots",
        "heap_mb_after_duel_5", "texture_mb_after_duel_5", "collection_batches", "collection_drawn_screens",
        "collection_heap_mb", "collection_texture_mb", "collection_working_set_mb",
        .. FramedParts.Select(part => $"{part}_worst_logic_ms"), .. FramedParts.Select(part => $"{part}_worst_drawing_ms"),
    ];

    /// <summary>
    /// Changes the figures it is given, since the combined ones are stored among them.
    /// </summary>
    public static void Print(Figures figures)
    {
        Combine(figures);
        Console.WriteLine($"\n{"key",-22} {"measured",12} {"goal",12}  holds");
        foreach (var (key, unit, goal, ofFloor) in Goals)
        {
            // A floor of 0.5 ms turns the goal 4 into a limit of 2 ms. When the floor was not
            // played the product is null, and the goal has no limit to hold.
            var limit = ofFloor ? goal * figures["floor_ms"] : goal;
            // The verdict stays blank without a measured value, without a limit, or when the goal
            // is NaN, as for floor_ms. A value equal to its limit holds.
            var holds = figures[key] is not { } value || limit is not { } most || double.IsNaN(most) ? "" : value <= most ? "yes" : "NO";
            Console.WriteLine($"{key,-22} {Show(figures[key], unit),12} {Show(limit, unit),12}  {holds}");
        }

        Console.WriteLine();
        // A key that was never set is skipped, while one that was set to null still gets a line.
        foreach (var key in Details.Where(key => figures.Values.ContainsKey(key)))
            Console.WriteLine($"{key,-22} {Show(figures[key], ""),12}");
    }

    public static void Save(Figures figures, string file)
    {
        var json = new JsonObject();
        // Every goal key is written even when nothing was measured, so the file has the same keys
        // after a filtered run. NaN becomes null because JSON has no number for it.
        foreach (var (key, _, _, _) in Goals)
            json[key] = figures[key] is { } value && !double.IsNaN(value) ? Math.Round(value, 3) : null;
        // WriteAllText does not create folders. The path needs a folder part, as an empty one
        // would make this call throw.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
        Console.WriteLine($"\nWritten to {Path.GetRelativePath(Environment.CurrentDirectory, file)}");
    }

    // The worst frame, the logic and the idle frame's bytes are the worst of the framed parts; the leak, of duels and fights.
    private static void Combine(Figures figures)
    {
        figures["worst_frame_ms"] = Worst(figures, "worst_ms");
        figures["logic_p95_ms"] = Worst(figures, "logic_p95_ms");
        figures["idle_bytes_per_frame"] = Worst(figures, "idle_bytes");
        figures["idle_bytes_most"] = Worst(figures, "idle_bytes_most");
        // Max skips nulls, so one of the two leak scenarios is enough; with neither, the result is
        // null.
        figures["leak_percent"] = new[] { figures["leak_duels_percent"], figures["leak_rift_percent"] }.Max();
        // The larger catalogue has four times the cards: 2 s against 8 s gives 4, which is within
        // the goal of 4.5, while 10 s would give 5 and miss it. If either time is missing the
        // ratio is null.
        figures["catalogue_growth"] = figures["catalogue_10000_s"] / figures["catalogue_2500_s"];
    }

    /// <summary>
    /// The suffix follows the part directly, so "worst_ms" reads home_worst_ms but not
    /// home_idle_worst_ms. Max over nullable values gives null for an empty sequence instead of
    /// throwing.
    /// </summary>
    private static double? Worst(Figures figures, string suffix) =>
        FramedParts.Select(part => figures[$"{part}_{suffix}"]).Where(value => value is not null).Max();

    /// <summary>
    /// From 100 up the decimals are dropped: 523.4 shows as 523, and 1.23456 as 1.235.
    /// </summary>
    private static string Show(double? value, string unit) => value switch
    {
        null => "null",
        double.NaN => "-",
        >= 100 => string.Create(CultureInfo.InvariantCulture, $"{value:0} {unit}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{value:0.###} {unit}"),
    };
}
