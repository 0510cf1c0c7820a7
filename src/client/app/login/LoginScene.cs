/*
 * Offers two ways in, both carried out by ServerMng. A new player is registered at once, behind
 * the loader. A web login opens the browser and then waits for either of two signs: the game
 * regaining focus, or a poll every three seconds. The flag hasOpenLoginURL ties them together, and
 * clearing it ends the wait.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The login screen: sign in through the browser, or start as a guest.</summary>
public sealed partial class LoginScene : View
{
    private const float ButtonsDelay = 0.66f;

    // How often a pending web login is asked after, when the game hears nothing of the browser.
    private const float WebLoginPollSeconds = 3;

    /// <summary>
    /// True from the opening of the browser until the login is checked on return, or the screen
    /// plays its entrance again.
    /// </summary>
    private bool hasOpenLoginURL;
    private Coroutine? pollWebLoginCr;

    public static LoginScene? Instance => SoleOrNull<LoginScene>();

    public void ShowLoader() => loginLoader.SetActive(true);

    public void HideLoader() => loginLoader.SetActive(false);

    public void OnLoginCompletedViaSafari()
    {
        // Cleared before the check, so that the poll loop stops and a further focus change does
        // not check again.
        hasOpenLoginURL = false;
        ServerMng.Instance.CheckWebLogin();
    }

    protected override void OnEnable()
    {
        Game.FocusChanged += OnFocusChanged;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // The event would otherwise keep calling a screen that is no longer shown.
        Game.FocusChanged -= OnFocusChanged;
        Coroutines.SecureStop(ref pollWebLoginCr);
    }

    protected override Routine PreInitialize()
    {
        HideLoader();
        ServerMng.Instance.OnLoginFailed = HideLoader;
        FirebaseMng.Instance.LogEvent("view_ui", "ui_name", "LoginView");
        return base.PreInitialize();
    }

    protected override Routine PlayOnEnableAnimations()
    {
        hasOpenLoginURL = false;
        // The buttons grow from zero width, and wait 0.66 seconds so that the logo is under way
        // first.
        foreach (var button in (SlabButton[])[loginBtn, guestBtn])
            TolvikTweens.Scale(button, new Vector3(0, 1, 1), Vector3.One, 0.5f, Ease.OutElastic).After(ButtonsDelay);

        // Set before the first yield, so that the logo is not seen at its final size before it
        // drops in.
        logo.Scaled(3).Alpha = 0;
        yield return new Sequence(this)
            .AppendInterval(0.2f)
            .Join(logo.ScaleTo(1, AnimationSpeed).Eased(Ease.OutBounce))
            .Join(logo.FadeTo(1, AnimationSpeed / 2))
            .AppendInterval(0.3f);
    }

    private void OnNewPlayer()
    {
        // Stays up if registration succeeds; the failure callback is what takes it down here.
        ShowLoader();
        ServerMng.Instance.Register(onRegisterFailed: HideLoader);
    }

    private void OnWebLogin()
    {
        hasOpenLoginURL = true;
        API.OpenLoginURL(ServerMng.Instance.OAuth.OAuthToken);
        Coroutines.SecureStart(PollWebLogin(), ref pollWebLoginCr);
    }

    // Neither the focus nor the browser's word back need reach the game: a window manager may never take the focus away.
    private Routine PollWebLogin()
    {
        // Cleared by the callback below when the server can't be reached, which ends the loop at
        // its next test.
        var isReachable = true;
        while (isReachable && hasOpenLoginURL && Node.ActiveInTree)
        {
            yield return Wait.Seconds(WebLoginPollSeconds);
            // Tested again because the login may have been checked, or the screen hidden, during
            // the three seconds of waiting.
            if (hasOpenLoginURL && Node.ActiveInTree)
                ServerMng.Instance.PollWebLogin(onUnreachable: () => isReachable = false);
        }
    }

    private static void OnPrivacyPolicy() => LinkURL.OpenURL(ServerConfig.PRIVACY_POLICY_URL);

    private void OnFocusChanged(bool focused)
    {
        // Focus gained without an open web login means nothing; with one, it is taken as the
        // return from the browser.
        if (focused && hasOpenLoginURL)
            OnLoginCompletedViaSafari();
    }
}
