/*
 * Loads the modes and the player's data, then fills the featured card and the grid from them, or
 * shows an error note with a retry. PreInitialize starts the load, DisplayRooms receives the
 * success and OnLoadFailed the failure; both drop an answer that comes when the view is destroyed
 * or inactive. A battle rule ID kept in MatchmakingMng makes the view open that rule's room once
 * after a fight. The cards live only while the view is enabled, since OnDisable clears them.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The choice of a game mode: one card per mode, in the fixed order, with one featured card.</summary>
public sealed partial class PlayView : View
{
    private const string EsquarroCodename = "esquarro";
    private const float EsqPopTime = 0.33f;

    private Action? onModesLoaded;

    public PlayView() => AnimationSpeed = 0.35f;

    public static PlayView? Instance => SoleOrNull<PlayView>();

    public Node ModesLayout => modesLayout;

    /// <summary>Runs once, when the cards have next been laid out.</summary>
    public Action? OnModesLoaded
    {
        set => onModesLoaded = value;
    }

    public void DisplayRooms()
    {
        if (IsDestroyed || !Node.ActiveInTree)
            return;

        loader.SetActive(false);
        errorNote.SetActive(false);
        ReturnToLastRoom();
        onModesLoaded?.Invoke();
        onModesLoaded = null;

        var modes = BattleRulesMng.Instance;
        // The coliseum is featured whenever its rule exists, and the rift takes the place
        // otherwise.
        var featuredID = modes.GetBattleRule(ModesConfig.COLISEUM) is null ? ModesConfig.RIFT : ModesConfig.COLISEUM;
        ClearRooms();
        foreach (var (index, mode) in modes.BattleRules.Index())
        {
            // The featured mode still uses up its index, so the grid keeps each mode's place in
            // the full list: with the featured mode second of three, the grid cards get 0 and 2.
            if (mode.ID == featuredID)
            {
                riftModePrefab.SetActive(true);
                riftModePrefab.SetMode(mode, this, 0);
            }
            else
                modesLayout.Add(new ModePrefab()).SetMode(mode, this, index);
        }
    }

    public void ClearRooms()
    {
        // ToList fixes the selection first, so destroying cards cannot disturb the walk over
        // Children. The featured card is not a child of the grid and survives.
        foreach (var card in modesLayout.Children.Where(child => child.Get<DontClearInLayout>() is null).ToList())
            card.Destroy();
    }

    public void OnBack()
    {
        // Zero means no room to return to; without this, the next display could jump into a room
        // after the player chose to leave.
        MatchmakingMng.Instance.LastBattleRuleID = 0;
        HomeScene.Instance?.OnHome();
    }

    public void OnEvents() => HomeScene.Instance?.OnEventRooms();

    public void ShowEsqPopup()
    {
        if (popupEsq.ActiveSelf)
        {
            HideEsqPopup();
            return;
        }

        var isDay = DaytimeMng.Instance.IsDay();
        var clan = ClansMng.Instance.GetClan(EsquarroCodename);
        // A missing clan or bonus gives null here, which ends as an empty text rather than an
        // error.
        var bonus = isDay ? clan?.Bonus : clan?.NightBonus;
        popupEsq.SetActive(true);
        dayEsq.SetActive(isDay);
        nightEsq.SetActive(!isDay);
        (isDay ? esqDayText : esqNightText).Text = bonus?.LongDescription ?? "";
        // Stops a tween still running on the box before it grows from nothing again.
        Tween.Cancel(popupEsq);
        popupEsq.Scaled(0).ScaleTo(1, EsqPopTime).Eased(Ease.OutBack);
    }

    public void HideEsqPopup()
    {
        popupEsq.SetActive(false);
        dayEsq.SetActive(false);
        nightEsq.SetActive(false);
    }

    protected override Routine PreInitialize()
    {
        HomeScene.Instance?.ShowPlayBackground();
        SoundMng.Instance.PlayMusic("music_home_loop");
        HideEsqPopup();
        // Has to come before LoadModes: DisplayRooms switches this card on, and hiding it
        // afterwards would undo that.
        riftModePrefab.SetActive(false);
        LoadModes();
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        yield return new Sequence(this)
            .Append(TolvikTweens.MoveAnchorYByHeight(titleBackgroundRT, AnimationSpeed))
            .Join(TolvikTweens.MoveAnchorXByWidth(titleRT, AnimationSpeed));
    }

    protected override void OnDisable()
    {
        ClearRooms();
        // The entrance animation shifts these two nodes, so zeroing them gives the next one a
        // known start even if this one was cut short.
        titleBackgroundRT.AnchoredPosition = Vector2.Zero;
        titleRT.AnchoredPosition = Vector2.Zero;
    }

    private void LoadModes()
    {
        errorNote.SetActive(false);
        loader.SetActive(true);
        var modes = BattleRulesMng.Instance;
        // The player's data is requested only once the rooms have arrived, and a failure of either
        // request ends in OnLoadFailed.
        modes.LoadRooms(() => modes.LoadPlayerData(DisplayRooms, OnLoadFailed), OnLoadFailed);
    }

    // The error itself has been shown in the pop-up.
    private void OnLoadFailed()
    {
        if (IsDestroyed || !Node.ActiveInTree)
            return;

        loader.SetActive(false);
        errorNote.SetActive(true);
    }

    // Back from a fight: straight into the room of the mode just fought.
    private static void ReturnToLastRoom()
    {
        // An unknown rule or one without rooms opens nothing, but the ID is cleared all the same,
        // so a later display does not try again.
        var matchmaking = MatchmakingMng.Instance;
        if (matchmaking.LastBattleRuleID > 0 && BattleRulesMng.Instance.GetBattleRule(matchmaking.LastBattleRuleID) is { Rooms: [var room, ..] })
            HomeScene.Instance?.OnRoom(room);
        matchmaking.LastBattleRuleID = 0;
    }
}
