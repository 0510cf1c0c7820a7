using System.Diagnostics;
using Raylib_cs;
using Shader = Quellix.Engine.Drawing.Shader;

namespace Quellix.Desktop.Rendering;

/// <summary>Draws the engine's draw lists with OpenGL: one call a batch, premultiplied, with no depth buffer.</summary>
internal sealed class Renderer
{
    private const int Supersampling = 2;

    // A software GPU stalls 10-20 ms the first time it draws with a program and a kind of textures, so a screen full
    // of new looks shows one more a frame, and a frame whose own work ran long leaves its look to the next.
    private const int LooksMadePerFrame = 1;
    private const int MostFramesWaited = 8;
    private static readonly TimeSpan LongWork = TimeSpan.FromMilliseconds(8);

    // A software GPU paints what it was sent only when told to, or at the swap. Handed a frame in parts, its threads
    // paint one part while the next is still being sent, rather than waiting for all of it.
    private const int BatchesPerHandOver = 64;

    private readonly DrawList frame = new();
    private readonly QuadBuffer quads = new();
    private readonly Dictionary<(Shader, bool Masked), ShaderProgram> programs = [];
    private readonly HashSet<Look> looks = [];
    private readonly TextureStore textures;
    private RenderTexture2D enlarged;
    private int looksLeft;
    private long lastShown;
    private bool lookWaited;
    private int framesWaited;

    public Renderer() => textures = new TextureStore(RenderCapture);

    public long TextureBytes => textures.Bytes;

    /// <summary>Marks the end of a frame, once it is on the screen.</summary>
    public void FrameShown() => lastShown = Stopwatch.GetTimestamp();

    /// <summary>Draws the game into the window's back buffer; when complete, with every picture, however long that takes.</summary>
    public void DrawFrame(bool complete)
    {
        frame.RecordFrame();
        textures.Prepare(frame, complete, hurried: Stopwatch.GetElapsedTime(lastShown) > LongWork);
        looksLeft = complete ? int.MaxValue : LooksThisFrame();
        if (Quality.AntiAliasing)
            DrawSupersampled();
        else
            Draw(frame, new Surface(Screen.Pixels, frame.Area, TopRowFirst: false), Raylib_cs.Color.Black);
        textures.Sweep();
    }

    private void DrawSupersampled()
    {
        var size = Screen.Pixels * Supersampling;
        if (enlarged.Texture.Width != size.X || enlarged.Texture.Height != size.Y)
        {
            Raylib.UnloadRenderTexture(enlarged);
            enlarged = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
            Raylib.SetTextureFilter(enlarged.Texture, TextureFilter.Bilinear);
        }

        DrawInto(enlarged, frame, Raylib_cs.Color.Black);
        Raylib.DrawTextureEx(enlarged.Texture, Vector2.Zero, 0, 1f / Supersampling, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    // A capture is kept as it is drawn, so it compiles whatever it needs.
    private Texture2D RenderCapture(CapturedPicture capture)
    {
        var left = looksLeft;
        looksLeft = int.MaxValue;
        textures.Prepare(capture.Content, complete: true, hurried: false);
        var target = Raylib.LoadRenderTexture((int)capture.Size.X, (int)capture.Size.Y);
        DrawInto(target, capture.Content, Raylib_cs.Color.Blank);
        Rlgl.UnloadFramebuffer(target.Id);
        looksLeft = left;
        return target.Texture;
    }

    private void DrawInto(RenderTexture2D target, DrawList list, Raylib_cs.Color ground)
    {
        Raylib.BeginTextureMode(target);
        Draw(list, new Surface(new Vector2(target.Texture.Width, target.Texture.Height), list.Area, TopRowFirst: true), ground);
        Raylib.EndTextureMode();
    }

    private void Draw(DrawList list, Surface surface, Raylib_cs.Color ground)
    {
        Raylib.ClearBackground(ground);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        quads.Begin();
        ShaderProgram? inUse = null;
        Rect? clip = null;
        var sent = 0;
        foreach (ref readonly var batch in list.Batches)
        {
            if (++sent % BatchesPerHandOver == 0)
                OpenGl.Flush();

            // A batch whose look waits for a later frame shows then, as a picture still on its way does.
            if (!IsReady(textures.LookOf(batch, surface.TopRowFirst)))
                continue;

            var program = ProgramFor(batch);
            if (program != inUse)
                (inUse = program).Use(surface);
            if (batch.Clip != clip)
                Scissor(surface.ToPixels((clip = batch.Clip).Value));
            if (batch.Mask is { } mask)
                program.Apply(mask, textures);
            program.Apply(batch.Material, textures);
            textures.Bind(ShaderProgram.MainSlot, batch.Picture ?? Engine.Drawing.Image.Solid);
            quads.Draw(list.Vertices, batch.FirstQuad, batch.Quads);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
    }

    private static void Scissor(Rect pixels) => Rlgl.Scissor((int)pixels.Min.X, (int)pixels.Min.Y, (int)pixels.Width, (int)pixels.Height);

    // The time since the last frame was shown is this frame's logic, recording and uploads, or, when frames are
    // capped, with the wait too. A look waits for a quicker frame, but only for a few frames.
    private int LooksThisFrame()
    {
        framesWaited = lookWaited ? framesWaited + 1 : 0;
        lookWaited = false;
        var defers = framesWaited < MostFramesWaited && Stopwatch.GetElapsedTime(lastShown) > LongWork;
        return defers ? 0 : LooksMadePerFrame;
    }

    private bool IsReady(in Look look)
    {
        if (looks.Contains(look))
            return true;
        if (looksLeft <= 0)
        {
            lookWaited = true;
            return false;
        }

        looksLeft--;
        looks.Add(look);
        return true;
    }

    private ShaderProgram ProgramFor(in Batch batch)
    {
        var key = (batch.Material.Shader, batch.Mask is not null);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = new ShaderProgram(batch.Material.Shader, batch.Mask is not null);
        return program;
    }
}
