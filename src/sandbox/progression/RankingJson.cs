using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Progression;

/// <summary>A ranking of the players who have scored, with the viewer's own place.</summary>
public static class RankingJson
{
    private const int Lines = 25;

    public static JsonObject Of(World world, Account viewer, Func<Account, int> scoreOf)
    {
        var ranked = world.Accounts.AllToRead.Where(account => scoreOf(account) > 0).OrderByDescending(scoreOf).ToList();
        return Wire.ToObject(new
        {
            // The lines carry no rank: the client numbers them itself.
            Ranking = ranked.Take(Lines).Select(account => new
            {
                name = account.Name,
                score = scoreOf(account),
                level = account.Level,
                grade = account.Grade,
                league = account.League,
                guild = "",
                flagURL = "",
                pictureURL = PlayerJson.AvatarUrl(world, account),
            }),
            playerRankingData = new { rank = ranked.IndexOf(viewer) + 1, score = scoreOf(viewer) },
        });
    }
}
