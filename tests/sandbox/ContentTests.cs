/*
 * Checks what a game client loads besides play: the start-up calls, the card catalogue, pictures,
 * picture bundles and the web pages behind links. JSON calls go through the client's Call, while
 * pictures, bundles and pages are fetched with TestClient.Http from the server's address. The
 * server keeps what it paints as files under Folder, so the caching tests fetch once, find the
 * file by name, damage it and fetch again. AssertPainted decides whether bytes are a real picture.
 */
using System.IO.Compression;
using Quellix.Sandbox.Pictures;
using SkiaSharp;

namespace Quellix.Sandbox.Tests;

public sealed class ContentTests : SandboxTest
{
    /// <summary>
    /// AssertPainted asks for more than 100 different colours, so these tests run with TinyPictures
    /// off.
    /// </summary>
    protected override SandboxOptions Options => base.Options with { TinyPictures = false };

    [Fact]
    public async Task StartUpAndTheHomeScreenFindEveryCallTheyMake()
    {
        var client = Guest();
        string[] calls =
        [
            "general.config", "general.initPlayer", "clans.get", "collections.get", "collections.certificates", "characters.get",
            "characters.getBoosters", "therift.data", "therift.player", "therift.get", "therift.ranking", "teams.get",
            "teambattles.clans", "missions.progressed", "missions.seasonData", "missions.suggested", "craft.get", "news.get",
            "news.hotNews", "shop.hasPromoGauge", "slotmachine.uniqueReward", "messaging.totalUnread",
            "notifications.totalUnread",
        ];

        // The search runs over compact JSON text, so a property that is null at any depth is
        // caught. An answer with nothing to tell, such as craft.get without a craft, must
        // therefore leave the property out.
        foreach (var call in calls)
            Assert.DoesNotContain(":null", (await client.Call(call)).ToJsonString());
    }

    [Fact]
    public async Task TheCatalogueIsPagedAndSendsOnlyWhatIsNewer()
    {
        var client = Guest();
        var ids = new List<long>();
        JsonNode page;
        var number = 0;
        // The counter is raised after its value is used, so the first request asks for page 0, and
        // the body runs once even if there is no further page.
        do
        {
            page = await client.Call("characters.get", new { page = number++, timestampLastUpdate = 0 });
            ids.AddRange(page.List("Characters").Select(card => card.Number("id")));
        }
        while (page.Flag("hasNextPage"));

        // A stamp of 0 above brings the whole catalogue. The baseline stamp must bring only cards
        // changed strictly after it, and no clans at all.
        var since = new { page = 0, timestampLastUpdate = Baseline.Timestamp };
        var newer = (await client.Call("characters.get", since)).List("Characters");
        Assert.Equal(World.Catalogue.Cards.Select(card => (long)card.Id), ids);
        Assert.NotEmpty(newer);
        Assert.All(newer, card => Assert.True(card.Number("timestampLastUpdate") > Baseline.Timestamp));
        Assert.Empty((await client.Call("clans.get", since)).List("Clans"));
    }

    [Fact]
    public async Task EveryPictureAddressInAnAnswerGivesAPicture()
    {
        var client = Guest();
        var card = (await client.Call("characters.getOne", new { id = 1 }))["Character"]!["evos"]!.AsObject().First().Value!;
        string[] addresses =
        [
            card.Text("normalURL"),
            card.Text("HDURL"),
            (await client.Call("general.initPlayer")).Text("Player", "pictureURL"),
            (await client.Call("missions.seasonData")).Text("MissionSeason", "banner"),
            (await client.Call("news.hotNews")).List("HotNews")[0].Text("news_picture"),
            .. (await client.Call("news.get", new { nb = 10 })).List("News").Select(news => news.Text("banner")),
        ];

        // Combining with the server's address lets an answer hold either a relative or an absolute
        // address, since an absolute one replaces the base.
        foreach (var address in addresses)
            AssertPainted(await TestClient.Http.GetByteArrayAsync(new Uri(Server.Address, address)));
        // An unknown card, an unknown folder and a path that steps up a folder must all give 404.
        // The slash in the last is written as %2F so that Uri does not resolve the step before
        // sending and the server sees the path as it stands.
        string[] missing = ["pictures/cards/99999_1_sd.png", "pictures/other/1.png", "bundles/android/..%2Fsandbox.json"];
        foreach (var path in missing)
            Assert.Equal(HttpStatusCode.NotFound, (await TestClient.Http.GetAsync(Server.Address + path)).StatusCode);
    }

    [Fact]
    public async Task AnAvatarTakesARealPictureAndAnEarnedFrame()
    {
        var client = Veteran();
        // The bytes are a JPEG although the address ends in .png; the server sends avatars as
        // image/jpeg.
        var jpeg = await TestClient.Http.GetByteArrayAsync(Server.Address + "pictures/avatars/2.png");
        // The first text is not valid Base64. The second decodes well but holds no picture, so the
        // two must be refused for different reasons.
        await AssertRefused(client, "general.setPicture", new { fileInBase64 = "!", extension = "jpg" }, "damaged");
        await AssertRefused(client, "general.setPicture", new { fileInBase64 = Wire.Base64("<html>") }, "not a");
        await AssertRefused(client, "general.setAvatarFrame", new { avatarFrame = "divinity" }, "not earned");

        // The extension sent by the client must not shape the stored name: the address below has
        // to end in .jpg, and the bytes must come back exactly as uploaded.
        await client.Call("general.setPicture", new { fileInBase64 = jpeg, extension = "../../x" });
        await client.Call("general.setAvatarFrame", new { avatarFrame = "eternal" });

        var player = (await client.Call("general.initPlayer"))["Player"]!;
        Assert.Equal("eternal", player.Text("avatarFrame"));
        Assert.EndsWith(".jpg", player.Text("pictureURL"));
        Assert.Equal(jpeg, await TestClient.Http.GetByteArrayAsync(player.Text("pictureURL")));
    }

    [Fact]
    public async Task ABundleHoldsItsYearsPicturesAndIsPaintedOnceUnlessDamaged()
    {
        var address = Server.ClientConfig.BundleHost + "bundles/android/character_pictures_low_2006";
        // One entry is expected for each level of each card released in 2006, in catalogue order
        // and then level order, because the sequences are compared item by item.
        var expected = World.Catalogue.Cards.Where(card => card.Released.Year == 2006)
            .SelectMany(card => card.Levels.Select(level => $"{card.Id}_{level.Level}_sd.png"));

        using var zip = new ZipArchive(new MemoryStream(await TestClient.Http.GetByteArrayAsync(address)));
        Assert.Equal(expected, zip.Entries.Select(entry => entry.FullName));
        using var picture = new MemoryStream();
        await zip.Entries[0].Open().CopyToAsync(picture);
        AssertPainted(picture.ToArray());

        var file = Directory.GetFiles(Folder, "*_2006", SearchOption.AllDirectories).Single();
        var written = File.GetLastWriteTimeUtc(file);
        await TestClient.Http.GetByteArrayAsync(address);
        // An unchanged write time shows that the second request was served without writing the
        // bundle again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));

        // An empty file stands for a damaged one. The server must replace it, and what it sends
        // must equal what it then keeps.
        await File.WriteAllBytesAsync(file, []);
        var repainted = await TestClient.Http.GetByteArrayAsync(address);
        using var again = new ZipArchive(new MemoryStream(repainted));
        Assert.Equal(expected, again.Entries.Select(entry => entry.FullName));
        Assert.Equal(repainted, await File.ReadAllBytesAsync(file));
    }

    [Fact]
    public async Task APaintedPictureIsKeptAndPaintedAgainWhenDamaged()
    {
        foreach (var (path, name, type) in new[] { (PicturePaths.Figure(1), "figure-1", "image/png"), (PicturePaths.Avatar(1), "avatar-1", "image/jpeg") })
        {
            var address = new Uri(Server.Address, path).AbsoluteUri;
            var painted = await TestClient.Http.GetByteArrayAsync(address);
            var file = Directory.GetFiles(Folder, name, SearchOption.AllDirectories).Single();
            Assert.Equal(painted, await File.ReadAllBytesAsync(file));

            // The three cases are an empty file, one short by its last byte and one with a byte
            // too many. For a picture of 1000 bytes the lengths are 0, 999 and 1001, so damage at
            // the end must be noticed too.
            foreach (var damaged in new[] { [], painted[..^1], [.. painted, 0] })
            {
                await File.WriteAllBytesAsync(file, damaged);
                using var again = await TestClient.Http.GetAsync(address);
                Assert.Equal(type, again.Content.Headers.ContentType?.MediaType);
                // The repainted bytes must equal the first ones, so painting the same picture
                // twice has to give the same result.
                Assert.Equal(painted, await again.Content.ReadAsByteArrayAsync());
                Assert.Equal(painted, await File.ReadAllBytesAsync(file));
            }
        }
    }

    [Fact]
    public async Task APictureAskedForManyTimesAtOnceIsKeptOnce()
    {
        var address = new Uri(Server.Address, PicturePaths.Figure(2)).AbsoluteUri;
        // WhenAll walks the lazy sequence at once, so all twelve requests are started before any
        // answer is awaited and they compete to paint a picture that is not yet kept.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => TestClient.Http.GetByteArrayAsync(address)));

        var file = Directory.GetFiles(Folder, "figure-2", SearchOption.AllDirectories).Single();
        Assert.All(answers, answer => Assert.Equal(answers[0], answer));
        Assert.Equal(answers[0], await File.ReadAllBytesAsync(file));
    }

    [Fact]
    public async Task NoLinkOfTheGameEndsInAnError()
    {
        string[] links =
        [
            "", "download/", "game/rules/", "presets/list.php", "events/list.php", "events/admin/", "game/gamemodes/",
            "game/gamemodes/elo_vote.php", "game/rankings/", "community/coliseum/", "community/poll/",
            "community/forum/", "player/", "player/edit.php", "clubs/", "clubs/list.php", "game/timeline/", "privacy_policy.php",
            "cgv.php", "community/collector-event/", "game/characters/list.php", "studio/", "community/chat/",
        ];
        var client = Guest();
        // The name is written straight into the account, so a page that shows it has to encode it
        // or the search for the tag below fails.
        Server.Arrange(_ => client.Account.Name = "<script>");

        foreach (var link in links)
        {
            // GetStringAsync throws on any status that is not a success, so a link without a page
            // fails the test here.
            var page = await TestClient.Http.GetStringAsync(
                $"{Server.Address}{link}?oauth_token={client.Token!.Value.Key}&nomenu=1");
            Assert.DoesNotContain("<script>", page);
        }
    }

    [Fact]
    public async Task TheGameModesPageTellsOfTheModeThatALinkNames()
    {
        var token = Guest().Token!.Value.Key;
        string Address(string mode) => $"{Server.Address}game/gamemodes/?oauth_token={token}&nomenu=1{mode}";

        var rift = await TestClient.Http.GetStringAsync(Address("&gamemode=therift"));
        var general = await TestClient.Http.GetStringAsync(Address(""));
        var events = await TestClient.Http.GetStringAsync(Address("&gamemode=events"));

        Assert.Contains("The Rift", rift);
        Assert.Contains("forty lives", rift);
        Assert.DoesNotContain("Survivor", rift);
        Assert.Contains("Survivor", general);
        // A link naming events must give exactly the page that a link without a mode gives.
        Assert.Equal(general, events);
    }

    [Fact]
    public async Task TheGameModesPagesSpeakTheVisitorsLanguage()
    {
        var client = Guest();
        // The request carries no language of its own; the page has to find it through the token,
        // in the account's Locale.
        Server.Arrange(_ => client.Account.Locale = "de");
        string Address(string mode) => $"{Server.Address}game/gamemodes/?oauth_token={client.Token!.Value.Key}&nomenu=1{mode}";

        var rift = await TestClient.Http.GetStringAsync(Address("&gamemode=therift"));
        var general = await TestClient.Http.GetStringAsync(Address(""));

        Assert.Contains("Der Riss", rift);
        Assert.Contains("vierzig Leben", rift);
        Assert.Contains("Spielmodi", general);
        Assert.DoesNotContain("Survivor", general);
    }

    [Fact]
    public async Task TheRiftKnowsEveryFactionAndLeaderOfTheCatalogue()
    {
        var data = await Guest().Call("therift.data");
        // ToDictionary throws if a faction is listed twice, and the lookup below throws if a
        // card's faction is missing, so both cases fail the test.
        var tiers = data.List("Factions").ToDictionary(faction => faction.Number("id"), faction => faction.List("bonuses").Count);
        var leaders = data.List("Leaders").ConvertAll(leader => leader.Number("id"));

        Assert.All(World.Catalogue.Cards, card => Assert.True(tiers[card.FactionId] >= 2));
        Assert.All(World.Catalogue.Cards.Where(card => card.IsLeader), card => Assert.Contains(card.Id, leaders));
        Assert.Equal(Rift.RiftTables.Skills.Count, CountSkills(data.List("Skills").Single()));

        // Counts a skill and everything below it: a skill with two followers that have none gives
        // 1 + 1 + 1 = 3. A skill reached by two paths would count twice, so the total matches only
        // if the single root leads to each skill once.
        static int CountSkills(JsonNode skill) => 1 + skill.List("next").Sum(CountSkills);
    }

    private static void AssertPainted(byte[] file)
    {
        // Decode gives null for bytes it cannot read, and the next line then throws. The colour
        // count turns away blank or nearly plain pictures.
        using var bitmap = SKBitmap.Decode(file);
        Assert.True(bitmap.Pixels.Distinct().Count() > 100);
    }
}
