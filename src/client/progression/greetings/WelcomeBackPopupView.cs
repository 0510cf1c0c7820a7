/*
 * Greets the player by name in a popup that pops in on Show and shrinks away on Hide, while its
 * buttons open pages and leave it standing.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Progression;

/// <summary>Greets a player who has been away, with the pages that tell what changed meanwhile.</summary>
public sealed partial class WelcomeBackPopupView : Component
{
    private const float PopTime = 0.25f;

    public static WelcomeBackPopupView Instance => Sole<WelcomeBackPopupView>();

    public bool IsShown => Node.ActiveSelf;

    public void Show()
    {
        SetActive(true);
        // Stops a closing still under way, whose last step would switch the popup off again.
        Tween.Cancel(popup);
        popup.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack);
        // The name is escaped so that markup in it shows as text; without a player it is left
        // empty.
        welcomeBackText.T_Start("Welcome back {0}", RichText.Escape(PlayerMng.Instance.PlayerOrNull?.Name ?? "")).Translate();
    }

    public void Hide()
    {
        Tween.Cancel(popup);
        popup.ScaleTo(0, PopTime).Eased(Ease.InBack).Then(() => SetActive(false));
    }

    public void OnBack() => Hide();

    public void OnTimeline() => LinkURL.OpenPage("/game/timeline/");

    public void OnDecks() => LinkURL.OpenPage("/presets/list.php");

    public void OnRules() => LinkURL.OpenPage("/game/rules/");

    public void OnDiscord() => LinkURL.OpenURL(ServerConfig.COMMUNITY_CHAT_URL, nativeBrowser: true);
}
