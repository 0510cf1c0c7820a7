namespace Quellix.Net;

/// <summary>Opens the pages from which the player comes back to the game. On the desktop, that is the system's browser.</summary>
public sealed class SecureWebMng : Component
{
    public static SecureWebMng Instance => Sole<SecureWebMng>();

    public void OpenURL(string url) => Game.Platform.OpenUrl(url);
}
