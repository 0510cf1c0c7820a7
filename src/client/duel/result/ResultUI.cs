/*
 * Runs the result screen from the end of a duel until the player goes home or fights again.
 * SetResult is the way in: it stores the result, shows the screen, explains an early end and calls
 * Refresh, which fills the fixed parts and starts the animation coroutine. The button handlers and
 * the drawing methods read the same result field, so SetResult must come first. OnDisable stops
 * the animation and lets go of the tourney timer.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The full result of a duel: the verdict, both players, rewards, score or ranking, experience and missions.</summary>
public sealed partial class ResultUI : Component
{
    private const float PulseScale = 0.3f;
    private const float PulseTime = 0.5f;

    /// <summary>
    /// A negative x mirrors the picture. Modes missing here take OtherCharacterScale, mirrored at
    /// normal size.
    /// </summary>
    private static readonly Dictionary<long, Vector3> CharacterScales = new()
    {
        [ModesConfig.FREE_FIGHT] = new(-1.25f, 1.25f, 1.25f),
        [ModesConfig.TRAINING] = Vector3.One,
        [ModesConfig.VOV] = new(-1.1f, 1.1f, 1.1f),
        [ModesConfig.SURVIVOR] = Vector3.One,
        [ModesConfig.EVENTS] = Vector3.One,
        [ModesConfig.TUTORIAL] = new(1.25f),
        [ModesConfig.TOURNEY] = new(-1.1f, 1.1f, 1.1f),
        [ModesConfig.RIFT] = new(-1.1f, 1.1f, 1.1f),
    };

    private static readonly Vector3 OtherCharacterScale = new(-1, 1, 1);

    private Result result = null!;
    private bool isResultAlreadyLoaded;
    /// <summary>
    /// Starts from the result's Followed flag, then flips locally after each completed follow or
    /// unfollow.
    /// </summary>
    private bool isOpponentFriend;
    private bool isFightProperlyFinished;
    private Coroutine? animateResultCr;

    private static long LastMode => ResultBattleHandler.LastBattleRuleID;

    /// <summary>Shown once per fight scene; later calls are ignored.</summary>
    public void SetResult(Result result, bool fightProperlyFinished)
    {
        if (isResultAlreadyLoaded)
            return;

        isFightProperlyFinished = fightProperlyFinished;
        InitBattleHandler.StopMusicSpawn();
        if (BattleScene.Instance?.CardInBattleZoomedUI is { } zoom && zoom.IsInfoOrGrumzboxOpen())
            zoom.ForceClose(keepGrumzPlayed: false);

        isResultAlreadyLoaded = true;
        SetActive(true);
        // Must come before ShowStatusInfos and Refresh, which both read the field.
        this.result = result;
        ShowStatusInfos();
        Refresh();
    }

    /// <summary>Says why a duel ended early.</summary>
    public void ShowStatusInfos()
    {
        // Null without a current battle, and then no popup shows. OnFight and OnMenu clear the
        // battle, so the status has to be read before them.
        var status = BattleMng.Instance.CurrentBattle?.GameStatus;
        var won = result.GameResult == Result.Win;
        if (status == BattleConfig.GAMESTATUS.TIMEOUT)
            GenericPopupView.Instance.Show(T._("Battle Timeout"), won ? T._("Your opponent didn't play on time") : T._("You didn't play on time"));
        else if (status == BattleConfig.GAMESTATUS.LEFT && won)
            GenericPopupView.Instance.Show(T._("Battle Left"), T._("Your opponent left the game"));
    }

    public void Refresh()
    {
        SoundMng.Instance.StopMusic();
        SoundMng.Instance.StopAmbience();
        SoundMng.Instance.StopWeather();
        xpGroup.RefreshAndShow(this);

        var hasTieBreak = HasTieBreak(isFightProperlyFinished, result);
        // Has to run before the animation: it activates the label that AnimateResult then pops in.
        var verdict = ShowVerdict();
        ShowButtons();

        playerBlock.SetPlayer(result.Player);
        opponentBlock.SetPlayer(result.Opponent);
        buttonsGroup.SetActive(!result.Opponent.IsNPC);
        isOpponentFriend = result.OpponentInBattle?.Followed ?? false;
        ShowFollowState();
        missionProgressBtn.SetActive(result.MissionsProgressed.Count > 0);
        ShowBackground();

        // The handle is kept in animateResultCr so that OnDisable can stop the animation midway.
        Coroutines.SecureStart(AnimateResult(verdict, hasTieBreak), ref animateResultCr);
    }

    /// <summary>A duel played out to equal lives was still won by one side.</summary>
    public static bool HasTieBreak(bool fightProperlyFinished, Result result) =>
        fightProperlyFinished && result.PlayerInBattle?.Life == result.OpponentInBattle?.Life
        && result.GameResult is Result.Win or Result.Lose;

    /// <summary>
    /// Not the same test as in ShowBackground: a score of "0" with a change of "-3" is not empty
    /// here, so the change is shown, yet it does not count as a score there.
    /// </summary>
    public bool IsScoreEmpty() => ResultScore.IsEmpty(result.Score, result.ScoreDiff);

    /// <summary>Makes the way home pulse, for the player's very first duel.</summary>
    public void HighlightBackBtn() =>
        backBtn.PunchScale(new Vector3(PulseScale), PulseTime, swings: 1).Repeat().Yoyo();

    public void OnFight()
    {
        BattleMng.Instance.CurrentBattle = null;
        MatchmakingMng.Instance.StartMatchmaking(LastMode);
    }

    public void OnMenu()
    {
        RoomsHandler.LeaveRoom(null);
        BattleMng.Instance.CurrentBattle = null;
        ScenesMng.Instance.ShowHome();
    }

    public void OnFollow()
    {
        var opponent = result.Opponent;
        // The flag and the buttons change only when the handler calls back; until then another
        // press asks for the same action again.
        Action onDone = () =>
        {
            isOpponentFriend = !isOpponentFriend;
            ShowFollowState();
        };
        if (isOpponentFriend)
            CommunityHandler.UnfollowPlayer(opponent, onDone);
        else
            CommunityHandler.FollowPlayer(opponent, onDone);
    }

    public void OnMessage()
    {
        var name = result.Opponent.Name;
        PopupsMng.Instance.ShowNewMessage(
            () => GenericPopupView.Instance.Show(T._("Message sent"), T._("Message succesfully sent to {0}", RichText.Escape(name))),
            name);
    }

    public void OnMissionProgress()
    {
        missionProgressMotionPopup.Show();
        // The list is rebuilt at each opening, so without this the missions would appear twice the
        // second time.
        ClearMissionProgress();
        foreach (var mission in result.MissionsProgressed)
            missionsLayout.Content.Add(new MissionInListPrefab()).SetMission(mission, isMissionProgress: false, null);
        missionsLayout.FitHeight(TallestMissionList);
    }

    public void OnCloseMissionProgress() => missionProgressMotionPopup.Hide();

    public void ClearMissionProgress() => missionsLayout.Content.DestroyChildren();

    protected override void OnDisable()
    {
        // Removing a handler that was never added does nothing, so this can run for all modes.
        // InstanceOrNull covers a manager that does not exist at this point.
        if (TourneyMng.InstanceOrNull is { } tourneys)
            tourneys.OnTournamentPeriodDecreased -= RefreshTourneyTimer;
        Coroutines.SecureStop(ref animateResultCr);
    }

    private Label ShowVerdict()
    {
        // Anything but a win or a loss falls through to the draw, here and for the sound and the
        // marks below.
        var verdict = result.GameResult switch { Result.Win => winText, Result.Lose => loseText, _ => drawText };
        foreach (var text in (Label[])[winText, drawText, loseText])
            text.SetActive(text == verdict);

        SoundMng.Instance.PlaySFX(result.GameResult switch
        {
            Result.Win => "result_won_*",
            Result.Lose => "result_lost_*",
            _ => "result_draw",
        });
        bool? won = result.GameResult switch { Result.Win => true, Result.Lose => false, _ => null };
        playerBlock.Mark(won);
        // The opponent gets the opposite mark; a draw stays null, so neither side gets one.
        opponentBlock.Mark(won is null ? null : !won);
        return verdict;
    }

    private void ShowButtons()
    {
        var isTutorial = LastMode == ModesConfig.TUTORIAL;
        fightBtn.SetActive(!isTutorial);
        menuBtn.SetActive(!isTutorial);
        backBtn.SetActive(isTutorial);
        if (isTutorial && OnboardingMng.Instance.InFirstFight)
            HighlightBackBtn();
    }

    private void ShowFollowState()
    {
        followImg.SetActive(!isOpponentFriend);
        unfollowImg.SetActive(isOpponentFriend);
    }

    private void ShowBackground()
    {
        // A score alone or a reward alone is enough for the plain background. With a score of "0"
        // or "" and rewards null or empty, the character shows instead.
        var hasScore = result.Score is not ("0" or "");
        var hasInfos = hasScore || result.Rewards is { Count: > 0 };
        infosBg.SetActive(hasInfos);
        noInfosBg.SetActive(!hasInfos);
        rewardsGroup.SetActive(hasInfos);
        if (hasInfos)
            return;

        characterImg.Picture = BattleRulesMng.GetBattleRuleCharacter(LastMode);
        characterImg.Node.Scale = CharacterScales.GetValueOrDefault(LastMode, OtherCharacterScale);
    }
}
