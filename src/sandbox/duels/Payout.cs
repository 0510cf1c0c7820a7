/*
 * Settles a finished duel for both seats, writing score and rewards to each seat and passing the
 * results on to rankings, the Dojo, rewards and missions. The duel's status and winner must be set
 * beforehand, because verdicts and points are derived from them. Each run records and grants
 * again, so it belongs to the single moment when a duel finishes.
 */
namespace Quellix.Sandbox.Duels;

/// <summary>What a finished duel brings each side: rewards, score, lessons and mission progress.</summary>
internal sealed class Payout(World world, Duel duel, DuelState state)
{
    private const int KnockOutPoints = 10;
    private const int PointsPerRoundWon = 2;
    private const int DidevirPerPoint = 3;
    private const int CharacterXpPerPoint = 2;

    private readonly Room room = world.Rooms.Get(duel.RoomId);

    public void Settle()
    {
        // Ratings are read first: each side's change depends on what the other had before this duel.
        var accounts = duel.Seats.Select(seat => world.Accounts.Get(seat.PlayerId)).ToArray();
        var ratings = Array.ConvertAll(accounts, account => world.Rankings.StandingOf(account, room.Mode).Score);
        for (var seat = 0; seat < accounts.Length; seat++)
            Settle(seat, accounts[seat], ratings[1 - seat]);
    }

    private void Settle(int seat, Account account, int opponentRating)
    {
        var place = duel.Seats[seat];
        var verdict = duel.VerdictFor(seat);
        // True only for the side that lost by quitting or running out of time; a loser who played
        // to the end still earns points.
        var walkedOut = duel.Status != DuelStatus.Done && verdict == Verdict.Lose;
        var points = walkedOut ? 0 : PointsOf(seat, verdict);
        (place.Score, place.ScoreChange) = world.Rankings.Record(account, room.Mode, verdict, points, opponentRating);
        // A resident account gets its score and rating change, but no lesson, rewards or mission
        // progress.
        if (account.IsResident)
            return;

        // Read before the lesson counts as done, as the Dojo counts it.
        var isNewLessonWon = duel.Lesson is { } taught && verdict == Verdict.Win && Dojo.IsNewLesson(account, taught);
        if (duel.Lesson is { } lesson)
            Dojo.Attend(account, lesson, playedToTheEnd: duel.Status == DuelStatus.Done);

        // By now the rating change and the lesson attendance are recorded; the seat keeps its
        // empty reward list.
        if (walkedOut)
            return;

        place.Rewards = RewardsFor(seat, points);
        world.Rewards.Grant(account, place.Rewards);
        var won = RoundsWon(seat).ToList();
        var damage = won.Sum(round => round.Cards[seat].Damage);
        world.Missions.ReportDuel(account, new FinishedDuel(
            duel.Id, (int)room.Mode, verdict == Verdict.Win, state.IsKnockOut, won.Count, damage, isNewLessonWon));
    }

    private IEnumerable<RoundResult> RoundsWon(int seat) => state.Rounds.Where(round => round.Winner == seat);

    /// <summary>
    /// A win by knock-out with three rounds won gives 30 + 6 + 10 = 46; a loss with one round won
    /// gives 12.
    /// </summary>
    private int PointsOf(int seat, Verdict verdict) =>
        verdict switch { Verdict.Win => 30, Verdict.Draw => 20, _ => 10 }
        + (PointsPerRoundWon * RoundsWon(seat).Count())
        + (verdict == Verdict.Win && state.IsKnockOut ? KnockOutPoints : 0);

    private Reward[] RewardsFor(int seat, int points)
    {
        // The ability raises 46 points to 69 experience, and so character XP to 138, but Didevir
        // still counts from 46: at a purse of 80 percent, 46 * 3 * 80 / 100 is 110, rounded down.
        var experience = state.HasTriggered(Special.IncreaseExperience, seat) ? points * 3 / 2 : points;
        Reward[] rewards =
        [
            Reward.BattlePoints(experience),
            Reward.Didevir(points * DidevirPerPoint * room.PursePercent / 100),
            Reward.CharacterXp(experience * CharacterXpPerPoint),
        ];
        var hand = state.Sides[seat].Hand.Select(card => card.Definition.Id);
        return [.. rewards.Select(reward => world.Boosts.Apply(reward, (int)room.Mode, hand))];
    }
}
