using Quellix.App;
using Quellix.Duel;
using Quellix.Progression;
using Quellix.Rifts.Arena;
using Quellix.Rifts.Hub;
using Quellix.Rifts.Map;
using Quellix.Rifts.Panels;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>
/// The run screen. The server owns the run: after every answer <see cref="ProcessStep"/> alone puts the screen into the state
/// of the run's step. Input is <see cref="RunActions"/>, the fight's playback <see cref="FightPlayback"/>, the rows
/// <see cref="RunRows"/>.
/// </summary>
public sealed partial class RiftScene : Component
{
    private const float MapTransitionDelay = 1.25f;
    private const float OpponentPerkDelay = 0.5f;
    private const float ListenSeconds = 0.25f;
    private const float IdleSeconds = 10;
    private const string ExperienceReward = "theriftxp";
    private const string StationNumberColor = "<color=#00FFED>";
    private const string SkipLabel = "Skip";

    // The station steps: the action line, the number the station gave, and the label of the button that ends it.
    private static readonly Dictionary<STEP, (string Line, Func<Rift, int> Gift, string Button)> Stations = new()
    {
        [STEP.REST] = ("You have been healed of {0}{1}{2} HP", run => run.RestHeal, "Rest"),
        [STEP.SHIELD] = ("You got {0}{1}{2} shield points", run => run.GeneratedShields, "Ready"),
        [STEP.TRAINING] = ("Your characters got {0}{1}{2} power", run => run.AddedPower, "Ready"),
    };

    private readonly RunActions actions;
    private readonly FightPlayback playback;
    private bool wasInStage, oldIsPrismaticMode, isActionOffered;
    private string actionLabel = "";
    private float afkTime;

    public RiftScene()
    {
        actions = new RunActions(this);
        playback = new FightPlayback(this);
    }

    public static RiftScene? Instance => SoleOrNull<RiftScene>();

    public RiftArenaUI RiftArenaUI { get; } = new();
    public OtherInfosInRiftUI OtherInfosInRiftUI { get; } = new();
    public StageInRiftUI StageInRiftUI => field ??= new StageInRiftUI(OtherInfosInRiftUI, OnBackToHome, MoveCameraOf);
    // The cards keep quiet while a guide talks, so that no bubble of theirs hides the guide's Next.
    public RiftFXsUI RiftFXsUI => field ??= new RiftFXsUI(FindSpeaker, () => RiftTutorialUI.IsTalking);
    public RiftMapUI RiftMapUI { get; } = new();
    public ExitRiftPopupView ExitRiftPopupView { get; } = new();
    public PlayerInRiftUI PlayerInRiftUI { get; } = new();
    public OpponentInRiftUI OpponentInRiftUI { get; } = new();
    public MiddleInfosInRiftUI MiddleInfosInRiftUI { get; } = new();
    public TransitionTitlesInRiftUI TransitionTitlesInRiftUI { get; } = new();
    public ResultInRiftUI ResultInRiftUI { get; } = new();
    public RiftTutorialUI RiftTutorialUI { get; } = new();
    public RunRows Rows => field ??= new RunRows(this);
    public FoundPathBanner FoundPathBanner => field ??= new FoundPathBanner(() =>
        OpponentInRiftUI.Node.ActiveInTree ? OpponentInRiftUI.Node : StageInRiftUI.Node);

    /// <summary>The character dialogues not yet played on this screen.</summary>
    public List<CharacterDialogue> Dialogs { get; private set; } = [];

    public bool ArePlayerCardsInCircle => Rows.ArePlayerCardsInCircle;

    /// <summary>What the action button offers, untranslated: "Skip", "Fight", "Wait..." and so on.</summary>
    public string ActionLabel => actionLabel;
    public bool AreCardsFighting => playback.AreCardsFighting;

    // A fight, and the picks that offer cards, take clicks on cards anywhere on the table.
    private bool AreCardsInPlay => AreCardsFighting
        || Run?.Step is STEP.PLAY or STEP.PICK or STEP.PICK_LEADER or STEP.PICK_OCULUS or STEP.PERKS;

    public bool IsInfosPanelSmall => StageInRiftUI.IsSmall;

    /// <summary>The middle of the table on the canvas, where a knock-out throws the cards.</summary>
    public Vector3 TableCentre => table.Position;

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    /// <summary>Puts the screen into the state of the run's step. With <paramref name="refreshArena"/> a new stage begins.</summary>
    public void ProcessStep(bool refreshArena)
    {
        if (Run is not { } run)
            return;

        if (refreshArena)
        {
            RiftArenaUI.Refresh();
            LoadDialogs();
            Rows.RefreshPlayerCards(false);
            PlayerInRiftUI.RefreshPlayerInfos();
            // A station or a leader's stage shows no stage panel of its own: the last stage's must not stay.
            StageInRiftUI.RefreshStageInfos();
            RefreshOtherInfos();
        }

        if (!oldIsPrismaticMode && run.PrismaticMode)
        {
            oldIsPrismaticMode = true;
            ShowEnterPrismaticMode();
        }

        Dispatch(run);
    }

    public void LoadDialogs()
    {
        if (SettingsMng.Instance.CurrentCharacterDialogsIndex <= 0 || Run is not { } run)
            return;

        FightDialogsHandler.GetDialogsForTheRift(run.ID, Keep<List<CharacterDialogue>>(dialogs => Dialogs = dialogs));
    }

    /// <summary>The first dialogue not played before, in this screen or in a duel; null when none is left.</summary>
    public CharacterDialogue? PlayNextDialog()
    {
        var played = BattleMng.Instance.AlreadyPlayedDialogs;
        while (Dialogs.Count > 0)
        {
            var dialog = Dialogs[0];
            Dialogs.RemoveAt(0);
            if (!played.Contains(dialog.ID))
                return dialog;
        }

        return null;
    }

    public void ShowEnterPrismaticMode()
    {
        SoundMng.Instance.PlaySFX("rift_prismatic_mode");
        prismaticModeText.Node.Scale = Vector3.Zero;
        prismaticModeText.SetActive(true);
        prismaticModeParticles.SetActive(true);
        prismaticModeParticles.Restart();
        PlayerInRiftUI.BounceLife();
        prismaticModeText.ScaleTo(1, 0.2f).Eased(Ease.OutBack).Then(() =>
            prismaticModeText.ScaleTo(0, 0.2f).Eased(Ease.InBack).After(0.5f).Then(() =>
            {
                prismaticModeText.SetActive(false);
                prismaticModeParticles.SetActive(false);
            }));
    }

    /// <summary>Scrolls a line across the banner. The caller escapes what a player typed.</summary>
    public void ShowPlayerFoundPathMessage(string msg) => FoundPathBanner.Show(msg);

    /// <summary>Abandons the run without asking; the caller has asked.</summary>
    public void ForfeitRift()
    {
        StopPending();
        actions.Reset();
        RiftMng.Instance.ForfeitCurrentRift(Keep(() =>
        {
            RiftMapUI.SetActive(false);
            ProcessStep(false);
        }));
    }

    public void OnBackToHome() => ExitRiftPopupView.Show();

    public void RefreshOtherInfos() => OtherInfosInRiftUI.Refresh(IsInfosPanelSmall);

    /// <param name="addToPos">In the arena's world units, which the table turns into its own.</param>
    /// <summary>Shifts the view along x: the cards on the canvas and the arena's camera over the scenery.</summary>
    public void MoveCameraOf(float addToPos)
    {
        table.Node.AnchoredPosition -= new Vector2(addToPos * Table.CanvasUnits, 0);
        RiftArenaUI.MoveCameraOf(addToPos);
    }

    public void ShakeArena(float magnitude, float duration)
    {
        RiftArenaUI.Shaker.Shake(magnitude, duration);
        arenaShaker.Shake(magnitude * ShakeUnit, duration);
    }

    public void OnCardClicked(RiftCardPrefab cardPrefab) => actions.OnCardClicked(cardPrefab);

    public void OnPerkClicked(RiftPerkPrefab perkPrefab) => actions.OnPerkClicked(perkPrefab);

    public void OnFightButton() => actions.OnFightButton();

    public void StartVersus(List<bool> results, int damages, bool isKO) => playback.StartVersus(results, damages, isKO);

    public RiftCardPrefab? GetCardByInRiftID(int inRiftID) => Rows.GetCardByInRiftID(inRiftID);

    public void SetPlayerCardsInCircle() => Rows.SetPlayerCardsInCircle();

    public void SetPlayerCardsBackToNormal() => Rows.SetPlayerCardsBackToNormal();

    /// <summary>Sets the action button's label, translated, and whether it may be pressed.</summary>
    /// <remarks>A skip that the tutorial would refuse shows as not to be pressed, until the tutorial allows it.</remarks>
    public void SetActionButton(string label, bool interactable)
    {
        (actionLabel, isActionOffered) = (label, interactable);
        FightBtnTranslatable.T_Start(label).Translate();
        RefreshActionButton();
    }

    /// <summary>The tutorial has moved to another line, which may let a skip through.</summary>
    public void RefreshActionButton() =>
        fightButton.Interactable = isActionOffered && (actionLabel != SkipLabel || !RiftTutorialUI.IsTutorialRift() || RiftTutorialUI.CanSkip());

    /// <summary>Sets the stage panel's line that says what to do.</summary>
    public void SetActionLine(string key, params object?[] values)
    {
        var line = StageInRiftUI.PickPerkTitleText;
        line.T_Start(key, [.. values]).Translate();
        // The panel hides the line while it is empty.
        line.SetActive(true);
        StageInRiftUI.BounceActionText();
    }

    /// <summary>A callback that runs only while this screen is up.</summary>
    public Action Keep(Action call) => () =>
    {
        if (IsRunning)
            call();
    };

    public Action<T> Keep<T>(Action<T> call) => value =>
    {
        if (IsRunning)
            call(value);
    };

    public Action<T1, T2> Keep<T1, T2>(Action<T1, T2> call) => (first, second) =>
    {
        if (IsRunning)
            call(first, second);
    };

    /// <summary>A delayed call that is dropped with the screen, or by a forfeit.</summary>
    public void Delay(float seconds, Action call) => Tween.Delay(this, seconds, call);

    protected override void OnEnable()
    {
        if (Run is not { } run)
        {
            ScenesMng.Instance.ShowHome();
            return;
        }

        RiftArenaUI.Refresh();
        LoadDialogs();
        Rows.ShowPlayerCards();
        StageInRiftUI.RefreshStageInfos();
        PlayerInRiftUI.RefreshPlayerInfos();
        clickOn3DScene.CanHover = true;
        RiftTutorialUI.ShowTutorial();
        MiddleInfosInRiftUI.RefreshWinrates(false);
        oldIsPrismaticMode = run.PrismaticMode;
        ProcessStep(false);
        FirebaseMng.Instance.LogEvent("view_ui", "ui_name", "RiftBattleView");
    }

    protected override void OnDisable()
    {
        StopPending();
        SoundMng.Instance.StopAmbience(true);
        SoundMng.Instance.StopWeather(true);
    }

    protected override void Update()
    {
        afkTime += Time.Delta;
        if (Pointer.IsDown || RiftTutorialUI.IsTalking)
        {
            afkTime = 0;
            return;
        }

        if (afkTime <= IdleSeconds)
            return;

        afkTime = 0;
        if (PlayNextDialog() is { } dialog)
            RiftFXsUI.PlayDialog(dialog, 0);
    }

    // Where a dialogue's speaker stands on the table.
    private (Vector3 Point, bool IsPlayer)? FindSpeaker(int inRiftID) =>
        Rows.GetCardByInRiftID(inRiftID) is { } tile ? (tile.Node.Position, tile.InPlayerHand) : null;

    // The playback and every delayed step end with the screen, so that nothing plays on after leaving or forfeiting.
    private void StopPending()
    {
        playback.Stop();
        foreach (var part in (Element[])[this, Rows, MiddleInfosInRiftUI])
            Tween.Cancel(part);
    }

    private void Dispatch(Rift run)
    {
        switch (run.Step)
        {
            case STEP.NO_RUN:
                ScenesMng.Instance.ShowHome();
                break;
            case STEP.PICK_LEADER:
                EnterPick("Pick a leader or skip");
                break;
            case STEP.PICK_OCULUS:
                EnterPick("Pick an Oculus or skip");
                break;
            case STEP.PICK:
                EnterStage(run);
                SetActionLine("Pick a card or skip");
                Rows.ShowCardsToPick();
                break;
            case STEP.PERKS:
                EnterStage(run);
                SetActionLine("Pick a perk");
                StageInRiftUI.RefreshStageInfos();
                Rows.ShowPerksToPick();
                break;
            case STEP.PLAY:
                EnterFight();
                break;
            case STEP.MAP:
                EnterMap();
                break;
            case STEP.GAMEOVER:
                wasInStage = false;
                OpponentInRiftUI.SetActive(false);
                RiftTutorialUI.OnAction(TUTORIAL_ACTION.WIN);
                // The run is over: no guide talks on under the summary, least of all of a victory.
                RiftTutorialUI.ClearTutorial();
                ResultInRiftUI.ShowGameOver();
                ResultInRiftUI.RefreshGameOverInfos();
                break;
            case var step when Stations.TryGetValue(step, out var station):
                wasInStage = true;
                OpponentInRiftUI.SetActive(false);
                MiddleInfosInRiftUI.HideMiddleZone();
                SetActionLine(station.Line, StationNumberColor, station.Gift(run), "</color>");
                SetActionButton(station.Button, true);
                break;
        }
    }

    private void EnterPick(string line)
    {
        wasInStage = true;
        RefreshOtherInfos();
        OpponentInRiftUI.SetActive(false);
        MiddleInfosInRiftUI.HideMiddleZone();
        SetActionLine(line);
        Rows.ShowCardsToPick();
    }

    private void EnterStage(Rift run)
    {
        wasInStage = true;
        RefreshOtherInfos();
        OpponentInRiftUI.SetActive(run.OpponentLives > 0);
        OpponentInRiftUI.RefreshOpponentInfos();
        MiddleInfosInRiftUI.ShowMiddleZone(true);
        MiddleInfosInRiftUI.RefreshWinrates(false);
    }

    private void EnterFight()
    {
        wasInStage = true;
        TransitionTitlesInRiftUI.ShowFightTransition(null);
        RefreshOtherInfos();
        StageInRiftUI.RefreshStageInfos();
        OpponentInRiftUI.SetActive(true);
        // Even with the opponent's perk still to land, so that a resumed fight shows a filled panel.
        OpponentInRiftUI.RefreshOpponentInfos();
        MiddleInfosInRiftUI.ShowMiddleZone(false);
        MiddleInfosInRiftUI.RefreshWinrates(true);
        // The line, the button and the opponent's row change together, once the last step's row has left.
        Rows.ShowOpponent(() =>
        {
            SetActionLine("place your cards and fight");
            Delay(OpponentPerkDelay, ShowOpponentPerkOnceHeard);
        });
    }

    // The opponent's perk waits for a guide's line to be read, so that what it takes is seen being taken.
    private void ShowOpponentPerkOnceHeard()
    {
        if (RiftTutorialUI.IsTalking)
            Delay(ListenSeconds, ShowOpponentPerkOnceHeard);
        else
            Rows.ShowOpponentPerkPicked();
    }

    private void EnterMap()
    {
        Rows.HidePerksInPortals();
        Dialogs = [];
        RiftTutorialUI.OnAction(TUTORIAL_ACTION.WIN);
        OpponentInRiftUI.SetActive(false);
        Delay(MapTransitionDelay, ShowMapTransition);
    }

    private void ShowMapTransition()
    {
        if (Run?.FirstMapPath is { } node)
            AnnounceNode(node, wasInStage);

        Rows.ClearOpponentCards();
        Rows.ClearCardsToPick();
        Rows.ClearPerksToPick();
        RiftMapUI.ShowMap(wasInStage);
        wasInStage = false;
    }

    // The rewards only follow a stage shown here; an objective that a stage finished while the player was away is still news.
    private static void AnnounceNode(RiftPath node, bool afterStage)
    {
        if (afterStage && node.Rewards.Count > 0)
        {
            SoundMng.Instance.PlaySFX("rift_reward");
            if (node.Rewards.Count > 1 || !string.Equals(node.Rewards[0].Type, ExperienceReward, StringComparison.OrdinalIgnoreCase))
                LightRewardsView.Instance.ShowRewards(node.Rewards);
        }

        if (node.DoneAchievementID != 0)
            RiftObjectivesView.Instance.Announce(node.DoneAchievementID);
    }
}
