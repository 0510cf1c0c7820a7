using Raylib_cs;
using SkiaSharp;

namespace Quellix.Desktop.Rendering;

/// <summary>The textures of the pictures in use. One that has not been drawn for a while is let go, and made again if needed.</summary>
internal sealed unsafe class TextureStore(Func<CapturedPicture, Texture2D> renderCapture)
{
    public static readonly Picture Transparent = new BitmapPicture(1, 1, new byte[4]);

    // Twice a screenful of the collection's cards, their smaller levels counted.
    private const long Budget = 64 << 20;
    private const double KeptSeconds = 45;
    private const double KeptSecondsOverBudget = 2;
    private const float LargeSide = 600;
    private const int GlLinearMipmapNearest = 0x2701;
    private const int MipmapBias = 0x4000;

    private readonly Dictionary<Picture, Entry> entries = [];
    private readonly List<PaintedPicture> unpainted = [];
    private double nextSweep;

    public long Bytes { get; private set; }

    /// <summary>Makes every texture a list needs. Painting is the slow part, so it is spread over the cores.</summary>
    public void Prepare(DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            Need(batch.Picture ?? Engine.Drawing.Image.Solid);
            Need(batch.Mask?.Shape);
            var uniforms = batch.Material.Shader.Uniforms;
            for (var i = 0; i < uniforms.Count; i++)
            {
                if (uniforms[i].Floats == 0)
                    Need(batch.Material.GetPicture(uniforms[i].Name) ?? Transparent);
            }
        }

        if (unpainted.Count > 0)
            PaintAll();
    }

    public void Bind(int slot, Picture picture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(entries[picture].Texture.Id);
    }

    public void Sweep()
    {
        if (Time.Real < nextSweep)
            return;

        nextSweep = Time.Real + 1;
        foreach (var (picture, entry) in entries)
        {
            if (Time.Real - entry.LastUsed > (Bytes > Budget ? KeptSecondsOverBudget : KeptSeconds))
                Release(picture);
        }
    }

    // Large pictures are painted at the window's resolution; small ones are often shown larger than they are.
    private static float DensityOf(Picture picture) =>
        IsLarge(picture) || picture.Border != default ? Math.Min(Screen.PixelsPerUnit, 1.5f) : Math.Clamp(Screen.PixelsPerUnit * 1.5f, 1, 2);

    private static bool IsLarge(Picture picture) => Math.Max(picture.Size.X, picture.Size.Y) > LargeSide;

    // The smaller levels add a third, which the budget must see: under software GL they are this process's memory too.
    private static long BytesOf(Texture2D texture)
    {
        long bytes = Raylib.GetPixelDataSize(texture.Width, texture.Height, texture.Format);
        return texture.Mipmaps > 1 ? bytes * 4 / 3 : bytes;
    }

    private static Texture2D Upload(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format)
    {
        fixed (byte* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, width, height, format, 1);
            return new Texture2D { Id = id, Width = width, Height = height, Format = format, Mipmaps = 1 };
        }
    }

    private static void Refresh(GlyphAtlas atlas, Entry entry)
    {
        var rows = atlas.UsedRows - entry.OpenRow;
        fixed (byte* data = &atlas.Pixels[entry.OpenRow * GlyphAtlas.Side])
            Rlgl.UpdateTexture(entry.Texture.Id, 0, entry.OpenRow, GlyphAtlas.Side, rows, entry.Texture.Format, data);
        (entry.Version, entry.OpenRow) = (atlas.Version, atlas.OpenRow);
    }

    private void Need(Picture? picture)
    {
        if (picture is null)
            return;

        entries.TryGetValue(picture, out var entry);
        if (picture is PaintedPicture painted && (entry is null || DensityOf(picture) > entry.Density * 1.15f))
        {
            if (!unpainted.Contains(painted))
                unpainted.Add(painted);
            return;
        }

        entry ??= Keep(picture, picture switch
        {
            BitmapPicture bitmap => Upload(bitmap.Pixels, (int)bitmap.Size.X, (int)bitmap.Size.Y, PixelFormat.UncompressedR8G8B8A8),
            GlyphAtlas page => Upload(page.Pixels, GlyphAtlas.Side, GlyphAtlas.Side, PixelFormat.UncompressedGrayscale),
            _ => renderCapture((CapturedPicture)picture),
        });
        entry.LastUsed = Time.Real;
        if (picture is GlyphAtlas atlas && entry.Version != atlas.Version)
            Refresh(atlas, entry);
    }

    private void PaintAll()
    {
        var pictures = unpainted.ToArray();
        var results = new (SKBitmap? Bitmap, Exception? Error)[pictures.Length];
        unpainted.Clear();
        Parallel.For(0, pictures.Length, i => results[i] = TryPaint(pictures[i]));
        foreach (var (picture, (bitmap, error)) in pictures.Zip(results))
        {
            if (error is not null)
                Log.Exception(error);
            ReadOnlySpan<byte> pixels = bitmap is null ? new byte[4] : bitmap.GetPixelSpan();
            Keep(picture, Upload(pixels, bitmap?.Width ?? 1, bitmap?.Height ?? 1, PixelFormat.UncompressedR8G8B8A8));
            bitmap?.Dispose();
        }

        static (SKBitmap?, Exception?) TryPaint(PaintedPicture picture)
        {
            try
            {
                return (picture.Rasterize(DensityOf(picture)), null);
            }
            catch (Exception exception)
            {
                return (null, exception);
            }
        }
    }

    private Entry Keep(Picture picture, Texture2D texture)
    {
        Release(picture);
        Raylib.SetTextureWrap(texture, picture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (picture is not GlyphAtlas && picture.Border == default && texture.Width > 1 && Math.Max(picture.Size.X, picture.Size.Y) < 1000)
        {
            // One level, never smaller than the screen shows it: as sharp as blending two, at half the cost.
            Raylib.GenTextureMipmaps(ref texture);
            Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, GlLinearMipmapNearest);
            Rlgl.TextureParameters(texture.Id, MipmapBias, -40);
        }

        Bytes += BytesOf(texture);
        return entries[picture] = new Entry(texture, DensityOf(picture)) { LastUsed = Time.Real };
    }

    private void Release(Picture picture)
    {
        if (!entries.Remove(picture, out var entry))
            return;

        Bytes -= BytesOf(entry.Texture);
        Rlgl.UnloadTexture(entry.Texture.Id);
    }

    private sealed record Entry(Texture2D Texture, float Density)
    {
        public double LastUsed { get; set; }

        public int Version { get; set; }

        public int OpenRow { get; set; }
    }
}
