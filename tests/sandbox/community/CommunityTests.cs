/*
 * Checks how players reach one another on the sandbox server: letters, notifications, follows,
 * club chat, resident characters and toasts. Most tests act through TestClient.Call and compare
 * the JSON replies with the frames drained from a player's socket, where a number and a colon come
 * before the payload. Where many entries are needed, Server.Arrange writes to the world directly
 * and so passes by the sending limits of the calls. Draining a socket consumes its frames, so
 * later checks see only what arrived since. Restart shows what was saved, and the client it
 * returns replaces the old one.
 */
using System.Text;
using Quellix.Sandbox.Community;
using Quellix.Sandbox.Community.Club;
using Quellix.Sandbox.Community.Messaging;

namespace Quellix.Sandbox.Tests.Community;

/// <summary>
/// Accounts receive their welcome with their first contact and not on creation, which explains
/// several counts below: a welcomed player already has one conversation, two notifications and one
/// follower.
/// </summary>
public sealed class CommunityTests : SandboxTest
{
    /// <summary>
    /// Encodes as UTF-8 first, so accented letters survive: "Zoé" is four bytes and becomes
    /// "Wm/DqQ==".
    /// </summary>
    private static string B64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The recipient may be a name or an id, hence object. Without a conversationID the property is
    /// left out altogether and the letter opens a conversation; with one it is a reply. Subject and
    /// body are both Base64, which "encoded" announces.
    /// </summary>
    private static object Letter(object to, string subject, string body, long? conversationID = null) => conversationID is { } id
        ? new { toIDOrLogin = to, subject = B64(subject), body = B64(body), conversationID = id, encoded = true }
        : new { toIDOrLogin = to, subject = B64(subject), body = B64(body), encoded = true };

    /// <summary>
    /// Each side holds its own copy of a conversation under a shared id. The test deletes one copy,
    /// writes again and restarts, and expects the two histories to differ.
    /// </summary>
    [Fact]
    public async Task TwoPlayersWriteToEachOtherAndEachReadsTheirOwnCopy()
    {
        var (ana, bo) = (Guest(), Guest());
        using var socket = await bo.Connect();
        // The name is sent in capitals to show that recipients are found regardless of case.
        await ana.Call("messaging.send", Letter(bo.Account.Name.ToUpperInvariant(), "Duel?", "Salut, ça va ?"));
        Assert.Equal(["10:1"], await socket.Drain());

        var conversation = Assert.Single((await bo.Call("messaging.conversations", new { page = 0, nbPerPage = 10 }))["conversations"]!.AsArray(),
            row => (int)row!["otherPlayer"]!["id"]! == ana.Account.Id)!;
        Assert.Equal(("Duel?", false, ana.Account.Name), ((string)conversation["subject"]!, (bool)conversation["isRead"]!, (string)conversation["otherPlayer"]!["name"]!));
        var id = (long)conversation["conversationID"]!;
        // Two unread: this letter and the one that welcomed Bo. Fetching the messages below marks
        // the conversation as read, which leaves one.
        Assert.Equal(2, (int)(await bo.Call("messaging.totalUnread"))["totalUnread"]!);

        var messages = (await bo.Call("messaging.conversationMessages", new { conversationID = id, page = 0, nbPerPage = 100 }))["messages"]!;
        Assert.Equal("Salut, ça va ?", (string)messages[0]!["body"]!);
        Assert.Equal(1, (int)(await bo.Call("messaging.totalUnread"))["totalUnread"]!);

        await bo.Call("messaging.send", Letter(ana.Account.Id, "Duel?", "Oui !", id));
        // Deleting empties Ana's copy only. The next letter brings the conversation back to her
        // under the same id, holding just that letter, while Bo still has all three.
        await ana.Call("messaging.deleteConversations", new { conversationsIDs = new[] { id } });
        await bo.Call("messaging.send", Letter(ana.Account.Id, "Duel?", "Tu es là ?", id));

        ana = await Restart(ana);
        var back = (await ana.Call("messaging.conversationMessages", new { conversationID = id, page = 0, nbPerPage = 100 }))["messages"]!.AsArray();
        Assert.Equal(["Tu es là ?"], back.Select(message => (string)message!["body"]!));
        // After the restart Bo needs a new session on the account loaded by the new world; only
        // the id is taken from the old object.
        var bos = (await SignIn(World.Accounts.Get(bo.Account.Id)).Call("messaging.conversationMessages", new { conversationID = id }))["messages"]!.AsArray();
        Assert.Equal(["Salut, ça va ?", "Oui !", "Tu es là ?"], bos.Select(message => (string)message!["body"]!));
    }

    /// <summary>
    /// Walks through the reasons for refusal, including a blank subject and a body of 2001
    /// characters.
    /// </summary>
    [Fact]
    public async Task ALetterThatCannotBeSentChangesNothing()
    {
        var (ana, bo, cy) = (Guest(), Guest(), Guest());
        await ana.Call("messaging.send", Letter(bo.Account.Name, "Hi", "Hello"));
        var id = (long)(await ana.Call("messaging.conversations"))["conversations"]![0]!["conversationID"]!;

        await AssertRefused(ana, "messaging.send", Letter(ana.Account.Name, "Hi", "Me"), "yourself");
        await AssertRefused(ana, "messaging.send", Letter("Nobody at all", "Hi", "Hello"), "No player has that name");
        await AssertRefused(ana, "messaging.send", Letter(bo.Account.Name, " ", "Hello"), "subject");
        await AssertRefused(ana, "messaging.send", Letter(bo.Account.Name, "Hi", new string('x', 2001)), "at most");
        // "%%" is not Base64, so with "encoded" set it cannot be turned into text and is refused.
        await AssertRefused(ana, "messaging.send", new { toIDOrLogin = bo.Account.Name, subject = "%%", body = "%%", encoded = true }, "invalid");
        // Conversation ids are looked up among the sender's own, so for Cy, who is not part of it,
        // this one does not exist. Ana does own it, but the next call names a recipient other than
        // Bo.
        await AssertRefused(cy, "messaging.send", Letter(bo.Account.Id, "Hi", "Sneaky", id), "does not exist");
        await AssertRefused(ana, "messaging.send", Letter(cy.Account.Id, "Hi", "Wrong", id), "somebody else");
        // One unknown id among valid ones is enough to refuse the whole request.
        await AssertRefused(ana, "messaging.deleteConversations", new { conversationsIDs = new[] { id, 5 } }, "does not exist");
    }

    /// <summary>
    /// Ten letters may go out at once, the one opening the conversation included; after that one
    /// more is allowed every six seconds. The limit belongs to the sender, so Cy can still write to
    /// the same recipient.
    /// </summary>
    [Fact]
    public async Task OneSenderWritesABurstThenAtAPaceThatNoTypistReaches()
    {
        var (ana, bo, cy) = (Guest(), Guest(), Guest());
        await ana.Call("messaging.send", Letter(bo.Account.Name, "Hi", "1"));
        // Picks the thread by its other player because Ana's mailbox also holds her welcome
        // letter.
        var id = Server.Arrange(_ => ana.Account.Mailbox.Threads.Single(thread => thread.OtherId == bo.Account.Id).Id);
        for (var letter = 2; letter <= 10; letter++)
            await ana.Call("messaging.send", Letter(bo.Account.Id, "Hi", $"{letter}", id));

        await AssertRefused(ana, "messaging.send", Letter(bo.Account.Id, "Hi", "11", id), "try again in 6 s");
        await cy.Call("messaging.send", Letter(bo.Account.Name, "Hey", "Another sender is not held up"));
        Clock.Advance(TimeSpan.FromSeconds(5));
        // Five of the six seconds have passed, so one remains: the refused attempt did not start
        // the wait again.
        await AssertRefused(ana, "messaging.send", Letter(bo.Account.Id, "Hi", "11", id), "try again in 1 s");
        Clock.Advance(TimeSpan.FromSeconds(1));
        await ana.Call("messaging.send", Letter(bo.Account.Id, "Hi", "11", id));
    }

    /// <summary>
    /// The chat has the same kind of limit per speaker, with a burst of LinesAtOnce and then one
    /// line every LineEvery, here two seconds.
    /// </summary>
    [Fact]
    public async Task OneSpeakerSaysABurstInTheClubChatThenAtAPace()
    {
        var (ana, bo) = (Guest(), Guest());
        for (var line = 1; line <= ClubChat.LinesAtOnce; line++)
            await ana.Call("clubs.sendChat", new { message = $"line {line}" });

        await AssertRefused(ana, "clubs.sendChat", new { message = "line 11" }, "try again in 2 s");
        await bo.Call("clubs.sendChat", new { message = "Another speaker is not held up" });
        Clock.Advance(ClubChat.LineEvery);
        await ana.Call("clubs.sendChat", new { message = "line 11" });
        Assert.Equal(12, Server.Arrange(world => world.Club.History.Count(line => line.PlayerId != 0)));
    }

    // Letters, their length, whether each starts a conversation of its own, and how many of the latest are kept.
    [Theory]
    [InlineData(150, 10, false, MailService.LettersPerThread)]
    [InlineData(600, MailService.MaxBodyLength, false, MailService.CharactersPerMailbox / MailService.MaxBodyLength)]
    [InlineData(600, 10, true, MailService.LettersPerMailbox)]
    public void AMailboxKeepsItsLatestLettersSoThatOthersCannotGrowItWithoutBound(int letters, int length, bool apart, int kept)
    {
        var (ana, bo) = (Guest().Account, Guest().Account);
        var sent = Server.Arrange(world =>
        {
            // Letters are numbered from 0 and padded with dots to the wanted length; trimming the
            // dots later gives the number back.
            var thread = world.Mail.Write(ana, bo, "Flood", "0".PadRight(length, '.'));
            for (var letter = 1; letter < letters; letter++)
            {
                var body = $"{letter}".PadRight(length, '.');
                if (apart)
                    world.Mail.Write(ana, bo, "Flood", body);
                else
                    world.Mail.Reply(ana, thread.Id, bo.Id, body);
            }

            return ana.Mailbox.Threads.Sum(own => own.Letters.Count);
        });

        foreach (var account in new[] { ana, bo })
        {
            var bodies = Server.Arrange(_ => account.Mailbox.Threads.SelectMany(thread => thread.Letters)
                .OrderBy(letter => letter.Id).Select(letter => letter.Body.TrimEnd('.')).ToList());
            // The survivors must be the newest, in order. With 150 letters and, say, 100 kept,
            // that would be numbers 50 to 149, for sender and recipient alike.
            Assert.Equal(Enumerable.Range(letters - kept, kept).Select(letter => $"{letter}"), bodies);
            // Dropping the last letter of a thread must drop the thread too, which matters when
            // every letter has a thread of its own.
            Assert.DoesNotContain(account.Mailbox.Threads, thread => thread.Letters.Count == 0);
        }

        Assert.Equal(kept, sent);
        // The stored counter counts unread threads, not letters, and must still agree with the
        // mailbox after old threads have been discarded.
        Assert.Equal(Server.Arrange(_ => bo.Mailbox.Threads.Count(thread => !thread.IsRead)), bo.UnreadMessages);
        // The limit has to hold for the saved file as well; the factor of two leaves room for the
        // JSON around the letters.
        Assert.True(Saved()[$"accounts/{bo.Id}.json"].Length < 2 * MailService.CharactersPerMailbox);
    }

    /// <summary>
    /// The first call brings a letter, two notifications and a follower. Only one notification
    /// carries rewards, and neither the welcome nor the gift may be repeated, even after a restart.
    /// </summary>
    [Fact]
    public async Task ANewPlayerIsWelcomedOnceAndClaimsTheGiftOnce()
    {
        var client = Guest();
        var didevir = client.Account.Didevir;
        Assert.Single((await client.Call("messaging.conversations"))["conversations"]!.AsArray());
        var notices = (await client.Call("notifications.get", new { page = 0, nbPerPage = 10 }))["Notifications"]!.AsArray();
        Assert.Equal(2, notices.Count);
        Assert.Equal(2, (int)(await client.Call("notifications.totalUnread"))["totalUnread"]!);
        Assert.Single((await client.Call("spot.followers"))["Followers"]!.AsArray());

        var gift = notices.Single(notice => (bool)notice!["rewards"]!)!;
        var rewards = (await client.Call("notifications.notificationRewards", new { id = (int)gift["id"]! }))["Rewards"]!.AsArray();
        Assert.Equal(2, rewards.Count);
        // A second claim succeeds but returns no rewards, and the balance below has risen by 300
        // just once.
        Assert.Empty((await client.Call("notifications.notificationRewards", new { id = (int)gift["id"]! }))["Rewards"]!.AsArray());
        Assert.Equal(didevir + 300, World.Run(() => client.Account.Didevir));

        var other = notices.Single(notice => !(bool)notice!["rewards"]!)!;
        Assert.Contains("spotpost:", (string)other["message"]!);
        await client.Call("notifications.setRead", new { notificationsIDs = new[] { (int)other["id"]! } });
        // Only the other notice was marked explicitly, so claiming the gift must have marked that
        // one as read.
        Assert.Equal(0, (int)(await client.Call("notifications.totalUnread"))["totalUnread"]!);
        // Id 7 is unknown, so the request is refused as a whole and the valid notice is still
        // there to be deleted next.
        await AssertRefused(client, "notifications.delete", new { notificationsIDs = new[] { (int)other["id"]!, 7 } }, "does not exist");
        await client.Call("notifications.delete", new { notificationsIDs = new[] { (int)other["id"]! } });

        client = await Restart(client);
        var left = (await client.Call("notifications.get"))["Notifications"]!.AsArray();
        // What remains is the gift, whose rewards flag is now off because it was claimed before
        // the restart.
        Assert.False((bool)Assert.Single(left)!["rewards"]!);
        Assert.Single((await client.Call("messaging.conversations"))["conversations"]!.AsArray());
    }

    [Fact]
    public async Task NotificationsComeTenToAPageNewestFirst()
    {
        var client = Guest();
        // Brings in the two welcome notifications first, so that they are older than the twelve
        // posted below.
        await client.Call("notifications.get");
        Server.Arrange(world =>
        {
            for (var i = 0; i < 12; i++)
            {
                // A second between posts gives them distinct times, which makes newest first well
                // defined.
                Clock.Advance(TimeSpan.FromSeconds(1));
                world.Notices.Post(client.Account, $"Notice {i}", "text");
            }
        });

        var first = (await client.Call("notifications.get", new { page = 0, nbPerPage = 10 }))["Notifications"]!.AsArray();
        Assert.Equal(10, first.Count);
        Assert.Equal("Notice 11", (string)first[0]!["title"]!);
        var second = (await client.Call("notifications.get", new { page = 1, nbPerPage = 10 }))["Notifications"]!.AsArray();
        // Fourteen in total: the first page runs from Notice 11 down to Notice 2, leaving Notices
        // 1 and 0 and the two welcome ones.
        Assert.Equal(4, second.Count);
    }

    /// <summary>
    /// Ana follows, unfollows and follows again, yet Bo gets a single notification and Ana's list a
    /// single entry.
    /// </summary>
    [Fact]
    public async Task FollowingFillsBothListsAndTellsTheFollowedOnce()
    {
        var (ana, bo) = (Guest(), Guest());
        await ana.Call("spot.follow", new { id = bo.Account.Id });
        await ana.Call("spot.unfollow", new { id = bo.Account.Id });
        await ana.Call("spot.follow", new { id = bo.Account.Id });

        var followed = Assert.Single((await ana.Call("spot.followed", new { page = 0, nbPerPage = 50 }))["Followed"]!.AsArray())!;
        Assert.Equal((bo.Account.Id, true, "The Lantern Row"), ((int)followed["id"]!, (bool)followed["followed"]!, (string)followed["Club"]!["name"]!));
        var followers = (await bo.Call("spot.followers"))["Followers"]!.AsArray();
        // Bo does not follow back, so the flag is false in his list. Contains is used because the
        // welcome has already given him a follower.
        Assert.Contains(followers, player => (int)player!["id"]! == ana.Account.Id && !(bool)player["followed"]!);
        Assert.Single((await bo.Call("notifications.get"))["Notifications"]!.AsArray(), notice => (string)notice!["title"]! == "A new follower");
        await AssertRefused(ana, "spot.follow", new { id = ana.Account.Id }, "yourself");
    }

    /// <summary>
    /// Ana's first look at the chat adds a line with player id 0 and sends Bo a "24:" frame, but
    /// none to Ana herself. The drains here also clear both sockets for the checks that follow.
    /// </summary>
    [Fact]
    public async Task TheClubChatEchoesEveryLineToItsMembersAndKeepsItsHistory()
    {
        var (ana, bo) = (Guest(), Guest());
        using var anaSocket = await ana.Connect();
        using var boSocket = await bo.Connect();
        var history = (await ana.Call("clubs.chat"))["Chat"]!.AsArray();
        Assert.Equal(0, (int)history[^1]!["playerID"]!);
        var joined = Assert.Single(await boSocket.Drain());
        Assert.StartsWith("24:", joined);
        Assert.DoesNotContain(await anaSocket.Drain(), frame => frame.StartsWith("24:", StringComparison.Ordinal));

        await ana.Call("clubs.sendChat", new { message = "  hello <b>all</b>  " });
        await ana.Call("clubs.sendChat", new { message = "@EMOTE:7" });
        foreach (var socket in new[] { anaSocket, boSocket })
        {
            // Splits at the first colon only, since the JSON after it contains colons of its own.
            var lines = (await socket.Drain()).Select(frame => frame.Split(':', 2)).ToList();
            Assert.All(lines, parts => Assert.Equal("23", parts[0]));
            var first = JsonNode.Parse(lines[0][1])!;
            // The speaker receives the line too. Surrounding spaces are trimmed, while the tags
            // are left as written.
            Assert.Equal((ana.Account.Id, ana.Account.Name, "hello <b>all</b>"), ((int)first["playerID"]!, (string)first["playerLogin"]!, (string)first["message"]!));
            Assert.Equal("@EMOTE:7", (string)JsonNode.Parse(lines[1][1])!["message"]!);
        }

        await AssertRefused(ana, "clubs.sendChat", new { message = "   " }, "empty");
        Server.Arrange(world =>
        {
            for (var i = 0; i < 200; i++)
                world.Club.Say(bo.Account, $"line {i}");
        });
        ana = await Restart(ana);
        var kept = (await ana.Call("clubs.chat"))["Chat"]!.AsArray();
        Assert.Equal(150, kept.Count);
        Assert.Equal("line 199", (string)kept[^1]!["message"]!);
    }

    /// <summary>
    /// A fresh player's one conversation is with the resident who wrote the welcome, so the first
    /// entry gives both the recipient and the thread to answer in.
    /// </summary>
    [Fact]
    public async Task ResidentsAnswerLettersAndTalkToThePlayersTheyWelcomed()
    {
        var client = Guest();
        using var socket = await client.Connect();
        var host = (await client.Call("messaging.conversations"))["conversations"]![0]!;
        // Clears the frames of the welcome, so that the "10:1" below can only come from the
        // resident's answer.
        await socket.Drain();
        var hostId = (int)host["otherPlayer"]!["id"]!;
        await client.Call("messaging.send", Letter(hostId, "Hi", "Thanks!", (long)host["conversationID"]!));
        Clock.Advance(World.Residents.AnswerAfter);
        Assert.Contains("10:1", await socket.Drain());

        // Moves on one interval at a time, giving the residents eight separate turns to speak.
        for (var i = 0; i < 8; i++)
            Clock.Advance(World.Residents.ChatterEvery);
        var frames = await socket.Drain();
        Assert.NotEmpty(frames);
        // The frame is also passed as the message, so a failure shows which one was unexpected.
        Assert.All(frames, frame => Assert.True(frame.StartsWith("23:", StringComparison.Ordinal) || frame.StartsWith("37:", StringComparison.Ordinal), frame));
    }

    /// <summary>
    /// Without a text the payload is the type alone, with no colon; otherwise the text follows in
    /// Base64, as in "5:Wm/DqQ==".
    /// </summary>
    [Fact]
    public void AToastCarriesItsTypeAndItsTextInBase64()
    {
        Assert.Equal("3", Toasts.Payload(Toasts.CommunityEvent, null));
        Assert.Equal($"5:{B64("Zoé")}", Toasts.Payload(Toasts.LiveVideo, "Zoé"));
    }
}
