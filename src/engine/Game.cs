namespace Quellix.Engine;

/// <summary>The running game. A host (the window, or a test) starts it and then calls <see cref="Frame"/>.</summary>
public static class Game
{
    /// <summary>Raised once, while everything is still alive.</summary>
    public static event Action? Quitting;

    public static event Action<bool>? FocusChanged;

    public static event Action<string>? DeepLinkOpened;

    public static IPlatform Platform { get; private set; } = null!;

    public static bool HasQuit { get; private set; }

    public static void Start(IPlatform platform)
    {
        Platform = platform;
        HasQuit = false;
        Time.Reset();
        Scenes.Reset();
        Tween.Reset();
        Coroutine.Reset();
    }

    public static void Frame()
    {
        Time.Advance();
        Background.Deliver();
        Input.Dispatch();
        Scenes.Advance();
        Lifecycle.Update();
        Tween.Update();
        Coroutine.Update();
        Mixer.Advance(Time.Delta);
        Lifecycle.DisposeDestroyed();
    }

    public static void Quit()
    {
        if (HasQuit)
            return;

        HasQuit = true;
        Log.Guard(Quitting);
    }

    /// <summary>For the host: the window gained or lost the focus.</summary>
    public static void ReportFocus(bool focused) => Log.Guard(focused, FocusChanged);

    /// <summary>For the host: the game was asked to open one of its own links.</summary>
    public static void ReportDeepLink(string link) => Log.Guard(link, DeepLinkOpened);
}
