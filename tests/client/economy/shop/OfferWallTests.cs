/*
 * Checks the manager of the partner's offer wall against a fake that records what it is told and
 * reports back on demand. Open puts the managers on a page and sets the player, after which the
 * fake has been asked to connect, and Succeed then reports the connection, which makes the manager
 * create and request its placements. From there the tests drive readiness, completion and
 * dismissal by hand. The credits test also uses the sandbox server, to see whether the player's
 * balance is refreshed.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class OfferWallTests : OnlineGame
{
    private readonly FakeWall wall = new();
    private readonly TapjoyMng offerWall;

    public OfferWallTests() => offerWall = new TapjoyMng(wall);

    [Fact]
    public void EachPlayerIsAskedForConsentOnceAndTheAnswerGoesWithEveryConnection()
    {
        Open(12);
        Assert.Equal(1, wall.Connects);
        wall.Succeed();
        // Until the player has answered, the connection carries a consent of false, not a missing
        // one.
        Assert.Equal((false, "12"), (wall.Consent, wall.UserID));
        Assert.True(offerWall.ShouldShowPrivacyPolicy());

        offerWall.OnPrivacyPolicyComplete(true);
        Assert.Equal((true, false), (wall.Consent, offerWall.ShouldShowPrivacyPolicy()));

        // The answer belongs to a player, so a new id brings the question back.
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = 40 }));
        Assert.True(offerWall.ShouldShowPrivacyPolicy());
        wall.IsConnected = false;
        // Asking for content while disconnected answers no and starts a new connection, which
        // takes the count to 2.
        Assert.False(offerWall.HasContentAvailable(TapjoyMng.REWARDED_VIDEOS_PLACEMENT));
        Assert.Equal(2, wall.Connects);
        wall.Succeed();
        // The consent that player 12 gave must not carry over to player 40.
        Assert.Equal((false, "40"), (wall.Consent, wall.UserID));
    }

    [Fact]
    public void AVideoNotReadyFallsBackToTheOfferWallAndIsAskedForAgain()
    {
        Open(12);
        // No placement exists before the connection succeeds, so there is nothing to show yet.
        Assert.Null(offerWall.FirstShowablePlacement());
        wall.Succeed();
        Assert.Equal(["FREE_CREDITS_BTN", "POPUP_AD", "SMALL_ADS"], wall.Placements.Keys);
        var (video, wallOfOffers) = (wall.Placements["POPUP_AD"], wall.Placements["FREE_CREDITS_BTN"]);
        video.IsContentAvailable = wallOfOffers.IsContentAvailable = wallOfOffers.IsContentReady = true;

        Assert.Equal(TapjoyMng.FREE_CREDITS_BTN_PLACEMENT, offerWall.FirstShowablePlacement());
        // One request came with the connection and one when the video was found available but not
        // ready.
        Assert.Equal(2, video.Requests);
        video.IsContentReady = true;
        Assert.Equal(TapjoyMng.REWARDED_VIDEOS_PLACEMENT, offerWall.FirstShowablePlacement());
    }

    [Theory]
    [InlineData("POPUP_AD", true)]
    [InlineData("FREE_CREDITS_BTN", true)]
    [InlineData("SMALL_ADS", false)]
    public void AFinishedVideoPromisesCreditsShowsThemAndAnyEndAsksForMore(string placement, bool promises)
    {
        var account = Server.CreateGuest();
        var token = Server.IssueAccessToken(account);
        Open(account.Id, account.Credits);
        // The balance is fetched from the server on behalf of this account, so its token must be
        // in place before the video completes.
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        wall.Succeed();
        var content = wall.Placements[placement];

        wall.Dismiss(content);
        // A dismissal asks for the next content, the second request, but promises nothing.
        Assert.Equal((2, false), (content.Requests, GenericPopupView.Instance.IsShown));

        // The partner has paid the server by the time it reports the video complete.
        Server.Arrange(_ => account.Credits += 5);
        wall.Complete(content);
        Assert.Equal((3, promises), (content.Requests, GenericPopupView.Instance.IsShown));
        Settle();
        // Settle lets the refresh finish first. A placement that promises nothing fetches no
        // balance, so the player still shows the 5 credits fewer held before the payment.
        Assert.Equal(promises ? account.Credits : account.Credits - 5, PlayerMng.Instance.Player.Credits);
    }

    // Once the sandbox is up, so that the signer is made with its credentials.
    private void Open(int playerID, long credits = 0)
    {
        // The generic popup is on the page because the credits test reads whether it is shown.
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new SettingsMng(), new PlayerMng(), new OneSignalMng(), offerWall,
            new GenericPopupView()));
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = playerID, ["credits"] = credits }));
    }

    /// <summary>
    /// Plays both the wall and its consent side, so one object holds everything the manager passed
    /// on.
    /// </summary>
    private sealed class FakeWall : IOfferWall, IOfferWallConsent
    {
        /// <summary>
        /// Empty until Register is called, so Succeed, Complete and Dismiss work only after the
        /// manager has registered.
        /// </summary>
        private Action? onConnect;
        private Action<IOfferPlacement>? onVideo, onDismiss;

        public bool IsConnected { get; set; }

        /// <summary>
        /// Null means that no consent has been passed on at all, which differs from a refusal.
        /// </summary>
        public bool? Consent { get; private set; }

        public string UserID { get; private set; } = "";

        public int Connects { get; private set; }

        public Dictionary<string, FakePlacement> Placements { get; } = [];

        public IOfferWallConsent PrivacyPolicy => this;

        public void Register(Action onConnectSuccess, Action<IOfferPlacement> onVideoComplete, Action<IOfferPlacement> onContentDismiss) =>
            (onConnect, onVideo, onDismiss) = (onConnectSuccess, onVideoComplete, onContentDismiss);

        /// <summary>
        /// Only counts the attempt. The connection stays closed until the test calls Succeed.
        /// </summary>
        public void Connect(string appKey) => Connects++;

        public void Succeed()
        {
            // Set before the callback, so that code run by it already finds the wall connected.
            IsConnected = true;
            onConnect!();
        }

        public void Complete(IOfferPlacement placement) => onVideo!(placement);

        public void Dismiss(IOfferPlacement placement) => onDismiss!(placement);

        public void SetUserID(string userID) => UserID = userID;

        public void SetUserConsent(bool consent) => Consent = consent;

        /// <summary>
        /// A second placement of the same name takes the first one's place, and its request count
        /// starts again at 0.
        /// </summary>
        public IOfferPlacement CreatePlacement(string name) => Placements[name] = new FakePlacement(name);
    }

    private sealed class FakePlacement(string name) : IOfferPlacement
    {
        public string Name => name;

        public bool IsContentAvailable { get; set; }

        public bool IsContentReady { get; set; }

        public int Requests { get; private set; }

        public void RequestContent() => Requests++;

        public void ShowContent()
        {
        }
    }
}
