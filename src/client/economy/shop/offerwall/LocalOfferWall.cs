using Quellix.App;
using Quellix.Net;

namespace Quellix.Economy.Shop.OfferWall;

/// <summary>
/// The offer wall of this build: it plays short videos in <see cref="OfferVideoView"/>, served by the partner at
/// <see cref="ServerConfig.OFFER_WALL_URL"/>, which pays the credits a video promised once it has run to its end. It
/// connects a moment after it is asked; a placement's content is ready once the partner has served a video, and a shown
/// video must be asked for again.
/// </summary>
public sealed class LocalOfferWall : IOfferWall, IOfferWallConsent
{
    internal const float ConnectSeconds = 0.5f;

    private const string ServeAction = "view";
    private const string CompleteAction = "complete";

    private static readonly TimeSpan PartnerTimeout = TimeSpan.FromSeconds(ServerConfig.TIMEOUT_SECONDS);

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

    // Null when the partner could not be reached or refused.
    private static void Ask(string action, Dictionary<string, string> fields, Action<Data?> then)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, ServerConfig.OFFER_WALL_URL + action)
        {
            Content = new FormUrlEncodedContent(fields),
        };
        Background.Run(() => Web.Send(request, PartnerTimeout), job => then(
            job.Result is { Error: null } answer && Json.Deserialize(answer.Text) is JsonMap answered ? new Data(answered) : null));
    }

    // The partner pays once the video has run; a view it does not pay for is as good as closed.
    private void Complete(Placement placement, string view) => Ask(CompleteAction, new() { ["view"] = view }, paid =>
    {
        if (paid is not null)
        {
            onVideoComplete?.Invoke(placement);
            return;
        }

        Log.Warning("[OfferWall] The partner did not confirm a video seen to its end");
        onContentDismiss?.Invoke(placement);
    });

    private sealed class Placement(LocalOfferWall wall, string name) : IOfferPlacement
    {
        private bool isLoading;
        private string view = "";
        private long credits;
        private float seconds;

        public string Name => name;

        public bool IsContentAvailable { get; private set; }

        public bool IsContentReady { get; private set; }

        public void RequestContent()
        {
            if (IsContentReady || isLoading)
                return;

            (IsContentAvailable, isLoading) = (true, true);
            Ask(ServeAction, new() { ["user"] = wall.UserID, ["placement"] = name }, served =>
            {
                isLoading = false;
                (view, credits) = (served?.GetText("view") ?? "", served?.Get<long>("credits") ?? 0);
                seconds = served?.Get<float>("seconds") ?? 0;
                IsContentReady = view.Length > 0;
                IsContentAvailable = IsContentReady;
            });
        }

        public void ShowContent()
        {
            if (!IsContentReady)
                return;

            (IsContentAvailable, IsContentReady) = (false, false);
            var shown = view;
            OfferVideoView.Instance.Play(
                name == FreeCreditsPlacement ? T._("Offers of our partners") : T._("A word from our partners"),
                credits,
                seconds,
                () => wall.Complete(this, shown),
                () => wall.onContentDismiss?.Invoke(this));
        }

        private static string FreeCreditsPlacement => TapjoyMng.FREE_CREDITS_BTN_PLACEMENT;
    }
}
