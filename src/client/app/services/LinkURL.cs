using Quellix.Net;

namespace Quellix.App;

/// <summary>Opens web pages, and signs the player in on those of the game's website.</summary>
public static class LinkURL
{
    public static void OpenURL(string url, bool nativeBrowser = false)
    {
        if (nativeBrowser)
            SecureWebMng.OpenInBrowser(url);
        else
            SecureWebMng.Instance.OpenURL(url);
    }

    /// <summary>Opens a page of the game's website, signed in: <c>OpenPage("/game/rules/", "&amp;question=14")</c>.</summary>
    public static void OpenPage(string path, string addition = "", bool nativeBrowser = false) =>
        OpenURL(ServerConfig.WEBSITE_URL + path.TrimStart('/') + GetWebLoginParams() + addition, nativeBrowser);

    // Private because it holds the access token, which may go to the game's website only.
    private static string GetWebLoginParams()
    {
        if (!PlayerMng.Instance.IsConnected)
            return "?nomenu=1";

        var consumerKey = Uri.EscapeDataString(ServerConfig.CONSUMER_KEY);
        var token = Uri.EscapeDataString(StoredToken.Access.Read()?.Key ?? "");
        return $"?consumer_key={consumerKey}&oauth_token={token}&nomenu=1";
    }
}
