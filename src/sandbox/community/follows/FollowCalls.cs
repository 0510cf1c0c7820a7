/*
 * Exposes FollowService to clients: two paged lists of players and the two commands that change
 * them, for the calling account.
 */
namespace Quellix.Sandbox.Community.Follows;

/// <summary>Following players, and the two lists it makes.</summary>
internal sealed class FollowCalls(World world) : ICallFamily
{
    private const int PlayersPerPage = 50;

    public void Register(CallRouter calls)
    {
        calls.Add("spot.followers", call => List(call, "Followers", world.Follows.Followers(call.Account)));
        calls.Add("spot.followed", call => List(call, "Followed", world.Follows.Followed(call.Account)));
        calls.AddCommand("spot.follow", call => world.Follows.Follow(call.Account, call.Int("id")));
        calls.AddCommand("spot.unfollow", call => world.Follows.Unfollow(call.Account, call.Int("id")));
    }

    private Dictionary<string, object> List(Call call, string key, IEnumerable<Account> players)
    {
        var (page, hasNext) = call.Page(players, PlayersPerPage);
        // A dictionary, since the list's key differs between the two calls. Players are described
        // only after paging, and as the caller may see them.
        return new() { [key] = page.Select(player => PlayerJson.Public(world, player, call.Account)), ["hasNextPage"] = hasNext };
    }
}
