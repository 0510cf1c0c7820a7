/*
 * Checks how the club chat groups lines into bubbles, limits their number, and signals lines that
 * arrive while it is closed. Open signs in, puts earlier lines into the sandbox and shows the
 * chat, which loads them; later lines are pushed through AppendMessage as JSON. The names of
 * started sounds are collected in heard.
 */
using Quellix.App;
using Quellix.Community.Chat;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Sandbox.Community.Club;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class ClubChatTests : OnlineGame
{
    private const int Me = 7;
    private const int Mate = 8;

    /// <summary>
    /// Clip names in the order they started. Tests clear it before the step they measure, as
    /// opening and closing may play sounds too.
    /// </summary>
    private readonly List<string> heard = [];
    private ClubChatView chat = null!;

    private static string Line(int player, long timestamp, string message) =>
        System.Text.Json.JsonSerializer.Serialize(new ChatLine(player, $"Player {player}", 3, timestamp, message).ToJson());

    /// <summary>
    /// The minute runs from a bubble's first line: b at 40 joins a, but c at 80 doesn't, though it
    /// follows b by 40. The end is exclusive: g joins f after 59 seconds, h after 60 starts anew.
    /// An emote has a bubble to itself with no text, and the system line keeps f apart from e.
    /// </summary>
    [Fact]
    public void LinesOfOnePlayerShareABubbleForAMinuteFromItsFirstLine()
    {
        Open(
            (Me, 0, "a"), (Me, 40, "b"), (Me, 80, "c"),
            (Me, 100, "@EMOTE:7"), (Me, 120, "d"),
            (Mate, 121, "e"), (0, 122, "system"), (Mate, 123, "f"), (Mate, 182, "g"), (Mate, 183, "h"));

        Assert.Equal(["a\nb", "c", "", "d", "e", "system", "f\ng", "h"], Bubbles().Select(bubble => bubble.RawString));
        Assert.Equal([false, false, true, true, false, false, false, false], Bubbles().Select(bubble => bubble.IsSenderHidden));
        // The count can be lower than the number of bubbles drawn: eight here, of which seven
        // count.
        Assert.Equal(7, chat.BubblesCount);
    }

    [Fact]
    public void TheHundredAndFirstBubbleTakesTheOldestAwayAndClosingCountsAfresh()
    {
        // The players alternate so that no two lines merge, giving 101 bubbles from 101 lines.
        Open([.. Enumerable.Range(0, 101).Select(i => (i % 2 == 0 ? Me : Mate, (long)i, $"line {i}"))]);
        Assert.Equal(100, chat.BubblesCount);
        Assert.Equal("line 1", Bubbles()[0].RawString);

        chat.Hide();
        Pass(1);
        Assert.Equal(0, chat.BubblesCount);
        Assert.Empty(chat.ChatLayout.Children);
    }

    [Fact]
    public void LinesPushedWhileClosedRaiseTheBadgeAndAnUnknownEmotePlaysNothing()
    {
        Open();
        chat.Hide();
        Pass(1);
        heard.Clear();
        for (var i = 0; i < 10; i++)
            ClubChatMng.Instance.AppendMessage(Line(Mate, i * 100, $"line {i}"));
        // Ten unread lines are one more than the badge spells out.
        Assert.Equal("9+", ClubChatView.BadgeText(chat.ChatNotificationsCount));
        Assert.Equal(10, heard.Count(sound => sound == "chat_notification"));

        chat.Show();
        Settle();
        // Showing the chat marks the lines as read, so the number falls back to 0.
        Pass(0.2);
        Assert.Equal(0, chat.ChatNotificationsCount);
        heard.Clear();
        ClubChatMng.Instance.AppendMessage(Line(Mate, 5000, "@EMOTE:999"));
        Assert.Empty(heard);
        ClubChatMng.Instance.AppendMessage(Line(Mate, 5001, "@EMOTE:7"));
        Assert.Single(heard);
    }

    public override void Dispose()
    {
        // Undone before the base class tears down the game, so no sound reaches a finished test.
        Mixer.ClipStarted -= Hear;
        base.Dispose();
    }

    private void Hear(AudioSource source, AudioClip clip) => heard.Add(clip.Name);

    private List<ChatBubbleUI> Bubbles() => [.. chat.ChatLayout.Children.Select(child => child.Get<ChatBubbleUI>()!)];

    /// <summary>
    /// The lines must be on the server before the chat is shown, because showing it loads them. The
    /// player's id is set to Me so that the chat can tell that player's lines from Mate's.
    /// </summary>
    private void Open(params (int Player, long Timestamp, string Message)[] lines)
    {
        SignIn();
        chat = new ClubChatView();
        Scenes.Root.Add(Ui.Page(new PlayerMng(), new OneSignalMng(), new TapjoyMng(), new ClubChatMng(), new SettingsButtonsView(), chat));
        Mixer.ClipStarted += Hear;
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = Me, ["level"] = 12 }));
        Server.Arrange(world =>
        {
            Server.NewestAccount.Mailbox.IsGreeted = true;
            world.State.Club.Lines.AddRange(lines.Select(line => new ChatLine(line.Player, $"Player {line.Player}", 3, line.Timestamp, line.Message)));
        });
        chat.Show();
        Settle();
        Pass(0.2);
    }
}
