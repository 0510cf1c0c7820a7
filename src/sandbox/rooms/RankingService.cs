namespace Quellix.Sandbox.Rooms;

/// <summary>One place in a ranking.</summary>
public sealed record RankingLine(int Rank, Account Account, Standing Standing);

/// <summary>Keeps the scores of the modes: a rating in VOV, points in a tourney, a run of wins in survivor.</summary>
public sealed class RankingService(World world)
{
    public const int PlacementFights = 5;

    private const int FirstRating = 1000;
    private const int RatingPerLeague = 100;
    private const int TopLeague = 6;
    private const double RatingStake = 40;
    private const double RatingScale = 400;
    private const int PodiumSize = 3;

    /// <summary>The standing in the mode's current period. It is kept only once a duel has counted.</summary>
    public Standing StandingOf(Account account, Mode mode)
    {
        var period = mode == Mode.Tourney ? Calendar.IndexOf(Calendar.Hour, world.Now) : 0;
        return account.Arena.Standings.GetValueOrDefault(mode) is { } known && known.Period == period
            ? known
            : FirstStanding(account, mode, period);
    }

    /// <summary>Counts a duel, and returns the score and its change as the result screen shows them.</summary>
    public (int Score, int Change) Record(Account account, Mode mode, Verdict verdict, int points, int opponentScore)
    {
        var standing = account.Arena.Standings[mode] = StandingOf(account, mode);
        var change = mode switch
        {
            Mode.Vov => RatingChange(standing.Score, opponentScore, verdict),
            Mode.Survivor => verdict switch { Verdict.Win => 1, Verdict.Lose => -standing.Score, _ => 0 },
            Mode.Training or Mode.Tutorial => 0,
            _ => points,
        };
        standing.Score += change;
        standing.Fights++;
        if (mode == Mode.Vov && IsRanked(standing, mode))
            account.League = LeagueOf(standing.Score);

        return (standing.Score, change);
    }

    /// <summary>0 for a player who is not in the mode's ranking.</summary>
    public int RankedScore(Account account, Mode mode) =>
        StandingOf(account, mode) is var standing && IsRanked(standing, mode) ? standing.Score : 0;

    public IReadOnlyList<RankingLine> Of(Mode mode) =>
    [
        .. world.Bots.Regulars.Concat(world.Accounts.AllToRead.Where(account => !account.IsResident))
            .Select(account => new RankingLine(0, account, StandingOf(account, mode)))
            .Where(line => IsRanked(line.Standing, mode))
            .OrderByDescending(line => line.Standing.Score)
            .Select((line, index) => line with { Rank = index + 1 }),
    ];

    public RankingLine? LineOf(Account account, Mode mode) => Of(mode).FirstOrDefault(line => line.Account == account);

    /// <summary>The podium and the account's neighbours, in the modes whose result screen shows a ranking.</summary>
    public IEnumerable<RankingLine> Around(Account account, Mode mode)
    {
        var isShown = mode == Mode.Vov || (mode == Mode.Tourney && TourneyPlanning.IsRunning(world.Now));
        return isShown && LineOf(account, mode) is { } own
            ? Of(mode).Where(line => line.Rank <= PodiumSize || Math.Abs(line.Rank - own.Rank) <= 1)
            : [];
    }

    private static bool IsRanked(Standing standing, Mode mode) => standing.Fights >= (mode == Mode.Vov ? PlacementFights : 1);

    private static int LeagueOf(int rating) => Math.Clamp(((rating - FirstRating) / RatingPerLeague) + 1, 1, TopLeague);

    private static int RatingChange(int rating, int opponentRating, Verdict verdict)
    {
        var expected = 1 / (1 + Math.Pow(10, (opponentRating - rating) / RatingScale));
        var achieved = verdict switch { Verdict.Win => 1, Verdict.Draw => 0.5, _ => 0 };
        return (int)Math.Round(RatingStake * (achieved - expected));
    }

    /// <summary>Bots come with a past, so that no ranking is empty.</summary>
    private static Standing FirstStanding(Account account, Mode mode, long period)
    {
        if (mode == Mode.Vov)
        {
            // Whoever already has a league starts in the middle of it.
            var rating = FirstRating + ((account.League - 1) * RatingPerLeague) + (RatingPerLeague / 2) + (account.Level % 40);
            return account.League > 0
                ? new Standing { Score = rating, Fights = PlacementFights }
                : new Standing { Score = FirstRating };
        }

        var fights = BotRoster.IsRegular(account) ? 1 + (int)((account.Level + period) % 7) : 0;
        var perFight = mode == Mode.Survivor ? 1 : 18 + (account.Level % 19);
        return new Standing { Period = period, Fights = fights, Score = fights * perFight };
    }
}
