/*
 * Tests how a player gets an account, signs in to it and finds it again after a restart, along
 * with the limits on tokens, guests, passwords and phone codes. Most tests act as a game client
 * through TestClient, whose Token holds the credentials for the next call, and use Server.Arrange
 * to set up or read the server's world. Sign-in has a fixed order: a request token, then a
 * registration or a choice on the login page, then the trade for an access token. Waits are passed
 * by moving Clock, so no test sleeps.
 */
namespace Quellix.Sandbox.Tests;

public sealed class AccountTests : SandboxTest
{
    [Fact]
    public async Task AGuestRegistersAndCanPlayAtOnce()
    {
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        // A request token can't be traded while no account stands behind it; the registration on
        // the next line supplies one.
        await client.Refused("auth.getAccessToken");
        await client.Call("auth.register", new { nicknameOrEmail = "", password = "", email = "", encoded = true });
        await client.TakeToken("auth.getAccessToken");

        var answer = await client.Call("general.initPlayer");
        Assert.Equal(Server.NewestAccount.Id, answer.Number("Player", "id"));
        Assert.True(answer.Number("Player", "didevir") > 0);
        Assert.False(answer.Flag("Onboarding", "isFightDone"));
        var deck = Server.NewestAccount.CurrentDeck!.Cards;
        // BrokenBy lists the rules a deck breaks, so an empty result for these three formats means
        // that the first deck can be played in each of them.
        Assert.All([World.Formats.Open, World.Formats.Street, World.Formats.Vov], format => Assert.Empty(format.BrokenBy(deck)));
    }

    [Fact]
    public async Task ATradeWhoseAnswerWasLostGivesTheSameAccessTokenUntilItIsUsed()
    {
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        await client.Call("auth.register", new { nicknameOrEmail = "", password = "", email = "", encoded = true });
        // TakeToken replaces client.Token, so the request token is kept aside. Putting it back
        // later repeats the trade as a client would that never received the answer.
        var request = client.Token;
        await client.TakeToken("auth.getAccessToken");
        var access = client.Token;

        client.Token = request;
        await client.TakeToken("auth.getAccessToken");
        Assert.Equal(access, client.Token);

        // The first call made with the access token shows that it arrived. From then on the
        // request token is spent, and the same trade that worked a moment ago is refused.
        await client.Call("general.initPlayer");
        client.Token = request;
        await client.Refused("auth.getAccessToken");
    }

    [Fact]
    public async Task ARequestTokenMakesOneAccountAndExpiresUntraded()
    {
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        var first = (await client.Call("auth.register")).Number("id");
        // Registering again with the same request token answers with the same id, so a repeated
        // call doesn't leave a second account behind.
        Assert.Equal(first, (await client.Call("auth.register")).Number("id"));
        Assert.Equal(first, Server.NewestAccount.Id);

        var late = new TestClient(Server);
        await late.TakeToken("auth.getRequestToken");
        // One second past the lifetime is enough to make the token too old to register with.
        Clock.Advance(TokenService.RequestLifetime + TimeSpan.FromSeconds(1));
        await late.Refused("auth.register");
        await new TestClient(Server).TakeToken("auth.getRequestToken");
        Assert.Equal(first, Server.NewestAccount.Id);
        // Three request tokens were issued, and the clock has passed the lifetime of the first
        // two. The single one left is the token just taken, so expired ones don't pile up.
        Assert.Single(World.Run(() => World.State.Tokens.ToList()));
    }

    [Fact]
    public async Task UntradedRequestTokensAreBoundedOldestFirstAndAskedForAtAPaceThatANewConnectionDoesNotRenew()
    {
        // Tokens issued straight from the world don't use up the pace for callers, which is why
        // ten calls still succeed further down.
        var issued = Server.Arrange(world => Enumerable.Range(0, 3 * TokenService.MaxUntraded).Select(_ => world.Tokens.IssueRequest()).ToList());
        Assert.Equal(TokenService.MaxUntraded, Saved().Keys.Count(path => path.StartsWith("tokens", StringComparison.Ordinal)));
        // Only the newest tokens survive: if MaxUntraded were 4, twelve would be issued and just
        // those at indexes 8 to 11 would still be found.
        Server.Arrange(world => Assert.All(issued, token =>
            Assert.Equal(issued.IndexOf(token) >= issued.Count - TokenService.MaxUntraded, world.Tokens.FindRequest(token.Key) is not null)));

        var client = new TestClient(Server);
        // Ten requests pass at once and the eleventh must wait 10 s. After exactly that time one
        // more is let through.
        for (var token = 0; token < 10; token++)
            await client.Call("auth.getRequestToken");
        Assert.Contains("try again in 10 s", (await client.Refused("auth.getRequestToken")).Message);

        // The same request over a fresh connection meets the same wait, so reconnecting doesn't
        // bring a new allowance.
        Assert.Contains("try again in 10 s", await OnANewConnection(client.Request("auth.getRequestToken")));
        Clock.Advance(TimeSpan.FromSeconds(10));
        await client.Call("auth.getRequestToken");
    }

    [Fact]
    public async Task GuestsAreMadeAtAPaceThatANewConnectionDoesNotRenew()
    {
        // Twelve tokens are more than the ten a caller may ask for at once, so they are issued in
        // the world. That way it is the pace of registrations that the test runs into.
        var tokens = Server.Arrange(world => Enumerable.Range(0, 12).Select(_ => world.Tokens.IssueRequest()).ToList());
        var registrations = tokens.Select(token => new TestClient(Server) { Token = (token.Key, token.Secret) }).ToList();

        for (var guest = 0; guest < 10; guest++)
            Assert.Contains("\"id\"", await OnANewConnection(registrations[guest].Request("auth.register")));
        // The eleventh registration is refused and creates no guest: the count stays at 10, and
        // becomes 11 only when the last client registers a minute later.
        Assert.Contains("try again in 60 s", await OnANewConnection(registrations[10].Request("auth.register")));
        Assert.Equal(10, Server.Arrange(world => world.Accounts.Guests.Count()));

        Clock.Advance(TimeSpan.FromMinutes(1));
        await registrations[11].Call("auth.register");
        Assert.Equal(11, Server.Arrange(world => world.Accounts.Guests.Count()));
    }

    private static async Task<string> OnANewConnection(HttpRequestMessage request)
    {
        // A handler of its own has its own connection pool, so the request can't travel over a
        // connection that TestClient already holds open.
        using var connection = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var answer = await connection.SendAsync(request);
        return await answer.Content.ReadAsStringAsync();
    }

    [Fact]
    public async Task TheLoginPageBindsARequestTokenOnce()
    {
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        var page = LoginUrl(Server.ClientConfig.ConsumerKey, client.Token!.Value.Key);
        Assert.Contains(PreparedAccount.Veteran.Name, await TestClient.Http.GetStringAsync(page));
        // Opening the page binds nothing. The token is authorized only after the form has been
        // posted with an account.
        await client.Refused("auth.authorizeToken");
        // An unknown consumer key and an auth value that can't be read both get a plain 400
        // instead of a page.
        foreach (var bad in new[] { LoginUrl("other", client.Token.Value.Key), Server.ClientConfig.WebLoginUrl + "?auth=%%%" })
            Assert.Equal(HttpStatusCode.BadRequest, (await TestClient.Http.GetAsync(bad)).StatusCode);

        await TestClient.Http.PostAsync(page, new FormUrlEncodedContent([new("account", PreparedAccount.Veteran.Name)]));
        await client.Call("auth.authorizeToken");
        await client.TakeToken("auth.getAccessToken");

        Assert.Equal(PreparedAccount.Veteran.Name, (await client.Call("general.initPlayer")).Text("Player", "name"));
        // Once the token has been traded its page is gone, so an old login address can't bind a
        // second account.
        Assert.Equal(HttpStatusCode.BadRequest, (await TestClient.Http.GetAsync(page)).StatusCode);
    }

    [Fact]
    public async Task TheLoginPageOffersTheGuestsOfThisComputerByIdSoThatALostSignInFindsThemAgain()
    {
        var guest = Server.Arrange(world => world.Accounts.CreateGuest());
        // The name holds markup so that the page has to show it encoded; unencoded, a player's
        // name would become part of the HTML.
        Server.Arrange(_ => guest.Name = "<b>Rook</b>");
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        var page = LoginUrl(Server.ClientConfig.ConsumerKey, client.Token!.Value.Key);
        var choices = await TestClient.Http.GetStringAsync(page);
        Assert.Contains("&lt;b&gt;Rook&lt;/b&gt;", choices);
        Assert.Equal((World.Options.Country, 1), (guest.Country, Server.Arrange(world => world.Accounts.Guests.Count())));

        // A guest's name doesn't select it, although the prepared veteran is chosen by name in the
        // test above. Posting the id binds the token.
        await TestClient.Http.PostAsync(page, new FormUrlEncodedContent([new("account", guest.Name)]));
        await client.Refused("auth.authorizeToken");
        await TestClient.Http.PostAsync(page, new FormUrlEncodedContent([new("account", $"{guest.Id}")]));
        await client.Call("auth.authorizeToken");
        await client.TakeToken("auth.getAccessToken");
        Assert.Equal(guest.Id, (await client.Call("general.initPlayer")).Number("Player", "id"));
    }

    [Fact]
    public async Task AGuestWithAPasswordGivesItOnTheLoginPageAndOneWithoutStaysOneClick()
    {
        var (locked, open) = (Guest(), Guest());
        await locked.Call("general.changePassword", new { oldPassword = "", newPassword = "lantern-key" });
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        var page = LoginUrl(Server.ClientConfig.ConsumerKey, client.Token!.Value.Key);
        Assert.Contains("level 1, with a password", await TestClient.Http.GetStringAsync(page));

        // Reads the page variable at the time of the call, so after the second request token below
        // it posts to the new login page without being told.
        async Task<string> Choose(TestClient guest, string? password = null)
        {
            List<KeyValuePair<string, string>> form = [new("account", $"{guest.Account.Id}")];
            if (password is not null)
                form.Add(new("password", password));
            using var answer = await TestClient.Http.PostAsync(page, new FormUrlEncodedContent(form));
            return await answer.Content.ReadAsStringAsync();
        }

        // Leaving out the password of a locked account isn't counted as a wrong try: the answer is
        // a form that asks for it.
        Assert.Contains("type=\"password\"", await Choose(locked));
        // The first FreeTries wrong guesses are answered at once. The try after them must wait
        // even though its password is right, so the wait tells nothing about the guess.
        for (var wrong = 0; wrong < PasswordTries.FreeTries; wrong++)
            Assert.Contains("This password is wrong.", await Choose(locked, "guess"));
        Assert.Contains("try again in 2 s", await Choose(locked, "lantern-key"));
        await client.Refused("auth.authorizeToken");
        // The test server's shortcut for web logins obeys the same wait as the page.
        Assert.Throws<InvalidOperationException>(() => Server.CompleteWebLogin(page, locked.Account, "lantern-key"));

        // They slow this login down, not the owner's session in the game.
        await AssertRefused(locked, "general.changePassword", new { oldPassword = "guess", newPassword = "other-key" }, "current password is wrong");
        Clock.Advance(PasswordTries.FirstWait);
        Assert.Contains("Welcome", await Choose(locked, "lantern-key"));
        Assert.Equal(locked.Account.Id, (await client.Call("auth.authorizeToken")).Number("id"));

        await client.TakeToken("auth.getRequestToken");
        page = LoginUrl(Server.ClientConfig.ConsumerKey, client.Token!.Value.Key);
        // The shortcut throws here because no password is given for an account that has one. The
        // open guest still needs no more than its id.
        Assert.Throws<InvalidOperationException>(() => Server.CompleteWebLogin(page, locked.Account));
        Assert.Contains("Welcome", await Choose(open));
        Assert.Equal(open.Account.Id, (await client.Call("auth.authorizeToken")).Number("id"));
    }

    [Fact]
    public async Task AStrangersWrongPasswordsSlowTheStrangerAndNeverTheOwner()
    {
        var owner = Guest();
        await owner.Call("general.changePassword", new { oldPassword = "", newPassword = "lantern-key" });
        var stranger = await LoginPage();
        // Advancing by the wait due after that many guesses lets each guess be heard, so the
        // answer is "wrong" and not "try again". After the twelfth the wait has reached 300 s.
        for (var guess = 0; guess < 12; guess++)
        {
            Clock.Advance(PasswordTries.WaitAfter(guess));
            Assert.Contains("This password is wrong.", await Choose(stranger, owner.Account, $"guess-{guess}"));
        }

        Assert.Contains("try again in 300 s", await Choose(stranger, owner.Account, "lantern-key"));
        // A fresh login page starts without any wait for the same account, so the tries are
        // counted for the login that made them and not for the account.
        var own = await LoginPage();
        Assert.Contains("Welcome", await Choose(own, owner.Account, "lantern-key"));
        await owner.Call("general.changePassword", new { oldPassword = "lantern-key", newPassword = "brass-key" });
        // Changing the password doesn't shorten the stranger's wait, and even the new, correct
        // password is not heard before it ends.
        Assert.Contains("try again in 300 s", await Choose(stranger, owner.Account, "brass-key"));
    }

    /// <summary>
    /// The client can be dropped afterwards, because the address itself carries the key of the
    /// request token. Each call gives a separate login.
    /// </summary>
    private async Task<string> LoginPage()
    {
        var client = new TestClient(Server);
        await client.TakeToken("auth.getRequestToken");
        return LoginUrl(Server.ClientConfig.ConsumerKey, client.Token!.Value.Key);
    }

    private static async Task<string> Choose(string page, Account account, string password)
    {
        using var answer = await TestClient.Http.PostAsync(page, new FormUrlEncodedContent([new("account", $"{account.Id}"), new("password", password)]));
        return await answer.Content.ReadAsStringAsync();
    }

    [Fact]
    public void TheVeteranHasEveryEditionAndADeckForEveryFormat()
    {
        var veteran = Veteran().Account;
        var copies = CollectionService.CopiesOf(veteran).ToList();

        // Both sides are sorted, so the veteran's copies must cover exactly the states in
        // Editions.All, with none missing and none besides.
        Assert.Equal(Editions.All.Order(), copies.Select(copy => copy.State).Distinct().Order());
        // Owned gives the number held of one copy, so two entries in state "i" held once and three
        // times would need four certificates.
        Assert.Equal(copies.Where(copy => copy.State == "i").Sum(veteran.Owned), veteran.Certificates.Count);
        Assert.All(World.Formats.All, format => Assert.Contains(veteran.Decks, deck => format.Accepts(deck.Cards)));
    }

    [Fact]
    public async Task ARestartKeepsCredentialsTokensAndEverythingOwned()
    {
        var client = Veteran();
        var copy = client.Account.CurrentDeck!.Cards[0];
        // Puts a card on the market first, so that the save compared below holds an open sale as
        // well as what the account was given.
        await client.Call("market.sell", new { id = copy.Id, level = copy.Level, quantity = 1, type = "public", price = 1 });
        var before = await Holdings(client);
        var saved = Saved();

        // The restarted server is reached through the client handed back here, so the old one is
        // replaced.
        client = await Restart(client);

        Assert.Equal(before, await Holdings(client));
        // Loading must not alter the save either: its content is compared with the state before
        // the restart.
        Assert.Equal(saved, Saved());
    }

    [Fact]
    public async Task ADamagedSaveIsSetAsideAndReported()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName;
        // The JSON breaks off in the middle, so it can't be read. A folder of its own keeps this
        // server away from the save of the one the test class runs.
        await File.WriteAllTextAsync(Path.Combine(folder, "sandbox.json"), "{\"Accounts\": [");

        await using var server = await SandboxServer.StartAsync(Options with { DataFolder = folder });

        Assert.Single(server.World.Failures);
        // The damaged text is kept word for word under another name, so it can still be looked at
        // after the server has started afresh.
        Assert.Equal("{\"Accounts\": [", await File.ReadAllTextAsync(Directory.GetFiles(folder, "*.damaged-*").Single()));
    }

    [Fact]
    public async Task PopUpsAndLoginRewardsAreSentOnce()
    {
        var client = Guest();
        var purse = client.Account.Didevir;
        Server.Arrange(_ => client.Account.PendingPopups.Add("showWelcomeBackPopup"));
        // A day has to pass before login rewards fall due; the pop-up queued above waits for the
        // next refresh.
        Clock.Advance(TimeSpan.FromDays(1));

        var first = await client.Call("general.refreshPlayer");
        var second = await client.Call("general.refreshPlayer");

        Assert.True(first.Flag("showWelcomeBackPopup"));
        // The purse rises by the first answer's reward and no more, so the second refresh doesn't
        // pay again.
        Assert.Equal(purse + first.List("loginRewards")[0].Number("value"), second.Number("Player", "didevir"));
        Assert.False(second.Flag("showWelcomeBackPopup"));
        // With nothing to give, the member is absent and not an empty list.
        Assert.Null(second["loginRewards"]);
        Assert.True((await client.Call("general.config")).Number("timestampNextDailyRefresh") > World.Now);
    }

    [Fact]
    public async Task TwoFactorCodesShowOnTheWebsiteAndWorkOnce()
    {
        var client = Veteran();
        const string Number = "+1-829 555 0142";
        var resendAt = (await client.Call("general.send2FACode", new { number = Number })).Number("endDelayTimestamp");
        // Member is used because this answer carries an error together with data: the refusal
        // repeats the time at which the next code may be sent.
        var tooSoon = await client.Member("general.send2FACode", new { number = Number });
        Assert.Single(tooSoon.List("errors"));
        Assert.Equal(resendAt, tooSoon.Number("data", "endDelayTimestamp"));

        var code = World.Phone.LatestOf(client.Account)!.Code;
        var rules = $"{Server.Address}game/rules/?oauth_token=";
        Assert.Contains($"<b>{code}</b>", await TestClient.Http.GetStringAsync(rules + client.Token!.Value.Key));
        // The page shows a code to the session it was sent for, so another player's token must not
        // reveal it.
        Assert.DoesNotContain($"<b>{code}</b>", await TestClient.Http.GetStringAsync(rules + Guest().Token!.Value.Key));

        await AssertRefused(client, "general.setNumber", Coded("wrong", Number), "wrong");
        // The code is right but the number differs from the one it was sent to. With the line
        // above this makes two failed tries, one fewer than spends a code in the next test.
        await AssertRefused(client, "general.setNumber", Coded(code, "+33 612345678"), "wrong");
        await client.Call("general.setNumber", Coded(code, Number));
        Assert.Equal("******0142", (await client.Call("general.refreshPlayer")).Text("Player", "number"));
        // Setting the number used the code up, so it can't also remove the number.
        await AssertRefused(client, "general.revoke2FA", Coded(code), "wrong");
        // Without a code the account can't be unlinked while the number is set. The same call
        // succeeds below once the number has been revoked.
        await AssertRefused(client, "general.unlinkExternalAccount", new { typeID = 1 }, "wrong");

        // Moves exactly to the announced time, which must already be late enough for the next
        // code.
        Clock.Advance(TimeSpan.FromSeconds(resendAt - World.Now));
        await client.Call("general.send2FACode");
        await client.Call("general.revoke2FA", Coded(World.Phone.LatestOf(client.Account)!.Code));
        await client.Call("general.unlinkExternalAccount", new { typeID = 1 });
        Assert.Equal("[3]", (await client.Call("general.externalAccountTypes"))["externalAccountTypeIDs"]!.ToJsonString());
    }

    [Fact]
    public async Task AFewWrongCodesSpendTheCodeAndTheNextStillWaitsItsTurn()
    {
        var client = Veteran();
        const string Number = "+1-829 555 0142";
        var resendAt = (await client.Call("general.send2FACode", new { number = Number })).Number("endDelayTimestamp");
        var code = World.Phone.LatestOf(client.Account)!.Code;
        // The guess must differ from the real code, so if that happens to be 000000, then 111111
        // is used.
        var wrong = code == "000000" ? "111111" : "000000";
        for (var guess = 0; guess < 3; guess++)
            await AssertRefused(client, "general.setNumber", Coded(wrong, Number), "wrong");

        // After three wrong guesses the right code is refused too. Asking for a new one doesn't
        // get round the delay, so the guesses can't be renewed at will.
        await AssertRefused(client, "general.setNumber", Coded(code, Number), "wrong");
        Assert.Single((await client.Member("general.send2FACode", new { number = Number })).List("errors"));
        Clock.Advance(TimeSpan.FromSeconds(resendAt - World.Now));
        await client.Call("general.send2FACode", new { number = Number });
        await client.Call("general.setNumber", Coded(World.Phone.LatestOf(client.Account)!.Code, Number));
    }

    /// <summary>
    /// Built as a JsonObject because 2FACode starts with a digit and so can't be the name of a
    /// member in an anonymous type.
    /// </summary>
    private static JsonObject Coded(string code, string number = "") => new() { ["2FACode"] = code, ["number"] = number };

    /// <summary>
    /// Joins the answers of three calls as text, so a change in order counts as a difference just
    /// as a change in content does.
    /// </summary>
    private static async Task<string> Holdings(TestClient client) =>
        $"{await client.Call("collections.get")}{await client.Call("collections.decks")}"
        + await client.Call("collections.certificates");
}
