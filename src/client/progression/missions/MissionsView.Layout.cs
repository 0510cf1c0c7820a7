/*
 * Builds the missions screen: the season panel beside the tabs and the mission list, with a bar
 * above and a band of three buttons below. Clicks lead to OnCategory, OnObjectives and OnFilter.
 * The nodes kept in fields are what those methods and the opening animation later switch, fill or
 * move, so they are usable only once Build has run.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression;

public partial class MissionsView
{
    /// <summary>
    /// Sets both the height of the band and the page's bottom inset, so the list ends above the
    /// buttons.
    /// </summary>
    private const float BottomBarHeight = 144;

    /// <summary>
    /// Keyed by category id and filled by Tab during Build; RefreshButtons walks it to mark the
    /// chosen tab.
    /// </summary>
    private readonly Dictionary<int, SlabButton> categoryTabs = [];
    private Node topBar = null!, bottomBar = null!, loaderGroup = null!, emptyNote = null!;
    private Node seasonalFiltersGroup = null!, classicFiltersGroup = null!;
    private SlabButton seasonBtn = null!, objectivesBtn = null!, legacyBtn = null!;
    private Translatable filterText = null!;
    private ScrollView missionsList = null!;
    private SeasonPanel seasonPanel = null!;

    /// <summary>
    /// The Season and Classic buttons open the first category of their arrays, the short and the
    /// daily missions. The list, the empty note and the loader lie in one stack, so they are
    /// switched on and off in place.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Row(Space.Wide,
                new SeasonPanel().Width(480).FillHeight().As(out seasonPanel),
                Ui.Column(Space.Small,
                    Tabs(),
                    Ui.Stack(
                        Ui.List().As(out missionsList),
                        Ui.EmptyNote("missions", "No missions here").As(out emptyNote),
                        Ui.Loader().As(out loaderGroup)).Fill()).Fill())
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Wide, BottomBarHeight + Space.Small)),
            Ui.TopBar(Ui.Title("Missions", TypeSize.Huge), OnBack, KeyPriority.View, Ui.IconButton("help", OnMoreInfos))
                .As(out topBar),
            Ui.BottomBand(BottomBarHeight,
                Ui.Row(Space.Medium,
                    Ui.Button("Season", () => OnCategory(Seasonal[0]), icon: "star").Width(380).As(out seasonBtn),
                    Ui.Button("Objectives", OnObjectives, icon: "target").Width(380).As(out objectivesBtn),
                    Ui.Button("Classic", () => OnCategory(Classic[0]), icon: "missions").Width(380).As(out legacyBtn))
                .Offset(0, -Space.Small)).As(out bottomBar));

    /// <summary>
    /// The classic tabs start hidden and RefreshButtons then shows the group that holds the current
    /// category. The filter button is created without text: its label belongs to the Translatable
    /// kept in filterText, which ApplyFilter changes.
    /// </summary>
    private Node Tabs() =>
        Ui.Row(Space.Medium,
            Ui.Row(Space.Small,
                Tab("Short", MissionsConfig.SEASONAL_SHORT),
                Tab("Average", MissionsConfig.SEASONAL_AVERAGE),
                Tab("Long", MissionsConfig.SEASONAL_LONG)).As(out seasonalFiltersGroup),
            Ui.Row(Space.Small,
                Tab("Daily", MissionsConfig.CLASSIC_DAILY),
                Tab("Weekly", MissionsConfig.CLASSIC_WEEKLY),
                Tab("Permanent", MissionsConfig.CLASSIC_PERMANENT)).Hidden().As(out classicFiltersGroup),
            Ui.Spacer(),
            Ui.SmallButton("", OnFilter, icon: "filter").Width(300).Named("filter")
                .Set(it => it.Label.With(new Translatable(FilterTexts[AllFilter]), out filterText)))
        .Padded(new Edges(Space.Small, 0, Space.Medium, 0)).Height(64).FillWidth();

    /// <summary>
    /// Creates the button and registers it in one step. A second tab for the same category would
    /// take the first one's place in the dictionary, and the first would no longer be marked.
    /// </summary>
    private SlabButton Tab(string text, int category) =>
        categoryTabs[category] = Ui.SmallButton(text, () => OnCategory(category)).Width(232);
}
