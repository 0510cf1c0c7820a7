using System.IO.Compression;
using Quellix.Content.Cards;
using Quellix.Net;
using Quellix.UI;
using SkiaSharp;

namespace Quellix.Journeys;

public sealed class DamagedDownloadJourneys : Journey
{
    private const string Spoiled = "pictures/spoiled/";

    // One pixel: red for 0.2 s, then blue for 0.3 s.
    private static readonly byte[] Gif = Convert.FromHexString(
        "47494638396101000100800000FF00000000FF"
        + "21F9040014000000" + "2C000000000100010000" + "0202440100"
        + "21F904001E000000" + "2C000000000100010000" + "02024C0100" + "3B");

    private static readonly byte[] Png = Encode(SKEncodedImageFormat.Png);

    private static readonly byte[] Jpeg = Encode(SKEncodedImageFormat.Jpeg);

    /// <summary>Each way a download can come damaged, and an address to serve it at.</summary>
    private static readonly (string Name, byte[] Body)[] Damaged =
    [
        ("zero.png", []),
        ("zero.gif", []),
        ("page.png", "<html><body>Not here</body></html>"u8.ToArray()),
        ("page.gif", "{\"error\": 404}"u8.ToArray()),
        ("cut.png", Png[..(Png.Length / 2)]),
        ("cut.jpg", Jpeg[..(Jpeg.Length / 2)]),
        ("cut.gif", Gif[..(Gif.Length / 2)]),
        ("header-only.gif", Gif[..13]),
        ("huge.jpg", Huge(Jpeg)),
        ("huge.gif", Huge(Gif)),
        ("zip.png", Zip(("1_1_sd.png", Png))),
        ("png.gif", Png),
    ];

    [Journey]
    public void DamagedPicturesAreSkippedAndTheQueuesGoOn()
    {
        foreach (var (name, body) in Damaged)
            Sandbox.Downloads.Spoil(Spoiled + name, body);
        Sandbox.Downloads.Spoil(Spoiled + "fine.png", Png);
        Sandbox.Downloads.Spoil(Spoiled + "fine.gif", Gif);
        this.ReachHome(PreparedAccount.Regular);

        var images = Damaged.Select(damaged => (damaged.Name, Image: NewImage())).ToList();
        var arrived = new List<string>();
        foreach (var (name, image) in images)
            ImageAPI.LoadImage(image, Address(name), image, () => arrived.Add(name));
        var textures = new List<Picture>();
        foreach (var (name, _) in Damaged)
            TextureAPI.LoadTexture(Scenes.Root, Address(name), textures.Add);

        // What comes after the damaged ones in the same queues still arrives.
        var (fine, fineGif) = (NewImage(), NewImage());
        ImageAPI.LoadImage(fine, Address("fine.png"), fine, () => arrived.Add("fine.png"));
        ImageAPI.LoadImage(fineGif, Address("fine.gif"), fineGif, () => arrived.Add("fine.gif"));
        Until(() => arrived.Count == 3);
        Pass(1);

        // The only damaged one that shows is the PNG behind a GIF's name, which is a picture all the same.
        Assert.Equal(["png.gif", "fine.png", "fine.gif"], arrived.Order(StringComparer.Ordinal).Reverse());
        Assert.All(images.Where(entry => entry.Name != "png.gif"), entry => Assert.Null(entry.Image.Picture));
        Assert.Equal(new Vector2(16), Assert.Single(textures).Size);
        Assert.Equal(1, fine.Alpha);
    }

    [Journey]
    public void DamagedBundlesAndCardPicturesLeaveTheScreensWorking()
    {
        // Each year's bundle is damaged another way, and so are the pictures that stand in for them.
        SandboxOptions = SandboxOptions with { TinyPictures = true, EmptyBundles = false };
        var years = Enumerable.Range(AssetBundleConfig.STARTING_YEAR, AssetBundleConfig.END_YEAR - AssetBundleConfig.STARTING_YEAR + 1);
        foreach (var (year, index) in years.Select((year, index) => (year, index)))
            Sandbox.Downloads.Spoil($"_{year}", DamagedBundle(year, index));
        Sandbox.Downloads.Spoil(CardPictureAddress.Folder, Png[..(Png.Length / 3)]);
        Sandbox.Downloads.Spoil("avatars/", Huge(Jpeg));
        Sandbox.Downloads.Spoil("banners/", []);

        this.ReachHome(PreparedAccount.Veteran);

        // Only the zip of junk is whole, one year in five, and only it is kept.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(Platform.DataFolder, "Bundles")).Length);
        var view = this.OpenCollection();
        Pass(2);
        Assert.Empty(Visible<Spinner>(view));
        Click("back");
        this.UntilHome();
    }

    /// <summary>The year's pictures zipped as junk, whole or cut short; or no zip at all.</summary>
    private static byte[] DamagedBundle(int year, int kind)
    {
        var names = Catalogue.Default.Cards.Where(card => card.Released.Year == year)
            .SelectMany(card => card.Levels.Select(level => new CardPictureAddress(card.Id, level.Level, IsHd: false).FileName));
        var junk = Zip([.. names.Select((name, index) => (name, index % 2 == 0 ? "not a picture"u8.ToArray() : Huge(Jpeg)))]);
        return (kind % 5) switch
        {
            0 => [],
            1 => "<html>gone</html>"u8.ToArray(),
            2 => junk[..40],
            3 => junk[..^30],
            _ => junk,
        };
    }

    private string Address(string name) => new Uri(Sandbox.Address, Spoiled + name).ToString();

    private static Image NewImage() => Scenes.Root.Add(new Image().Sized(64));

    private static byte[] Encode(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Coral);
        using var encoded = bitmap.Encode(format, 90);
        return encoded.ToArray();
    }

    // Says the picture is 60,000 pixels on each side: in a JPEG's frame header, or a GIF's screen.
    private static byte[] Huge(byte[] picture)
    {
        var huge = picture.ToArray();
        var isGif = huge[0] == 'G';
        var at = isGif ? 6 : FrameHeader(huge) + 5;
        byte[] side = isGif ? [0x60, 0xEA] : [0xEA, 0x60];
        side.CopyTo(huge, at);
        side.CopyTo(huge, at + 2);
        return huge;
    }

    private static int FrameHeader(byte[] jpeg)
    {
        for (var index = 0; index < jpeg.Length - 1; index++)
        {
            if (jpeg[index] == 0xFF && jpeg[index + 1] is 0xC0 or 0xC2)
                return index;
        }

        throw new InvalidDataException("No frame header");
    }

    private static byte[] Zip(params (string Name, byte[] Body)[] entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, body) in entries)
            {
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(body);
            }
        }

        return stream.ToArray();
    }
}
