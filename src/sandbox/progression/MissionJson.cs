/*
 * Shapes a mission for the client by joining what is the same for everyone with one player's
 * standing. Describe reads progress, completion and prizes through the world's services, and nests
 * the result of Definition, which depends on the mission and the clock alone. Nothing is changed
 * here, so a mission may be described any number of times.
 */
namespace Quellix.Sandbox.Progression;

/// <summary>A mission with a player's progress, as the answers describe it.</summary>
internal static class MissionJson
{
    public static object Describe(World world, Account account, Mission mission, int gain = 0)
    {
        // For a mission not advanced in its current period this is a fresh, unstored record, so
        // the count reads 0 rather than last period's.
        var progress = world.Missions.ProgressOf(account, mission);
        // A level mission takes its quantity from the account's level, as a level may have been
        // reached without a record. It is capped at the target: level 12 shows as 10 for a target
        // of 10.
        return new
        {
            quantity = mission.Deed == Deed.ReachLevel ? Math.Min(account.Level, mission.Target) : progress.Count,
            dateUpdate = progress.UpdatedAt,
            progressSinceLastUpdate = gain,
            isNew = progress.Count == 0,
            isDone = world.Missions.IsDone(account, mission),
            missionPrize = world.Rewards.ToJson(account, mission.Prizes),
            prizesDescription = mission.Prizes.Select(world.Rewards.Describe),
            prizesDescriptionPhrases = mission.Prizes.Select(prize => world.Rewards.DescribeInPieces(prize).ToJson()),
            mission = Definition(mission, world.Now),
        };
    }

    /// <summary>
    /// A mission without a period gets an end date of 0, and one without a mode or pack gets an
    /// empty list.
    /// </summary>
    private static object Definition(Mission mission, long now) => new
    {
        id = mission.Id,
        name = mission.Name,
        description = mission.Description,
        namePieces = mission.Title.ToJson(),
        descriptionPieces = mission.Task.ToJson(),
        iconName = IconOf(mission),
        points = mission.Points,
        quantity = mission.Target,
        categoryID = (int)mission.Category,
        dateEnd = mission.Period is { } period ? Calendar.EndOf(period, now) : 0,
        missionBeforeID = mission.After,
        requirements = new
        {
            battlerulesIDs = mission.ModeId is { } mode ? [mode] : Array.Empty<int>(),
            packsIDs = mission.PackId is { } pack ? [pack] : Array.Empty<int>(),
        },
        guidanceActionID = (int)mission.Guidance,
    };

    /// <summary>
    /// The first match wins, so a long seasonal mission shows the season's icon whatever its deed.
    /// </summary>
    private static string IconOf(Mission mission) => mission switch
    {
        { Category: MissionCategory.SeasonalLong } => "battlepass",
        { Deed: Deed.PlayDuel or Deed.WinRound } => "fight",
        { Deed: Deed.WinDuel or Deed.WinLesson } => "win",
        { Deed: Deed.KnockOut or Deed.DealDamage } => "ko",
        { Deed: Deed.EvolveCard } => "evolve",
        { Deed: Deed.SellToMirva or Deed.BuyOnMarket } => "market",
        { Deed: Deed.SaveDeck or Deed.CraftCard or Deed.BuyPack } => "collection",
        { Deed: Deed.ReachLevel } => "level",
        _ => "daily",
    };
}
