using Quellix.App;

namespace Quellix.Economy.Shop.OfferWall;

/// <summary>
/// The offer wall of this build: it needs no partner, connects a moment after it is asked, and plays its own short
/// videos in <see cref="OfferVideoView"/>. Content becomes ready a little after it is asked for, and a shown video must
/// be asked for again.
/// </summary>
public sealed class LocalOfferWall : IOfferWall, IOfferWallConsent
{
    internal const float ConnectSeconds = 0.5f;
    internal const float LoadSeconds = 1;

    private Action? onConnectSuccess;
    private Action<IOfferPlacement>? onVideoComplete;
    private Action<IOfferPlacement>? onContentDismiss;
    private bool isConnecting;

    public bool IsConnected { get; private set; }

    public bool Consent { get; private set; }

    public IOfferWallConsent PrivacyPolicy => this;

    public string UserID { get; private set; } = "";

    public void Register(Action onConnectSuccess, Action<IOfferPlacement> onVideoComplete, Action<IOfferPlacement> onContentDismiss) =>
        (this.onConnectSuccess, this.onVideoComplete, this.onContentDismiss) = (onConnectSuccess, onVideoComplete, onContentDismiss);

    public void Connect(string appKey)
    {
        if (isConnecting || IsConnected)
            return;

        isConnecting = true;
        Tween.Delay(ConnectSeconds, () =>
        {
            (isConnecting, IsConnected) = (false, true);
            onConnectSuccess?.Invoke();
        });
    }

    public void SetUserID(string userID) => UserID = userID;

    public void SetUserConsent(bool consent) => Consent = consent;

    public IOfferPlacement CreatePlacement(string name) => new Placement(this, name);

    private sealed class Placement(LocalOfferWall wall, string name) : IOfferPlacement
    {
        private Tween? loading;

        public string Name => name;

        public bool IsContentAvailable { get; private set; }

        public bool IsContentReady { get; private set; }

        public void RequestContent()
        {
            if (IsContentReady || loading is { IsDone: false })
                return;

            IsContentAvailable = true;
            loading = Tween.Delay(LoadSeconds, () => IsContentReady = true);
        }

        public void ShowContent()
        {
            if (!IsContentReady)
                return;

            (IsContentAvailable, IsContentReady) = (false, false);
            OfferVideoView.Instance.Play(
                name == FreeCreditsPlacement ? T._("Offers of our partners") : T._("A word from our partners"),
                () => wall.onVideoComplete?.Invoke(this),
                () => wall.onContentDismiss?.Invoke(this));
        }

        private static string FreeCreditsPlacement => TapjoyMng.FREE_CREDITS_BTN_PLACEMENT;
    }
}
