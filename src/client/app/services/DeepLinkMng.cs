namespace Quellix.App;

/// <summary>Acts on the game's own links. The host reports the one the game was launched with like any later one.</summary>
public sealed class DeepLinkMng : Component
{
    private const string Scheme = "zozevozozozizo://";
    private const string WebLoginDone = "closeSafari";

    public static DeepLinkMng Instance => Sole<DeepLinkMng>();

    public void ProcessDeepLink(string url)
    {
        Log.Info("[DEEPLINK] Received " + url);
        var command = url.Replace(Scheme, "");
        Log.Info("[DEEPLINK] Parsed " + command);

        // The other link, "open", has done its work by bringing the window to the front.
        if (command == WebLoginDone)
            LoginScene.Instance?.OnLoginCompletedViaSafari();
    }

    protected override void OnCreate() => Game.DeepLinkOpened += ProcessDeepLink;

    protected override void OnDestroy() => Game.DeepLinkOpened -= ProcessDeepLink;
}
