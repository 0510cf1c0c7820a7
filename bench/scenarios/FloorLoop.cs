/*
 * Opens a window of its own, draws the same scene for 1,020 frames and returns the median and 95th
 * percentile of the last 900. Report multiplies floor_ms by the frame goals, so a change to this
 * scene moves those limits too. Textures need the graphics context, so they are loaded after the
 * window opens and unloaded before it closes.
 */
using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Quellix.Bench;

/// <summary>The least a frame can cost here: a bare loop drawing one full-window picture and 300 sprites, nothing of the game.</summary>
public static class FloorLoop
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Sprites = 300;
    private const int SpriteSide = 64;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;

    public static Figures Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "floor");
        var backdrop = Load(Raylib.GenImageGradientLinear(Width, Height, 45, Color.DarkBlue, Color.Orange));
        var sprite = Load(Raylib.GenImageGradientRadial(SpriteSide, SpriteSide, 0.2f, Color.White, Color.Blank));
        var times = new List<double>(MeasuredFrames);
        // Frames 0 to 119 are drawn but not timed, which keeps start-up costs out of the figures.
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw(backdrop, sprite, frame);
            if (frame >= WarmUpFrames)
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Raylib.UnloadTexture(sprite);
        Raylib.UnloadTexture(backdrop);
        Raylib.CloseWindow();
        return new Figures { ["floor_ms"] = Statistics.Median(times), ["floor_p95_ms"] = Statistics.Percentile(times, 95) };
    }

    /// <summary>
    /// Takes over the image and frees it once it is a texture; the caller must unload the texture.
    /// </summary>
    private static Texture2D Load(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static void Draw(Texture2D backdrop, Texture2D sprite, int frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(backdrop, 0, 0, Color.White);
        for (var i = 0; i < Sprites; i++)
        {
            // The place depends only on the sprite and the frame number, so every run draws the
            // same pictures. The offsets reach at most 96 * 6.5 = 624 across and 52 * 6.5 = 338
            // down, which keeps each position inside the window.
            var angle = (i * 0.61f) + (frame * 0.01f);
            var position = new Vector2(
                (Width / 2) + (MathF.Cos(angle * 1.3f) * (i % 97) * 6.5f),
                (Height / 2) + (MathF.Sin(angle) * (i % 53) * 6.5f));
            // The factor turns radians into the degrees that DrawTextureEx expects.
            Raylib.DrawTextureEx(sprite, position, angle * 57.3f, 1, Color.White);
        }

        Raylib.EndDrawing();
    }
}
