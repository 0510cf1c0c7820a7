/*
 * Tests the layer between the network and the single calls: signatures, sessions, batches,
 * parameter checks, logging and ordered faults. A request passes these in turn, and the tests look
 * at where a bad one stops: a wrong signature gives 401 and is not logged, a malformed batch gives
 * one error for the whole, and a bad call gives an error under its own name. Server.Calls shows
 * what was heard and how many calls ran at once, and Server.Faults replaces or holds back answers.
 */
namespace Quellix.Sandbox.Tests;

public sealed class ApiTests : SandboxTest
{
    /// <summary>
    /// One signature, computed by another tool, is held against three cases. It fits the first; the
    /// second changes one digit of the body, and the third changes the consumer secret.
    /// </summary>
    [Theory]
    [InlineData("b 4", "consec", true)]
    [InlineData("b 5", "consec", false)]
    [InlineData("b 4", "other", false)]
    public void SignatureAgreesWithOpenssl(string ending, string consumerSecret, bool valid)
    {
        // From: openssl dgst -sha1 -hmac 'consec&toksec' -binary | base64
        var signature = new Signature(
            "oauth_realm=\"https://api.example.org/v2/\",oauth_consumer_key=\"abc123\",oauth_nonce=\"0f0f\","
            + "oauth_signature_method=\"HMAC-SHA1\",oauth_timestamp=\"1700000000\",oauth_token=\"tok\","
            + "oauth_token_secret=\"toksec\",oauth_version=\"1.0\",oauth_signature=\"D/FDWvMbsvNf%2BLQFazaBRn0j%2B10=\"");
        // With three dollar signs only tripled braces insert a value, so the JSON can keep its
        // single ones. The accent, spaces, & and = are characters that must be encoded correctly
        // for the signature to agree.
        var batch = $$$"""[{"call":"general.reportBug","params":{"reportText":"é & a={{{ending}}}"}}]""";

        Assert.Equal(valid, signature.IsValid("https://api.example.org/v2/", "abc123", consumerSecret, batch));
    }

    [Fact]
    public async Task BugReportsAreBoundedInSizeAndPaceAndKeptPrivate()
    {
        var (anonymous, player) = (new TestClient(Server), Guest());
        var path = Path.Combine(Folder, "bug-reports.txt");
        // One character over the limit is refused before anything is written, so the file doesn't
        // even exist yet.
        await anonymous.Refused("general.reportBug", new { reportText = new string('x', BugBox.MaxReportLength + 1) });
        Assert.False(File.Exists(path));

        // Five reports without a session pass and the sixth is refused. A signed-in player has a
        // separate allowance, and ten minutes later the anonymous one admits a report again.
        for (var count = 0; count < 5; count++)
            await anonymous.Call("general.reportBug", new { reportText = $"crash {count}" });
        await anonymous.Refused("general.reportBug", new { reportText = "crash 5" });
        await player.Call("general.reportBug", new { reportText = "mine" });
        Clock.Advance(TimeSpan.FromMinutes(10));
        await anonymous.Call("general.reportBug", new { reportText = "crash 6" });

        var text = await File.ReadAllTextAsync(path);
        // The filter keeps those of the four texts that the file contains, so the missing "crash
        // 5" shows that the refused report was dropped.
        string[] sent = ["crash 4", "mine", "crash 5", "crash 6"];
        Assert.Equal(["crash 4", "mine", "crash 6"], sent.Where(text.Contains));
        // File modes exist only on Unix-like systems. There the owner alone may read and write the
        // reports.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public async Task AWrongSignatureIsRefusedUnheard()
    {
        var client = Guest();
        // The session token stays valid, so the refusal rests on the signature alone. The plain
        // GET below carries no signature and ends the same way.
        client.ConsumerSecret = "wrong";

        Assert.Equal(HttpStatusCode.Unauthorized, (await client.Send("general.config")).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await TestClient.Http.GetAsync(Server.ClientConfig.ApiUrl)).StatusCode);
        Assert.Empty(Server.Calls.All);
    }

    [Fact]
    public async Task OnlyAnAccessTokenWithItsSecretOpensASession()
    {
        var client = Guest();
        var key = client.Token!.Value.Key;
        var stranger = new TestClient(Server);
        Assert.Equal(ApiException.SessionOver, (await stranger.Refused("general.config")).Id);

        // Knowing the key of a live session isn't enough when the secret doesn't match.
        stranger.Token = (key, "guessed");
        Assert.Equal(ApiException.SessionOver, (await stranger.Refused("general.config")).Id);

        // A request token admits the calls needed before sign-in, such as setting a language and
        // registering. Even after registering it opens no session until it is traded.
        await stranger.TakeToken("auth.getRequestToken");
        await stranger.Call("general.setLocale", new { locale = "fr" });
        await stranger.Call("auth.register");
        Assert.Equal(ApiException.SessionOver, (await stranger.Refused("general.config")).Id);

        Server.Arrange(world => world.Tokens.RevokeAll(client.Account));
        Assert.Equal(ApiException.SessionOver, (await client.Refused("general.config")).Id);
    }

    /// <summary>
    /// The cases are empty text, no calls, an object in place of the list, an item that is no call,
    /// a repeated parameter, half a surrogate pair in a call's name, and one call named twice. The
    /// last can't be answered, because answers are keyed by name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"call\":\"general.config\"}")]
    [InlineData("[{\"call\":\"general.config\",\"params\":{}},7]")]
    [InlineData("[{\"call\":\"general.config\",\"params\":{\"a\":1,\"a\":2}}]")]
    [InlineData("[{\"call\":\"general.con\\ud800fig\",\"params\":{}}]")]
    [InlineData("[{\"call\":\"general.setLocale\",\"params\":{\"locale\":\"fr\"}},{\"call\":\"general.setLocale\",\"params\":{\"locale\":\"de\"}}]")]
    public async Task AMalformedBatchGetsAnErrorAndRunsNothing(string batch)
    {
        var answer = JsonNode.Parse(await (await Guest().Post(batch)).Content.ReadAsStringAsync())!;

        Assert.Equal(ApiException.Malformed, answer.List("errors").Single().Number("id"));
        // Some of these batches begin with a good call, and it must not run either: the batch is
        // checked as a whole first.
        Assert.Empty(Server.Calls.All);
    }

    [Fact]
    public async Task EachCallOfABatchAnswersUnderItsName()
    {
        const string Batch = """
            [{"call":"general.config","params":{}},{"call":"no.such","params":{}}]
            """;
        var answer = JsonNode.Parse(await (await Guest().Post(Batch)).Content.ReadAsStringAsync())!.AsObject();

        // Answers keep the order of the calls, and the unknown one doesn't spoil its neighbour.
        Assert.Equal(["general.config", "no.such"], answer.Select(member => member.Key));
        Assert.Empty(answer["general.config"]!.List("errors"));
        Assert.NotEmpty(answer["general.config"]!["data"]!.AsObject());
        Assert.Equal(ApiException.UnknownCall, answer["no.such"]!.List("errors").Single().Number("id"));
    }

    [Fact]
    public async Task BadParametersAndUnknownCallsAreRefused()
    {
        var client = Guest();
        await AssertRefused(client, "general.setLocale", new { locale = new string('x', 36) }, "locale");
        await AssertRefused(client, "collections.saveDeck", new { name = new string('x', 3 << 20), charactersData = Array.Empty<object>() }, "name");
        // Covers a page below zero, two values of the wrong type and the largest int, which must
        // be refused and not overflow.
        object[] badPages = [new { page = -1 }, new { page = "x" }, new { page = new[] { 1 } }, new { page = int.MaxValue }];
        foreach (var parameters in badPages)
            await AssertRefused(client, "collections.get", parameters, "page");
        // 1L << 40 is 1,099,511,627,776, too large for a 32-bit id. The log still keeps the number
        // as it was sent, which the last line checks.
        await AssertRefused(client, "characters.getOne", new { id = 1L << 40 }, "id");
        await AssertRefused(client, "no.such", null, "Unknown call");

        Assert.Equal(["no.such"], Server.Calls.Unknown);
        Assert.Equal(1L << 40, Server.Calls.Named("characters.getOne").Single().Params.Number("id"));
    }

    [Theory]
    [InlineData("general.setBio", "bio")]
    [InlineData("characters.getOne", "id")]
    [InlineData("collections.get", "page")]
    public async Task HalfOfASurrogatePairInAParameterIsMalformed(string call, string key)
    {
        var client = Guest();
        var before = Saved();
        var batch = $$$"""[{"call":"{{{call}}}","params":{"{{{key}}}":"a\ud800b"}}]""";

        var answer = JsonNode.Parse(await (await client.Post(batch)).Content.ReadAsStringAsync())!;

        Assert.Equal(ApiException.Malformed, answer[call]!.List("errors").Single().Number("id"));
        Assert.Equal(before, Saved());
    }

    [Fact]
    public async Task TheCallLogKeepsLongValuesCutAndAtMostItsBytesWhateverAStrangerSends()
    {
        var stranger = new TestClient(Server);
        await stranger.Post(Batch(("general.config", new { huge = new string('x', 3 << 20) })));
        var kept = Assert.Single(Server.Calls.All).Params;
        // A cut value is one character longer than the limit.
        Assert.Equal(CallLog.MaxValueLength + 1, kept.Text("huge").Length);

        // Each value is one character under the limit and so escapes cutting. Eight of them in
        // each of 200 calls press on the limits for one call and for the whole log.
        var heavy = Enumerable.Range(0, 8).ToDictionary(key => $"p{key}", _ => new string('y', CallLog.MaxValueLength - 1));
        for (var request = 0; request < 20; request++)
            await stranger.Post(Batch([.. Enumerable.Range(0, 10).Select(call => ($"general.config{call}", (object)heavy))]));
        // The lower bound matters too: a log that emptied itself on reaching its limit could fall
        // below half.
        Assert.InRange(Server.Calls.All.Sum(call => call.Params.ToJsonString().Length), CallLog.MaxBytes / 2, CallLog.MaxBytes);
        Assert.All(Server.Calls.All, call => Assert.InRange(call.Params.ToJsonString().Length, 0, CallLog.MaxCallBytes + 100));

        // Sends 300 different unknown names, each over 5000 characters long, so both the number of
        // names kept and their length have to be capped.
        for (var request = 0; request < 3; request++)
            await stranger.Post(Batch([.. Enumerable.Range(0, 100).Select(call => ($"no.such.{request}.{call}.{new string('z', 5000)}", (object)new { }))]));
        Assert.Equal(CallLog.MaxUnknownNames, Server.Calls.Unknown.Count);
        Assert.All(Server.Calls.Unknown, name => Assert.InRange(name.Length, 0, 201));
    }

    /// <summary>
    /// The @ lets a C# keyword serve as a member name and doesn't appear in the JSON. Names within
    /// one batch must differ, so callers add a number to them.
    /// </summary>
    private static string Batch(params (string Name, object Params)[] calls) =>
        System.Text.Json.JsonSerializer.Serialize(calls.Select(call => new { call = call.Name, @params = call.Params }));

    [Fact]
    public async Task OrderedFaultsStrikeInTurnAndSkipTheHandler()
    {
        var (client, other) = (Guest(), Guest());
        var follow = new { id = other.Account.Id };
        // Faults ordered once are used up in this order, before the standing one set below takes
        // over.
        foreach (var fault in new[] { Fault.NoAnswer, Fault.ServerError, Fault.Garbage })
            Server.Faults.Once("spot.follow", fault);
        Server.Faults.Always("spot.follow", Fault.Error("Later", ApiException.Busy));

        await Assert.ThrowsAsync<HttpRequestException>(() => client.Send("spot.follow", follow));
        Assert.Equal(HttpStatusCode.InternalServerError, (await client.Send("spot.follow", follow)).StatusCode);
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(() => client.Call("spot.follow", follow));
        // Asked twice to show that a standing fault, unlike the three before it, isn't used up.
        Assert.Equal((ApiException.Busy, "Later"), await client.Refused("spot.follow", follow));
        Assert.Equal((ApiException.Busy, "Later"), await client.Refused("spot.follow", follow));
        // Five requests to follow have been sent by now, yet none reached the handler, so the
        // profile is unchanged.
        Assert.False((await client.Call("players.profile", follow)).Flag("Profile", "followed"));

        Server.Faults.Clear();
        await client.Call("spot.follow", follow);
        Assert.True((await client.Call("players.profile", follow)).Flag("Profile", "followed"));
        Assert.Equal(1, Server.Calls.MostAtOnce);
    }

    [Fact]
    public async Task AHeldAnswerWaitsForItsReleaseWithoutBlockingOthers()
    {
        var client = Guest();
        var hold = Server.Faults.Hold("general.config");
        // Not awaited here, since the answer can't come before the release further down.
        var held = client.Call("general.config");
        // Waits until the held call has reached the server. Otherwise the next call, which has the
        // same name, might be the one that is caught.
        await hold.Arrived;

        await client.Call("general.config");
        Assert.True(Server.Faults.IsHolding);
        Assert.False(held.IsCompleted);

        hold.Release();
        await held;
        // The held call and the one answered meanwhile overlapped, which makes two at once.
        Assert.Equal(2, Server.Calls.MostAtOnce);
    }

    [Fact]
    public async Task TheStatusPageTellsOfMaintenanceAndVersion()
    {
        var address = Server.ClientConfig.ClassicApiUrl + "clientdata/";
        // The answer is compared as exact text, so the order of members counts, and so does the
        // absence of an end time while no maintenance is on.
        Assert.Equal("""{"maintenance":false,"mq_android":"1.37.0"}""", await TestClient.Http.GetStringAsync(address));

        (Server.Status.Maintenance, Server.Status.MaintenanceEnd, Server.Status.PublishedVersion) = (true, 99, "2.0");
        Assert.Equal("""{"maintenance":true,"endTimestamp":99,"mq_android":"2.0"}""",
            await TestClient.Http.GetStringAsync(address));
    }
}
