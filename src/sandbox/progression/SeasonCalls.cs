/*
 * Serves the mission season: its overview, its list of levels, a preview of a level's rewards and
 * the claim that pays them. Points and claimed levels live in the SeasonStanding that
 * MissionService.SeasonOf returns, which starts empty when the season index changes. Rewards are
 * not stored but worked out from the season and the level, so Preview and Claim agree as long as
 * the season and the catalogue stay the same.
 */
namespace Quellix.Sandbox.Progression;

/// <summary>The mission season: its levels, earned by points, and their rewards, claimed one by one.</summary>
internal sealed class SeasonCalls(World world) : ICallFamily
{
    private const int LevelCount = 30;
    private const int PointsPerLevel = 100;

    internal static readonly string[] Titles = ["Neon Tide", "Ash and Amber", "The Long Dusk", "Static Bloom"];

    private static IEnumerable<int> Levels => Enumerable.Range(1, LevelCount);

    private long Season => Calendar.IndexOf(Calendar.Season, world.Now);

    public void Register(CallRouter calls)
    {
        calls.Add("missions.seasonData", Overview);
        calls.Add("missions.levels", ListLevels);
        calls.Add("missions.levelRewards", Preview);
        calls.Add("missions.claim", Claim);
    }

    /// <summary>
    /// Whole hundreds of points, up to the last level: 99 points give level 0, 250 give level 2 and
    /// 3500 give level 30.
    /// </summary>
    private static int LevelOf(SeasonStanding standing) => Math.Min(LevelCount, standing.Points / PointsPerLevel);

    private object Overview(Call call)
    {
        var standing = world.Missions.SeasonOf(call.Account);
        // Comparing counts is enough to find unclaimed rewards, because Claim admits no level
        // above the one reached.
        return new
        {
            MissionSeason = new
            {
                title = Titles[Season % Titles.Length],
                description = $"Finish seasonal missions: every {PointsPerLevel} points open a level with a reward.",
                banner = world.UrlOf(PicturePaths.Banner(CardOfSeason(Rarities.Collector).Id)),
                endTimestamp = Calendar.EndOf(Calendar.Season, world.Now),
            },
            SeasonPlayer = new
            {
                id = call.Account.Id,
                nbPoints = standing.Points,
                level = LevelOf(standing),
                hasUnclaimedRewards = standing.Claimed.Count < LevelOf(standing),
            },
        };
    }

    private object ListLevels(Call call)
    {
        var standing = world.Missions.SeasonOf(call.Account);
        var reached = LevelOf(standing);
        var levels = Levels.Select(id => new { id, available = id <= reached, claimed = standing.Claimed.Contains(id) });
        return new { Levels = levels };
    }

    /// <summary>
    /// Needs no reached level and records nothing, so a player can look at any level that exists.
    /// </summary>
    private object Preview(Call call)
    {
        var rewards = RewardsOf(call.Int("id"));
        var rewardsDescription = rewards.Select(world.Rewards.Describe);
        var rewardsDescriptionPhrases = rewards.Select(reward => world.Rewards.DescribeInPieces(reward).ToJson());
        return new { Rewards = world.Rewards.ToJson(call.Account, rewards), rewardsDescription, rewardsDescriptionPhrases };
    }

    private object Claim(Call call)
    {
        var level = call.Int("id");
        // Comes before the checks below because it rejects levels outside the range. A level of 0
        // or less would otherwise pass the comparison with the reached level and be recorded as
        // claimed.
        var rewards = RewardsOf(level);
        var standing = world.Missions.SeasonOf(call.Account);
        ApiException.ThrowIf(level > LevelOf(standing), "You have not reached this level yet.");
        // Add both tests and records the claim. It has to come after the level check, or a refused
        // early claim would use up the level, and before the grant, or a repeated claim would pay
        // again.
        ApiException.ThrowIf(!standing.Claimed.Add(level), "You have already claimed this level.");
        return new { Rewards = world.Rewards.Grant(call.Account, rewards) };
    }

    /// <summary>
    /// The arms overlap, so their order decides: 30 is taken before the tens, the tens before the
    /// fives, and 6 or 16 before the even levels. Of what remains, level 2 gives 500 Didevir and
    /// level 3 gives 260 character XP. The last level asks for its card with 0, as the banner in
    /// Overview does, so the banner shows the card to be won there.
    /// </summary>
    private Reward[] RewardsOf(int level) => level switch
    {
        < 1 or > LevelCount => throw new ApiException("This level does not exist."),
        LevelCount => [CardReward(Rarities.Collector, 0), Reward.Credits(50)],
        _ when level % 10 == 0 => [CardReward(Rarities.Rare, level, Editions.Prismatic), Reward.Credits(20)],
        _ when level % 5 == 0 => [CardReward(Rarities.Rare, level), Reward.Credits(10)],
        _ when level % 5 == 1 => [CardReward(Rarities.Uncommon, level), Reward.Didevir(250)],
        _ when level % 2 == 0 => [Reward.Didevir(400 + 50 * level)],
        _ => [Reward.CharacterXp(200 + 20 * level)],
    };

    private Reward CardReward(string rarity, int level, string state = Editions.Plain)
    {
        var card = CardOfSeason(rarity, level);
        return Reward.Card(new CardCopy(card.Id, card.LevelMin, state));
    }

    /// <summary>The same for every player throughout a season.</summary>
    private CardDefinition CardOfSeason(string rarity, int level = 0)
    {
        // A rarity without cards falls back to the catalogue's first card, which also keeps the
        // count below from being zero.
        var cards = world.Catalogue.Cards.Where(card => card.Rarity == rarity).DefaultIfEmpty(world.Catalogue.Cards[0]).ToList();
        // Season 2 and level 5 give 65, which among 40 cards picks index 25. The pick depends on
        // the catalogue's order and size, so changing either during a season can change the
        // rewards still to be claimed.
        return cards[(int)((Season * LevelCount + level) % cards.Count)];
    }
}
