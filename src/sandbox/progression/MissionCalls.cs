/*
 * Answers the client's mission calls by picking a set of missions, reading each one's progress
 * from world.Missions and letting MissionJson.Describe shape the result. The two progress calls
 * share the same tracked set but not the same memory: Progressed moves the Reported mark forward,
 * while ProgressedInBattle reads the gain stored for one duel and changes nothing. A gain from a
 * duel can therefore appear in both answers.
 */
namespace Quellix.Sandbox.Progression;

/// <summary>The caller's missions: all of them, those suggested, and those that have advanced.</summary>
internal sealed class MissionCalls(World world) : ICallFamily
{
    private const int Suggestions = 5;
    /// <summary>
    /// Counted from the level before the player's: at level 7 the answer holds 6, 7 and 8, at level
    /// 1 it holds 1, 2 and 3.
    /// </summary>
    private const int LevelsShown = 3;

    public void Register(CallRouter calls)
    {
        calls.Add("missions.playerMissions", All);
        calls.Add("missions.reachLevel", call => List(call.Account, LevelsAround(call.Account)));
        calls.Add("missions.suggested", call => List(call.Account, Suggested(call.Account)));
        calls.Add("missions.progressed", Progressed);
        calls.Add("missions.progressedInBattle", ProgressedInBattle);
    }

    private object All(Call call)
    {
        // Whoever has found the missions screen no longer needs the objectives pointed out.
        call.Account.AreObjectivesDone = true;
        return List(call.Account, MissionBook.All);
    }

    /// <summary>The level before the player's, the player's, and the next; from level 1 on, as there is no level 0.</summary>
    private static IEnumerable<Mission> LevelsAround(Account account) =>
        Enumerable.Range(Math.Max(1, account.Level - 1), LevelsShown).Select(MissionBook.LevelMission);

    private IEnumerable<Mission> Tracked(Account account) => MissionBook.All.Concat(world.Missions.LevelMissionsKept(account));

    /// <summary>
    /// False sorts before true, so open missions with guidance come first. The sort is stable, so
    /// the book's order holds within each half.
    /// </summary>
    private IEnumerable<Mission> Suggested(Account account) => MissionBook.All
        .Where(mission => world.Missions.IsOpen(account, mission))
        .OrderBy(mission => mission.Guidance == Guidance.None)
        .Take(Suggestions);

    /// <summary>Each change is reported once.</summary>
    private object Progressed(Call call)
    {
        var advanced = new List<object>();
        foreach (var mission in Tracked(call.Account).ToList())
        {
            var progress = world.Missions.ProgressOf(call.Account, mission);
            // With a count of 5 of which 3 were reported, the answer says 2. A new period starts
            // with both at zero, so the old mark does not hide new progress.
            if (progress.Count > progress.Reported)
                advanced.Add(MissionJson.Describe(world, call.Account, mission, progress.Count - progress.Reported));
            progress.Reported = progress.Count;
        }

        return new { Missions = advanced };
    }

    private object ProgressedInBattle(Call call)
    {
        var battleId = call.Long("battleID");
        // A record remembers just the latest duel that advanced it, so asking for an earlier duel
        // leaves out missions that have advanced in another since. Records of reached levels carry
        // no battle gain and drop out here.
        var advanced = Tracked(call.Account)
            .Select(mission => (Mission: mission, Progress: world.Missions.ProgressOf(call.Account, mission)))
            .Where(entry => entry.Progress.BattleId == battleId && entry.Progress.BattleGain > 0)
            .Select(entry => MissionJson.Describe(world, call.Account, entry.Mission, entry.Progress.BattleGain));
        return new { Missions = advanced };
    }

    private object List(Account account, IEnumerable<Mission> missions) =>
        new { Missions = missions.Select(mission => MissionJson.Describe(world, account, mission)) };
}
