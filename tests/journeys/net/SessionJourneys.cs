/*
 * Drives the game through signing in, starting up and losing a session, against a sandbox server
 * that records calls and can be told to fail. A journey arranges the sandbox, acts as the player
 * would through clicks, deep links and changes of focus, waits with the Until helpers, and only
 * then asserts. The evidence is the call log, the stored access token, the opened addresses and
 * the current scene. Where a journey has two legs, the second relies on what the first left
 * behind, such as the stored token or the secrets file.
 */
using Quellix.App;
using Quellix.Desktop;
using Quellix.Net;
using Quellix.UI;
using Push = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Journeys;

public sealed class SessionJourneys : OnlineJourney
{
    /// <summary>
    /// The deep link with which the browser hands control back. It carries no token or account, so
    /// the game still has to ask the server whether the login went through.
    /// </summary>
    private const string WebLoginDone = "zozevozozozizo://closeSafari";

    [Journey]
    public void AGuestRegistersAndComesBackOnTheStoredToken() => Legs(
        () =>
        {
            LaunchPastIntro();
            Click("New player");
            UntilSeen("Downloading assets...");
            Moment("bundles", settle: 0);
            UntilAt(ScenesConfig.SCENE_HOME, ScenesConfig.SCENE_FIGHT);

            // The first nine calls must match in both content and order. Take ignores whatever
            // follows them, but a new call slipped in between fails the journey, so a change to
            // the start sequence has to be made here too.
            string[] chain =
            [
                "auth.getRequestToken", "auth.register", "auth.getAccessToken", "general.setLocale", "general.config",
                "general.initPlayer", "clans.get", "collections.certificates", "collections.get",
            ];
            Assert.Equal(chain, Sandbox.Calls.Names.Take(chain.Length));
            Assert.Equal(1, CallsTo("rooms.firstTuto"));
            Assert.Equal(Clan.AllClansID, ClansMng.Instance.Clans[0].ID);
            Assert.Contains(CardsDB.Instance.CollectionCards.Values, card => card.CollectionData.TotalOwned > 0);
            // Cards are tied to their clans on arrival, which needs the clans loaded before the
            // collection, as the chain above has them.
            Assert.All(CardsDB.Instance.CollectionCards.Values, card => Assert.NotNull(card.Clan));
            // A stored token is a precondition here: the search text may not be null.
            Assert.DoesNotContain(Logged, line => line.Contains(StoredAccessToken!));
        },
        () =>
        {
            LaunchPastIntro();
            UntilAt(ScenesConfig.SCENE_HOME, ScenesConfig.SCENE_FIGHT);
            Assert.Equal(Sandbox.NewestAccount.Id, PlayerMng.Instance.Player.ID);
            // The first leg did call auth methods, so this holds only because the log covers the
            // present leg alone. Together with the id above, it shows that the stored token was
            // enough to find the same account.
            Assert.DoesNotContain(Sandbox.Calls.Names, call => call.StartsWith("auth.", StringComparison.Ordinal));
        });

    [Journey]
    public void ADamagedSignInIsToldAndTheGuestFindsTheirAccountOnTheLoginPage() => Legs(
        () =>
        {
            LaunchPastIntro();
            Click("New player");
            UntilAt(ScenesConfig.SCENE_HOME, ScenesConfig.SCENE_FIGHT);
        },
        () =>
        {
            var secrets = Path.Combine(Platform.DataFolder, ProtectedStorage.FileName);
            // Keeping the first 40 bytes leaves a file that exists but cannot be read, which is a
            // different case from no file at all. The cut has to come before the launch, and it
            // throws if the file is shorter than 40 bytes.
            File.WriteAllBytes(secrets, File.ReadAllBytes(secrets)[..40]);
            var guest = Sandbox.NewestAccount;
            LaunchPastIntro();
            UntilSeen(ServerMng.UnreadableSignInText);
            Moment("unreadable sign-in");
            Click("OK");

            // A guest who set a password gives it there.
            const string Password = "tide-lantern";
            // The guest registered without a password, so one is set directly in the sandbox
            // before the login page is opened.
            Sandbox.Arrange(_ => guest.PasswordHash = Passwords.Hash(Password));
            Click("Log in");
            using (var browser = new HttpClient())
                Assert.Contains($"{guest.Name}</b><br><small>A new player of this computer, level 1, with a password",
                    browser.GetStringAsync(Platform.OpenedUrls[^1]).GetAwaiter().GetResult());
            // The refused attempt must not use up the address, since the next line logs in on the
            // same one with the password.
            Assert.Throws<InvalidOperationException>(() => Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], guest));
            Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], guest, Password);
            Game.ReportDeepLink(WebLoginDone);
            UntilAt(ScenesConfig.SCENE_HOME, ScenesConfig.SCENE_FIGHT);
            // The id is the one from the first leg: the player is back on the old account and not
            // on a new one.
            Assert.Equal(guest.Id, PlayerMng.Instance.Player.ID);
        });

    [Journey]
    public void TheWebLoginIsCheckedOnceAndAnotherDeviceEndsIt()
    {
        LaunchPastIntro();

        // A computer without a browser says so and offers the address, which carries a token, on the clipboard only.
        Platform.BrowserOpens = false;
        Click("Log in");
        UntilSeen(SecureWebMng.NoBrowserText);
        Click("No");
        // Declining must leave the clipboard untouched. The second press of Log in then has to
        // offer the address again.
        Assert.Empty(Platform.Clipboard);
        Click("Log in");
        UntilSeen(SecureWebMng.CopyQuestion);
        Assert.True(Sees(SecureWebMng.Title) && !Sees("Error"));
        Moment("copy the address");
        Click("Yes");
        UntilSeen(SecureWebMng.CopiedText);
        // The address is recorded as opened even though the browser refused it, which gives the
        // clipboard something to be compared with.
        Assert.Equal(Platform.OpenedUrls[^1], Platform.Clipboard);
        Assert.DoesNotContain(Logged, line => line.Contains("auth=", StringComparison.Ordinal));
        Assert.False(Sees(Platform.Clipboard));
        Click("OK");
        Platform.BrowserOpens = true;

        // Coming back without having signed in.
        Click("Log in");
        // Focus returns while no account has been chosen on the page, so the game has a message to
        // dismiss and stays on the login.
        Game.ReportFocus(true);
        Click("OK");
        // Log in has been pressed three times by now for two request tokens, so a press does not
        // always cost a new one.
        Assert.Equal(2, CallsTo("auth.getRequestToken"));

        Click("Log in");
        var veteran = Sandbox.Prepared(PreparedAccount.Veteran);
        // The login is completed on the address opened last, so the click on Log in has to come
        // first.
        Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], veteran);
        Game.ReportFocus(true);
        Game.ReportDeepLink(WebLoginDone);
        // Waiting for the token makes the second deep link arrive after the login has succeeded,
        // where it must change nothing.
        Until(() => StoredAccessToken is not null);
        Game.ReportDeepLink(WebLoginDone);
        UntilAt(ScenesConfig.SCENE_HOME);
        // Two checks in the whole journey: the focus, the deep link and its repetition must not
        // add one each.
        Assert.Equal((veteran.Name, 2), (PlayerMng.Instance.Player.Name, CallsTo("auth.authorizeToken")));

        LinkURL.OpenPage("/game/rules/", "&question=14");
        // The order of the parameters is part of what is compared: key, token, nomenu, then what
        // the caller added.
        var query = $"?consumer_key={ServerConfig.CONSUMER_KEY}&oauth_token={StoredAccessToken}&nomenu=1&question=14";
        Assert.Equal($"{Sandbox.Address}game/rules/{query}", Platform.OpenedUrls[^1]);

        Sandbox.SendPush(veteran, Push.OtherDevice);
        UntilSeen("Your account is connected on another device");
        Click("OK");
        // The login has to be usable again before the asserts below, which check that token, cards
        // and socket of the ended session are gone.
        Until(() => CanClick("New player"));
        Assert.Null(StoredAccessToken);
        Assert.Empty(CardsDB.Instance.CollectionCards);
        Assert.Empty(Sandbox.Sockets.Open);

        // The next session gets a socket of its own.
        Click("New player");
        // The pattern matches exactly one open socket that is validated, so a socket left over
        // from the ended session would keep it from matching.
        Until(() => Sandbox.Sockets.Open is [{ IsValidated: true }]);
    }

    [Journey]
    public void AWebLoginFinishedInTheBrowserIsNoticedWithoutTheFocusComingBack()
    {
        LaunchPastIntro();
        Click("Log in");

        // Until an account is chosen the checks go unanswered, and say nothing.
        Pass(10);
        // A range and not a number, because the checks repeat on a timer whose phase is not fixed.
        // At least two proves the repetition, at most four that it is not hurried.
        Assert.InRange(CallsTo("auth.authorizeToken"), 2, 4);
        Assert.False(GenericPopupView.Instance.IsShown);
        Assert.True(CanClick("Log in"));

        var veteran = Sandbox.Prepared(PreparedAccount.Veteran);
        Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], veteran);
        UntilAt(ScenesConfig.SCENE_HOME);
        Assert.Equal(veteran.Name, PlayerMng.Instance.Player.Name);
        // However many checks went out, the authorised token is exchanged only once.
        Assert.Single(Sandbox.Calls.Named("auth.getAccessToken"));

        // The focus, coming back later, asks nothing more.
        var checks = CallsTo("auth.authorizeToken");
        Game.ReportFocus(true);
        Pass(5);
        Assert.Equal(checks, CallsTo("auth.authorizeToken"));
    }

    [Journey]
    public void TheStatusPageHoldsTheGameBack()
    {
        Sandbox.Status.Unreachable = true;
        LaunchPastIntro();
        UntilSeenLike("Can't connect to server, check your internet access and your firewall.\n Error code : {0}");
        // Escape must not get past the message: the next line expects both the error, now with its
        // exact code, and the startup question to be still there.
        Press(Key.Escape);
        Assert.True(Sees(T._("Can't connect to server, check your internet access and your firewall.\n Error code : {0}", "HTTP 503")) && Sees(StartupQuestion.Question));

        (Sandbox.Status.Unreachable, Sandbox.Status.Maintenance) = (false, true);
        // Yes asks the status page again, so the next state is always set before the click.
        Click("Yes");
        UntilSeen(T._("Servers are currently unavailable, estimated reopening :\n{0}", T._("Unknown")));
        Moment("maintenance");

        (Sandbox.Status.Maintenance, Sandbox.Status.PublishedVersion) = (false, "1.38");
        Click("Yes");
        const string Update = "A new version of Morvane Quellix is available !\nYou have to update your application to play.";
        UntilSeen(Update);
        Assert.False(Game.HasQuit);

        // Going to the store leaves the game where it was, and the question stays for the player who comes back.
        Click("Yes");
        // The whole list is compared, so the store is the only address opened so far.
        Assert.Equal([ServerConfig.STORE_URL], Platform.OpenedUrls);
        Assert.False(Game.HasQuit);
        UntilSeen(Update);

        // Without a browser the address is offered as every link's is, and the question comes back after it.
        Platform.BrowserOpens = false;
        Click("Yes");
        UntilSeen(SecureWebMng.NoBrowserText);
        Click("Yes");
        Assert.Equal(ServerConfig.STORE_URL, Platform.Clipboard);
        Click("OK");
        UntilSeen(Update);
        Click("No");
        Assert.True(Game.HasQuit);
        // The status page is asked before anything else: with it never giving way, no call reached
        // the game's server.
        Assert.Empty(Sandbox.Calls.All);
    }

    [Journey]
    public void AFailedStartIsRetriedWithTheSameToken()
    {
        SignInRegular();
        var token = StoredAccessToken;
        (string Call, Fault Fault, string Shown)[] mishaps =
        [
            ("general.config", Fault.NoAnswer, ConnectionError),
            ("general.config", Fault.Error("Not just now"), "Not just now"),
            ("general.initPlayer", Fault.Error("Who goes there"), "Who goes there"),
            ("general.initPlayer", Fault.Body("{}"), "An error occured while trying to log-in"),
            ("general.initPlayer", Fault.Garbage, ConnectionError),
            ("clans.get", Fault.ServerError, ConnectionError),
            ("collections.get", Fault.ServerError, ConnectionError),
            ("collections.get", Fault.Error("The shelves are shut"), "The shelves are shut"),
            ("therift.data", Fault.NoAnswer, ConnectionError),
        ];
        // The faults are armed before the launch, each for a single call. Their order in the table
        // has to follow the order in which the start meets them, and two for the same call are
        // spent one after the other.
        foreach (var (call, fault, _) in mishaps)
            Sandbox.Faults.Once(call, fault);

        LaunchPastIntro();
        // The first two attempts stop at general.config, the third at general.initPlayer, and so
        // on down the table. The ninth Yes is the one that reaches home.
        foreach (var (_, _, shown) in mishaps)
        {
            UntilSeen(shown);
            Assert.Equal(token, StoredAccessToken);
            Click("Yes");
        }

        UntilAt(ScenesConfig.SCENE_HOME);
    }

    [Journey]
    public void ALostConnectionKeepsTheTokenButARefusalErasesIt()
    {
        LaunchToHome();
        Sandbox.Faults.Once("general.refreshPlayer", Fault.NoAnswer);
        PlayerMng.Instance.LoadPlayer(PlayerMng.Instance);
        // Two more requests go out behind the failing one, so the connection is lost with others
        // pending. One Yes must still be enough to recover.
        API.Send("collections.decks", null);
        API.Send("collections.decks", null);
        UntilSeen(ConnectionError);
        Moment("connection-lost");
        Assert.False(PlayerMng.Instance.HasPlayer);
        Click("Yes");
        UntilAt(ScenesConfig.SCENE_HOME);

        // A 401 is an answer, unlike the silence above: it leads straight to the login, without a
        // question, and the token goes.
        Sandbox.Faults.Once("general.refreshPlayer", Fault.Http(401));
        PlayerMng.Instance.LoadPlayer(PlayerMng.Instance);
        UntilAt(ScenesConfig.SCENE_LOGIN);
        Assert.Null(StoredAccessToken);
    }

    [Journey]
    public void ADeadSessionLeadsFromTheLoadingScreenToTheLogin()
    {
        SignInRegular();
        Sandbox.Faults.Once("collections.get", Fault.Error("Signed out", Error.SessionEnded));
        // The login page's own first request fails as well, so the player arrives there with two
        // things gone wrong.
        Sandbox.Faults.Once("auth.getRequestToken", Fault.Error("Too many"));
        LaunchPastIntro();
        UntilSeen("Signed out");
        Click("OK");
        Pass(4);
        // The one call is the failed one. After this wait no second has followed, so a refusal is
        // not met with a burst of retries, yet the login becomes usable afterwards.
        Assert.Equal(1, CallsTo("auth.getRequestToken"));
        Until(() => CanClick("New player"));
        Assert.Null(StoredAccessToken);
    }

    [Journey]
    public void ANewDayReloadsThePlayerOnce()
    {
        LaunchToHome();
        var tomorrow = GameMng.Instance.ClientParameters!.TimestampNextDailyRefresh;
        // The timestamp is in Unix seconds, and one second past it is the earliest moment that is
        // surely the new day.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(tomorrow + 1));
        Pass(60);
        // One of each for the launch and one for the new day. The long wait before gives a reload
        // that repeats itself time to show up in the counts.
        Assert.Equal((2, 2), (CallsTo("general.initPlayer"), CallsTo("general.config")));
    }

    [Journey]
    public void TheLatestChangeOfSceneWins()
    {
        LaunchToHome();
        // Holding this answer keeps the change to the Rift waiting midway, so that another change
        // can be asked for meanwhile.
        using var refresh = Sandbox.Faults.Hold("general.refreshPlayer");
        ScenesMng.Instance.ShowRift();
        Pass(0.05f);
        Moment("covering", settle: 0);
        Until(() => refresh.IsWaiting);
        Moment("covered");
        Assert.True(IsChangingScene);

        ScenesMng.Instance.ShowLogin();
        UntilShown<LoginScene>();
        // The answer for the abandoned change arrives only now, and must not pull the player away
        // from the login.
        refresh.Release();
        Pass(2);
        Assert.True(CanClick("New player"));
    }
}
