/*
 * Builds the end-of-duel answer for one viewer. Verdict, score and rewards come from the viewer's
 * own seat, each side is a public profile with its life and Grumz merged in, and the ranking holds
 * the lines around the viewer in the room's mode.
 */
namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Writes the battle object of "battles.result".</summary>
internal static class ResultJson
{
    public static object Of(World world, DuelView view)
    {
        var (duel, mode) = (view.Duel, view.Room.Mode);
        var place = duel.Seats[view.Viewer];
        var ranking = world.Rankings.Around(view.Account, mode).Select(line => new
        {
            Player = PlayerJson.Public(world, line.Account),
            rank = line.Rank,
            score = line.Standing.Score,
            league = line.Account.League,
            nb_matches = line.Standing.Fights,
        }).ToList();

        // Unlike those of the status, these sides are flat.
        object Side(int seat) => OpponentJson.Of(world, world.Accounts.Get(duel.Seats[seat].PlayerId), view.Account)
            .With(new { life = view.State.Sides[seat].Life, grumz = view.State.Sides[seat].Grumz });

        // Seats are 0 and 1, so for a viewer in seat 1 the opponent is 1 - 1 = 0. An empty ranking
        // goes out as null, not as an empty list.
        return new
        {
            id = duel.Id,
            result = duel.VerdictFor(view.Viewer).ToString().ToLowerInvariant(),
            score = $"{place.Score}",
            scoreDiff = $"{place.ScoreChange}",
            Player = Side(view.Viewer),
            Opponent = Side(1 - view.Viewer),
            Rewards = world.Rewards.ToJson(view.Account, place.Rewards),
            Ranking = ranking.Count > 0 ? ranking : null,
        };
    }
}
