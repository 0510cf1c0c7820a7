/*
 * Checks that what the game downloads is kept and shown as asked: changed cards, the yearly
 * picture bundles, and single pictures loaded into an image. The first two journeys run in legs,
 * where a later launch finds the files an earlier one left, so a second download shows up as an
 * extra page or a newer file time. The last stays in one launch and has several requests compete
 * for the same image, one of them answered by a small local server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Net;

namespace Quellix.Journeys;

public sealed class DownloadJourneys : OnlineJourney
{
    /// <summary>
    /// Enough to need pages 0 and 1 on the first launch; a count that fits one page would break
    /// that check.
    /// </summary>
    private const int ChangedCards = 150;

    // One pixel: red for 0.2 s, then blue for 0.3 s.
    private static readonly byte[] Gif = Convert.FromHexString(
        "47494638396101000100800000FF00000000FF"
        + "21F9040014000000" + "2C000000000100010000" + "0202440100"
        + "21F904001E000000" + "2C000000000100010000" + "02024C0100" + "3B");

    /// <summary>
    /// Read from disk at each use and sorted, so index 0 is the same file in both legs as long as
    /// no file that sorts before it is added.
    /// </summary>
    private string[] BundleFiles => [.. Directory.GetFiles(Path.Combine(Platform.DataFolder, "Bundles")).Order()];

    /// <summary>
    /// Older than the bundles' own timestamp, so its picture can be taken from a bundle. With no
    /// such card this throws.
    /// </summary>
    private static Card OldCard => CardsDB.Instance.CollectionCards.Values
        .First(card => card.TimestampLastUpdate < AssetBundleConfig.TIMESTAMP_LAST_UPDATE);

    [Journey]
    public void ChangedCardsArriveInPagesAndAreKept()
    {
        // Cards 0 to 149 get a new name and a release one day after the baseline, which makes them
        // count as changed; card 150 onwards stays as it was.
        var cards = Catalogue.Default.Cards.Select((card, index) =>
            index < ChangedCards ? card with { Name = $"Changed {index}", Released = Baseline.Date.AddDays(1) } : card);
        SandboxOptions = SandboxOptions with { Catalogue = new Catalogue(Catalogue.Default.Clans, [.. cards]) };
        // The second launch asks for page 0 alone and still knows 150 changed names, so they come
        // from what the first one kept.
        Legs(() => AssertChangesKnown(pages: [0, 1]), () => AssertChangesKnown(pages: [0]));

        void AssertChangesKnown(int[] pages)
        {
            LaunchToHome();
            Assert.Equal(pages, Sandbox.Calls.Named("characters.get").Select(call => (int)call.Params["page"]!).Distinct());
            Assert.Equal(ChangedCards, CardsDB.Instance.CollectionCards.Values.Count(card => card.Name.Contains("Changed ")));
        }
    }

    [Journey]
    public void BundlesAreDownloadedOnce() => Legs(
        () =>
        {
            SandboxOptions = SandboxOptions with { TinyPictures = true, EmptyBundles = false };
            LaunchToHome();
            Assert.Equal((19, 0), (BundleFiles.Length, AssetBundlesHandler.GetMissingSDBundlesCount()));

            // No such address exists, so the picture can only come from the bundle.
            var url = "gone/" + new CardPictureAddress(OldCard.ID, OldCard.LevelMax, IsHd: false).FileName;
            var year = DateTimeOffset.FromUnixTimeSeconds(OldCard.TimestampAvailable).Year;
            var (bundled, changed) = (NewImage(), NewImage());
            // The two calls sit on each side of the limit: one second below the bundles' timestamp
            // the bundle is used, and at the timestamp itself it is not.
            SpriteAPI.LoadCharacterPictureSprite(bundled, url, year, AssetBundleConfig.TIMESTAMP_LAST_UPDATE - 1, bundled);
            SpriteAPI.LoadCharacterPictureSprite(changed, url, year, AssetBundleConfig.TIMESTAMP_LAST_UPDATE, changed);
            Pass(0.5f);
            Assert.True(bundled is { Picture: not null, Alpha: 1 });
            Assert.True(changed is { Picture: null, Alpha: 0 });

            // The damage comes before the dates are set back, since writing the file would renew
            // its date. In the next leg, a date other than the epoch then marks a file that was
            // written again.
            File.WriteAllText(BundleFiles[0], "damaged");
            Array.ForEach(BundleFiles, file => File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch));
        },
        () =>
        {
            LaunchToHome();
            Assert.Contains("Loaded 19 SD asset bundles", Logged);
            Assert.Equal([BundleFiles[0]], BundleFiles.Where(file => File.GetLastWriteTimeUtc(file) != DateTime.UnixEpoch));

            AskForHD();
            UntilSeen(T._(
                "Missing {0} assets required to enable HD character pictures, would you like to download them? "
                + "Estimated download size : {1} MB",
                19,
                380));
            // Refusing puts the setting back to 0, so AskForHD has to set it again before the
            // second question.
            Click("No");
            Assert.Equal(0, SettingsMng.Instance.CurrentHDCharactersIndex);

            AskForHD();
            Click("Yes");
            UntilGone("Downloading assets...");
            // 19 SD bundles and 19 HD ones.
            Assert.Equal(38, BundleFiles.Length);
        });

    [Journey]
    public void AnImageShowsWhatItAskedForLast()
    {
        LaunchToHome();
        var (image, gone) = (NewImage(), NewImage());
        var address = new CardPictureAddress(OldCard.ID, OldCard.LevelMax, IsHd: false).ToString();
        var arrived = new List<string>();
        ImageAPI.LoadImage(image, "http://plain.example/a.png", image, () => arrived.Add("insecure"));
        ImageAPI.LoadImage(gone, address, gone, () => arrived.Add("gone"));
        ImageAPI.LoadImage(image, address, image, () => arrived.Add("overtaken"));
        // The GIF is asked for last, so it is what the image must show. The callback of the
        // overtaken request still runs, but those of the plain HTTP address and of the destroyed
        // image do not.
        ImageAPI.LoadImage(image, ServeOnce(Gif, "blink.gif"), image);
        gone.Node.Destroy();

        var reds = new HashSet<byte>();
        // A width of 1 tells the GIF from the card's picture. Add returns false for a value
        // already seen, so the wait ends on the frame that brings the second one, when both red
        // and blue have shown.
        Until(() => image.Picture is BitmapPicture { Size.X: 1 } frame && reds.Add(frame.Pixels[0]) && reds.Count == 2);
        Pass(1);
        Assert.Equal(["overtaken"], arrived);

        // This address has been loaded before, so the picture is there as soon as the call
        // returns. After 0.3 s, the length of the GIF's longer frame, it must be the same object,
        // which shows that the animation has let go of the image.
        ImageAPI.LoadImage(image, address, image);
        var still = image.Picture;
        Pass(0.3f);
        Assert.Same(still, image.Picture);
        Assert.NotEqual(Vector2.One, still!.Size);
    }

    private static Image NewImage() => Scenes.Root.Add(new Image().Sized(64));

    private static void AskForHD()
    {
        SettingsMng.Instance.CurrentHDCharactersIndex = 1;
        AssetBundlesHandler.TryLoadingAssetBundles(null, isStart: false);
    }

    /// <summary>
    /// Answers one connection and then stops listening. Port 0 lets the system choose a free port,
    /// which is known only after Start, so the address is built after that. The request is read but
    /// not parsed, so the path serves only as a name.
    /// </summary>
    private static string ServeOnce(byte[] body, string name)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[4096]);
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"));
            await client.SendAsync(body);
            listener.Dispose();
        });
        return $"http://{listener.LocalEndpoint}/{name}";
    }
}
