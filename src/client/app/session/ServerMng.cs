using Quellix.Collection;
using Quellix.Community.Chat;
using Quellix.Community.Toasts;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The client's online life: status page, tokens, the loads that start a session, and its end.</summary>
public sealed partial class ServerMng : Component
{
    private const float ClansFill = 0.1f;
    private const float CollectionFill = 0.3f;

    private Coroutine? connectCr;

    public static ServerMng Instance => Sole<ServerMng>();

    /// <summary>Signs every request. Each logout replaces it.</summary>
    public OAuth OAuth { get; private set; } = NewSigner();

    public Session Session { get; private set; } = new();

    /// <summary>Starts, or starts again, at the status page.</summary>
    public void Connect() => Coroutines.SecureStart(CheckVersionAndServerStatus(), ref connectCr);

    public void Logout()
    {
        StoredToken.Request.Erase();
        StoredToken.Access.Erase();
        OAuth = NewSigner();
        Restart();
    }

    /// <summary>The failure callback of a load that the session cannot do without.</summary>
    public void OnLoadFailed(string failure)
    {
        Log.Warning(failure);
        if (API.IsRefusal(failure))
        {
            Logout();
            return;
        }

        // The token is a guest's only key. The signer keeps it too: a request still queued would otherwise be answered
        // with a logout.
        EndSession();
        StartupQuestion.RetryOrQuit(ErrorsHandler.ConnectionError, Restart);
    }

    /// <summary>Opens the store's page as every link is opened; the game goes on.</summary>
    public void RedirectToStore()
    {
        Log.Info("Redirecting...");
        LinkURL.OpenURL(ServerConfig.STORE_URL, nativeBrowser: true);
    }

    internal static void ShowStage(string text, float fill) => FirstLoadingView.Instance.SetLoadingInfos(text, fill);

    private static OAuth NewSigner() => new(ServerConfig.CONSUMER_KEY, ServerConfig.CONSUMER_SECRET);

    private static void OnSessionStarted()
    {
        FirstLoadingView.Instance.Hide();
        SocketMng.Instance.Connect();
        if (OnboardingMng.Instance.Onboarding.IsFightDone)
        {
            // Asked while the transition covers the screen, so that home has them as it comes in.
            NewsMng.Instance.LoadAhead();
            ScenesMng.Instance.ShowHome();
        }
        else
            OnboardingMng.Instance.FightTutorial();
    }

    private void StartSession()
    {
        var session = Session;
        ClansDB.Instance.ReadBaselineAhead();

        // Up at once, so that it is drawn for the first time while the first calls are answered.
        LoginScene.Instance?.HideLoader();
        FirstLoadingView.Instance.Show();
        ShowStage(T._("Studying in the Pardonyx academy"), ClansFill);
        SettingsMng.Instance.TellServerLanguage();
        API.DoSingleApiCall(new APICall("general.config", null, OnAnswer, OnLoadFailed));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (session.HasEnded)
                return;

            if (errors.HasErrors())
            {
                Log.Warning("An error occured while receiving client params");
                StartupQuestion.RetryOrQuit(errors.First.Message, StartSession);
                return;
            }

            GameMng.Instance.SetParams(data);
            PlayerMng.Instance.IsConnected = true;
            LoadFirstPlayer();
        }
    }

    private void LoadFirstPlayer() => PlayerMng.Instance.LoadPlayer(this, Session.Step(() =>
    {
        if (PlayerMng.Instance.HasPlayer)
            LoadClans();
        else
            StartupQuestion.RetryOrQuit(MessageOr(PlayerMng.Instance.LastLoadErrors, LoginFailedText), LoadFirstPlayer);
    }));

    private void LoadClans() => ClansMng.Instance.LoadClans(Session.Step(LoadCollection));

    private void LoadCollection()
    {
        ShowStage(T._("Climbing Mount Vorrel"), CollectionFill);
        CollectionHandler.GetAllCards(Session.Step(LoadRiftInfos));
    }

    private void LoadRiftInfos() => RiftMng.Instance.LoadInfos(
        Session.Step(LoadBundles), Session.Step(() => StartupQuestion.RetryOrQuit(ErrorsHandler.ConnectionError, LoadRiftInfos)));

    private void LoadBundles()
    {
        AssetBundlesHandler.ShowStartProgress(0);
        AssetBundlesHandler.TryLoadingAssetBundles(Session.Step(OnSessionStarted), isStart: true);
    }

    private void Restart()
    {
        EndSession();
        Connect();
    }

    private void EndSession()
    {
        Session.HasEnded = true;
        Session = new Session();
        isLoggingIn = false;
        Coroutines.SecureStop(ref connectCr);
        GenericPopupView.Instance.StopInsisting();
        ScenesMng.Instance.LeaveSession();
        LoginScene.Instance?.HideLoader();
        FirstLoadingView.Instance.SetActive(false);
        PopupsMng.Instance.CloseProfiles();

        BattleRulesMng.Instance.ClearBattleRules();
        PlayerMng.Instance.Forget();
        SettingsMng.Instance.ForgetToldLanguage();
        SettingsButtonsView.Instance.ClubChatAvailable = false;
        ClubChatMng.Instance.Unload();
        ClubChatView.Instance?.Forget();
        AdvancedNotificationsView.Instance?.Forget();
        MissionsProgressMng.Instance.Forget();
        LightRewardsView.Instance.Hide();
        SocketMng.Instance.Disconnect();
        StatusHandler.ForgetBattle();
        MatchmakingMng.Instance.Forget();
        TeamBattleMng.Instance.ForgetTeam();
        RiftMng.Instance.ForgetPlayer();
        TutorialView.Instance.ResetTutorial();
        ClansMng.Instance.Clans.Clear();
        ClansDB.Instance.ClansData.Clear();
        CardsDB.Instance.CardsData.Clear();
        CardsDB.Instance.CollectionCards.Clear();
    }
}
