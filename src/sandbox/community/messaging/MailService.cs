namespace Quellix.Sandbox.Community.Messaging;

/// <summary>Private conversations between players. Each side keeps its own copy, and reading is per side.</summary>
public sealed class MailService(World world)
{
    public const int MaxSubjectLength = 80;
    public const int MaxBodyLength = 2000;

    /// <summary>The latest letters a conversation keeps: one page of them.</summary>
    public const int LettersPerThread = 100;

    /// <summary>
    /// What a mailbox keeps at most, its latest letters first: an account is saved whole, so a mailbox that others fill
    /// without bound would slow every call of its owner.
    /// </summary>
    public const int LettersPerMailbox = 500;

    public const int CharactersPerMailbox = 100_000;

    /// <summary>Called with the sender and the receiver after every message that reaches a resident.</summary>
    public event Action<Account, Account, MailThread>? ResidentWritten;

    /// <summary>The player's conversations, the latest message first.</summary>
    public IEnumerable<MailThread> Threads(Account account) =>
        account.Mailbox.Threads.OrderByDescending(thread => thread.Last.Date).ThenByDescending(thread => thread.Last.Id);

    public MailThread Thread(Account account, long conversationId) =>
        account.Mailbox.Threads.Find(thread => thread.Id == conversationId)
        ?? throw new ApiException("This conversation does not exist.");

    /// <summary>Starts a conversation with the player of that name.</summary>
    public MailThread Write(Account sender, string recipientName, string subject, string body) => Write(
        sender, world.Accounts.Find(recipientName.Trim()) ?? throw new ApiException("No player has that name."),
        subject, body);

    public MailThread Write(Account sender, Account recipient, string subject, string body)
    {
        Check(sender, recipient, subject, body);
        var id = world.State.NextId();
        var own = new MailThread { Id = id, OtherId = recipient.Id, Subject = subject.Trim(), IsRead = true };
        sender.Mailbox.Threads.Add(own);
        recipient.Mailbox.Threads.Add(new MailThread { Id = id, OtherId = sender.Id, Subject = own.Subject });
        Deliver(sender, recipient, id, body);
        return own;
    }

    /// <summary>Adds a message to a conversation. The receiver gets it back if they had deleted their copy.</summary>
    public void Reply(Account sender, long conversationId, int recipientId, string body)
    {
        var own = Thread(sender, conversationId);
        ApiException.ThrowIf(own.OtherId != recipientId, "This conversation is with somebody else.");
        var recipient = world.Accounts.Get(recipientId);
        Check(sender, recipient, own.Subject, body);
        if (!recipient.Mailbox.Threads.Exists(thread => thread.Id == conversationId))
            recipient.Mailbox.Threads.Add(new MailThread { Id = conversationId, OtherId = sender.Id, Subject = own.Subject });
        Deliver(sender, recipient, conversationId, body);
    }

    /// <summary>The messages, oldest first; the conversation counts as read from now.</summary>
    public IReadOnlyList<Letter> Open(Account account, long conversationId)
    {
        var thread = Thread(account, conversationId);
        if (!thread.IsRead)
        {
            thread.IsRead = true;
            Recount(account);
        }

        return thread.Letters;
    }

    public void Delete(Account account, IReadOnlyCollection<long> conversationIds)
    {
        foreach (var id in conversationIds)
            Thread(account, id);
        account.Mailbox.Threads.RemoveAll(thread => conversationIds.Contains(thread.Id));
        Recount(account);
    }

    private static void Check(Account sender, Account recipient, string subject, string body)
    {
        ApiException.ThrowIf(recipient.Id == sender.Id, "You cannot write to yourself.");
        ApiException.ThrowIf(subject.Trim() == "", "Your message needs a subject.");
        ApiException.ThrowIf(subject.Trim().Length > MaxSubjectLength, $"A subject holds at most {MaxSubjectLength} characters.");
        ApiException.ThrowIf(body.Trim() == "", "Your message is empty.");
        ApiException.ThrowIf(body.Length > MaxBodyLength, $"A message holds at most {MaxBodyLength} characters.");
    }

    private void Deliver(Account sender, Account recipient, long conversationId, string body)
    {
        var letter = new Letter(world.State.NextId(), sender.Id, recipient.Id, world.Now, body);
        Thread(sender, conversationId).Letters.Add(letter);
        var theirs = Thread(recipient, conversationId);
        theirs.Letters.Add(letter);
        theirs.IsRead = false;
        Trim(sender);
        Trim(recipient);
        Recount(recipient);
        if (recipient.IsResident)
            ResidentWritten?.Invoke(sender, recipient, theirs);
    }

    /// <summary>Lets the oldest letters go past the bounds, and the conversations that they leave empty.</summary>
    private void Trim(Account account)
    {
        var threads = account.Mailbox.Threads;
        foreach (var thread in threads.Where(thread => thread.Letters.Count > LettersPerThread))
            thread.Letters.RemoveRange(0, thread.Letters.Count - LettersPerThread);

        var kept = new HashSet<long>();
        var characters = 0;
        foreach (var letter in threads.SelectMany(thread => thread.Letters).OrderByDescending(letter => letter.Id))
        {
            characters += letter.Body.Length;
            if (kept.Count == LettersPerMailbox || characters > CharactersPerMailbox)
                break;
            kept.Add(letter.Id);
        }

        foreach (var thread in threads)
            thread.Letters.RemoveAll(letter => !kept.Contains(letter.Id));
        if (threads.RemoveAll(thread => thread.Letters.Count == 0) > 0)
            Recount(account);
    }

    // The count is that of unread conversations, pushed so that every badge follows it.
    private void Recount(Account account)
    {
        account.UnreadMessages = account.Mailbox.Threads.Count(thread => !thread.IsRead);
        world.Pushes.Send(account.Id, Push.UnreadMessages, account.UnreadMessages);
    }
}
