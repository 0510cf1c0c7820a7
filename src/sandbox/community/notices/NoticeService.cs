/*
 * Keeps the notices in each account's mailbox and, after a change, counts the unread ones anew and
 * pushes that number to the player. Post, MarkRead, Delete and a successful Claim end in Recount,
 * so a new operation that touches IsRead or the list has to call it too. An id is looked up only
 * in the given account's mailbox, and an unknown one ends the call with an ApiException.
 */
namespace Quellix.Sandbox.Community.Notices;

/// <summary>The notifications of the players, with rewards that the first claim grants.</summary>
public sealed class NoticeService(World world)
{
    /// <summary>Newest first.</summary>
    public IEnumerable<Notice> Of(Account account) => account.Mailbox.Notices.OrderByDescending(notice => notice.Date)
        .ThenByDescending(notice => notice.Id);

    public Notice Post(Account account, string title, string message, params IReadOnlyList<Reward> rewards)
    {
        var notice = new Notice { Id = world.State.NextId(), Title = title, Message = message, Date = world.Now, Rewards = [.. rewards] };
        account.Mailbox.Notices.Add(notice);
        Recount(account);
        return notice;
    }

    public void MarkRead(Account account, IReadOnlyCollection<int> ids)
    {
        // ToList looks up every id before the first notice changes, so one unknown id refuses the
        // call and marks nothing.
        var notices = ids.Select(id => Get(account, id)).ToList();
        notices.ForEach(notice => notice.IsRead = true);
        Recount(account);
    }

    public void Delete(Account account, IReadOnlyCollection<int> ids)
    {
        // Only a check: Get throws on an unknown id before RemoveAll runs, so either all the ids
        // go or none.
        foreach (var id in ids)
            Get(account, id);
        account.Mailbox.Notices.RemoveAll(notice => ids.Contains(notice.Id));
        Recount(account);
    }

    /// <summary>Grants the notice's rewards the first time; afterwards there is nothing left to give.</summary>
    public IReadOnlyList<Reward> Claim(Account account, int id)
    {
        var notice = Get(account, id);
        // A notice posted without rewards also leaves here, and is not marked read by it.
        if (!notice.HasRewardsToClaim)
            return [];

        // Set before the grant, so HasRewardsToClaim is already false while the rewards are handed
        // out.
        notice.IsClaimed = true;
        notice.IsRead = true;
        world.Rewards.Grant(account, notice.Rewards);
        Recount(account);
        return notice.Rewards;
    }

    private static Notice Get(Account account, int id) =>
        account.Mailbox.Notices.Find(notice => notice.Id == id) ?? throw new ApiException("This notification does not exist.");

    private void Recount(Account account)
    {
        account.UnreadNotifications = account.Mailbox.Notices.Count(notice => !notice.IsRead);
        world.Pushes.Send(account.Id, Push.UnreadNotifications, account.UnreadNotifications);
    }
}
