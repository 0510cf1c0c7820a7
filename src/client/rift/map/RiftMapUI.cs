/*
 * Runs the map screen from opening to the next stage. ShowMap clears the last choice, opens the
 * mask, builds the tree and, after a short delay, slides in the experience bar; a click on a node
 * comes back through ChoseStage, which sends the pick, and OnStagePicked then closes the mask,
 * starts the next step and hides the map. The field hasClickedOnStage is the lock on this path: it
 * bars a second pick until the pick fails, the closing ends or the map is shown again. Delays
 * belong to this component and mask tweens to maskTransform, so the two are cancelled separately.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.Rifts.Hub;
using Quellix.Rifts.Panels;
using Quellix.Rifts.Run;
using Quellix.UI;

namespace Quellix.Rifts.Map;

/// <summary>
/// The run map: the paths ahead of the player, the choice of the next stage, and on the way in the experience and skill
/// points that the last stage earned. The tree itself is <see cref="RiftMapTree"/>.
/// </summary>
public sealed partial class RiftMapUI : Component
{
    private const string XPRewardType = "theriftxp";
    private const string MetroJingle = "rift_metro_jingle";
    private const float MaskOpenWidth = 10000;
    private const float MaskSeconds = 1;
    private const float VignetteSeconds = 1;
    private const float ExperienceDelay = 0.5f;
    private const float BarSlideSeconds = 0.75f;
    private const float BarHiddenX = -1200;
    private const float BarShownX = 50;
    private const float BarY = -50;
    private const float FinishDelay = 0.5f;
    private const float GaugeSeconds = 0.33f;
    private const float LevelUpSeconds = 0.5f;
    private const float LegendSeconds = 0.33f;
    private const float RecentreSeconds = 0.5f;
    private const float CentreTolerance = 0.01f;
    /// <summary>
    /// Equals Centre.X + Centre.Y, here 0 + 0.5; change it together with Centre, or Update will
    /// take the centred map for a scrolled one.
    /// </summary>
    private const float CentreSum = 0.5f;
    private const float NextStepDelay = 0.5f;
    /// <summary>
    /// Has to outlast the closing, which takes BarSlideSeconds + MaskSeconds = 1.75 seconds; a
    /// shorter delay would hide the map before the mask is done.
    /// </summary>
    private const float CloseDelay = 2;
    private const float XPTextFade = 1.5f;

    private static readonly Vector2 Centre = new(0, 0.5f);

    private bool hasClickedOnStage;
    private Label? currentXpText;
    /// <summary>
    /// Holds the id of a running recentre, otherwise Tween.None; Update keeps the recentre button
    /// away while it is set.
    /// </summary>
    private int scrollTweenID = Tween.None;
    private int announcedObjectives, skillPointsShown;

    public bool HasClickedOnStage => hasClickedOnStage;

    public RiftMapTree Tree => riftMapLayout;

    /// <summary>The count on the objectives' badge; 0 when it is hidden.</summary>
    public int AnnouncedObjectives => objectivesNotif.ActiveSelf ? announcedObjectives : 0;

    /// <summary>The count on the skills' badge; 0 when it is hidden.</summary>
    public int SkillPointsShown => skillzNotif.ActiveSelf ? skillPointsShown : 0;

    /// <summary>Whether an arrow leads to the skills, as the tutorial's last line promised.</summary>
    public bool IsPointingAtSkills => skillsArrow.Node.ActiveInTree;

    /// <summary>How full the experience gauge is, from 0 to 1.</summary>
    public float ExperienceGauge => levelBarImg.FillAmount;

    /// <param name="afterStage">
    /// Whether a stage played on this screen leads here. Only then does the map show what the stage earned: its node holds the
    /// profile as the stage left it, which a later visit to the skill tree has made stale.
    /// </param>
    public void ShowMap(bool afterStage)
    {
        // Drops delays left from an earlier showing. The one in OnStagePicked would otherwise hide
        // the map again after it has been reopened.
        Tween.Cancel(this);
        SetActive(true);
        hasClickedOnStage = false;
        AnimateOpenMask(afterStage);
        RefreshLegend();
        GenerateMap();
    }

    public void GenerateMap()
    {
        goToCenterButton.SetActive(false);
        ScrollTo(Centre);
        // Without a current run the tree stays as it was; with one, ChoseStage becomes the
        // callback for the player's choice.
        if (RiftMng.Instance.CurrentRift is { } run)
            riftMapLayout.GenerateMap(run, ChoseStage);
    }

    public void ChoseStage(RiftPath path)
    {
        // The comparison with false is deliberate in effect: with no scene the left side is null,
        // which is not false, so the pick goes ahead. A tutorial that refuses the station action
        // stops it.
        if (hasClickedOnStage || RiftScene.Instance?.RiftTutorialUI.Allows(RiftConfig.TUTORIAL_ACTION.STATION) == false)
            return;

        // Locked before the request goes out, so a second click during the wait returns above.
        // Failure unlocks it at once; success leaves it locked until the closing ends.
        hasClickedOnStage = true;
        skillsArrow.SetActive(false);
        RiftMng.Instance.PickStage(path.Position, OnStagePicked, () => hasClickedOnStage = false);
    }

    public void OnGoToCenter()
    {
        goToCenterButton.SetActive(false);
        Tween.Cancel(ref scrollTweenID);
        // Read once, because ScrollTo changes these same values on every step and the start must
        // not move with them.
        var start = new Vector2(riftScroll.HorizontalPosition, riftScroll.VerticalPosition);
        // The id is cleared at the end; if it stayed, Update would go on returning early and the
        // button would not come back.
        scrollTweenID = Tween.Of(riftScroll, () => start, Centre, RecentreSeconds, ScrollTo).Eased(Ease.OutCubic)
            .Then(() => scrollTweenID = Tween.None).Id;
    }

    public void OnPointerDown()
    {
        // A touch takes over from a running recentre, which would otherwise keep pulling the map
        // away from the finger.
        if (scrollTweenID != Tween.None)
            Tween.Cancel(ref scrollTweenID);
    }

    public void OnLegend()
    {
        Tween.Cancel(legendTransform);
        // The scale itself is the state, so a press halfway through reverses the motion: at 0.4
        // the legend counts as open and closes.
        var isOpen = legendTransform.Scale.Y > 0;
        legendTransform.ScaleTo(Axis.Y, isOpen ? 0 : 1, LegendSeconds).Eased(isOpen ? Ease.InBack : Ease.OutBack);
    }

    public void OnObjectives()
    {
        if (RiftMng.Instance.IsExplorerTabUnlocked())
        {
            // The badge stays off until AnimateOpenMask counts the objectives anew on the next
            // showing.
            objectivesNotif.SetActive(false);
            RiftObjectivesView.Instance.Show();
            return;
        }

        GenericPopupView.Instance.Show(T._("Locked"),
            T._("Unlock the \"{0}\" skill first", RiftConfig.GetSkillTitle(RiftConfig.GetExplorationTabUnlockSkillID())));
    }

    /// <summary>Points at the skills until the player goes there or on.</summary>
    public void PointAtSkills() => skillsArrow.SetActive(true);

    /// <summary>Goes to the hub, where the skill tree is; the run stays on the server.</summary>
    public void OnSkillz()
    {
        skillsArrow.SetActive(false);
        MatchmakingMng.Instance.LastBattleRuleID = MatchmakingMng.RiftReturn;
        ScenesMng.Instance.ShowHome();
    }

    public void OnSkillGaugeTooltip() =>
        GenericToolTipView.Instance.Show(T._("Skill experience gauge"), T._("Fill this gauge to unlock new skill points"));

    public void RefreshLegend()
    {
        var profile = RiftMng.Instance.RiftPlayer;
        // A missing profile counts as no rarities, which hides the rarity entries and shows
        // noPathLegend.
        var rarities = profile?.UnlockedPathRarities() ?? [];
        foreach (var (rarity, entry) in rarityLegends)
            entry.SetActive(rarities.Contains(rarity));
        prismaticPathLegend.SetActive(profile?.UnlockedPrismaticPaths() ?? false);
        noPathLegend.SetActive(rarities.Count == 0);
    }

    protected override void Update()
    {
        if (goToCenterButton.ActiveSelf || scrollTweenID != Tween.None || hasClickedOnStage)
            return;

        // Both axes are judged by one sum: at 0.2 and 0.5 it is 0.7, which is 0.2 from the
        // centre's 0.5 and beyond the tolerance, so the button appears.
        var sum = riftScroll.HorizontalPosition + riftScroll.VerticalPosition;
        if (MathF.Abs(sum - CentreSum) > CentreTolerance)
            goToCenterButton.SetActive(true);
    }

    protected override void OnDisable()
    {
        riftMapLayout.StopLightning();
        StopXPText();
    }

    /// <summary>The experience of the map's node: its rewards of the Rift's experience, summed.</summary>
    private static long ExperienceOf(RiftPath node) =>
        node.Rewards.Where(reward => string.Equals(reward.Type, XPRewardType, StringComparison.OrdinalIgnoreCase))
            .Sum(reward => reward.Value);

    /// <summary>
    /// The gauge's fill: 30 of 120 gives 0.25, and 130 of 120 is held at 1. No profile, or a next
    /// level of 0 or less, gives 0 and avoids the division.
    /// </summary>
    private static float Ratio(RiftPlayer? profile) =>
        profile is { NextLevelXP: > 0 } ? Math.Clamp((float)profile.CurrentLevelXP / profile.NextLevelXP, 0, 1) : 0;

    private void OnStagePicked()
    {
        // The answer arrives later, and the screen may have been destroyed while it was awaited.
        if (IsDestroyed)
            return;

        AnimateCloseMask();
        Tween.Delay(this, NextStepDelay, () => RiftScene.Instance?.ProcessStep(true));
        Tween.Delay(this, CloseDelay, () =>
        {
            hasClickedOnStage = false;
            RiftScene.Instance?.RiftTutorialUI.OnAction(RiftConfig.TUTORIAL_ACTION.STATION);
            SetActive(false);
        });
    }

    private void AnimateOpenMask(bool afterStage)
    {
        SoundMng.Instance.PlaySFX(MetroJingle);
        visibilityText.Text = "";
        // Shows the points as they stand before the stage's profile is applied; ShowExperience
        // repeats this afterwards with the new count.
        ShowSkillPoints(RiftMng.Instance.RiftPlayer);
        announcedObjectives = RiftObjectivesView.Instance.NotificationObjectivesIDs.Count;
        objectivesNotif.SetActive(announcedObjectives > 0);
        objectivesNotifCount.Text = $"{announcedObjectives}";
        ShowButtons(false);
        goToCenterButton.SetActive(false);

        (mapMask.Inverted, mapMask.ShowsOutside) = (false, false);
        Tween.Cancel(maskTransform);
        Tween.Value(maskTransform, 0, MaskOpenWidth, MaskSeconds, SetMaskWidth).Then(() => starParticles.SetActive(true));
        // Stops a slide, gauge fill or level-up text still running from the last visit before
        // their starting states are set below.
        foreach (var moving in (Element[])[topZoneGroup, levelBarImg, levelUpText])
            Tween.Cancel(moving);
        levelUpText.SetActive(false);
        topZoneGroup.AnchoredPosition = new Vector2(BarHiddenX, BarY);
        FadeVignette(0, 1);
        Tween.Delay(this, ExperienceDelay, () => ShowExperience(afterStage));
    }

    private void ShowExperience(bool afterStage)
    {
        var profile = RiftMng.Instance.RiftPlayer;
        // On a visit that follows no stage the node is null, so the experience is 0 and the
        // profile is left untouched.
        var node = afterStage ? RiftMng.Instance.CurrentRift?.FirstMapPath : null;
        var experience = node is null ? 0 : ExperienceOf(node);
        // Taken before SetData overwrites the profile in place. Read later, they would equal the
        // new values and a gained point would go unnoticed.
        var (pointsBefore, experienceBefore) = (profile?.AvailableSkillPoints ?? 0, profile?.CurrentLevelXP ?? 0);
        levelBarImg.FillAmount = Ratio(profile);
        ShowButtons(true);
        TolvikTweens.MoveAnchoredX(topZoneGroup, BarShownX, BarSlideSeconds).Eased(Ease.OutCubic).Then(() =>
        {
            // Applied once the bar has arrived, so the gauge still shows the old ratio during the
            // slide and moves in view of the player.
            if (node?.RiftPlayerData is { } after)
                profile?.SetData(after);
            ShowSkillPoints(profile);
            Tween.Delay(this, FinishDelay, () => FinishExperience(profile, experience, pointsBefore, experienceBefore));
        });

        var stage = RiftMng.Instance.CurrentRift?.Stage;
        visibilityText.Text = stage is null
            ? ""
            : T._(RiftWeathersMng.Instance.GetWeather(stage).WeatherVisibilityDescription, "<color=red>", "</color>");
    }

    private void FinishExperience(RiftPlayer? profile, long experience, int pointsBefore, int experienceBefore)
    {
        var ratio = Ratio(profile);
        // A gained skill point means a level was passed. From 90 of 100 to 20 of 100 with one more
        // point, the gauge runs from 0.9 to 1, the text grows and shrinks, then the gauge falls to
        // 0.2.
        if ((profile?.AvailableSkillPoints ?? 0) > pointsBefore)
        {
            ShowXPText(experience);
            FillGauge(1).Then(() =>
            {
                levelUpText.SetActive(true);
                levelUpText.Scaled(0).ScaleTo(1, LevelUpSeconds).Eased(Ease.OutBack)
                    .Then(() => levelUpText.ScaleTo(0, LevelUpSeconds).Eased(Ease.InBack).Then(() =>
                    {
                        levelUpText.SetActive(false);
                        FillGauge(ratio);
                    }));
            });
            return;
        }

        // The stage's rewards or a change in the level's experience bring up the text; if a loaded
        // profile shows neither, the gauge alone is refreshed.
        if (experience != 0 || profile?.CurrentLevelXP != experienceBefore)
            ShowXPText(experience);
        FillGauge(ratio);
    }

    /// <summary>
    /// Starts from the gauge's present amount, and returns the tween so that a caller can chain
    /// what follows.
    /// </summary>
    private Tween FillGauge(float to) =>
        Tween.Of(levelBarImg, () => levelBarImg.FillAmount, to, GaugeSeconds, amount => levelBarImg.FillAmount = amount);

    private void ShowXPText(long experience)
    {
        // Clears the previous text first, so that two never overlap.
        StopXPText();
        if (!Node.ActiveInTree)
            return;

        var text = xpTextParent.Add(Ui.Title(TypeSize.Label).OneLine().Colored(Palette.Damage)
            .Set(it => it.UnderlayColor = Color.White));
        text.Text = $"+{experience} {T._("skills experience points")}";
        text.FadeTo(0, XPTextFade).Then(text.Node.Destroy);
        currentXpText = text;
    }

    private void StopXPText()
    {
        // The fade destroys the text by itself but leaves the field pointing at it, hence the
        // test. A text still fading has its tween cancelled before its node goes.
        if (currentXpText is { IsDestroyed: false } text)
        {
            Tween.Cancel(text);
            text.Node.Destroy();
        }

        currentXpText = null;
    }

    private void AnimateCloseMask()
    {
        SoundMng.Instance.PlaySFX(MetroJingle);
        (mapMask.Inverted, mapMask.ShowsOutside) = (true, true);
        // Closing uses the same growth from 0 as opening; the two mask flags set above make the
        // difference.
        Tween.Cancel(maskTransform);
        SetMaskWidth(0);
        TolvikTweens.MoveAnchoredX(topZoneGroup, BarHiddenX, BarSlideSeconds).Eased(Ease.InCubic);
        visibilityText.Text = "";
        goToCenterButton.SetActive(false);
        starParticles.SetActive(false);
        ShowButtons(false);
        Tween.Cancel(legendTransform);
        // Shut at once rather than animated, so the next press of the legend button finds it
        // closed and opens it.
        legendTransform.Scale = legendTransform.Scale with { Y = 0 };
        StopXPText();
        FadeVignette(1, 0);
        // Waits for the bar to slide out. The owner is maskTransform, so AnimateOpenMask's cancel
        // also stops a closing that has not begun.
        Tween.Delay(maskTransform, BarSlideSeconds, () => Tween.Value(maskTransform, 0, MaskOpenWidth, MaskSeconds, SetMaskWidth));
    }

    private void ShowSkillPoints(RiftPlayer? profile)
    {
        skillPointsShown = profile?.AvailableSkillPoints ?? 0;
        skillzNotif.SetActive(skillPointsShown > 0);
        skillzNotifCount.Text = $"{skillPointsShown}";
    }

    private void ShowButtons(bool shown)
    {
        foreach (var button in (Node[])[skillsBtn, legendBtn, objectivesBtn, exitBtn])
            button.SetActive(shown);
    }

    private void FadeVignette(float from, float to)
    {
        // Cancelled before the alpha is set, or a fade still running could overwrite the starting
        // value.
        Tween.Cancel(vignetteEffectImg);
        vignetteEffectImg.Node.Alpha = from;
        vignetteEffectImg.FadeTo(to, VignetteSeconds);
    }

    private void SetMaskWidth(float width) => maskTransform.Sized(width);

    private void ScrollTo(Vector2 normalized)
    {
        riftScroll.HorizontalPosition = normalized.X;
        riftScroll.VerticalPosition = normalized.Y;
    }
}
