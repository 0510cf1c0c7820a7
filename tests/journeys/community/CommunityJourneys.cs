/*
 * Drives the community screen as a player would and compares what it shows with the mail, follows
 * and notices held by the sandbox. Two of the journeys are split into legs: the first leg changes
 * things, the second launches the game afresh and looks for what the first left behind, so the
 * counts in a second leg depend on the steps before it. The journey in Polish is a single run.
 * Sandbox state is read and changed through World.Run and Arrange, while the screen is awaited
 * with Until. The scrolling helpers give up silently after a bounded number of turns, so the step
 * after them has to make the check.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Community.Screen;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The community screen: conversations, friends and notifications, against what the sandbox holds.</summary>
public sealed class CommunityJourneys : Journey
{
    /// <summary>
    /// Has to exceed the 10 lines of a first page, or there would be no second page to scroll to.
    /// The second leg relies on it too: 12 letters plus the resident's one, less the one deleted,
    /// leaves 12 again.
    /// </summary>
    private const int Letters = 12;

    [Journey]
    public void ConversationsFriendsAndNotificationsAreWhatTheSandboxHolds() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            var pen = Sandbox.Prepared(PreparedAccount.Veteran);
            Sandbox.Arrange(world =>
            {
                // Each letter gets a minute of its own, so no two share a time and their order in
                // the list is settled. Letter 0 is the oldest and Letter 11 the newest.
                for (var letter = 0; letter < Letters; letter++)
                {
                    Clock.Advance(TimeSpan.FromMinutes(1));
                    world.Mail.Write(pen, account, $"Letter {letter}", $"Body of letter {letter}");
                }

                // This follow, added to the one made on screen later, gives the two followed
                // players that the Friends tab is expected to list.
                world.Follows.Follow(account, pen.Id);
            });
            this.ReachHome(account);
            var view = OpenCommunity();
            var panel = UntilShown<ConversationsPanel>();
            Until(() => panel.Conversations.Lines.Count() == 10, what: "the first page");
            Moment("conversations");

            ScrollToFoot(panel.Conversations);
            // The 12 letters written above and the resident's welcome make 13 lines.
            Until(() => panel.Conversations.Lines.Count() == Letters + 1, what: "the second page");
            ScrollTo(panel.Conversations, "conversation Letter 1");
            Click("conversation Letter 1");
            UntilSeen("Body of letter 1");
            Type(Visible<TextField>(panel).Single(), "Thanks, héhé!");
            Click("send reply");
            UntilSeen("Thanks, héhé!");
            Moment("reply");
            // A read thread gives 0 and an unread one 1, so this passes only when the sandbox
            // itself has the thread marked as read.
            Assert.Equal(0, Sandbox.World.Run(() => Sandbox.World.Mail.Thread(account, panel.CurrentConversation!.ConversationID).IsRead ? 0 : 1));

            // The line is kept before the deletion because its own destruction is the sign waited
            // for; a search by name afterwards would have nothing to return.
            var doomed = panel.Conversations.Lines.First(line => line.Name == "conversation Letter 0");
            Click("delete", doomed);
            Click("Yes");
            Until(() => doomed.IsDestroyed, what: "the deleted line");

            Click("Friends");
            var friends = UntilShown<FriendsPanel>();
            // The tab can be shown while its first page is still on the way, so the lines are read
            // only once page 0 is in and nothing is loading.
            Until(() => friends.Friends.Pages.Page == 0 && !friends.Friends.Pages.IsLoading);
            Moment("followers");
            // Both Single calls are checks as well: the account must have exactly one resident
            // among its followers, and that resident exactly one line.
            var follower = friends.Friends.Lines.Single(line => line.Name == "player " + Residents(account).Single());
            Click("follow", follower);
            Until(() => CanClick("unfollow", follower), what: "the follow");
            // The same list switches from followers to followed, which is why the next wait is for
            // a new count and not for another panel.
            Click("followers or followed");
            Until(() => friends.Friends.Lines.Count() == 2, what: "the followed players");
            Moment("followed");

            Click("Notifications");
            var notices = UntilShown<NotificationsPanel>();
            Until(() => notices.Notifications.Lines.Count() == 2, what: "the notifications");
            Click($"notification {SandboxSays("News from the forum")}");
            ClickLink(notices, "spotpost:");
            // The link opens a page outside the game, so the evidence is the last address handed
            // to the platform.
            Assert.Contains("&id_spot_post=", Platform.OpenedUrls[^1]);
            Click($"notification {SandboxSays("Welcome to Zembra City")}");
            Moment("notification");
            // The balance is taken before the claim so that the gift is measured as a difference
            // of 300, whatever the account held at the start.
            var didevir = Sandbox.World.Run(() => account.Didevir);
            Click("claim");
            Until(() => RewardsView.Instance.IsRunning, what: "the rewards");
            Assert.Equal(didevir + 300, Sandbox.World.Run(() => account.Didevir));
            Assert.False(Sees("Pack value"), "A gift without a card is worth nothing on the market.");
            Moment("claimed");
            Click("Skip");
            UntilSeen("Summary");
            Click("Close");
            Until(() => !RewardsView.Instance.IsRunning, what: "the reveal to close");

            // Claimed, neither the notification nor its line offers the rewards again.
            var welcome = notices.Notifications.Lines.Single(line => line.Name == $"notification {SandboxSays("Welcome to Zembra City")}");
            // Inactive nodes are included because a hidden gift image must still be found: Single
            // would throw if the search skipped it, and the visibility test below would not be
            // reached.
            var gift = welcome.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Node.Name == "gift");
            Assert.False(CanClick("claim") || IsVisible(gift));
            Click(welcome);
            Assert.False(CanClick("claim"));
            Moment("nothing left to claim");
            Click("delete", notices.Notifications.Lines.First(line => line.Name == $"notification {SandboxSays("News from the forum")}"));
            Click("Yes");
            Until(() => notices.Notifications.Lines.Count() == 1, what: "the deletion");
            // Passes only if the deletion has left the player on the notifications tab.
            Assert.Equal(0, view.CurrentTab == CommunityView.NotificationsTab ? 0 : 1);
        },
        () =>
        {
            // Runs on what the first leg left: a thread, a notification and a follow have to
            // outlive the restart.
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            Launch();
            Click(T._("Skip"));
            this.UntilHome();
            OpenCommunity();
            var panel = UntilShown<ConversationsPanel>();
            // The resident's welcome is kept in English and read in the player's language.
            var held = Sandbox.World.Run(() => Sandbox.World.Mail.Threads(account).Select(thread => thread.Subject).ToList())
                .ConvertAll(subject => "conversation " + SandboxSays(subject));
            // 12 letters and the resident's welcome, less the deleted Letter 0.
            Assert.Equal(Letters, held.Count);
            Until(() => panel.Conversations.Lines.Count() == 10);
            // Compares names in sequence, so a first page with the right letters in another order
            // fails too.
            Assert.Equal(held.Take(10), panel.Conversations.Lines.Select(line => line.Name));

            Click("Notifications");
            var notices = UntilShown<NotificationsPanel>();
            Until(() => notices.Notifications.Lines.Count() == 1);
            // Assert.Single also returns the notice, so one line checks that a single notice is
            // left and that its rewards stay claimed.
            Assert.False(Sandbox.World.Run(() => Assert.Single(account.Mailbox.Notices).HasRewardsToClaim));
            Click("Friends");
            var friends = UntilShown<FriendsPanel>();
            Until(() => friends.Friends.Lines.Any());
            Assert.True(CanClick("unfollow", friends.Friends.Lines.Single()));
        });

    // Started in the system's language, the player reads what the sandbox writes in it without going to the settings.
    [Journey]
    public void StartedInPolishTheSandboxWritesInPolishFromTheStart()
    {
        // Set before the game is started by ReachHome, since the journey is about the language
        // chosen at the start and not about a later change of settings.
        Platform.Locale = "pl-PL";
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        this.ReachHome(account);
        Assert.Equal("pl", Sandbox.World.Run(() => account.Locale));
        // Index 0 is the first such call, so a start in another language that was corrected
        // afterwards would fail here.
        Assert.Equal("pl", (string?)Sandbox.Calls.Named("general.setLocale")[0].Params["locale"]);

        OpenCommunity();
        var panel = UntilShown<ConversationsPanel>();
        Until(() => panel.Conversations.Lines.Any(), what: "the resident's letter");
        Assert.Contains("conversation Witaj w The Lantern Row", panel.Conversations.Lines.Select(line => line.Name));
        Moment("letter");

        Click("Notifications");
        var notices = UntilShown<NotificationsPanel>();
        Until(() => notices.Notifications.Lines.Count() == 2, what: "the notifications");
        Click("notification Wieści z forum");
        Until(() => SeesAsWritten("odpowiedź na forum", notices), what: "the notification's text");
        // The Polish words alone would not rule out a notice that mixes both languages, so the
        // English wording must be absent as well.
        Assert.False(SeesAsWritten("answered you on the forum", notices));
        Moment("notification");

        Click("write");
        // The instance may not exist yet, hence the pattern, and a pop-up that is shown may still
        // lack its fields; typing has to wait for both.
        Until(() => NewMessagePopupView.Instance is { IsShown: true } && Visible<TextField>().Exists(field => field.Node.Name == "to"), what: "the pop-up");
        // No account bears this name, so the sandbox refuses the letter, and the refusal is itself
        // a text that has to arrive in Polish.
        Type(Field("to"), "Nobody Of That Name");
        Type(Field("subject"), "Halo");
        Type(Field("message"), "Czy ktoś tu jest?");
        Click("send");
        UntilSeen("Żaden gracz nie ma takiej nazwy.");
        Moment("refusal");
        Click("OK", GenericPopupView.Instance);
    }

    [Journey]
    public void AFollowersProfileIsFollowedWrittenToAndItsIdCopied() => Legs(
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            var fan = Sandbox.Prepared(PreparedAccount.Veteran);
            // The fan follows the account and not the reverse, so the fan's line starts out
            // offering a follow.
            Sandbox.Arrange(world => world.Follows.Follow(fan, account.Id));
            this.ReachHome(account);
            OpenCommunity();
            Click("Friends");
            var friends = UntilShown<FriendsPanel>();
            Until(() => friends.Friends.Lines.Any(line => line.Name == "player " + fan.Name), what: "the follower");
            // A refused load leaves the line's record, which has no hall of fame: every entry reads as absent.
            Sandbox.Faults.Once("players.profile", Fault.Error("The archives are closed."));
            Click("profile", friends.Friends.Lines.Single(line => line.Name == "player " + fan.Name));
            var profile = OtherProfileView.Instance;
            // The request must be over before anything is counted, or the entries would be read
            // while the answer is still pending.
            Until(() => profile.IsShown && !API.IsProcessingRequests && Sees("Collection", profile), what: "the refused profile");
            Pass(0.5f);
            // Two forms of an absent score are built through the same lookup as the screen uses.
            // Their total over the profile is expected to be 4, however the entries divide between
            // points and victories.
            var (points, victories) = ($"- {T._("pts")}", $"- {T._("victories", "-")}");
            Assert.Equal(4, VisibleTexts(profile).Count(text => text == points || text == victories));
            // The expected text comes from the view's own Standing for a null entry, with the rich
            // text stripped, so the wording of a missing rank is not repeated here.
            var noRank = RichText.Plain(OtherProfileView.Standing(null, "pts").Rank);
            Assert.Equal(4, VisibleTexts(profile).Count(text => text == noRank));
            Click("close", profile);
            Until(() => !profile.IsShown, what: "the profile to close");

            // The fault was set for one call and is spent, so the same click now loads the full
            // profile.
            Click("profile", friends.Friends.Lines.Single(line => line.Name == "player " + fan.Name));
            Until(() => profile.IsShown && !API.IsProcessingRequests && Sees("Collection", profile), what: "the profile");
            Pass(0.5f);
            Moment("profile");
            // An empty biography is replaced on screen by a fixed sentence, so the expected text
            // depends on what the fan has written.
            Assert.True(Sees(fan.Bio.Length > 0 ? fan.Bio : "No biography", profile));
            Assert.False(CanClick("Challenge", profile), "Opened from a follower line, there is no challenge.");

            Click("Follow", profile);
            UntilSeen("Unfollow");
            Assert.True(Sandbox.World.Run(() => account.Followed.Contains(fan.Id)));
            Click("player id", profile);
            Assert.Equal($"{fan.Id}", Platform.Clipboard);
            UntilSeen("Copied");
            // The button shows "Copied" for a while and then the id again; 2.2 seconds outlast
            // that.
            Pass(2.2f);
            UntilSeen($"ID #{fan.Id}");

            Click("Message", profile);
            // The recipient's field must already hold the fan's name, which shows that the letter
            // was opened for this player and not blank.
            Until(() => Visible<TextField>().Exists(field => field.Node.Name == "to" && field.Text == fan.Name), what: "the letter to the fan");
            Press(Key.Escape);
            Pass(0.5f);
            Click("close", profile);
            Until(() => !profile.IsShown, what: "the profile to close");
            // The line is looked up again after the profile closes, so the check falls on the line
            // now in the list and not on one held from before.
            var line = friends.Friends.Lines.Single(line => line.Name == "player " + fan.Name);
            Assert.True(line.Get<FollowerPrefab>()!.IsFollowing, "The follow made in the profile shows on the line that opened it.");
            Until(() => CanClick("unfollow", line), what: "the line's unfollow");
        },
        () =>
        {
            var account = Sandbox.Prepared(PreparedAccount.Regular);
            var fan = Sandbox.Prepared(PreparedAccount.Veteran);
            Launch();
            Click(T._("Skip"));
            this.UntilHome();
            OpenCommunity();
            Click("Friends");
            var friends = UntilShown<FriendsPanel>();
            Until(() => friends.Friends.Lines.Any(line => line.Name == "player " + fan.Name), what: "the follower");
            Assert.True(CanClick("unfollow", friends.Friends.Lines.Single(line => line.Name == "player " + fan.Name)));
            Assert.True(Sandbox.World.Run(() => account.Followed.Contains(fan.Id)));
        });

    /// <summary>
    /// ToList runs the query inside World.Run; returned unevaluated, it would read the sandbox's
    /// followers after that call had ended.
    /// </summary>
    private List<string> Residents(Account account) =>
        [.. Sandbox.World.Run(() => Sandbox.World.Follows.Followers(account).Where(other => other.IsResident).Select(other => other.Name).ToList())];

    private static TextField Field(string name) => Visible<TextField>().First(field => field.Node.Name == name);

    /// <summary>
    /// Waits for HasEntered and not merely for an instance, so callers can use the tabs at once.
    /// The wait has matched a non-null view, which is what the null-forgiving return rests on.
    /// </summary>
    private CommunityView OpenCommunity()
    {
        Click("Community");
        Until(() => CommunityView.Running is { HasEntered: true }, what: "the community");
        return CommunityView.Running!;
    }

    private void ScrollToFoot(PagedList<Conversation> list)
    {
        // Stops as soon as an eleventh line appears, or after 8 turns. Nothing is thrown in the
        // second case; the caller's wait for 13 lines reports it.
        for (var turn = 0; turn < 8 && list.Lines.Count() <= 10; turn++)
        {
            Wheel(list, -4);
            // Gives the list time to move and load before the next count; without it the turns
            // would be used up before a page could arrive.
            Pass(0.2f);
        }
    }

    // On a short screen the second page begins below the fold.
    private void ScrollTo(PagedList<Conversation> list, string line)
    {
        // Ends when the line can be clicked, which may be before the first turn. After 8 fruitless
        // turns the caller's click is what fails.
        for (var turn = 0; turn < 8 && !CanClick(line); turn++)
        {
            Wheel(list, -4);
            Pass(0.2f);
        }
    }

    // The rich text says where its links lie only by its hit test, so the journey looks for one along the text.
    private void ClickLink(NotificationsPanel panel, string kind)
    {
        var text = Visible<LinkClicks>(panel).Single().Node;
        var label = text.Get<Label>()!;
        var bounds = text.ScreenBounds;
        // Probes a grid with a step of 8 and takes the first hit. A text 100 wide and 40 high
        // gives 13 columns and 5 rows, so at most 65 probes.
        for (var y = bounds.Max.Y; y > bounds.Min.Y; y -= 8)
        {
            for (var x = bounds.Min.X; x < bounds.Max.X; x += 8)
            {
                // A point without a link gives null and a link of another kind has another prefix;
                // both let the search go on.
                if (label.LinkAt(new Vector2(x, y)) is { } link && link.StartsWith(kind, StringComparison.Ordinal))
                {
                    ClickAt(new Vector2(x, y));
                    return;
                }
            }
        }

        // Reached only when no probe has hit, since a hit returns from inside the loops.
        Assert.Fail($"No {kind} link on screen.");
    }
}
