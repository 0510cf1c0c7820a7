namespace Quellix.Sandbox.Progression;

/// <summary>Counts deeds toward missions, and grants a mission's prizes the moment it is done.</summary>
public sealed class MissionService(World world)
{
    private readonly HashSet<int> accountsToTell = [];

    public void ReportDuel(Account account, FinishedDuel duel)
    {
        Report(account, Deed.PlayDuel, 1, duel);
        Report(account, Deed.WinDuel, duel.Won ? 1 : 0, duel);
        Report(account, Deed.WinLesson, duel.IsNewLessonWon ? 1 : 0, duel);
        Report(account, Deed.KnockOut, duel is { Won: true, KnockedOut: true } ? 1 : 0, duel);
        Report(account, Deed.WinRound, duel.RoundsWon, duel);
        Report(account, Deed.DealDamage, duel.DamageDealt, duel);
    }

    public void Report(Account account, Deed deed, int times = 1, FinishedDuel? duel = null)
    {
        if (account.IsResident || times <= 0)
            return;

        // Chosen beforehand, so that the deed which unlocks a mission does not also count for it.
        var missions = MissionBook.All
            .Where(mission => mission.Deed == deed && (mission.ModeId is null || mission.ModeId == duel?.ModeId))
            .Where(mission => IsOpen(account, mission))
            .ToList();
        var finished = missions.FindAll(mission => Advance(account, mission, times, duel));
        foreach (var mission in finished)
            world.Rewards.Grant(account, mission.Prizes);
        if (deed != Deed.FinishMission)
            Report(account, Deed.FinishMission, finished.Count, duel);
    }

    /// <summary>Completes the mission of the level just reached and pays its prize.</summary>
    public void ReachLevel(Account account)
    {
        var mission = MissionBook.LevelMission(account.Level);
        account.Missions[mission.Id] = new MissionProgress { Count = mission.Target, UpdatedAt = world.Now };
        world.Rewards.Grant(account, mission.Prizes);
        Tell(account);
    }

    /// <summary>The missions of the levels reached by playing; those reached before the account was made keep no record.</summary>
    public IEnumerable<Mission> LevelMissionsKept(Account account) =>
        account.Missions.Keys.Select(MissionBook.LevelOf).OfType<int>().Order().Select(MissionBook.LevelMission);

    /// <summary>The progress within the mission's current period. It is kept only once the mission has advanced.</summary>
    public MissionProgress ProgressOf(Account account, Mission mission)
    {
        var period = mission.Period is { } length ? Calendar.IndexOf(length, world.Now) : 0;
        return account.Missions.TryGetValue(mission.Id, out var progress) && progress.Period == period
            ? progress
            : new MissionProgress { Period = period };
    }

    public bool IsDone(Account account, Mission mission) => mission.Deed == Deed.ReachLevel
        ? account.Level >= mission.Target
        : ProgressOf(account, mission).Count >= mission.Target;

    /// <summary>Whether the mission is unlocked and not yet done.</summary>
    public bool IsOpen(Account account, Mission mission) =>
        !IsDone(account, mission) && MissionBook.All.All(other => other.Id != mission.After || IsDone(account, other));

    /// <summary>The standing in the current season; a new season starts from nothing.</summary>
    public SeasonStanding SeasonOf(Account account)
    {
        var season = Calendar.IndexOf(Calendar.Season, world.Now);
        return account.Season.Season == season ? account.Season : account.Season = new SeasonStanding { Season = season };
    }

    /// <summary>Returns whether this finished the mission.</summary>
    private bool Advance(Account account, Mission mission, int times, FinishedDuel? duel)
    {
        var progress = account.Missions[mission.Id] = ProgressOf(account, mission);
        var gain = Math.Min(times, mission.Target - progress.Count);
        progress.Count += gain;
        progress.UpdatedAt = world.Now;
        if (duel is null)
        {
            Tell(account);
        }
        else
        {
            // No push here: its banner would give away the result while the last round is still being played back.
            progress.BattleGain = gain + (progress.BattleId == duel.BattleId ? progress.BattleGain : 0);
            progress.BattleId = duel.BattleId;
        }

        return progress.Count == mission.Target;
    }

    /// <summary>One push for all the progress of a step.</summary>
    private void Tell(Account account)
    {
        if (!accountsToTell.Add(account.Id))
            return;

        world.Defer(() =>
        {
            accountsToTell.Remove(account.Id);
            world.Pushes.Send(account.Id, Push.MissionsProgressed);
        });
    }
}
