using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The fight scene: it walks the duel through its steps and holds what the steps and the playback work with.</summary>
public sealed partial class BattleScene : Component
{
    public static BattleScene? Instance => SoleOrNull<BattleScene>();

    public long CurrentBattleID { get; private set; }

    /// <summary>One of <see cref="BattleStep"/>; empty until the duel has started.</summary>
    public string CurrentStep { get; private set; } = "";

    /// <summary>False for a duel that was already over when the scene opened.</summary>
    public bool WasPlayingBeforeResult { get; private set; }

    /// <summary>The character dialogues still to play, one a round.</summary>
    public List<CharacterDialogue> Dialogs { get; set; } = [];

    public bool IsShowingVersus => CurrentStep is BattleStep.Versus or BattleStep.PostRound;

    // From a round's start to its end the cards, the clock and the round's banner move and take clicks: what floats over
    // every screen waits for the result.
    private bool IsRoundUnderWay => CurrentStep is not ("" or BattleStep.Init or BattleStep.Result);

    private static Battle? Battle => BattleMng.Instance.CurrentBattle;

    public void OnInit()
    {
        Enter(BattleStep.Init, "Init");
        InitBattleHandler.Process(this);
    }

    public void OnNewRound()
    {
        Enter(BattleStep.NewRound, "New round");
        NewRoundBattleHandler.Process(this);
    }

    public void OnPlayCard()
    {
        Enter(BattleStep.PlayCard, "Play card");
        PlayCardBattleHandler.Process();
        StatusHandler.ShouldGetStatus = true;
        WasPlayingBeforeResult = true;
    }

    public void OnVersus()
    {
        Enter(BattleStep.Versus, "Versus");
        VersusBattleHandler.Process();
    }

    public void OnPostRound()
    {
        Enter(BattleStep.PostRound, "Post round");
        PostRoundBattleHandler.Process(this);
    }

    public void OnResult()
    {
        // A forfeit is announced twice: by its answer and by the status.
        if (CurrentStep == BattleStep.Result)
            return;

        Enter(BattleStep.Result, "Result");
        VersusBattleHandler.StopProcess();
        ResultBattleHandler.Process(this);
    }

    /// <summary>Hands a merged status to the step in progress.</summary>
    public void RefreshHandler()
    {
        // The news of another duel is for the scene that is about to replace this one.
        if (Battle is not { } battle || (battle.ID != CurrentBattleID && CurrentStep != BattleStep.NewRound))
            return;

        if (battle.GameStatus is BattleConfig.GAMESTATUS.TIMEOUT or BattleConfig.GAMESTATUS.LEFT
            && CurrentStep != BattleStep.Result)
        {
            OnResult();
            return;
        }

        Log.Info("[Debug] Refreshing handler : " + CurrentStep);
        switch (CurrentStep)
        {
            case BattleStep.NewRound:
                NewRoundBattleHandler.OnBattleRefresh(this, battle);
                break;
            case BattleStep.PlayCard:
                PlayCardBattleHandler.OnBattleRefresh(this, battle);
                break;
            case BattleStep.PostRound:
                PostRoundBattleHandler.OnBattleRefresh(this, battle);
                break;
        }
    }

    /// <summary>A delayed call that is dropped if the duel has moved to another step, or is gone, by then.</summary>
    public void DelayInStep(float seconds, Action<Battle> call)
    {
        var step = CurrentStep;
        Tween.Delay(this, seconds, () =>
        {
            if (CurrentStep == step && Battle is { } battle)
                call(battle);
        });
    }

    protected override void OnEnable()
    {
        if (Battle is not { } battle)
        {
            GenericPopupView.Instance.Show("Error", "An unexpected error has occured while initializing the battle, please try again");
            ScenesMng.Instance.ShowHome();
            return;
        }

        CurrentBattleID = battle.ID;

        // Not only the play step: a duel given up or timed out while its cards are dealt was still under way here.
        WasPlayingBeforeResult = battle.GameStatus == BattleConfig.GAMESTATUS.PLAYING;
        ClickOn3DScene.CanHover = true;
        Game.FocusChanged += OnFocusChanged;
        OnInit();
        FirebaseMng.Instance.LogEvent("view_ui", "ui_name", "BattleView");
    }

    protected override void OnDisable()
    {
        Game.FocusChanged -= OnFocusChanged;
        StatusHandler.ShouldGetStatus = false;
        VersusBattleHandler.StopProcess();
        InitBattleHandler.StopMusicSpawn();
    }

    private void Enter(string step, string logName)
    {
        Log.Info($"[DEBUG] On {logName} battle");
        CurrentStep = step;
        StatusHandler.ShouldGetStatus = false;
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused && CurrentStep == BattleStep.PlayCard)
            StatusHandler.GetStatusNow();
    }
}
