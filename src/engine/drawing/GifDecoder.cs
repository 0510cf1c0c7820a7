/*
 * Turns an encoded GIF into full-size premultiplied frames with their times in seconds. Decode
 * checks the total size before allocating any frame, then works in order, because a frame may be
 * painted over a copy of an earlier one. DrawFrame has the codec write into that buffer.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quellix.Engine.Drawing;

/// <summary>Decodes an animated GIF into whole frames. Any thread.</summary>
public static class GifDecoder
{
    private const long LargestAnimationBytes = 256 * 1024 * 1024;

    // As in browsers: many files say 0 and mean "the usual speed".
    private const int ShortestMilliseconds = 20;
    private const int UsualMilliseconds = 100;

    /// <exception cref="InvalidDataException">It is no picture, is damaged, or is too large.</exception>
    public static List<GifFrame> Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The GIF could not be read");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A file that reports no frames is decoded as a single one that builds on nothing; its
        // duration of 0 becomes 100 ms.
        var steps = codec.FrameCount > 0 ? codec.FrameInfo : [new SKCodecFrameInfo { RequiredFrame = -1 }];
        // At 1000 by 1000 a frame takes 4,000,000 bytes, so 67 frames pass and 68 do not.
        if (info.BytesSize64 * steps.Length > LargestAnimationBytes)
            throw new InvalidDataException("The GIF is too large");

        var frames = new List<GifFrame>();
        foreach (var step in steps)
        {
            var pixels = new byte[info.BytesSize];
            if (step.RequiredFrame >= 0)
                frames[step.RequiredFrame].Picture.Pixels.CopyTo(pixels, 0);
            // The frame is not in the list yet, so the count is its own index.
            DrawFrame(codec, info, pixels, new SKCodecOptions(frames.Count, step.RequiredFrame));

            var milliseconds = step.Duration < ShortestMilliseconds ? UsualMilliseconds : step.Duration;
            frames.Add(new GifFrame(new BitmapPicture(info.Width, info.Height, pixels), milliseconds / 1000f));
        }

        return frames;
    }

    private static void DrawFrame(SKCodec codec, SKImageInfo info, byte[] pixels, SKCodecOptions options)
    {
        // The codec writes through a raw address, so the array must not move until it returns.
        using var pinned = new PinnedGCHandle<byte[]>(pixels);
        if (codec.GetPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), options) != SKCodecResult.Success)
            throw new InvalidDataException("The GIF is damaged");
    }
}
