using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

// From no token to an access token: by the web login, or as a new player.
public sealed partial class ServerMng
{
    private const float RequestTokenRetrySeconds = 5;

    public const string UnreadableSignInText =
        "The sign-in stored on this computer could not be read. Log in again: a new player's account is offered there too.";

    private bool hasToldUnreadableSignIn;

    // Stays set once a login has succeeded: the focus and the deep link both report the same web login, in either order.
    private bool isLoggingIn;

    private bool isPollingWebLogin;

    /// <summary>Set by the login screen, to hide its loader.</summary>
    public Action? OnLoginFailed { get; set; }

    private static string LoginFailedText => T._("An error occured while trying to log-in");

    /// <summary>Finishes the web login, when the player is back from the browser.</summary>
    public void CheckWebLogin()
    {
        if (isLoggingIn)
            return;

        LoginScene.Instance?.ShowLoader();
        LogIn("auth.authorizeToken", null, "login", LoginFailedText, T._("Error"), () => OnLoginFailed?.Invoke());
    }

    /// <summary>
    /// Asks, without a word, whether the web login is done: the browser may finish it without the game hearing of it. Until
    /// the player has chosen an account the server refuses, which is no news.
    /// </summary>
    /// <param name="onUnreachable">Runs when the server could not be asked.</param>
    public void PollWebLogin(Action onUnreachable)
    {
        if (isLoggingIn || isPollingWebLogin)
            return;

        isPollingWebLogin = true;
        var session = Session;
        API.DoSingleApiCall(new APICall("auth.authorizeToken", null, OnAnswer, OnFailure));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            isPollingWebLogin = false;

            // A check of the player's own may have been sent meanwhile: its answer goes on.
            if (isLoggingIn || errors.HasErrors() || session.HasEnded)
                return;

            isLoggingIn = true;
            LoginScene.Instance?.ShowLoader();
            FirebaseMng.Instance.LogEvent("entry", "method", "login");
            GetAccessToken();
        }

        void OnFailure(string _)
        {
            isPollingWebLogin = false;
            onUnreachable();
        }
    }

    /// <summary>Creates an account for a new player.</summary>
    public void Register(Action? onRegisterFailed)
    {
        if (isLoggingIn)
            return;

        var blanks = new JsonMap { ["nicknameOrEmail"] = "", ["password"] = "", ["email"] = "", ["encoded"] = true };
        var errorText = T._("An error occured while trying to register");
        LogIn("auth.register", blanks, "new_account", errorText, "Error", onRegisterFailed);
    }

    protected override void OnAttach()
    {
        StoredToken.Request.MoveFromLocalStore();
        StoredToken.Access.MoveFromLocalStore();
    }

    private static string MessageOr(ErrorsData? errors, string fallback) =>
        errors.HasErrors() && errors.First.Message != "" ? errors.First.Message : fallback;

    private void FinishConnect()
    {
        if (StoredToken.Access.Read() is { } access)
            UseAccessToken(access);
        else if (StoredToken.Request.Read() is { } request)
            UseRequestToken(request);
        else
            GetRequestToken();
    }

    private void UseAccessToken(Token token)
    {
        isLoggingIn = true;
        OAuth.AddAccessToken(token.Key, token.Secret);
        StartSession();
    }

    private void UseRequestToken(Token token)
    {
        OAuth.AddRequestToken(token.Key, token.Secret);
        ScenesMng.Instance.ShowLogin();
        TellOfUnreadableSignIn();
    }

    // Without a word the player would take the login screen for a lost account.
    private void TellOfUnreadableSignIn()
    {
        if (hasToldUnreadableSignIn || !Game.Platform.SecureStorage.WasUnreadable)
            return;

        hasToldUnreadableSignIn = true;
        GenericPopupView.Instance.Show(T._("Error"), T._(UnreadableSignInText));
    }

    private void GetRequestToken()
    {
        var session = Session;
        API.DoSingleApiCall(new APICall("auth.getRequestToken", null, OnAnswer, ConnectLater));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (errors.HasErrors() || Token.From(data) is not { } token)
                ConnectLater("Request token error");
            else if (!session.HasEnded)
                UseRequestToken(token);
        }
    }

    private void ConnectLater(string reason)
    {
        Log.Warning(reason);
        Coroutines.SecureStart(WaitAndConnect(), ref connectCr);

        Routine WaitAndConnect()
        {
            yield return Wait.Seconds(RequestTokenRetrySeconds);
            Connect();
        }
    }

    /// <summary>Has the server bind the request token to an account, then trades it for an access token.</summary>
    private void LogIn(string call, JsonMap? parameters, string method, string errorText, string failureTitle, Action? onFailed)
    {
        isLoggingIn = true;
        API.DoSingleApiCall(new APICall(call, parameters, OnAnswer, OnFailure));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (errors.HasErrors())
            {
                RefuseLogin(MessageOr(errors, errorText), onFailed);
                return;
            }

            FirebaseMng.Instance.LogEvent("entry", "method", method);
            GetAccessToken();
        }

        void OnFailure(string _)
        {
            isLoggingIn = false;
            // The failure's text is for the log, which has it already.
            GenericPopupView.Instance.Show(failureTitle, ErrorsHandler.ConnectionError);
            onFailed?.Invoke();
        }
    }

    private void GetAccessToken()
    {
        API.DoSingleApiCall(new APICall("auth.getAccessToken", null, OnAnswer, OnFailure));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (!errors.HasErrors() && Token.From(data) is { } token)
                UseAccessToken(token);
            else
                RefuseLogin(T._("An error occured while trying to log-in, please try again"), OnLoginFailed);
        }

        void OnFailure(string failure)
        {
            isLoggingIn = false;
            OnLoginFailed?.Invoke();
            Log.Warning(failure);
        }
    }

    private void RefuseLogin(string message, Action? onFailed)
    {
        ErrorsHandler.ShowError(message);
        Logout();
        onFailed?.Invoke();
    }
}
