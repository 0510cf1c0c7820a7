using System.Diagnostics;
using Raylib_cs;

namespace Quellix.Desktop;

/// <summary>Runs frames at the chosen rate until the game quits, whether or not the window is in view.</summary>
internal static class MainLoop
{
    private const int MinimisedFrameRate = 30;

    public static void Run(GameWindow window, SingleInstance instance)
    {
        using var events = new WindowEvents();
        while (!Game.HasQuit)
        {
            var started = Stopwatch.GetTimestamp();
            while (instance.TryReceive(out var link))
                Open(link);
            window.BeginFrame();
            Game.Frame();
            window.Present();

            // The library only keeps a button's latest state, so it is read all through the wait, lest a quick tap go unseen.
            for (events.Poll(); Stopwatch.GetElapsedTime(started) < FrameTime(); events.Poll())
                Thread.Sleep(1);
        }
    }

    private static TimeSpan FrameTime()
    {
        var rate = Raylib.IsWindowMinimized() ? MinimisedFrameRate : Quality.TargetFrameRate;
        return rate > 0 ? TimeSpan.FromSeconds(1.0 / rate - 0.0005) : TimeSpan.Zero;
    }

    private static void Open(string link)
    {
        if (Raylib.IsWindowMinimized())
            Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        if (link.Length > 0)
            Game.ReportDeepLink(link);
    }
}
