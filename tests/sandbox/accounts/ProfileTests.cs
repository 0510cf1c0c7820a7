using System.Text.RegularExpressions;

namespace Quellix.Sandbox.Tests;

public sealed partial class ProfileTests : SandboxTest
{
    private const string Number = "+33 6 12 34 56 78";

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
        Assert.All(["email", "isConfirmed", "isPasswordSet", "number"], key => Assert.Null(seen[key]));
    }

    [Fact]
    public async Task AnAddressIsConfirmedByTheLinkOnTheProfilePage()
    {
        var client = Guest();
        await AssertRefused(client, "general.setEmail", new { email = "not an address" }, "not an email");
        await client.Call("general.setEmail", new { email = "rin@example.org" });
        Assert.False((await client.Call("general.refreshPlayer")).Flag("Player", "isConfirmed"));

        var page = await Page("player/edit.php", client);
        var link = ConfirmLink().Match(page).Groups[1].Value;
        Assert.Contains("rin@example.org", page);
        Assert.DoesNotContain("confirm this address", await Page("player/edit.php", Guest()));

        Assert.Contains("is confirmed", await TestClient.Http.GetStringAsync(Server.Address + link.TrimStart('/')));
        Assert.Contains("expired", await TestClient.Http.GetStringAsync(Server.Address + link.TrimStart('/')));
        Assert.True((await client.Call("general.refreshPlayer")).Flag("Player", "isConfirmed"));
        await AssertRefused(Guest(), "general.setEmail", new { email = "RIN@example.org" }, "already used");
    }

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
        Assert.All(Saved().Values, file => Assert.DoesNotContain("secret", file));
        Assert.All(Server.Calls.Named("general.changePassword"),
            call => Assert.DoesNotContain("secret", call.Params.ToJsonString()));
    }

    [Fact]
    public async Task WithTwoFactorOnTheAddressAndPasswordNeedACode()
    {
        var client = Guest();
        await client.Call("general.send2FACode", new { number = Number });
        await client.Call("general.setNumber", Coded(client, "number", Number));
        Clock.Advance(TimeSpan.FromMinutes(1));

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

    [Theory]
    [InlineData("ab", "3 to 20")]
    [InlineData("Ysolde Karr", "taken")]
    [InlineData("Zed:Admin", "only letters")]
    [InlineData("<i>Zed</i>", "only letters")]
    public async Task ANameIsRefusedWhenItIsTakenOrMalformed(string name, string reason) =>
        await AssertRefused(Guest(), "general.setLogin", new { login = name }, reason);

    [Fact]
    public async Task ARenamedPlayerKeepsTheNameAfterARestartAndEachPictureGetsANewAddress()
    {
        var client = Guest();
        await client.Call("general.setLogin", new { login = "Maru Ilvane" });
        var gif = Convert.ToBase64String(TinyGif);
        await client.Call("general.setPicture", new { fileInBase64 = gif, extension = "gif" });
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

    private static readonly byte[] TinyGif = Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7");

    private JsonObject Coded(TestClient client, string key, string value) =>
        new() { [key] = value, ["2FACode"] = World.Phone.LatestOf(client.Account)!.Code };

    private async Task<string> Page(string path, TestClient client) =>
        await TestClient.Http.GetStringAsync($"{Server.Address}{path}?oauth_token={client.Token!.Value.Key}");

    [GeneratedRegex("href=\"([^\"]*confirm[^\"]*)\"")]
    private static partial Regex ConfirmLink();
}
