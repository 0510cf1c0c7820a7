using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quellix.Desktop.Rendering;

/// <summary>
/// Premultiplied RGBA pixels, followed by each level of half the size down to one pixel, in one block as a texture
/// upload reads them. Skia halves a picture in a fraction of the time that a software GPU takes to make its levels.
/// </summary>
internal sealed unsafe class PixelLevels : IDisposable
{
    private const int BytesPerPixel = 4;

    private static readonly SKSamplingOptions Halving = new(SKFilterMode.Linear, SKMipmapMode.None);

    private byte* data;

    private PixelLevels(int width, int height, int count)
    {
        (Width, Height, Count) = (width, height, count);
        for (var level = 0; level < count; level++)
            Bytes += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * BytesPerPixel;
        data = (byte*)NativeMemory.Alloc((nuint)Bytes);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many levels there are, the full size included.</summary>
    public int Count { get; }

    public long Bytes { get; }

    public byte* Data => data;

    /// <summary>Every level, one after another.</summary>
    public ReadOnlySpan<byte> Span => new(data, (int)Bytes);

    /// <summary>Any thread. Without smaller levels, just a copy of the pixels.</summary>
    public static PixelLevels Of(ReadOnlySpan<byte> pixels, int width, int height, bool withSmallerLevels)
    {
        var count = withSmallerLevels ? 1 + BitOperations.Log2((uint)Math.Max(width, height)) : 1;
        var levels = new PixelLevels(width, height, count);
        pixels[..(width * height * BytesPerPixel)].CopyTo(new Span<byte>(levels.data, width * height * BytesPerPixel));
        levels.Halve();
        return levels;
    }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }

    private static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private void Halve()
    {
        var (width, height) = (Width, Height);
        var at = data;
        for (var level = 1; level < Count; level++)
        {
            using var larger = new SKPixmap(InfoOf(width, height), (nint)at);
            at += (long)width * height * BytesPerPixel;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            using var smaller = new SKPixmap(InfoOf(width, height), (nint)at);
            larger.ScalePixels(smaller, Halving);
        }
    }
}
