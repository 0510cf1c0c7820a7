namespace Quellix.Net;

/// <summary>Opens the pages from which the player comes back to the game. On the desktop, that is the system's browser.</summary>
public sealed class SecureWebMng : Component
{
    public static SecureWebMng Instance => Sole<SecureWebMng>();

    public void OpenURL(string url) => OpenInBrowser(url);

    /// <summary>Tells the player when no browser could show the page, as nothing else would.</summary>
    public static void OpenInBrowser(string url)
    {
        if (!Game.Platform.OpenUrl(url))
            ErrorsHandler.ShowError(T._("No web browser could be opened on this computer."));
    }
}
