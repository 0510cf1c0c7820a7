/*
 * Runs account calls (bio, address, password, phone number, name, picture) against a sandbox
 * server and checks the replies, the stored account and the saved files. A test takes its players
 * from Guest(), sends requests with TestClient.Call, and uses AssertRefused or Refused where the
 * server must say no. Waits are passed by advancing Clock, not by sleeping, so the order of calls
 * and advances within a test matters. The helpers at the end draw pictures, list the uploads,
 * attach a two-factor code and read the confirmation link from a page.
 */
using System.Text.RegularExpressions;
using Quellix.Sandbox.Pictures;
using SkiaSharp;

namespace Quellix.Sandbox.Tests;

public sealed partial class ProfileTests : SandboxTest
{
    /// <summary>
    /// Sent twice in the two-factor test: once to ask for a code, then again beside that code to
    /// set the number.
    /// </summary>
    private const string Number = "+33 6 12 34 56 78";

    /// <summary>
    /// The same profile is fetched by two players. The visitor follows first, so "followed" must
    /// depend on who asks: true for the visitor, false for the owner. The bio has to come back with
    /// its tags unaltered.
    /// </summary>
    [Fact]
    public async Task AProfileShowsTheAccountsSettingsOnlyToItsOwner()
    {
        var owner = Guest();
        var visitor = Guest();
        await owner.Call("general.setBio", new { bio = "<b>Loves</b> the night" });
        await visitor.Call("spot.follow", new { id = owner.Account.Id });

        var own = (await owner.Call("players.profile", new { id = owner.Account.Id }))["Profile"]!;
        var seen = (await visitor.Call("players.profile", new { id = owner.Account.Id }))["Profile"]!;

        Assert.Equal("<b>Loves</b> the night", seen.Text("bio"));
        Assert.True(seen.Flag("followed"));
        Assert.False(own.Flag("followed"));
        Assert.All([own, seen], profile => Assert.NotNull(profile["hallsOfFame"]!["survivor"]!["rank"]));
        Assert.False(own.Flag("isPasswordSet"));
        Assert.False(own.Flag("isConfirmed"));
        // The indexer gives null for a missing key as well as for a JSON null, so either way of
        // withholding a setting passes.
        Assert.All(["email", "isConfirmed", "isPasswordSet", "number"], key => Assert.Null(seen[key]));
    }

    /// <summary>
    /// Follows one address from refusal through an unconfirmed state to a confirmed one. The link
    /// is read out of the page as a player would find it, and a guest who has set no address must
    /// not be offered one.
    /// </summary>
    [Fact]
    public async Task AnAddressIsConfirmedByTheLinkOnTheProfilePage()
    {
        var client = Guest();
        await AssertRefused(client, "general.setEmail", new { email = "not an address" }, "not an email");
        await client.Call("general.setEmail", new { email = "rin@example.org" });
        Assert.False((await client.Call("general.refreshPlayer")).Flag("Player", "isConfirmed"));

        var page = await Page("player/edit.php", client);
        // Group 1 is the href without its quotes. A page without such a link would give an empty
        // string here rather than an exception, and the confirmation check below would then have
        // to catch it.
        var link = ConfirmLink().Match(page).Groups[1].Value;
        Assert.Contains("rin@example.org", page);
        Assert.DoesNotContain("confirm this address", await Page("player/edit.php", Guest()));

        // Server.Address is joined to paths that have no leading slash, as Page does too, so a
        // slash at the start of the link is dropped first.
        Assert.Contains("is confirmed", await TestClient.Http.GetStringAsync(Server.Address + link.TrimStart('/')));
        // The link works once: the same request repeated is told that it has expired.
        Assert.Contains("expired", await TestClient.Http.GetStringAsync(Server.Address + link.TrimStart('/')));
        Assert.True((await client.Call("general.refreshPlayer")).Flag("Player", "isConfirmed"));
        // Addresses are compared without regard to case, so another account cannot take the same
        // one in capitals.
        await AssertRefused(Guest(), "general.setEmail", new { email = "RIN@example.org" }, "already used");
    }

    /// <summary>
    /// "short" has five characters, one below the minimum. After the first password is set, a
    /// change must name the current one, and a refused change leaves it in force, since
    /// "first-secret" is still accepted afterwards.
    /// </summary>
    [Fact]
    public async Task APasswordIsKeptHashedAndChangesWithTheOldOne()
    {
        var client = Guest();
        await AssertRefused(client, "general.changePassword", new { oldPassword = "", newPassword = "short" }, "6 to 200");
        await client.Call("general.changePassword", new { oldPassword = "", newPassword = "first-secret" });
        await AssertRefused(client, "general.changePassword",
            new { oldPassword = "wrong-one", newPassword = "second-secret" }, "current password is wrong");
        await client.Call("general.changePassword", new { oldPassword = "first-secret", newPassword = "second-secret" });

        Assert.True((await client.Call("general.refreshPlayer")).Flag("Player", "isPasswordSet"));
        Assert.True(Passwords.Matches(client.Account.PasswordHash, "second-secret"));
        // Both accepted passwords contain "secret", so one search covers them in the saved files
        // and, below, in the recorded parameters of the calls. A new password in this test needs
        // that word too, or the search will miss it.
        Assert.All(Saved().Values, file => Assert.DoesNotContain("secret", file));
        Assert.All(Server.Calls.Named("general.changePassword"),
            call => Assert.DoesNotContain("secret", call.Params.ToJsonString()));
    }

    /// <summary>
    /// Three things hang on the account besides the owner's session: a second session, its open
    /// socket, and a web login approved but not yet exchanged for an access token. The password
    /// change must end all three and leave the session that made it working.
    /// </summary>
    [Fact]
    public async Task AChangeOfPasswordEndsEveryOtherSessionAndLogin()
    {
        var owner = Guest();
        var other = SignIn(owner.Account);
        using var otherSocket = await other.Connect();
        var login = new TestClient(Server);
        await login.TakeToken("auth.getRequestToken");
        // The login is approved before the password changes but its token is not collected, so the
        // refusal below shows that a half-finished login is cancelled as well.
        Server.CompleteWebLogin(LoginUrl(Server.ClientConfig.ConsumerKey, login.Token!.Value.Key), owner.Account);

        await owner.Call("general.changePassword", new { oldPassword = "", newPassword = "first-secret" });

        Assert.Equal(ApiException.SessionOver, (await other.Refused("general.refreshPlayer")).Id);
        await login.Refused("auth.getAccessToken");
        await Assert.ThrowsAnyAsync<System.Net.WebSockets.WebSocketException>(otherSocket.Drain);
        await owner.Call("general.refreshPlayer");
        // This socket is opened before the second change. Receiving exactly the one pushed frame
        // afterwards shows that the caller's own socket survives.
        using var ownSocket = await owner.Connect();
        await owner.Call("general.changePassword", new { oldPassword = "first-secret", newPassword = "second-secret" });
        Server.SendPush(owner.Account, Push.CardsChanged);
        Assert.Equal(["35"], await ownSocket.Drain());
    }

    /// <summary>
    /// Misses are counted per account: after FreeTries of them the account waits 2 s, and after one
    /// more 4 s, while another guest can change a password at once.
    /// </summary>
    [Fact]
    public async Task RepeatedWrongPasswordsWaitLongerEachTimeAndHoldNobodyElseUp()
    {
        var client = Guest();
        await client.Call("general.changePassword", new { oldPassword = "", newPassword = "first-secret" });
        var (wrong, right) = (new { oldPassword = "guess", newPassword = "second-secret" }, new { oldPassword = "first-secret", newPassword = "second-secret" });
        for (var guess = 0; guess < PasswordTries.FreeTries; guess++)
            await AssertRefused(client, "general.changePassword", wrong, "current password is wrong");

        // Even the right password waits, untried; the game goes on for everybody else meanwhile.
        await AssertRefused(client, "general.changePassword", right, "try again in 2 s");
        await Guest().Call("general.changePassword", new { oldPassword = "", newPassword = "own-secret" });
        // Once the first wait is over a guess is checked again. This miss is number FreeTries + 1,
        // the refused right password not having counted, so the next wait is 4 s.
        Clock.Advance(PasswordTries.FirstWait);
        await AssertRefused(client, "general.changePassword", wrong, "current password is wrong");
        await AssertRefused(client, "general.changePassword", wrong, "try again in 4 s");
        Clock.Advance(PasswordTries.WaitAfter(PasswordTries.FreeTries + 1));

        await client.Call("general.changePassword", right);
        Assert.True(Passwords.Matches(client.Account.PasswordHash, "second-secret"));
        // The guess is checked at once, with no wait left over from the misses before the
        // successful change.
        await AssertRefused(client, "general.changePassword", wrong, "current password is wrong");
    }

    /// <summary>
    /// The wait is zero below FreeTries, then 2 s, doubling with each further miss. Seven more give
    /// 2 × 2^7 = 256 s; eight would give 512 s and are cut to 300 s, and 1000 misses must stay at
    /// that cap instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(PasswordTries.FreeTries - 1, 0)]
    [InlineData(PasswordTries.FreeTries, 2)]
    [InlineData(PasswordTries.FreeTries + 1, 4)]
    [InlineData(PasswordTries.FreeTries + 7, 256)]
    [InlineData(PasswordTries.FreeTries + 8, 300)]
    [InlineData(1000, 300)]
    public void AWrongPasswordInARowDoublesTheWaitUpToFiveMinutes(int wrong, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), PasswordTries.WaitAfter(wrong));

    /// <summary>
    /// Setting a number with its code turns the second factor on. From then on a new address or
    /// password needs a code requested beforehand, and a fresh one is requested for each of the two
    /// changes.
    /// </summary>
    [Fact]
    public async Task WithTwoFactorOnTheAddressAndPasswordNeedACode()
    {
        var client = Guest();
        await client.Call("general.send2FACode", new { number = Number });
        await client.Call("general.setNumber", Coded(client, "number", Number));
        Clock.Advance(TimeSpan.FromMinutes(1));

        // Leaving the code out is answered in the same way as giving a wrong one.
        await AssertRefused(client, "general.setEmail", new { email = "kit@example.org" }, "wrong");
        await AssertRefused(client, "general.changePassword", new { oldPassword = "", newPassword = "new-secret" }, "wrong");
        await client.Call("general.send2FACode");
        await client.Call("general.setEmail", Coded(client, "email", "kit@example.org"));
        Clock.Advance(TimeSpan.FromMinutes(1));
        await client.Call("general.send2FACode");
        await client.Call("general.changePassword", Coded(client, "newPassword", "new-secret"));
        Assert.Equal("kit@example.org", client.Account.Email);
        Assert.NotNull(client.Account.PasswordHash);
    }

    /// <summary>
    /// Covers a name below three characters, one already in use, and two with characters outside
    /// the allowed set. The test creates nobody called by the second name, so it has to belong to
    /// the world from the start.
    /// </summary>
    [Theory]
    [InlineData("ab", "3 to 20")]
    [InlineData("Ysolde Karr", "taken")]
    [InlineData("Zed:Admin", "only letters")]
    [InlineData("<i>Zed</i>", "only letters")]
    public async Task ANameIsRefusedWhenItIsTakenOrMalformed(string name, string reason) =>
        await AssertRefused(Guest(), "general.setLogin", new { login = name }, reason);

    [Fact]
    public async Task AGuestsDefaultNameNeverCollidesWithOneAlreadyTaken()
    {
        var squatter = Guest();
        // Read after the squatter exists, because creating that guest uses up an id too. If LastId
        // is 41, the squatter takes "guest42", and the next guest gets id 42 but must be named
        // "Guest42_2".
        var next = Server.Arrange(world => world.State.LastId + 1);
        await squatter.Call("general.setLogin", new { login = $"guest{next}" });

        var guest = Server.CreateGuest();

        Assert.Equal((next, $"Guest{next}_2"), (guest.Id, guest.Name));
        // The squatter wrote the name in lower case, yet a lookup with a capital finds that
        // account: names differing only in case count as the same.
        Assert.Same(squatter.Account, Server.FindAccount($"Guest{next}"));
        Assert.Contains("taken", (await squatter.Refused("general.setLogin", new { login = guest.Name })).Message);
    }

    [Fact]
    public async Task ARenamedPlayerKeepsTheNameAfterARestartAndEachPictureGetsANewAddress()
    {
        var client = Guest();
        await client.Call("general.setLogin", new { login = "Maru Ilvane" });
        var gif = Convert.ToBase64String(TinyGif);
        await client.Call("general.setPicture", new { fileInBase64 = gif, extension = "gif" });
        // Kept from between two uploads of identical bytes, so the comparison after the restart
        // shows that the address changes with each upload and not just with the content.
        var first = (await client.Call("general.refreshPlayer")).Text("Player", "pictureURL");
        await client.Call("general.setPicture", new { fileInBase64 = gif, extension = "gif" });

        client = await Restart(client);
        var player = (await client.Call("general.refreshPlayer"))["Player"]!;
        Assert.Equal("Maru Ilvane", player.Text("name"));
        Assert.NotEqual(first, player.Text("pictureURL"));
        Assert.EndsWith(".gif", player.Text("pictureURL"));
        var picture = await TestClient.Http.GetAsync(player.Text("pictureURL"));
        Assert.Equal("image/gif", picture.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// Both players start with the same picture, so replacing one player's file must not remove the
    /// other's. After 30 replacements exactly one file per account may remain.
    /// </summary>
    [Fact]
    public async Task OnlyThePicturesInUseAreKeptAndAPictureIsBounded()
    {
        var (client, other) = (Guest(), Guest());
        await other.Call("general.setPicture", new { fileInBase64 = Jpeg(64, 0), extension = "jpg" });
        await client.Call("general.setPicture", new { fileInBase64 = Jpeg(64, 0), extension = "jpg" });
        for (byte shade = 1; shade <= 30; shade++)
            await client.Call("general.setPicture", new { fileInBase64 = Jpeg(64, shade), extension = "jpg" });
        Assert.Equal([.. new[] { other.Account.UploadedPicture, client.Account.UploadedPicture }.Order()], UploadedFiles());

        await other.Call("general.setPicture", new { fileInBase64 = Jpeg(64, 31), extension = "jpg" });
        Assert.Equal([.. new[] { client.Account.UploadedPicture, other.Account.UploadedPicture }.Order()], UploadedFiles());
        var picture = (await client.Call("general.refreshPlayer")).Text("Player", "pictureURL");
        Assert.Equal(HttpStatusCode.OK, (await TestClient.Http.GetAsync(picture)).StatusCode);

        // A real JPEG followed by MaxBytes zeros exceeds the byte limit by the length of the JPEG
        // itself. The next call tests the other limit, one pixel over MaxSide; neither refusal may
        // leave a file behind.
        var padded = Convert.ToBase64String([.. Convert.FromBase64String(Jpeg(64, 32)), .. new byte[Uploads.MaxBytes]]);
        await AssertRefused(client, "general.setPicture", new { fileInBase64 = padded, extension = "jpg" }, "file is too large");
        await AssertRefused(client, "general.setPicture", new { fileInBase64 = Jpeg(Uploads.MaxSide + 1, 32), extension = "jpg" }, "picture is too large");
        Assert.Equal(2, UploadedFiles().Count);
    }

    [Fact]
    public async Task APictureGoesWithAStepThatIsTakenBackAndOnlyAPictureIsEverDeleted()
    {
        ExpectFailures("could not be saved");
        var client = Guest();
        var picture = new { fileInBase64 = Jpeg(64, 0), extension = "jpg" };
        Server.Disk.Fill();
        // With the disk full the account cannot be saved, so the call is taken back, and the
        // picture belonging to it must be gone as well, on a repeated attempt too.
        for (var tries = 0; tries < 2; tries++)
            Assert.Equal(ApiException.Busy, (await client.Refused("general.setPicture", picture)).Id);
        Assert.Empty(UploadedFiles());
        Server.Disk.Clear();

        // What an account's file names must not reach outside the pictures when it is replaced.
        var outside = Path.Combine(Folder, "outside.jpg");
        await File.WriteAllTextAsync(outside, "kept");
        // Seen from the uploads folder this name leads to the file just written in Folder.
        // Replacing the picture normally deletes the old file, but here it must leave that one
        // alone.
        Server.Arrange(_ => client.Account.UploadedPicture = "../outside.jpg");
        await client.Call("general.setPicture", picture);
        Assert.Equal([client.Account.UploadedPicture], UploadedFiles());
        Assert.True(File.Exists(outside));
    }

    /// <summary>
    /// Bare file names, sorted because the directory listing has no guaranteed order; callers sort
    /// their expected names likewise. GetFiles throws if the uploads folder does not exist.
    /// </summary>
    private List<string?> UploadedFiles() => [.. Directory.GetFiles(Path.Combine(Folder, "uploads")).Select(Path.GetFileName).Order()];

    /// <summary>
    /// Draws a square of one colour, so that each shade gives a different picture. Shades up to 36
    /// fit a byte when multiplied by 7; the highest used here, 32, gives 224.
    /// </summary>
    private static string Jpeg(int side, byte shade)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(new SKColor((byte)(shade * 7), (byte)(255 - (shade * 7)), 128));
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return Convert.ToBase64String(encoded.ToArray());
    }

    private static readonly byte[] TinyGif = Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7");

    /// <summary>
    /// Call this after send2FACode, since it reads the latest code sent to the account. A
    /// JsonObject is used because "2FACode" starts with a digit and cannot be a property name of an
    /// anonymous type.
    /// </summary>
    private JsonObject Coded(TestClient client, string key, string value) =>
        new() { [key] = value, ["2FACode"] = World.Phone.LatestOf(client.Account)!.Code };

    /// <summary>
    /// The page learns who is asking from the token key in the query, so the client must already
    /// hold a token.
    /// </summary>
    private async Task<string> Page(string path, TestClient client) =>
        await TestClient.Http.GetStringAsync($"{Server.Address}{path}?oauth_token={client.Token!.Value.Key}");

    [GeneratedRegex("href=\"([^\"]*confirm[^\"]*)\"")]
    private static partial Regex ConfirmLink();
}
