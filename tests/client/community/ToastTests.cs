/*
 * Covers in-game toasts from the received payload to the banner on screen. FromPayload turns a
 * number and an optional encoded text into a notification, and the view shows one at a time while
 * others wait. The tests move game time forward in small steps, so they measure durations without
 * really waiting. The view under test has to be part of an open page, next to the coroutine and
 * settings managers.
 */
using Quellix.App;
using Quellix.Community.Toasts;
using Quellix.UI;
using static Quellix.Community.Toasts.AdvancedNotification;

namespace Quellix.Tests;

public sealed class ToastTests : OfflineGame
{
    private readonly AdvancedNotificationsView toasts = new();

    /// <summary>
    /// xUnit creates the class anew for each case, so each one starts with its own view and an
    /// empty queue.
    /// </summary>
    public ToastTests() => Scenes.Open(Ui.Page(new CoroutinesMng(), new SettingsMng(), toasts));

    /// <summary>
    /// The part after the first colon fills the toast's words, and a further part is ignored. A
    /// missing text leaves its place empty, hence the double space in the plain "4" row. Tags
    /// inside the text must survive RichText.Plain, so they are shown as characters and not applied
    /// as markup.
    /// </summary>
    [Theory]
    [InlineData("1", TYPE.NEW_BLOODS_AVAILABLE, "New bloods release is finally here!")]
    [InlineData("11", TYPE.NEW_BLOODS_AVAILABLE, "New bloods release is finally here!")]
    [InlineData("-3", TYPE.NEW_BLOODS_AVAILABLE, "New bloods release is finally here!")]
    [InlineData("4", TYPE.BOT_AVAILABLE, "A bot is available in  Fight")]
    [InlineData("4:VHJhaW5pbmc=", TYPE.BOT_AVAILABLE, "A bot is available in Training")]
    [InlineData("7:PGI+Wm/DqTwvYj4=", TYPE.IMMORTAL_WON, "<b>Zoé</b> has been won")]
    [InlineData("9:aWdub3JlZA==:extra", TYPE.IMMORTAL_SLOT_AVAILABLE, "An IMMORTAL card available in Slot machine")]
    [InlineData("10", TYPE.IMMORTAL_MISSION_AVAILABLE, "An IMMORTAL card available in Mission")]
    public void AWireTypeAndItsTextMakeTheToastsWordsShownLiterally(string payload, TYPE type, string shown)
    {
        var toast = FromPayload(payload)!.Value;
        Assert.Equal(type, toast.Type);
        Assert.Equal(shown, RichText.Plain(toast.Text()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("news:aGk=")]
    public void APayloadWithoutANumberMakesNoToast(string payload) => Assert.Null(FromPayload(payload));

    /// <summary>
    /// The first toast goes straight to the banner and does not count as waiting, so its equal may
    /// still queue once. The repeated second toast finds its equal in the queue and is dropped.
    /// That makes three showings: first, first, second.
    /// </summary>
    [Fact]
    public void ToastsWaitInTurnAndAnEqualOneWaitsOnlyOnce()
    {
        var (first, second) = (new AdvancedNotification(5, "Tamsin"), new AdvancedNotification(3, ""));
        toasts.AddNewAdvancedNotification(first);
        toasts.AddNewAdvancedNotification(first);
        toasts.AddNewAdvancedNotification(second);
        toasts.AddNewAdvancedNotification(second);
        Assert.Equal(first, toasts.Banner.CurrentAdvancedNotification);
        Assert.Equal([first, second], toasts.Waiting);

        // Each starts about 10.5 s after the one before: 10 s from its start, then half a second sliding out.
        Assert.InRange(SecondsUntil(() => toasts.Waiting.Count == 1), 10.4, 10.8);
        Assert.Equal(first, toasts.Banner.CurrentAdvancedNotification);
        Assert.InRange(SecondsUntil(() => toasts.Waiting.Count == 0), 10.4, 10.8);
        Assert.Equal(second, toasts.Banner.CurrentAdvancedNotification);
        Assert.InRange(SecondsUntil(() => !toasts.Banner.Node.ActiveInTree), 10.4, 10.8);
    }

    /// <summary>
    /// Steps game time until the condition holds, so each call measures from where the previous one
    /// stopped. The 30 second cap turns a condition that never comes true into a failed range check
    /// instead of an endless loop.
    /// </summary>
    private double SecondsUntil(Func<bool> condition)
    {
        var seconds = 0.0;
        while (!condition() && seconds < 30)
        {
            Pass(0.05);
            seconds += 0.05;
        }

        return seconds;
    }

    /// <summary>
    /// Both banner and queue are checked, because a toast kept for later would also break the
    /// switch.
    /// </summary>
    [Fact]
    public void TheSettingsSwitchKeepsToastsAway()
    {
        SettingsMng.Instance.CurrentEnableAdvancedNotifications = false;
        toasts.AddNewAdvancedNotification(new AdvancedNotification(2, ""));
        Assert.False(toasts.Banner.Node.ActiveInTree);
        Assert.Empty(toasts.Waiting);
    }
}
