/*
 * Checks that reading an avatar picture from disk gives null for damaged input and a JPEG for a
 * sound one. Each test writes its bytes to a temporary folder of its own, which Dispose deletes
 * with its contents.
 */
using Quellix.Community;
using SkiaSharp;

namespace Quellix.Tests;

public sealed class AvatarFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quellix-avatar-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("empty.jpg", 0)]
    [InlineData("text.png", 1)]
    [InlineData("cut.jpg", 2)]
    [InlineData("huge.jpg", 3)]
    public void A_damaged_picture_from_the_disk_is_refused(string name, int damage)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, Damaged(damage));
        Assert.Null(AvatarFile.Read(path));
    }

    [Fact]
    public void A_sound_picture_becomes_a_small_jpeg()
    {
        var path = Path.Combine(folder, "fine.png");
        File.WriteAllBytes(path, Encode(SKEncodedImageFormat.Png));
        var file = AvatarFile.Read(path)!;
        Assert.Equal("jpg", file.Extension);
        // The codec looks at the bytes themselves, so this proves the PNG was encoded anew and not
        // just given another extension.
        Assert.Equal(SKEncodedImageFormat.Jpeg, SKCodec.Create(new MemoryStream(file.Bytes)).EncodedFormat);
    }

    private static byte[] Damaged(int damage)
    {
        var jpeg = Encode(SKEncodedImageFormat.Jpeg);
        // In turn: no bytes, text under a picture's name, a JPEG that breaks off after a third,
        // and one whose header lies about its size.
        return damage switch
        {
            0 => [],
            1 => "<html>no</html>"u8.ToArray(),
            2 => jpeg[..(jpeg.Length / 3)],
            _ => ClaimingHugeSides(jpeg),
        };
    }

    private static byte[] Encode(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Teal);
        using var encoded = bitmap.Encode(format, 90);
        return encoded.ToArray();
    }

    // 60,000 pixels on each side, in the frame header; the data stays that of 16 by 16.
    private static byte[] ClaimingHugeSides(byte[] jpeg)
    {
        // After the two marker bytes come two of length and one of precision, so the height starts
        // at offset 5 and the width at 7. Each is two bytes, high byte first: 0xEA60 is 60,000.
        // The array is changed in place.
        var frame = Enumerable.Range(0, jpeg.Length - 1).First(index => jpeg[index] == 0xFF && jpeg[index + 1] is 0xC0 or 0xC2);
        byte[] side = [0xEA, 0x60];
        side.CopyTo(jpeg, frame + 5);
        side.CopyTo(jpeg, frame + 7);
        return jpeg;
    }
}
