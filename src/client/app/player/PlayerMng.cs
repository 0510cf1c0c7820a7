using Quellix.Collection;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Holds the signed-in player's one record. Every answer is merged into it, so all screens see the change.</summary>
public sealed partial class PlayerMng : Component
{
    public static PlayerMng Instance => Sole<PlayerMng>();

    public static PlayerMng? InstanceOrNull => SoleOrNull<PlayerMng>();

    /// <summary>Null before the first answer and after a logout.</summary>
    public Player? PlayerOrNull { get; private set; }

    /// <summary>For the screens, which exist only during a session. Throws outside one.</summary>
    public Player Player => PlayerOrNull ?? throw new InvalidOperationException("No player is signed in.");

    public bool HasPlayer => PlayerOrNull is not null;

    /// <summary>True from the session's client parameters until logout.</summary>
    public bool IsConnected { get; set; }

    /// <summary>Waits here until the home scene has shown and cleared it.</summary>
    public JsonList? LoginRewards { get; set; }

    public bool HasVOVVotes { get; private set; }

    public bool HasAdventUnclaimedRewards { get; set; }

    public long LastPlayerFullRefreshTimestamp { get; private set; }

    /// <summary>
    /// The level and points as the latest fight began: what its result counts as gained, whatever loads came between,
    /// such as one for a mission's prizes paid during the fight.
    /// </summary>
    public (int Level, int Points)? ExperienceAtFightStart { get; set; }

    /// <summary>Of the latest load that was answered.</summary>
    public ErrorsData? LastLoadErrors { get; private set; }

    /// <summary>Calls back for any answer, with or without errors, while the caller exists. A failure ends the session.</summary>
    public void LoadPlayer(Element caller, Action? callback = null, bool forceFull = false)
    {
        var isFull = forceFull || !HasPlayer;
        if (isFull)
            LastPlayerFullRefreshTimestamp = TolvikUtils.Timestamp;

        var call = isFull ? "general.initPlayer" : "general.refreshPlayer";
        API.DoSingleApiCall(new APICall(call, null, OnAnswer, ServerMng.Instance.OnLoadFailed));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            LastLoadErrors = errors;
            if (!errors.HasErrors())
            {
                Merge(data);
                ShowMoney();
            }

            if (Exists(caller))
                callback?.Invoke();
            if (!errors.HasErrors() && HasPlayer)
                CollectionHandler.LoadImmortalCertificates(certificates => PlayerOrNull?.ImmortalCertificates = certificates);
            if (isFull)
                SyncProgress();
        }
    }

    public void UpdatePlayer(Data data)
    {
        if (PlayerOrNull is { } held)
        {
            held.SetData(data);
            return;
        }

        PlayerOrNull = new Player(data);
        OneSignalMng.Instance.LoadOneSignal();
        TapjoyMng.Instance.LoadTapjoy();
    }

    /// <summary>Merges the "Player" of an answer, if it has one and the player is still signed in.</summary>
    public void UpdatePlayerFrom(Data answer)
    {
        if (PlayerOrNull is not { } held || answer.FindData("Player") is not { } data)
            return;

        held.SetData(data);
        ShowMoney();
    }

    /// <summary>
    /// After the server granted rewards, whose answer holds only what was given: the money and experience that they
    /// changed come with the next load, and home shows them.
    /// </summary>
    public void ReloadAfterRewards()
    {
        if (HasPlayer)
            LoadPlayer(this);
    }

    /// <summary>Merges anyone's profile into their record, and calls back for any answer while the caller exists.</summary>
    public void LoadProfile(Element caller, Player player, Action? callback)
    {
        var parameters = new JsonMap { ["id"] = player.ID };
        API.DoSingleApiCall(new APICall("players.profile", parameters, OnAnswer, ServerMng.Instance.OnLoadFailed));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (!errors.HasErrors())
                player.SetData(data.FindData("Profile"));
            if (Exists(caller))
                callback?.Invoke();
        }
    }

    // Home's header is the one place that shows the money at all times; the screens over it read the record when they open.
    private static void ShowMoney() => HomeView.Running?.RefreshPlayerMoney();

    internal void Forget() => (PlayerOrNull, IsConnected, LoginRewards) = (null, false, null);

    private static void ShowRequestedPopups(Data data)
    {
        if (data.Get<bool>("showWelcomeBackPopup"))
            WelcomeBackPopupView.Instance.Show();
        if (data.Get<bool>("showNewMissionSeasonPopup"))
            NewSeasonPopupView.Instance.Show(missions: true);
        else if (data.Get<bool>("showNewVOVSeasonPopup"))
            NewSeasonPopupView.Instance.Show(missions: false);
    }

    private void Merge(Data data)
    {
        if (data.FindData("Player") is { } player)
            UpdatePlayer(player);
        // Before the pop-ups, whose vote button follows it.
        HasVOVVotes = data.Get<bool?>("hasVOVVotes") ?? HasVOVVotes;
        ShowRequestedPopups(data);
        if (data.Get<bool?>("hasAdventUnclaimedRewards") is { } hasRewards)
        {
            HasAdventUnclaimedRewards = hasRewards;
            HomeView.Running?.RefreshAdventCalendarNotification();
        }

        if (data.FindData("Onboarding") is { } onboarding)
            OnboardingMng.Instance.Init(onboarding);
        if (data.Exist("loginRewards"))
            LoginRewards = data.Get("loginRewards") as JsonList;
    }

    // What a full load brings is no news to celebrate.
    private void SyncProgress()
    {
        PlayerOrNull?.SyncXpAndLevel();
        PlayerOrNull?.SyncGrade();
        PlayerOrNull?.SyncLeague();
    }
}
