namespace Quellix.App;

/// <summary>Who gets a key when several want it: what lies on top has the higher priority.</summary>
public static class KeyPriority
{
    /// <summary>What a key does when nothing else wants it.</summary>
    public const int Fallback = -10;
    public const int View = 0;
    public const int Overlay = 10;
    public const int Popup = 20;

    /// <summary>A pop-up that another pop-up opens.</summary>
    public const int InnerPopup = 30;

    /// <summary>
    /// The club chat, which lies over every scene and so over a tutorial's swallowed keys, but under the settings.
    /// </summary>
    public const int Chat = Persistent - 2;

    /// <summary>The settings and other pop-ups that lie above every scene.</summary>
    public const int Persistent = 40;

    /// <summary>A pop-up that one of those opens.</summary>
    public const int AbovePersistent = 50;

    /// <summary>Rewards being revealed, whichever pop-up granted them.</summary>
    public const int Reveal = 54;

    /// <summary>The card pop-up, which a reveal may open.</summary>
    public const int CardInfo = 56;
    public const int Selector = 60;
    public const int Alert = 70;
}
