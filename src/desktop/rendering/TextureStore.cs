using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Quellix.Desktop.Rendering;

/// <summary>The textures of the pictures in use. One that has not been drawn for a while is let go, and made again if needed.</summary>
internal sealed unsafe class TextureStore(Func<CapturedPicture, Texture2D> renderCapture)
{
    public static readonly Picture Transparent = new BitmapPicture(1, 1, new byte[4]);

    // Under software GL every texture is this process's memory: this holds the collection's cards of a screenful and a
    // half, their smaller levels counted.
    private const long Budget = 56 << 20;
    private const double KeptSeconds = 45;
    private const double KeptSecondsOverBudget = 2;
    private const float LargeSide = 600;
    private const int GlLinearMipmapNearest = 0x2701;
    private const int MipmapBias = 0x4000;

    private const float LargestBitmapAtOnce = 256 * 256;
    private const int KindBits = 5;

    // Enough for a screenful of cards within a few frames, and little enough to keep each of them short; a frame whose
    // own work already ran long uploads a picture or so.
    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan UploadTimeWhenHurried = TimeSpan.FromMilliseconds(1);

    private readonly Dictionary<Picture, Entry> entries = [];
    private readonly PixelQueue pixels = new();
    private double nextSweep;

    public long Bytes { get; private set; }

    /// <summary>
    /// Makes the textures a list needs. Painting and making smaller levels are the slow part, so they happen on other
    /// threads, and their results are uploaded a few at a time, fewer when the frame is hurried. A complete list waits
    /// for all of them.
    /// </summary>
    public void Prepare(DrawList list, bool complete, bool hurried)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            Need(batch.Picture ?? Engine.Drawing.Image.Solid, waits: false);

            // A mask that is not there yet would show what it hides.
            Need(batch.Mask?.Shape, waits: true);
            var uniforms = batch.Material.Shader.Uniforms;
            for (var i = 0; i < uniforms.Count; i++)
            {
                if (uniforms[i].Floats == 0)
                    Need(batch.Material.GetPicture(uniforms[i].Name) ?? Transparent, waits: false);
            }
        }

        if (complete)
            pixels.WaitForAll();
        UploadMadePixels(complete, hurried ? UploadTimeWhenHurried : UploadTimePerFrame);
    }

    /// <summary>The look of a batch: its program and the kind of each texture it binds, as <see cref="Bind"/> finds them.</summary>
    public Look LookOf(in Batch batch, bool intoTexture)
    {
        var samplers = KindOf(batch.Picture ?? Engine.Drawing.Image.Solid);
        var shift = KindBits;
        if (batch.Mask is { } mask)
            samplers |= KindOf(mask.Shape) << shift;

        var uniforms = batch.Material.Shader.Uniforms;
        for (var i = 0; i < uniforms.Count; i++)
        {
            if (uniforms[i].Floats > 0)
                continue;

            shift += KindBits;
            samplers |= KindOf(batch.Material.GetPicture(uniforms[i].Name) ?? Transparent) << shift;
        }

        return new Look(batch.Material.Shader, batch.Mask is not null, intoTexture, samplers);
    }

    public void Bind(int slot, Picture picture)
    {
        Rlgl.ActiveTextureSlot(slot);
        var entry = entries.GetValueOrDefault(picture) ?? entries[Transparent];
        Rlgl.EnableTexture(entry.Texture.Id);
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

    // A software GPU's code depends on a texture's format, its smaller levels, its wrapping and whether each side is a
    // power of two.
    private long KindOf(Picture picture)
    {
        if (!entries.TryGetValue(picture, out var entry))
            (picture, entry) = (Transparent, entries[Transparent]);

        var texture = entry.Texture;
        var kind = texture.Format == PixelFormat.UncompressedGrayscale ? 1 : 0;
        kind |= texture.Mipmaps > 1 ? 2 : 0;
        kind |= picture.Repeats ? 4 : 0;
        kind |= BitOperations.IsPow2(texture.Width) ? 8 : 0;
        kind |= BitOperations.IsPow2(texture.Height) ? 16 : 0;
        return kind;
    }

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

    private static bool HasSmallerLevels(Picture picture, int pixelsWide) =>
        picture is not GlyphAtlas && picture.Border == default && pixelsWide > 1 && Math.Max(picture.Size.X, picture.Size.Y) < 1000;

    // A small bitmap, such as a frame of an animation, costs little to upload, and would flicker if it waited its turn.
    private static bool IsMadeAside(Picture picture, Entry? entry) => picture switch
    {
        PaintedPicture => entry is null || DensityOf(picture) > entry.Density * 1.15f,
        BitmapPicture => entry is null && picture.Size.X * picture.Size.Y > LargestBitmapAtOnce,
        _ => false,
    };

    private static PixelLevels Make(Picture picture, float density)
    {
        if (picture is BitmapPicture bitmap)
            return BitmapPixels(bitmap);

        using var painted = ((PaintedPicture)picture).Rasterize(density);
        return PixelLevels.Of(painted.GetPixelSpan(), painted.Width, painted.Height, HasSmallerLevels(picture, painted.Width));
    }

    private static PixelLevels BitmapPixels(BitmapPicture bitmap)
    {
        var (width, height) = ((int)bitmap.Size.X, (int)bitmap.Size.Y);
        return PixelLevels.Of(bitmap.Pixels, width, height, HasSmallerLevels(bitmap, width));
    }

    private void Need(Picture? picture, bool waits)
    {
        if (picture is null)
            return;

        var entry = entries.GetValueOrDefault(picture);
        if (IsMadeAside(picture, entry))
        {
            if (entry is null && waits)
                entry = Keep(PixelQueue.Make(picture, DensityOf(picture), Make));
            else
                pixels.Add(picture, DensityOf(picture), Make);

            // Until its pixels arrive, a picture is drawn clear; one painted before stays in use while it is made sharper.
            if (entry is null)
            {
                Need(Transparent, waits: false);
                return;
            }
        }

        entry ??= Keep(picture, picture switch
        {
            BitmapPicture bitmap => UploadAtOnce(bitmap),
            GlyphAtlas page => Upload(page.Pixels, GlyphAtlas.Side, GlyphAtlas.Side, PixelFormat.UncompressedGrayscale),
            _ => renderCapture((CapturedPicture)picture),
        });
        entry.LastUsed = Time.Real;
        if (picture is GlyphAtlas atlas && entry.Version != atlas.Version)
            Refresh(atlas, entry);
    }

    private void UploadMadePixels(bool complete, TimeSpan allowance)
    {
        var started = Stopwatch.GetTimestamp();
        while ((complete || Stopwatch.GetElapsedTime(started) < allowance) && pixels.TryCollect(out var prepared))
            Keep(prepared);
    }

    private Entry Keep(PreparedPixels prepared)
    {
        if (prepared.Error is not null)
            Log.Exception(prepared.Error);
        var entry = Keep(prepared.Picture, Upload(prepared.Pixels), prepared.Density);
        prepared.Pixels.Dispose();
        return entry;
    }

    private static Texture2D UploadAtOnce(BitmapPicture bitmap)
    {
        using var levels = BitmapPixels(bitmap);
        return Upload(levels);
    }

    private static Texture2D Upload(PixelLevels levels)
    {
        var id = Rlgl.LoadTexture(levels.Data, levels.Width, levels.Height, PixelFormat.UncompressedR8G8B8A8, levels.Count);
        return new Texture2D { Id = id, Width = levels.Width, Height = levels.Height, Format = PixelFormat.UncompressedR8G8B8A8, Mipmaps = levels.Count };
    }

    private Entry Keep(Picture picture, Texture2D texture) => Keep(picture, texture, DensityOf(picture));

    private Entry Keep(Picture picture, Texture2D texture, float density)
    {
        Release(picture);
        Raylib.SetTextureWrap(texture, picture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        // A capture lives on the GPU only, so the GPU makes its levels.
        if (picture is CapturedPicture && HasSmallerLevels(picture, texture.Width))
            Raylib.GenTextureMipmaps(ref texture);
        if (texture.Mipmaps > 1)
        {
            // One level, never smaller than the screen shows it: as sharp as blending two, at half the cost.
            Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, GlLinearMipmapNearest);
            Rlgl.TextureParameters(texture.Id, MipmapBias, -40);
        }

        Bytes += BytesOf(texture);
        return entries[picture] = new Entry(texture, density) { LastUsed = Time.Real };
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
