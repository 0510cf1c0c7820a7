/*
 * Drives the hub from its first load to the start of a run. PreInitialize turns Play off, prepares
 * the skill tree and the badge, then asks for the current run and after it the profile;
 * OnProfileLoaded turns Play on and calls RefreshInfos. The Play button's Interactable flag is the
 * gate between loading and playing, and the manager's CurrentRift decides whether Play resumes or
 * creates a run and whether skills may be reset.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

/// <summary>The Rift's view on the home screen: the run in four figures, the skill tree, the objectives and the ranking.</summary>
public sealed partial class RiftView : View
{
    /// <summary>
    /// The same 28 as in the tag of CardsSizeOpen; change both together to keep the small texts
    /// alike.
    /// </summary>
    private const int TimerSize = 28;
    /// <summary>
    /// The tags go in as arguments {1} and {2}, so translators see no markup: 3 picks give "Draw
    /// left : 3 &lt;size=28&gt;cards&lt;/size&gt;".
    /// </summary>
    private const string CardsSizeOpen = " <size=28>";
    private const string CardsSizeClose = "</size>";
    private const string NoFigure = "-";

    /// <summary>
    /// Counted in PreInitialize and left as it is when OnExploration hides the badge, which is why
    /// AnnouncedObjectives looks at the badge first.
    /// </summary>
    private int announcedObjectives;

    public RiftView() => AnimationSpeed = 0.35f;

    /// <summary>
    /// False both when there is no current rift and when its step is NO_RUN.
    /// </summary>
    private static bool IsRunInProgress => RiftMng.Instance.CurrentRift is { Step: not RiftConfig.STEP.NO_RUN };

    public RiftSkillTree SkillTree => skillTree;

    /// <summary>The count on the objectives' badge; 0 when it is hidden.</summary>
    public int AnnouncedObjectives => objectivesNotif.ActiveSelf ? announcedObjectives : 0;

    public void RefreshSkills() => skillTree.RefreshSkills();

    /// <summary>
    /// Both branches write all four texts, so no figure of an ended run stays on screen.
    /// </summary>
    public void RefreshInfos()
    {
        // The same test as IsRunInProgress, repeated here to bind the run as a non-null variable.
        if (RiftMng.Instance.CurrentRift is { Step: not RiftConfig.STEP.NO_RUN } run)
        {
            var timeLeft = TolvikText.GetTimerTextFromTimestamp(run.TimeExpiration, fullText: true, TimerSize, includeDays: true);
            currentRunTimeLeftText.T_Start(T._TAG("Time left : {0}"), timeLeft).Translate();
            currentRunFightText.T_Start(T._TAG("Fights : {0}"), run.FightsCount).Translate();
            currentRunDrawText.T_Start(T._TAG("Draw left : {0}{1}cards{2}"), [run.PicksLeftCount, CardsSizeOpen, CardsSizeClose])
                .Translate();
            currentRunLivesText.T_Start(T._TAG("Lives : {0}"), run.PlayerLives).Translate();
        }
        else
        {
            currentRunTimeLeftText.T_Start(T._TAG("Time left : {0}"), NoFigure).Translate();
            currentRunFightText.T_Start(T._TAG("Fights : {0}"), NoFigure).Translate();
            currentRunDrawText.T_Start(T._TAG("Draw left : {0}{1}cards{2}"), [NoFigure, CardsSizeOpen, CardsSizeClose]).Translate();
            currentRunLivesText.T_Start(T._TAG("Lives : {0}"), NoFigure).Translate();
        }

        // Brings back the tree that PreInitialize put aside, so it comes in only once the profile
        // has been loaded.
        skillTree.SlideIn();
        skillTree.RefreshSkills();
    }

    public void OnPlay()
    {
        // The Return key calls this method directly, so the button's state has to be checked here
        // too.
        if (!playBtn.Interactable)
            return;

        // A run under way is resumed; going on to CreateNewRift would ask for a second one.
        if (IsRunInProgress)
        {
            ScenesMng.Instance.ShowRift();
            return;
        }

        // The button stays off while the run's screen loads.
        Guarded.SendFrom(playBtn, (onCreated, onFailed) => RiftMng.Instance.CreateNewRift(onCreated, onFailed), onSucceeded: () =>
        {
            playBtn.Interactable = false;
            ScenesMng.Instance.ShowRift();
        });
    }

    public void OnBack() => HomeScene.Instance?.OnPlay();

    public void OnExploration()
    {
        if (RiftMng.Instance.IsExplorerTabUnlocked())
        {
            // From here AnnouncedObjectives gives 0, until PreInitialize counts again.
            objectivesNotif.SetActive(false);
            RiftObjectivesView.Instance.Show();
        }
        else
        {
            // While the objectives are locked, the press points at the skill that opens them; if
            // the tree has no such skill, nothing happens.
            skillTree.GetSkillPrefab(RiftConfig.GetExplorationTabUnlockSkillID())?.ShowLightingEffect();
        }
    }

    public void OnRanking() => rankingPanel.OnRanking();

    public void OnCloseRanking() => rankingPanel.OnCloseRanking();

    public void OnResetSkillsClick()
    {
        if (IsRunInProgress)
        {
            GenericPopupView.Instance.Show(T._("Wait a minute"), T._("You can't reset your skills while you have an ongoing rift run"));
            return;
        }

        // ResetSkills is only handed to the popup here; this method resets nothing itself.
        GenericPopupView.Instance.Show(
            T._("Reset your skills?"), T._("Reset your skills for {0} zembraz?", RiftMng.Instance.ResetCost), ResetSkills);
    }

    public void OnMoreInfos() => LinkURL.OpenPage("/game/gamemodes/", "&gamemode=therift");

    public void OnRunLevelTooltip() => GenericToolTipView.Instance.Show(T._("Current run level"),
        T._("Your goal, if you accept it, is to go as far as possible with what you have in your card collection, pushing back the enemies you will encounter at each station."));

    public void OnSkillPointsTooltip() => GenericToolTipView.Instance.Show(T._("Skill points"),
        T._("During your runs in The Rift, you will earn experience points. If you get enough points, you will receive 1 skill point to spend in the skill tree."));

    public void OnPathTooltip() => GenericToolTipView.Instance.Show(T._("Rift paths"),
        T._("A path is a series of specific stages represented by colored routes on the map."));

    protected override Routine PreInitialize()
    {
        SoundMng.Instance.PlayMusic("music_home_loop", shouldFade: true, shouldLoop: true, shouldResumeTime: false);
        // Off until OnProfileLoaded, so that OnPlay cannot take a run not yet loaded for no run
        // and create another.
        playBtn.Interactable = false;
        HomeScene.Instance?.ShowRiftBackground();
        // Must come before the requests below, whose answers end in RefreshSkills and SlideIn on
        // this tree.
        skillTree.LoadSkillPrefabs();
        skillTree.PutAside();
        announcedObjectives = RiftObjectivesView.Instance.NotificationObjectivesIDs.Count;
        objectivesNotif.SetActive(announcedObjectives > 0);
        objectivesNotifCount.Text = $"{announcedObjectives}";
        // A run that cannot be loaded is shown as none; the profile is asked for all the same.
        RiftMng.Instance.LoadCurrentRift(LoadProfile, LoadProfile);
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        // Not waited for, so the bar and the column slide in together; the routine ends with the
        // column, which takes the same time.
        TolvikTweens.MoveAnchorY(topBar, topBar.Size.Y, 0, AnimationSpeed);
        yield return TolvikTweens.MoveAnchorX(runColumn, -runColumn.Size.X, 0, AnimationSpeed);
    }

    protected override void OnDisable() => Tween.Cancel(topBar);

    private void LoadProfile() => RiftMng.Instance.GetRiftPlayer(OnProfileLoaded);

    private void OnProfileLoaded()
    {
        // The answer may arrive after the view has been closed or destroyed; its nodes are then
        // left alone.
        if (IsDestroyed || !IsRunning)
            return;

        playBtn.Interactable = true;
        RefreshInfos();
    }

    private void ResetSkills()
    {
        var rifts = RiftMng.Instance;
        // The profile is fetched again after the reset, so the tree is redrawn from the new
        // skills. The view is looked up when the answer arrives, so the one then on the home scene
        // is refreshed, or none if the scene is gone.
        rifts.ResetSkills(() => rifts.GetRiftPlayer(() => HomeScene.Instance?.RiftView.RefreshSkills()));
    }
}
