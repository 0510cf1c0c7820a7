/*
 * Opens the native window, passes the library's warnings to the game's log and shows the engine's
 * frames. The main loop calls BeginFrame, then the engine's frame, then Present, which measures
 * the work from the timestamp that BeginFrame stored. Photograph draws a complete frame outside
 * that cycle.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quellix.Desktop.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Quellix.Desktop;

/// <summary>The native window and its renderer.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Morvane Quellix";
    private const int LeastWidth = 640;
    private const int LeastHeight = 360;

    /// <summary>
    /// Static because the native callback has no instance to reach. It is true only during
    /// InitWindow, so the same message at another time is logged and does not end the process.
    /// </summary>
    private static bool isOpening;

    private readonly Renderer renderer;
    private readonly GarbagePacer garbage = new();
    private bool verticalSync;
    private long frameStarted;

    /// <summary>Where no window can be opened, the process ends with one line saying so.</summary>
    public GameWindow(int width, int height)
    {
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Installed before InitWindow, or a failure to open would pass unheard.
        Raylib.SetTraceLogCallback(&OnNativeWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        isOpening = true;
        Raylib.InitWindow(width, height, Title);
        isOpening = false;
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        renderer = new Renderer();
        Screen.Window = new WindowPlacement();
    }

    public long TextureBytes => renderer.TextureBytes;

    /// <summary>Starts a frame: follows the window's size, and notes when the frame's work began.</summary>
    public void BeginFrame()
    {
        frameStarted = Stopwatch.GetTimestamp();
        TrackSize();
    }

    public void TrackSize()
    {
        // Keeps the last size while minimised, when the window may report none and the canvas
        // would be laid out for a single pixel.
        if (!Raylib.IsWindowMinimized())
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Present()
    {
        if (Raylib.IsWindowMinimized())
            return;

        ApplyVerticalSync();
        renderer.DrawFrame(complete: false);
        Raylib.SwapScreenBuffer();
        renderer.FrameShown();
        // The time covers the engine's frame, the drawing and the swap, since it runs from
        // BeginFrame.
        garbage.Pace(Stopwatch.GetElapsedTime(frameStarted));
    }

    /// <summary>Draws the game as it stands, every picture painted, and reads the pixels back.</summary>
    public SKBitmap Photograph()
    {
        renderer.DrawFrame(complete: true);
        var shot = Raylib.LoadImageFromScreen();
        using var borrowed = new SKBitmap();
        // The bitmap only borrows the library's memory, so the copy must be made before
        // UnloadImage frees it. The caller owns the copy.
        borrowed.InstallPixels(new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)shot.Data);
        var photograph = borrowed.Copy();
        Raylib.UnloadImage(shot);
        Raylib.SwapScreenBuffer();
        return photograph;
    }

    public void Dispose() => Raylib.CloseWindow();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNativeWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);

        // The library carries on after this failure and crashes, so there is no returning from here.
        if (isOpening && message.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("Cannot open a window: there is no display, or it lacks OpenGL 3.3.");
            Environment.Exit(1);
        }

        // Log belongs to the main thread, so the message is queued instead of being logged inside
        // the native call.
        Background.Post(() => Log.Warning($"[Window] {message}"));
    }

    private void ApplyVerticalSync()
    {
        // The field starts false, like a window opened without the hint, so the library hears only
        // of changes.
        if (verticalSync == Quality.VerticalSync)
            return;

        verticalSync = Quality.VerticalSync;
        if (verticalSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
