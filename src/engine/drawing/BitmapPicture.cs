using SkiaSharp;

namespace Quellix.Engine.Drawing;

/// <summary>A picture made of premultiplied RGBA pixels, top row first.</summary>
public sealed class BitmapPicture(int width, int height, byte[] pixels) : Picture(width, height)
{
    private const int MaxSide = 4096;

    public byte[] Pixels { get; } = pixels;

    /// <summary>Decodes a PNG, JPEG, WebP or a GIF's first frame; null when it is no sound picture. Any thread.</summary>
    public static BitmapPicture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide)
            return null;

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var decoded = codec.GetPixels(info, out var pixels);
        return decoded == SKCodecResult.Success ? new BitmapPicture(info.Width, info.Height, pixels) : null;
    }
}
