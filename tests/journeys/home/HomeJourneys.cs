/*
 * Plays a person's visits to the home screen against a sandbox server and checks what is shown,
 * heard, opened and requested. Server state, overrides and faults go in before the launch or the
 * click that meets them, since the app asks for its data from then on. After that a journey clicks
 * by visible label, waits with Until or UntilSeen, and only then asserts. Sandbox.Calls tells
 * which requests were made, Platform.OpenedUrls which pages left the app, and Heard which sounds
 * played. Day and night share one helper for the city picture and the clan bonus.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;
using Push = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Journeys;

/// <summary>Arriving at the home screen, and what it shows and opens.</summary>
public sealed class HomeJourneys : Journey
{
    [Journey]
    public void AGuestWatchesTheIntroAndIsLoadedIn()
    {
        Launch();
        Moment("intro", 3.8f);
        Until(() => CanClick("New player"));
        Moment("login", 2);

        // The hold is placed before the click that starts loading, so the loading text stays up
        // long enough to be seen and pictured. Release then lets the answer through, and the scene
        // can change.
        var held = Sandbox.Faults.Hold("collections.get");
        Click("New player");
        UntilSeen("Climbing Mount Vorrel");
        Moment("first-loading");
        held.Release();
        Until(() => ScenesMng.Instance.CurrentScene is ScenesConfig.SCENE_HOME or ScenesConfig.SCENE_FIGHT);
        Assert.Single(Sandbox.Calls.Named("rooms.firstTuto"));
        UntilSeen(Sandbox.NewestAccount.Name);
    }

    [Journey]
    public void AWebLoginEndsAtAHomeThatFollowsTheClock()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // One message and two notifications make the "3" looked for below, as the badge shows
        // their sum.
        Sandbox.Arrange(_ => (account.UnreadMessages, account.UnreadNotifications, account.LevelPoints) = (1, 2, 260));
        Launch();
        Click("Skip");
        Click("Log in");
        // The login is completed on the page opened last, and the focus report plays the return
        // from the browser, so it has to come second.
        Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], account);
        Game.ReportFocus(true);
        var home = this.UntilHome();
        Moment("day", 1.5f);
        foreach (var text in (string[])[account.Name, T._(account.Grade), "18", "06:00", "3", $"{account.Credits}"])
            Assert.Contains(text, VisibleTexts(home));
        Assert.Contains("music_home", Heard);
        Assert.True(Sees(MissionsProgressMng.Instance.Objectives[0].Mission.Description, home));
        AssertCityAndClanBonus("day", "Esquarro bonus by day", clan => clan.Bonus);

        // The game's clock runs at twice the pace: 7.5 hours are 15 on screen, which takes 06:00
        // to 21:00.
        Clock.Advance(TimeSpan.FromHours(7.5));
        UntilSeen("21:00");
        Moment("night", 6);
        AssertCityAndClanBonus("night", "Esquarro bonus by night", clan => clan.NightBonus);

        MovePointer(new Vector2(500, 0));
        var city = UntilShown<CityBackground>().Node;
        // The mid layer shifts twice as far as the far one for the same pointer, which gives the
        // city its depth.
        Assert.Equal(-5, city.Find("far")!.AnchoredPosition.X, 0.01f);
        Assert.Equal(-10, city.Find("mid")!.AnchoredPosition.X, 0.01f);
    }

    [Journey]
    public void UnreadCountsAddUpAndChimeOnce()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        // Pushes travel over a socket, so none is sent before one is open.
        Until(() => Sandbox.Sockets.Open.Count > 0);
        Pass(1);
        Sandbox.SendPush(account, Push.UnreadNotifications, 2);
        Sandbox.SendPush(account, Push.UnreadMessages, 3);
        Until(() => VisibleTexts().Contains("5"));
        // A push carries the new count and not an increase: messages go from 3 to 8, and with 2
        // notifications that makes 10, shown as "9+". The three pushes together may chime once.
        Sandbox.SendPush(account, Push.UnreadMessages, 8);
        UntilSeen("9+");
        Assert.Single(Heard, "game_notification");

        // Both counts have to return to zero before the next rise chimes again, which brings the
        // total to two.
        Sandbox.SendPush(account, Push.UnreadNotifications, 0);
        Sandbox.SendPush(account, Push.UnreadMessages, 0);
        Sandbox.SendPush(account, Push.UnreadMessages, 7);
        Until(() => VisibleTexts().Contains("7"));
        Assert.Equal(2, Heard.Count(sound => sound == "game_notification"));
    }

    [Journey]
    public void TheNewsAreFetchedOnceAndLeadToTheForum()
    {
        this.ReachHome(PreparedAccount.Regular);
        var news = NewsMng.Instance.News;
        Assert.True(Sees(news[0].Title));

        Click("latest news");
        Moment("news", 1.5f);
        Click(Visible<NewsBannerPrefab>()[1]);
        // The second banner has to open the second news item's subject, so banners and news share
        // one order.
        Assert.Matches($@"/community/forum/\?.*&id_subject={news[1].ForumSubjectID}&subject_page=last$", Platform.OpenedUrls[^1]);
        Press(Key.Escape);
        UntilGone(news[1].Title);

        Click("News");
        Assert.Equal(news.Count, Scenes.FindAll<NewsBannerPrefab>().Count);
        // The list was opened twice, yet one request is allowed: the second opening is served from
        // what NewsMng holds.
        Assert.Single(Sandbox.Calls.Named("news.get"));
    }

    [Journey(Size = "1024x768")]
    public void TheServerDecidesWhichShortcutsThereAre()
    {
        foreach (var key in (string[])["collectorEvent", "adventCalendar", "slotMachine"])
            Sandbox.World.ConfigOverrides[key] = true;
        // False does not hide the Poll button, which is clicked below.
        Sandbox.World.ConfigOverrides["poll"] = false;
        // In German the labels differ from their keys, so the clicks below look them up through
        // T._.
        Platform.Locale = "de-DE";
        this.ReachHome(PreparedAccount.Veteran);
        Moment("every-shortcut", 1);

        (string, string)[] links = [("Poll", "poll"), ("Collectors", "collector-event"), ("Help", "rules")];
        foreach (var (button, page) in links)
        {
            Click(T._(button));
            Assert.Contains($"/{page}/?consumer_key=", Platform.OpenedUrls[^1]);
        }

        // Nothing but the clicks on Poll and Help above has visited those pages in this journey.
        Assert.True(GameMng.Instance.ClientParameters!.HasDonePoll && OnboardingMng.Instance.FAQVisited);
        Click(T._("Chat"));
        Moment("invitation");
        Click(T._("Join the chat"));
        Assert.Equal(ServerConfig.COMMUNITY_CHAT_URL, Platform.OpenedUrls[^1]);
    }

    [Journey(Size = "1680x720")]
    public void AnEntryThatIsCutShortDisplacesNothing()
    {
        this.ReachHome(PreparedAccount.Regular);
        var home = HomeView.Running!;
        var restingPlaces = Places();
        // Seconds to wait once Missions can be clicked again, so the entry is cut at different
        // points, twice at once. The waits must stay shorter than the entry, or HasEntered would
        // be true and the check would fail.
        foreach (var seconds in (float[])[0, 0.3f, 0.6f, 0])
        {
            // A button that is still sliding in is clicked where it is at that moment.
            ClickAt(Visible<SlabButton>(home).Single(button => button.Label.Text == T._("Missions")).Node.ScreenBounds.Center);
            Until(() => HomeScene.Instance!.CurrentView == "MissionsView");
            Pass(0.3f);
            Press(Key.Escape);
            Until(() => CanClick("Missions", home));
            Pass(seconds);
            Assert.False(home.HasEntered);
        }

        this.UntilHome();
        Moment("wide", 1);
        // The places were noted before the interruptions, and the same view is measured again once
        // it has fully entered. Rounding keeps tiny float differences from counting as a move.
        Assert.Equal(restingPlaces, Places());

        // The shop's button may be beating for attention, which leaves its centre where it is.
        List<Vector2> Places() => Visible<SlabButton>(home).ConvertAll(button => Vector2.Round(button.Node.ScreenBounds.Center));
    }

    /// <summary>
    /// The daytime names both the sky picture and the screenshot, while the delegate picks which of
    /// the clan's abilities must be described. The bonus must exist, as null would throw. Escape
    /// closes the popup at the end, so a later call starts from a clear screen.
    /// </summary>
    private void AssertCityAndClanBonus(string daytime, string heading, Func<Clan, Ability?> bonus)
    {
        Assert.Same(Resources.Pictures.Get($"city/{daytime}/sky"), Visible<Image>(UntilShown<CityBackground>())[0].Picture);
        Click("clock");
        Moment($"bonus-by-{daytime}");
        Assert.True(Sees(heading) && Sees(RichText.Plain(bonus(ClansMng.Instance.GetClan("esquarro")!)!.LongDescription)));
        Press(Key.Escape);
        Assert.False(Sees(heading));
    }
}
