/*
 * Translates between client calls and MailService, which owns the conversations and their limits.
 * Send decodes the texts and either replies or starts a conversation; the two reading calls page
 * through the stored threads and letters and describe them for the caller. Bodies and subjects
 * pass through the residents' ReadBy on the way out, so the stored text can differ from the text
 * shown.
 */
using System.Text;

namespace Quellix.Sandbox.Community.Messaging;

/// <summary>The private messages. Subjects and bodies arrive in Base64 when "encoded" says so, and leave plain.</summary>
internal sealed class MessagingCalls(World world) : ICallFamily
{
    private const int ConversationsPerPage = 10;
    /// <summary>
    /// Matches MailService.LettersPerThread, so a full conversation fits on one page.
    /// </summary>
    private const int MessagesPerPage = 100;

    // Far more than anybody types: a flood from one sender waits, and the mailbox's own bounds keep what gets through.
    private const int LettersAtOnce = 10;
    private static readonly TimeSpan LetterEvery = TimeSpan.FromSeconds(6);

    public void Register(CallRouter calls)
    {
        calls.Add("messaging.conversations", Conversations);
        calls.Add("messaging.conversationMessages", Messages);
        calls.AddCommand("messaging.send", Send);
        calls.Pace("messaging.send", Pace.PerSender(LettersAtOnce, LetterEvery));
        // One unknown id refuses the whole call before any conversation is removed.
        calls.AddCommand("messaging.deleteConversations", call =>
            world.Mail.Delete(call.Account, call.Longs("conversationsIDs")));
        // Counts unread conversations, not letters: two new letters in one thread make 1.
        calls.Add("messaging.totalUnread", call => new { totalUnread = call.Account.UnreadMessages });
    }

    private object Conversations(Call call)
    {
        world.Residents.Greet(call.Account);
        var (threads, hasNext) = call.Page(world.Mail.Threads(call.Account), ConversationsPerPage);
        return new { conversations = threads.Select(thread => Describe(call.Account, thread)), hasNextPage = hasNext };
    }

    private object Messages(Call call)
    {
        // Opening marks the whole conversation read and updates the badge, whichever page is asked
        // for.
        var letters = world.Mail.Open(call.Account, call.Long("conversationID"));
        var (page, hasNext) = call.Page(letters, MessagesPerPage);
        var conversationId = call.Long("conversationID");
        return new { messages = page.Select(letter => Describe(call.Account, letter, conversationId)), hasNextPage = hasNext };
    }

    private void Send(Call call)
    {
        var encoded = call.Flag("encoded");
        var subject = Decoded(call, "subject", encoded);
        var body = Decoded(call, "body", encoded);
        // The same parameter is a player's id in a reply and a name in a new conversation. A reply
        // keeps the subject of its thread and drops the one sent, though that one has already been
        // decoded and can still refuse the call.
        if (call.Has("conversationID"))
            world.Mail.Reply(call.Account, call.Long("conversationID"), call.Int("toIDOrLogin"), body);
        else
            world.Mail.Write(call.Account, call.Text("toIDOrLogin", Parameters.MaxTextLength), subject, body);
    }

    private static string Decoded(Call call, string key, bool encoded)
    {
        var text = call.Text(key);
        if (!encoded)
            return text;

        try
        {
            // Strict decoding, so that broken bytes are refused instead of becoming replacement
            // characters. "SGk=" gives "Hi"; "SGk" lacks its padding and throws FormatException;
            // "/w==" is the byte FF, not valid UTF-8, and throws a kind of ArgumentException.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Convert.FromBase64String(text));
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            throw new ApiException($"Missing or invalid parameter: {key}", ApiException.Malformed);
        }
    }

    /// <summary>
    /// The summary shows the latest letter, while the subject is read as the words of whoever wrote
    /// the oldest letter kept. Both need a thread with a letter in it, which MailService ensures by
    /// delivering at once and dropping emptied threads. The other player is null if no such account
    /// is found.
    /// </summary>
    private object Describe(Account viewer, MailThread thread) => new
    {
        id = thread.Last.Id,
        conversationID = thread.Id,
        dateCreation = thread.Last.Date,
        fromPlayerID = thread.Last.FromId,
        toPlayerID = thread.Last.ToId,
        type = "private",
        subject = world.Residents.ReadBy(viewer, thread.Letters[0].FromId, thread.Subject),
        body = world.Residents.ReadBy(viewer, thread.Last.FromId, thread.Last.Body),
        isRead = thread.IsRead,
        otherPlayer = world.Accounts.Find(thread.OtherId) is { } other ? PlayerJson.Public(world, other, viewer) : null,
    };

    /// <summary>
    /// The read mark is constant because Open has marked the conversation before its letters are
    /// described.
    /// </summary>
    private object Describe(Account viewer, Letter letter, long conversationId) => new
    {
        id = letter.Id,
        conversationID = conversationId,
        dateCreation = letter.Date,
        fromPlayerID = letter.FromId,
        toPlayerID = letter.ToId,
        body = world.Residents.ReadBy(viewer, letter.FromId, letter.Body),
        isRead = true,
    };
}
