/*
 * Types each text of HostileText.All into letters, replies and chat lines, and checks that the
 * sandbox world holds what was typed or that the client refused it visibly. Write, Reply and Say
 * share one pattern: type, read the field back, send, wait for the requests to end, then judge the
 * outcome as blank, refused or kept. Replies need an open conversation, so the letters come first
 * and the first conversation is opened after them. A separate journey fills a letter with the
 * keyboard alone.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Community.Chat;
using Quellix.Community.Screen;
using Quellix.Net;
using Quellix.Sandbox.Community.Club;
using Quellix.Sandbox.Community.Messaging;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Every hostile text, typed in each field of the community and the club chat, and shown as it was typed.</summary>
public sealed class CommunityHostileTextJourneys : Journey
{
    [Journey]
    public void LettersRepliesAndChatLinesKeepWhateverIsTypedOrSayWhyNot()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var pen = Sandbox.Prepared(PreparedAccount.Veteran);
        Click("Community");
        var panel = UntilShown<ConversationsPanel>();
        Until(() => panel.Conversations.Lines.Any(), what: "the welcome letter");

        foreach (var text in HostileText.All)
            Write(account, pen, text);

        Click(panel.Conversations.Lines.First());
        Until(() => panel.CurrentConversation is { Messages.Count: > 0 }, what: "the messages");
        foreach (var text in HostileText.All)
            Reply(account, panel, text);

        Until(() => SettingsButtonsView.Instance.ClubChatAvailable, what: "the club chat");
        Click("club chat");
        var chat = ClubChatView.Instance!;
        Until(() => chat.IsOpen && !API.IsProcessingRequests, what: "the chat window");
        foreach (var text in HostileText.All)
            Say(chat, text);
        Moment("said", settle: 1);
    }

    [Journey]
    public void ALetterIsWrittenFieldAfterFieldWithTab()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var pen = Sandbox.Prepared(PreparedAccount.Veteran);
        Click("Community");
        UntilShown<ConversationsPanel>();
        Click("write");
        Until(() => NewMessagePopupView.Instance is { IsShown: true } && Visible<TextField>().Exists(field => field.Node.Name == "to"), what: "the pop-up");

        Click(Field("to"));
        Type(pen.Name);
        Press(Key.Tab);
        Type("Tea at noon?");
        Press(Key.Tab);
        Type("By the lantern.");
        // Shift and Tab go back from the message to the subject. Selecting all there makes the
        // next typing replace the old subject, and the check below shows that the message stayed
        // as it was.
        Press(Key.Tab, shift: true);
        Press(Key.SelectAll);
        Type("Tea at four?");
        Assert.Equal((pen.Name, "Tea at four?", "By the lantern."), (Field("to").Text, Field("subject").Text, Field("message").Text));

        Click("send");
        Until(() => !NewMessagePopupView.Instance!.IsShown, what: "the letter to go");
        var sent = Sandbox.World.Run(() => account.Mailbox.Threads[^1]);
        Assert.Equal(("Tea at four?", "By the lantern."), (sent.Subject, sent.Last.Body));
    }

    /// <summary>
    /// Sends one letter and accepts three outcomes: a blank field keeps the pop-up open, a refusal
    /// shows a message and stores nothing, and otherwise the newest thread holds the letter.
    /// </summary>
    private void Write(Account account, Account pen, string text)
    {
        Click("write");
        Until(() => NewMessagePopupView.Instance is { IsShown: true } && Visible<TextField>().Exists(field => field.Node.Name == "to"), what: "the pop-up");
        // The text's length picks the recipient: 4 characters go to the real pen name, while 5 use
        // the text itself as the name, so both known and odd recipients are tried.
        Type(Field("to"), text.Length % 2 == 0 ? pen.Name : text);
        Type(Field("subject"), text);
        Type(Field("message"), text);
        // Read back from the fields, so that what is expected follows what they hold rather than
        // what was typed.
        var (to, subject, body) = (Field("to").Text.Trim(), Field("subject").Text, Field("message").Text);
        var before = Threads(account);
        Click("send");
        Until(() => !API.IsProcessingRequests);
        Pass(0.5f);
        if (to == "" || string.IsNullOrWhiteSpace(subject) || string.IsNullOrWhiteSpace(body))
        {
            Assert.True(NewMessagePopupView.Instance!.IsShown, $"\"{text}\" closed the pop-up unsent.");
            Press(Key.Escape);
            Until(() => !NewMessagePopupView.Instance.IsShown);
            return;
        }

        // A refusal must leave the letter's pop-up open beneath the message. The thread count
        // taken before sending shows that nothing was stored.
        if (GenericPopupView.Instance.IsShown)
        {
            Assert.True(NewMessagePopupView.Instance!.IsShown, "A refused letter closed its pop-up.");
            Click("OK", GenericPopupView.Instance);
            Press(Key.Escape);
            Until(() => !NewMessagePopupView.Instance.IsShown);
            Assert.Equal(before, Threads(account));
            return;
        }

        var sent = Sandbox.World.Run(() => account.Mailbox.Threads[^1]);
        // The subject is stored trimmed, but the body exactly as the field held it.
        Assert.Equal((subject.Trim(), body), (sent.Subject, sent.Last.Body));
    }

    /// <summary>
    /// Expects an open conversation and exactly one visible text field in the panel. A blank reply
    /// must leave the letter count unchanged.
    /// </summary>
    private void Reply(Account account, ConversationsPanel panel, string text)
    {
        var field = Visible<TextField>(panel).Single();
        Type(field, text);
        var typed = field.Text;
        var conversation = panel.CurrentConversation!;
        var count = Thread(account, conversation.ConversationID).Letters.Count;
        Click("send reply");
        Until(() => !API.IsProcessingRequests);
        Pass(0.3f);
        if (string.IsNullOrWhiteSpace(typed))
        {
            Assert.Equal(count, Thread(account, conversation.ConversationID).Letters.Count);
            return;
        }

        if (GenericPopupView.Instance.IsShown)
        {
            Click("OK", GenericPopupView.Instance);
            // A refused reply stays in the field, so the player does not lose it.
            Assert.Equal(typed, field.Text);
            return;
        }

        Assert.Equal(typed, Thread(account, conversation.ConversationID).Last.Body);
        Until(() => Visible<MessagePrefab>(panel).LastOrDefault()?.Message.ID == Thread(account, conversation.ConversationID).Last.Id, what: "the reply shown");
        // The shown body is rich text, so it is turned back to plain text before it is compared
        // with what was typed.
        Assert.Equal(typed, RichText.Plain(Visible<MessagePrefab>(panel)[^1].Message.Body));
    }

    private void Say(ClubChatView chat, string text)
    {
        var field = Visible<TextField>(chat).Single();
        Type(field, text);
        // Chat lines are compared trimmed, so a text of spaces alone becomes empty and must add
        // nothing to the history.
        var typed = field.Text.Trim();
        var before = History();
        Press(Key.Return);
        Until(() => !API.IsProcessingRequests);

        // No faster than the chat lets one speaker talk.
        Pass((float)ClubChat.LineEvery.TotalSeconds);
        if (typed == "")
        {
            Assert.Equal(before, History());
            return;
        }

        // A resident may speak in the same moment, so the line is among the last rather than the very last.
        Assert.Contains(typed, Sandbox.World.Run(() => Sandbox.World.Club.History.TakeLast(3).Select(line => line.Message).ToList()));
        // A bubble can hold several lines, so its raw text is split and one whole line must equal
        // what was typed. A mere part of a line is not enough.
        Assert.Contains(chat.ChatLayout.Children, bubble => bubble.Get<ChatBubbleUI>()!.RawString.Split('\n').Contains(typed));
    }

    private int History() => Sandbox.World.Run(() => Sandbox.World.Club.History.Count);

    private int Threads(Account account) => Sandbox.World.Run(() => account.Mailbox.Threads.Count);

    private MailThread Thread(Account account, long id) => Sandbox.World.Run(() => Sandbox.World.Mail.Thread(account, id));

    private static TextField Field(string name) => Visible<TextField>().First(field => field.Node.Name == name);
}
