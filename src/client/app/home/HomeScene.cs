/*
 * Navigates between the main views of the home screen. Their On... methods go through Open, which
 * runs a transition that ends in SwitchTo, where shownView is set; OnHome can also skip the
 * transition. The room and events views open over the main view and leave shownView alone.
 * Enabling the scene shows login rewards, picks the first view from the last battle, asks for
 * fresh data and starts polling the slot machine's unique reward; disabling it cancels the
 * transition and stops the poll.
 */
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Teams;

namespace Quellix.App;

/// <summary>Shows one main view at a time, with no history, and starts the refreshes that the home screen lives on.</summary>
public sealed partial class HomeScene : Component
{
    private const float UniqueRewardPollSeconds = 10;

    private Component? shownView;
    private Coroutine? checkSlotUniqueRewardCr;

    public static HomeScene? Instance => SoleOrNull<HomeScene>();

    /// <summary>The class name of the main view on show; empty before the first.</summary>
    public string CurrentView => shownView?.GetType().Name ?? "";

    /// <summary>The description lines of the slot machine's unique reward; empty when there is none.</summary>
    public List<string> CurrentSlotUniqueReward { get; private set; } = [];

    public int NbBonusToWinUniqueReward { get; private set; }

    public int NbBonusAccumulatedForUniqueReward { get; private set; }

    /// <summary>
    /// Without the transition the swap happens at once, as the scene needs when it is enabled and
    /// has nothing on show yet.
    /// </summary>
    public void OnHome(bool ignoreTransition = false)
    {
        if (!ignoreTransition)
        {
            Open(homeView);
        }
        else if (shownView != homeView)
        {
            Report(nameof(HomeView));
            SwitchTo(homeView);
        }
    }

    /// <summary>The home view with nothing left open over it: the workshop, a room or the events close on the way.</summary>
    public void BackToHome()
    {
        // Each is closed if it is there: the workshop and the room are found through Running, the
        // events view through its field, which is set even while the view is not active.
        CauldronView.Running?.Close();
        if (RoomView.Running is { } room)
            room.OnBack();
        if (eventRoomsView.IsRunning && eventRoomsView.Node.ActiveInTree)
            eventRoomsView.OnBack();
        OnHome();
    }

    public void OnPlay() => Open(playView, stylised: true);

    public void OnRift() => Open(riftView, stylised: true);

    public void OnCollection() => Open(collectionView);

    public void OnMarket() => Open(marketView);

    public void OnCommunity() => Open(communityView);

    public void OnShop() => Open(shopView);

    public void OnMissions() => Open(missionsView);

    public void OnRoom(Room room)
    {
        Report(nameof(RoomView));
        roomView.Init(room);
    }

    public void OnEventRooms()
    {
        Report("EventRoomsView");
        eventRoomsView.Init();
    }

    /// <summary>
    /// shownView keeps its value, so CurrentView still names the hidden view.
    /// </summary>
    public void HideViews() => shownView?.SetActive(false);

    /// <summary>Leaves the backgrounds and main views undrawn, as they are, while a screen covers them whole.</summary>
    public void SetCovered(bool covered)
    {
        // Alpha is changed rather than the active state, so the choice of view and background
        // survives the covering.
        var alpha = covered ? 0 : 1;
        backgrounds.Alpha = alpha;
        // This parent is the page that holds the main views alone.
        homeView.Node.Parent!.Alpha = alpha;
    }

    public void ShowHomeBackground() => ShowBackground(homeBackground);

    public void ShowPlayBackground() => ShowBackground(playBackground);

    public void ShowRiftBackground() => ShowBackground(riftBackground);

    public void ShowMissionsBackground() => ShowBackground(missionsBackground);

    public void ShowShopBackground() => ShowBackground(shopBackground);

    public void ShowBricksBackground() => ShowBackground(bricksBackground);

    public void HideBackground() => ShowBackground(null);

    protected override void OnEnable()
    {
        ShowLoginRewards();
        SoundMng.Instance.HasPlayedWelcomeMusic = false;
        OpenFirstView();
        CardsDB.Instance.GetLastCardsDataFromServer();
        TeamBattleMng.Instance.GetTeamBattleStatus();
        StatusHandler.GetStatusNow();
        MissionsProgressMng.Instance.LoadMissionsProgress();
        Coroutines.SecureStart(CheckSlotUniqueReward(), ref checkSlotUniqueRewardCr);
    }

    protected override void OnDisable()
    {
        // A transition still under way could otherwise call SwitchTo on a scene being left.
        TransitionView.Instance.CancelTransition();
        Coroutines.SecureStop(ref checkSlotUniqueRewardCr);
    }

    private static void Report(string view) => FirebaseMng.Instance.LogEvent("view_ui", "ui_name", view);

    private static void ShowLoginRewards()
    {
        if (PlayerMng.Instance.LoginRewards is { Count: > 0 } rewards)
            LightRewardsView.Instance.ShowRewards(Reward.ListOf(rewards));
        // Cleared so that the same rewards are not shown again the next time the scene is enabled.
        PlayerMng.Instance.LoginRewards = null;
    }

    private void OpenFirstView()
    {
        // The play view then opens the room of the mode just fought.
        if (MatchmakingMng.Instance.LastBattleRuleID > 0)
        {
            Report(nameof(PlayView));
            SwitchTo(playView);
            return;
        }

        // Reached with zero or less, so RiftReturn has to lie outside the positive rule IDs.
        if (MatchmakingMng.Instance.LastBattleRuleID == MatchmakingMng.RiftReturn)
        {
            // Reset so that the return to the rift happens once.
            MatchmakingMng.Instance.LastBattleRuleID = 0;
            OnRift();
            return;
        }

        OnHome(ignoreTransition: true);
    }

    private void Open(Component view, bool stylised = false)
    {
        if (view == shownView)
            return;

        Report(CurrentView);
        if (stylised)
            TransitionView.Instance.ShowStylizedTransition(this, () => SwitchTo(view));
        else
            TransitionView.Instance.ShowTransition(() => SwitchTo(view));
    }

    private void SwitchTo(Component view)
    {
        // Hiding comes first, while shownView still points to the old view; the other way round,
        // the old view would stay active.
        HideViews();
        shownView = view;
        view.SetActive(true);
    }

    private void ShowBackground(Node? chosen)
    {
        // Null equals no child, so HideBackground switches off the lot.
        foreach (var background in backgrounds.Children)
            background.SetActive(background == chosen);
    }

    private Routine CheckSlotUniqueReward()
    {
        while (IsRunning)
        {
            // The wait below runs from the request, not from its answer, which arrives through
            // OnUniqueReward.
            SlotMachineHandler.GetUniqueReward(OnUniqueReward);
            yield return Wait.Seconds(UniqueRewardPollSeconds);
        }
    }

    private void OnUniqueReward(List<string> lines, int nbBonusToWin, int nbBonusAccumulated)
    {
        (CurrentSlotUniqueReward, NbBonusToWinUniqueReward, NbBonusAccumulatedForUniqueReward) =
            (lines, nbBonusToWin, nbBonusAccumulated);
        // The values are stored first, so that the views refreshed here can read the new ones.
        HomeView.Running?.RefreshSlotNotification();
        SlotMachinePopupView.Running?.RefreshUniqueReward();
    }
}
