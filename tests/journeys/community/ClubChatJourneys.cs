/*
 * Drives the club chat, its badge and toasts, and the letters between two clients. The first
 * journey talks in the chat, closes it to collect an unread line and a toast, logs out to see that
 * nothing is left behind, and then launches again to find the history kept. The second starts a
 * companion client that runs TheCompanionAnswersAndSaysHello while WriteAndMeet plays the host.
 * The two take turns, each waiting for the other's letter or line, so a step moved on one side can
 * leave the other waiting until its time runs out.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Community.Chat;
using Quellix.Community.Screen;
using Quellix.Community.Toasts;
using Quellix.Sandbox.Community;
using Push = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Journeys;

/// <summary>The club chat from the corner button, the toasts, and two real clients who write to each other.</summary>
public sealed class ClubChatJourneys : Journey
{
    [Journey]
    public void TheCornerChatSendsLinesAndAnEmoteAndToastsComeAndGo() => Legs(
        () =>
        {
            var account = this.ReachHome(PreparedAccount.Regular);
            Until(() => SettingsButtonsView.Instance.ClubChatAvailable, what: "the club chat");
            var chat = OpenChat();
            Until(() => chat.ChatLayout.Children.Count > 0, what: "the history");

            Say(chat, "Hello, Lantern Row!");
            Say(chat, "Anyone for a duel?");
            Until(() => Sees("Anyone for a duel?", chat), what: "the echo");
            // The echo of the second line has arrived by now, so the first has had its chance to
            // show up twice. Exactly one bubble may hold it.
            Assert.Single(chat.ChatLayout.Children, bubble => Sees("Hello, Lantern Row!", bubble.Get<ChatBubbleUI>()!));
            Click("emotes");
            Until(() => CanClick("Emote 7"), what: "the picker");
            Moment("picker");
            Click("Emote 7");
            Until(() => chat.ChatLayout.Children[^1].Get<ChatBubbleUI>()!.ChatBubble.Message == "@EMOTE:7", what: "the emote");
            Moment("chat", settle: 1);
            Click("close", ClubChatView.Instance);
            Until(() => !chat.IsOpen && chat.ChatLayout.Children.Count == 0, what: "the closed window");

            var speaker = Sandbox.Prepared(PreparedAccount.Veteran);
            Sandbox.Arrange(world => world.Club.Say(speaker, "Welcome, newcomer."));
            // The window is closed, so a line from someone else counts as unread and raises the
            // badge from 0 to 1.
            Until(() => chat.ChatNotificationsCount == 1 && Sees("1", SettingsButtonsView.Instance), what: "the badge");
            Assert.Contains("chat_notification", Heard);
            // The tags in the name must be shown as text, which the check on the toast's sentence
            // covers.
            Sandbox.Arrange(world => world.Toasts.Announce(Toasts.LiveVideo, "Tamsin <b>Crowle</b>"));
            var toast = AdvancedNotificationsView.Instance!.Banner;
            Until(() => toast.Node.ActiveInTree, what: "the toast");
            Moment("toast", settle: 0.6f);
            Assert.True(Sees(T._("A live video by {0} is available right now!", "Tamsin <b>Crowle</b>")));
            // One second past the time a toast is shown, so that it is due to leave.
            Pass(AdvancedNotificationUI.ShownSeconds + 1);
            Until(() => !toast.Node.ActiveInTree, what: "the toast to leave");

            OpenChat();
            Until(() => Sees("Welcome, newcomer.", chat), what: "the pushed line in the window");
            Assert.False(Sees("1", SettingsButtonsView.Instance));
            // The world keeps the emote as its text and in the order spoken, between the typed
            // lines and the pushed one.
            Assert.Equal(["Hello, Lantern Row!", "Anyone for a duel?", "@EMOTE:7", "Welcome, newcomer."],
                Sandbox.World.Run(() => Sandbox.World.Club.History.TakeLast(4).Select(line => line.Message).ToList()));
            _ = account;

            // The next account to sign in on this computer sees nothing of this one's chat.
            Click("close", ClubChatView.Instance);
            Until(() => !chat.IsOpen, what: "the closed window");
            // Leaves one line unread before the logout. Without it the count would already be 0
            // and its reset would prove nothing.
            Sandbox.Arrange(world => world.Club.Say(speaker, "One more."));
            Until(() => chat.ChatNotificationsCount == 1, what: "the badge");
            ServerMng.Instance.Logout();
            Until(() => ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_LOGIN, what: "the login");
            Assert.False(ClubChatMng.Instance.IsLoaded);
            Assert.Empty(ClubChatMng.Instance.ChatContent);
            Assert.Equal(0, chat.ChatNotificationsCount);
            Assert.False(chat.IsOpen);
            // The next leg launches and expects to come home without signing in, so the account
            // has to be signed in again here.
            SignIn(account);
        },
        () =>
        {
            Launch();
            Click(T._("Skip"));
            this.UntilHome();
            Until(() => SettingsButtonsView.Instance.ClubChatAvailable, what: "the club chat");
            var chat = OpenChat();
            Until(() => Sees("Welcome, newcomer.", chat), what: "the kept history");
            // Compares the counts as well, since finding a single line would not show that the
            // whole history came back.
            var held = Sandbox.World.Run(() => Sandbox.World.Club.History.Count);
            Assert.Equal(held, ClubChatMng.Instance.ChatContent.Count);
        });

    [Journey]
    public void TwoRealClientsWriteToEachOtherAndMeetInTheClubChat() => Legs(WriteAndMeet, () =>
    {
        Launch();
        Click(T._("Skip"));
        this.UntilHome();
        Click("Community");
        var panel = UntilShown<ConversationsPanel>();
        Until(() => panel.Conversations.Lines.Any(line => line.Name == "conversation A duel tonight?"), what: "the conversation");
        Click("conversation A duel tonight?");
        UntilSeen("Gladly, see you there!");
        Assert.True(Sees("Shall we meet in the free fight room?"));
        Until(() => SettingsButtonsView.Instance.ClubChatAvailable, what: "the club chat");
        var chat = OpenChat();
        Until(() => Sees("Hello back!", chat) && Sees("Hello from the other client!", chat), what: "the kept lines");
    });

    private void WriteAndMeet()
    {
        var host = Sandbox.Prepared(PreparedAccount.Regular);
        var guest = Sandbox.Prepared(PreparedAccount.Veteran);
        this.ReachHome(host);
        var companion = StartCompanion(nameof(TheCompanionAnswersAndSaysHello), guest);

        // The letter's push reaches the other client once its socket is valid.
        Until(() => Sandbox.World.Run(() => Sandbox.World.Pushes.IsOnline(guest.Id)) || companion.IsCompleted, 120, "the other client online");

        Click("Community");
        Until(() => CommunityView.Running is { HasEntered: true }, what: "the community");
        Click("write");
        Until(() => NewMessagePopupView.Instance is { IsShown: true } && Visible<TextField>().Exists(field => field.Node.Name == "to"), what: "the pop-up");
        Type(Field("to"), guest.Name);
        Type(Field("subject"), "A duel tonight?");
        Type(Field("message"), "Shall we meet in the free fight room?");
        Click("send");
        Until(() => !NewMessagePopupView.Instance!.IsShown, what: "the letter to leave");

        // The companion reads it and answers: the host's badge rises and the answer is in the conversation.
        var panel = UntilShown<ConversationsPanel>();
        // The badge and the world's thread are both awaited, as the answer has to be stored and
        // announced. The companion's end also stops the wait, so an early failure there does not
        // cost the full 120 seconds.
        Until(() => (NotificationsMng.Instance.NbMessagesUnread > 0 && ReplyArrived(host)) || companion.IsCompleted, 120, "the answer");
        // The companion finishes only after it has heard "Hello back!", which the host has not
        // said yet. If it is done at this point, it stopped early.
        if (companion.IsCompleted)
            UntilCompanionEnds(companion);
        CommunityView.Running!.OnMessages();
        Until(() => panel.Conversations.Lines.Any(line => line.Name == "conversation A duel tonight?"), what: "the conversation");
        Click("conversation A duel tonight?");
        UntilSeen("Gladly, see you there!", patience: 30);
        Moment("answered");

        var chat = OpenChat();
        Until(() => Sees("Hello from the other client!", chat) || companion.IsCompleted, 120, "the companion's line");
        if (companion.IsCompleted)
            UntilCompanionEnds(companion);
        // Said only once the companion's own line is visible. It is the line the companion waits
        // for before it reports and ends.
        Say(chat, "Hello back!");
        ReportAndEnd(companion);
    }

    /// <summary>
    /// The other side of WriteAndMeet, started there by this method's name. It waits for the
    /// letter, answers it, says hello in the chat, then waits for the host's reply before it
    /// reports.
    /// </summary>
    [Journey(IsCompanion = true)]
    public void TheCompanionAnswersAndSaysHello()
    {
        SignInAsTheHostAsked();
        Launch();
        Click("Skip");
        this.UntilHome();
        Until(() => NotificationsMng.Instance.NbMessagesUnread > 0, 120, "the host's letter");
        // The badge shows the sum of unread messages and notifications: 1 message and 2
        // notifications are expected as the text for 3.
        Assert.True(Sees(BadgeTextOf(NotificationsMng.Instance.NbMessagesUnread + NotificationsMng.Instance.NbNotificationsUnread)));
        Click("Community");
        var panel = UntilShown<ConversationsPanel>();
        Until(() => panel.Conversations.Lines.Any(line => line.Name == "conversation A duel tonight?"), what: "the letter");
        Click("conversation A duel tonight?");
        UntilSeen("Shall we meet in the free fight room?");
        Type(Visible<TextField>(panel).Single(), "Gladly, see you there!");
        Click("send reply");
        UntilSeen("Gladly, see you there!");

        Until(() => SettingsButtonsView.Instance.ClubChatAvailable, what: "the club chat");
        var chat = OpenChat();
        Say(chat, "Hello from the other client!");
        Until(() => Sees("Hello back!", chat), 120, "the host's line");
        ReportToHost("heard the host");
    }

    private static string BadgeTextOf(int count) => CommunityView.BadgeText(count) ?? "";

    /// <summary>
    /// Two letters in the thread are the host's own and the answer, so one letter means that the
    /// guest has not replied yet.
    /// </summary>
    private bool ReplyArrived(Account host) => Sandbox.World.Run(() =>
        Sandbox.World.Mail.Threads(host).Any(thread => thread.Subject == "A duel tonight?" && thread.Letters.Count == 2));

    /// <summary>
    /// The text compared is the one the companion passes to ReportToHost, so a companion that ends
    /// without reporting fails here.
    /// </summary>
    private void ReportAndEnd(Task<(int ExitCode, string Output)> companion) =>
        Assert.Equal("heard the host", UntilCompanionEnds(companion));

    private static TextField Field(string name) => Visible<TextField>().First(field => field.Node.Name == name);

    /// <summary>
    /// Toggles nothing by itself: callers first wait until the club chat is available and call this
    /// with the window closed.
    /// </summary>
    private ClubChatView OpenChat()
    {
        Click("club chat");
        Until(() => ClubChatView.Instance is { IsOpen: true }, what: "the chat window");
        return ClubChatView.Instance!;
    }

    /// <summary>
    /// Waits for exactly one visible field, because Single throws on none or several. Return then
    /// sends the line.
    /// </summary>
    private void Say(ClubChatView chat, string line)
    {
        Until(() => Visible<TextField>(chat).Count == 1, what: "the chat field");
        Type(Visible<TextField>(chat).Single(), line);
        Press(Key.Return);
    }
}
