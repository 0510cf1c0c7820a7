namespace Quellix.Sandbox.Community.Follows;

/// <summary>Who follows whom. A player hears of each new follower once.</summary>
public sealed class FollowService(World world)
{
    /// <summary>Those who follow the player, by name.</summary>
    public IEnumerable<Account> Followers(Account account) =>
        world.Accounts.AllToRead.Where(other => other.Followed.Contains(account.Id)).OrderBy(other => other.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Those the player follows, by name.</summary>
    public IEnumerable<Account> Followed(Account account) =>
        account.Followed.Select(world.Accounts.Find).OfType<Account>().OrderBy(other => other.Name, StringComparer.OrdinalIgnoreCase);

    public void Follow(Account account, int otherId)
    {
        var other = world.Accounts.Get(otherId);
        ApiException.ThrowIf(other == account, "You cannot follow yourself.");
        if (account.Followed.Add(other.Id) && !other.IsResident && other.Mailbox.FollowersTold.Add(account.Id))
            world.Notices.Post(other, "A new follower", $"player:{account.Id}:{Wire.Base64(account.Name)} now follows you.");
    }

    public void Unfollow(Account account, int otherId) => account.Followed.Remove(otherId);
}
