namespace Quellix.Economy.Shop.OfferWall;

/// <summary>An advertising service that pays the player in credits for videos and offers, shown in named placements.</summary>
public interface IOfferWall
{
    bool IsConnected { get; }

    /// <summary>Where the player's answer to the advertising consent goes.</summary>
    IOfferWallConsent PrivacyPolicy { get; }

    void Register(Action onConnectSuccess, Action<IOfferPlacement> onVideoComplete, Action<IOfferPlacement> onContentDismiss);

    void Connect(string appKey);

    void SetUserID(string userID);

    IOfferPlacement CreatePlacement(string name);
}
