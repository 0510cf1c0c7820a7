/*
 * Runs the missions screen. PreInitialize empties the list and shows the loader, and the missions
 * are requested only after the opening animations. OnMissionsLoaded stores them, picks the first
 * category and filter, draws the list and then asks for the season. Later changes of category or
 * filter redraw from the stored missions through OnCategory, without a new request. The cells also
 * look up their preceding mission here, through GetMissionByID.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The missions screen: the player's missions by category, beside the state of the season.</summary>
public sealed partial class MissionsView : View
{
    private const int ObjectivesCategory = -1;
    private const int AllFilter = 0;
    private const int InProgressFilter = 1;

    /// <summary>
    /// The order must match the filter constants: 0 is all, 1 is in progress, and 2 is what
    /// PassesFilter treats as completed. The texts are only tagged here and translated in
    /// ApplyFilter.
    /// </summary>
    private static readonly string[] FilterTexts = [T._TAG("All"), T._TAG("In progress"), T._TAG("Completed")];

    /// <summary>
    /// The Season button opens the first entry, and the season panel receives the missions of all
    /// three.
    /// </summary>
    private static readonly int[] Seasonal =
        [MissionsConfig.SEASONAL_SHORT, MissionsConfig.SEASONAL_AVERAGE, MissionsConfig.SEASONAL_LONG];

    private static readonly int[] Classic =
        [MissionsConfig.CLASSIC_DAILY, MissionsConfig.CLASSIC_WEEKLY, MissionsConfig.CLASSIC_PERMANENT];

    /// <summary>
    /// Null until the first answer arrives; OnCategory ignores clicks until then.
    /// </summary>
    private Dictionary<int, List<PlayerMission>>? missions;
    private int currentMissionCategory;
    private int currentFilterIndex;

    public MissionsView() => AnimationSpeed = 0.35f;

    public static MissionsView? Instance => SoleOrNull<MissionsView>();

    /// <summary>For the next opening only.</summary>
    public bool ShouldForceUnfinishedFilter { get; set; }

    /// <summary>For the next opening only.</summary>
    public bool ShouldForcePermanentFilter { get; set; }

    /// <summary>
    /// Searches across the categories, since a mission's predecessor need not share its category.
    /// </summary>
    public PlayerMission? GetMissionByID(int id) =>
        missions?.Values.SelectMany(list => list).FirstOrDefault(mission => mission.Mission.ID == id);

    public void OnCategory(int missionCategory)
    {
        if (missions is null)
            return;

        currentMissionCategory = missionCategory;
        RefreshButtons();
        ClearMissions();
        // With no rewards callback, a done mission shows its "Completed" title in place of the
        // rewards button.
        foreach (var mission in MissionsOf(missionCategory).Where(PassesFilter))
            missionsList.Content.Add(new MissionInListPrefab()).SetMission(mission, isMissionProgress: false, null);
        emptyNote.SetActive(missionsList.Content.Children.Count == 0);
    }

    public void OnObjectives()
    {
        currentMissionCategory = ObjectivesCategory;
        ProgressedMissionsView.Instance.ShowObjectiveList();
    }

    public void OnFilter()
    {
        // Steps through 0, 1, 2 and back to 0, as (2 + 1) % 3 is 0.
        currentFilterIndex = (currentFilterIndex + 1) % FilterTexts.Length;
        ApplyFilter();
    }

    /// <summary>
    /// Only the standing is used, so the rest of the panel stays as drawn.
    /// </summary>
    public void RefreshSeasonNotification() => MissionsHandler.LoadSeasonInfos((_, standing) => seasonPanel.ShowUnclaimed(standing));

    protected override Routine PreInitialize()
    {
        HomeScene.Instance?.ShowMissionsBackground();
        ClearMissions();
        loaderGroup.SetActive(true);
        SoundMng.Instance.PlayMusic("music_home_loop");
        OnboardingMng.Instance.DoneFirstOnboardingStep();
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        TolvikTweens.MoveAnchorY(topBar, topBar.Size.Y, 0, AnimationSpeed);
        TolvikTweens.MoveAnchorX(seasonPanel, -seasonPanel.Node.Size.X, 0, AnimationSpeed);
        yield return TolvikTweens.MoveAnchorY(bottomBar, -bottomBar.Size.Y, 0, AnimationSpeed);
    }

    protected override Routine PostInitializeWithAnimationsDone()
    {
        MissionsHandler.LoadMissions(OnMissionsLoaded);
        yield break;
    }

    private static void OnBack() => HomeScene.Instance?.OnHome(false);

    private static void OnMoreInfos() => LinkURL.OpenPage("/game/rules/", "&question=93");

    /// <summary>
    /// Empty before loading and for a category the server sent nothing for, so callers can loop
    /// without a null check.
    /// </summary>
    private List<PlayerMission> MissionsOf(int category) => missions?.GetValueOrDefault(category) ?? [];

    /// <summary>
    /// In progress makes the right side false and passes undone missions; completed makes it true
    /// and passes done ones.
    /// </summary>
    private bool PassesFilter(PlayerMission mission) =>
        currentFilterIndex == AllFilter || mission.IsDone == (currentFilterIndex != InProgressFilter);

    private void OnMissionsLoaded(Dictionary<int, List<PlayerMission>> loaded)
    {
        // The answer can arrive after the screen has been closed, when its nodes must no longer be
        // touched.
        if (IsDestroyed)
            return;

        loaderGroup.SetActive(false);
        missions = loaded;
        // The two flags are read only when the missions arrive and are then cleared, so the next
        // opening starts with every short seasonal mission unless they are set again.
        currentFilterIndex = ShouldForceUnfinishedFilter ? InProgressFilter : AllFilter;
        currentMissionCategory = ShouldForcePermanentFilter ? MissionsConfig.CLASSIC_PERMANENT : MissionsConfig.SEASONAL_SHORT;
        ShouldForceUnfinishedFilter = ShouldForcePermanentFilter = false;
        ApplyFilter();
        // Asked for after the missions are stored, because the callback gathers the seasonal ones
        // from them.
        MissionsHandler.LoadSeasonInfos((season, standing) =>
            seasonPanel.DisplaySeasonInfos(season, standing, [.. Seasonal.SelectMany(MissionsOf)]));
    }

    private void ApplyFilter()
    {
        filterText.T_Start(FilterTexts[currentFilterIndex]).Translate();
        OnCategory(currentMissionCategory);
    }

    private void RefreshButtons()
    {
        // The three main buttons follow from the category alone, and each group of tabs follows
        // its button. The weekly category, for example, marks Classic and the Weekly tab and shows
        // the classic group.
        seasonBtn.IsChosen = Seasonal.Contains(currentMissionCategory);
        legacyBtn.IsChosen = Classic.Contains(currentMissionCategory);
        objectivesBtn.IsChosen = currentMissionCategory == ObjectivesCategory;
        seasonalFiltersGroup.SetActive(seasonBtn.IsChosen);
        classicFiltersGroup.SetActive(legacyBtn.IsChosen);
        foreach (var (category, tab) in categoryTabs)
            tab.IsChosen = category == currentMissionCategory;
    }

    private void ClearMissions()
    {
        missionsList.Content.DestroyChildren();
        // Resets the scroll, so a new category does not open at the place reached in the last one.
        missionsList.VerticalPosition = 1;
        emptyNote.SetActive(false);
    }
}
