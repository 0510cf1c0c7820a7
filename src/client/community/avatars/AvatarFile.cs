using Quellix.Content;
using SkiaSharp;

namespace Quellix.Community;

/// <summary>A picture from the player's disk in the form in which it is uploaded.</summary>
public sealed record AvatarFile(byte[] Bytes, string Extension)
{
    private const float LongestSide = 120;
    private const int JpegQuality = 75;
    private const long MostPixels = 64_000_000;

    /// <summary>A GIF stays as it is, anything else becomes a small JPEG. Null when it cannot be read. Any thread.</summary>
    public static AvatarFile? Read(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return Path.GetExtension(path).Contains(".gif") ? new AvatarFile(bytes, "gif") : Shrink(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A header may claim any size: past this, or when the pixels do not all decode, the file is refused, not sent blank.
    private static AvatarFile? Shrink(byte[] encoded)
    {
        using var whole = Decode(encoded);
        if (whole is null)
            return null;

        using var image = SKImage.FromBitmap(whole);

        var scale = Math.Min(1, LongestSide / Math.Max(image.Width, image.Height));
        using var small = new SKBitmap(Scaled(image.Width), Scaled(image.Height));
        using var canvas = new SKCanvas(small);
        canvas.Clear(Palette.Raised);
        canvas.DrawImage(image, small.Info.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var jpeg = small.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return new AvatarFile(jpeg.ToArray(), "jpg");

        int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * scale));
    }

    private static SKBitmap? Decode(byte[] encoded)
    {
        using var codec = encoded.Length > 0 ? SKCodec.Create(new MemoryStream(encoded)) : null;
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        return null;
    }
}
