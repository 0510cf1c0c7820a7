using System.Globalization;
using Quellix.App;
using Quellix.Economy.Shop.Screen;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Shop.OfferWall;

/// <summary>
/// Connects the offer wall for the current player, with the consent the player gave, and keeps its three placements
/// supplied with content. The server grants the credits; this only says that they will come.
/// </summary>
public sealed class TapjoyMng(IOfferWall service) : Component
{
    public const string FREE_CREDITS_BTN_PLACEMENT = "FREE_CREDITS_BTN";
    public const string REWARDED_VIDEOS_PLACEMENT = "POPUP_AD";
    public const string INTERSTITIAL_VIDEOS_PLACEMENT = "SMALL_ADS";

    private const string ConsentKeyPrefix = "CONSENT-";

    private Dictionary<string, IOfferPlacement>? placements;
    private IOfferWallConsent? privacyPolicy;
    private bool isRegistered;

    public TapjoyMng()
        : this(new LocalOfferWall())
    {
    }

    public static TapjoyMng Instance => Sole<TapjoyMng>();

    /// <summary>The offer wall's key for this game, a setting of the build.</summary>
    public static string SDK_KEY => ServerConfig.SDK_KEY;

    private static string ConsentKey => ConsentKeyPrefix + PlayerMng.Instance.Player.ID.ToString(CultureInfo.InvariantCulture);

    private bool IsPrepared => service.IsConnected && placements is not null;

    public void LoadTapjoy()
    {
        // Registered once: a second registration would answer every notification twice.
        if (!isRegistered)
        {
            service.Register(OnConnectSuccess, OnVideoComplete, OnContentDismiss);
            isRegistered = true;
        }

        if (service.IsConnected)
            OnConnectSuccess();
        else
            service.Connect(SDK_KEY);
    }

    public void OnConnectSuccess()
    {
        if (!PlayerMng.Instance.HasPlayer)
            return;

        privacyPolicy = service.PrivacyPolicy;
        privacyPolicy.SetUserConsent(SaveHandler.GetValue<bool>(ConsentKey));
        placements = [];
        service.SetUserID(PlayerMng.Instance.Player.ID.ToString(CultureInfo.InvariantCulture));
        foreach (var name in (string[])[FREE_CREDITS_BTN_PLACEMENT, REWARDED_VIDEOS_PLACEMENT, INTERSTITIAL_VIDEOS_PLACEMENT])
            CreatePlacement(name);
    }

    public void CreatePlacement(string placementName)
    {
        var placement = service.CreatePlacement(placementName);
        placements?[placementName] = placement;
        placement.RequestContent();
    }

    public void OnContentDismiss(IOfferPlacement placement) => placement.RequestContent();

    public void ShowContent(string placementName)
    {
        if (!IsPrepared)
        {
            LoadTapjoy();
            return;
        }

        placements!.GetValueOrDefault(placementName)?.ShowContent();
    }

    public bool HasContentAvailable(string placementName)
    {
        if (!IsPrepared)
        {
            LoadTapjoy();
            return false;
        }

        return placements!.TryGetValue(placementName, out var placement) && placement.IsContentAvailable;
    }

    public bool HasContentReady(string placementName)
    {
        if (!IsPrepared)
        {
            LoadTapjoy();
            return false;
        }

        if (!placements!.TryGetValue(placementName, out var placement))
            return false;

        if (placement.IsContentReady)
            return true;

        placement.RequestContent();
        return false;
    }

    /// <summary>The server grants what the partner pays: the player is reloaded, so that the balance shows it.</summary>
    public void OnVideoComplete(IOfferPlacement placement)
    {
        placement.RequestContent();
        if (placement.Name is not (FREE_CREDITS_BTN_PLACEMENT or REWARDED_VIDEOS_PLACEMENT))
            return;

        GenericPopupView.Instance.Show(T._("Information"), T._("Your credits will be awarded soon"));
        if (!PlayerMng.Instance.HasPlayer)
            return;

        var before = PlayerMng.Instance.Player.Credits;
        PlayerMng.Instance.LoadPlayer(this, () => ShowCredits(before), forceFull: false);
    }

    /// <summary>True until the current player has answered the consent question on this device.</summary>
    public bool ShouldShowPrivacyPolicy() => !SaveHandler.HasValue(ConsentKey);

    public void OpenPrivacyPolicy() => LinkURL.OpenURL(ServerConfig.PRIVACY_POLICY_URL, false);

    public void OnPrivacyPolicyComplete(bool accept)
    {
        SaveHandler.SetValue(ConsentKey, accept);
        privacyPolicy = service.PrivacyPolicy;
        privacyPolicy.SetUserConsent(accept);
    }

    private static void ShowCredits(long before)
    {
        if (!PlayerMng.Instance.HasPlayer)
            return;

        var credits = PlayerMng.Instance.Player.Credits;
        if (ShopView.Running is { } shop && credits > before)
            shop.ShowCreditsIncreaseAnimation(before, credits);
        else
            ShopView.Running?.RefreshMoney();
        HomeView.Running?.RefreshPlayerMoney();
    }

    /// <summary>The first of the rewarded videos and the offer wall that can be shown now, or null.</summary>
    public string? FirstShowablePlacement() =>
        ((string[])[REWARDED_VIDEOS_PLACEMENT, FREE_CREDITS_BTN_PLACEMENT])
            .FirstOrDefault(name => HasContentAvailable(name) && HasContentReady(name));
}
