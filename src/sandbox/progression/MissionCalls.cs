namespace Quellix.Sandbox.Progression;

/// <summary>The caller's missions: all of them, those suggested, and those that have advanced.</summary>
internal sealed class MissionCalls(World world) : ICallFamily
{
    private const int Suggestions = 5;

    private static IEnumerable<Mission> Ordinary => MissionBook.All.Where(mission => mission.Deed != Deed.ReachLevel);

    public void Register(CallRouter calls)
    {
        calls.Add("missions.playerMissions", All);
        calls.Add("missions.reachLevel", call => List(call.Account, MissionBook.All.Except(Ordinary)));
        calls.Add("missions.suggested", call => List(call.Account, Suggested(call.Account)));
        calls.Add("missions.progressed", Progressed);
        calls.Add("missions.progressedInBattle", ProgressedInBattle);
    }

    private object All(Call call)
    {
        // Whoever has found the missions screen no longer needs the objectives pointed out.
        call.Account.AreObjectivesDone = true;
        return List(call.Account, Ordinary);
    }

    private IEnumerable<Mission> Suggested(Account account) => Ordinary
        .Where(mission => world.Missions.IsOpen(account, mission))
        .OrderBy(mission => mission.Guidance == Guidance.None)
        .Take(Suggestions);

    /// <summary>Each change is reported once.</summary>
    private object Progressed(Call call)
    {
        var advanced = new List<object>();
        foreach (var mission in MissionBook.All)
        {
            var progress = world.Missions.ProgressOf(call.Account, mission);
            if (progress.Count > progress.Reported)
                advanced.Add(MissionJson.Describe(world, call.Account, mission, progress.Count - progress.Reported));
            progress.Reported = progress.Count;
        }

        return new { Missions = advanced };
    }

    private object ProgressedInBattle(Call call)
    {
        var battleId = call.Long("battleID");
        var advanced = MissionBook.All
            .Select(mission => (Mission: mission, Progress: world.Missions.ProgressOf(call.Account, mission)))
            .Where(entry => entry.Progress.BattleId == battleId && entry.Progress.BattleGain > 0)
            .Select(entry => MissionJson.Describe(world, call.Account, entry.Mission, entry.Progress.BattleGain));
        return new { Missions = advanced };
    }

    private object List(Account account, IEnumerable<Mission> missions) =>
        new { Missions = missions.Select(mission => MissionJson.Describe(world, account, mission)) };
}
