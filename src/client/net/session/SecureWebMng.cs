using Quellix.App;
using Quellix.UI;

namespace Quellix.Net;

/// <summary>Opens the pages from which the player comes back to the game. On the desktop, that is the system's browser.</summary>
public sealed class SecureWebMng : Component
{
    public const string NoBrowserText = "No web browser could be opened on this computer.";
    public const string CopyQuestion = "Copy the page's address, to paste it into a browser yourself?";
    public const string CopiedText = "The address is on the clipboard.";
    public const string Title = "Web browser";

    public static SecureWebMng Instance => Sole<SecureWebMng>();

    public void OpenURL(string url) => OpenInBrowser(url);

    /// <summary>
    /// Without a browser, offers the address on the clipboard. It is never shown: the login page's carries a token.
    /// </summary>
    public static void OpenInBrowser(string url)
    {
        if (Game.Platform.OpenUrl(url))
            return;

        // A question, not an error: the player has a way on.
        GenericPopupView.Instance.Show(T._(Title), $"{T._(NoBrowserText)}\n{T._(CopyQuestion)}", () => CopyAddress(url));
    }

    private static void CopyAddress(string url)
    {
        Game.Platform.Clipboard = url;
        GenericPopupView.Instance.Show(T._("Copied"), T._(CopiedText));
    }
}
