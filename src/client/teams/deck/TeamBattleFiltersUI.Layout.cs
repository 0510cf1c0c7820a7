/*
 * Builds the filter controls and redraws them from the choices held by the class. Build wires each
 * control to its handler; a handler changes a choice, has the grid filtered again, then calls
 * Refresh, which writes the choices back into the controls. The three ranges share the nested
 * Range class, which pairs a slider with its two end labels. Toggles, ToggleStates and rarityImgs
 * are matched by position, so their order must stay the same.
 */
using Quellix.Collection;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Collection.FigureRanges;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Teams.Deck;

public partial class TeamBattleFiltersUI
{
    private const float RarityIconSize = 72;
    private const float LabelWidth = 90;

    private readonly Range power = new(), damages = new(), stars = new();
    /// <summary>
    /// One slot per entry of Toggles, filled by index while Build lays the row out; a seventh
    /// toggle would need a larger array.
    /// </summary>
    private readonly Image[] rarityImgs = new Image[6];
    private SlabButton sortByBtn = null!;
    private Image sortByButtonArrow = null!;

    // The mythic toggle closes the row and shows the leaders' mark.
    private (string Name, Action OnClick, Picture? Icon)[] Toggles =>
    [
        ("Common", OnCommon, Icon(RARITIES.COMMON)), ("Uncommon", OnUncommon, Icon(RARITIES.UNCOMMON)),
        ("Rare", OnRare, Icon(RARITIES.RARE)), ("Legendary", OnLegendary, Icon(RARITIES.LEGENDARY)),
        ("Collector", OnCollector, Icon(RARITIES.COLLECTOR)),
        ("Mythic", OnMythic, CommonAssetsMng.Instance.GetRarityIcon(leader: true, oculus: false, RARITIES.COMMON)),
    ];

    /// <summary>How wide the low and high labels of the power range are.</summary>
    public (float Min, float Max) PowerLabelWidths => power.Widths;

    /// <summary>
    /// Listed in the order of Toggles, since Refresh picks a state by the index of its image. Each
    /// read makes a new array with the current choices.
    /// </summary>
    private bool[] ToggleStates => [ShowCommons, ShowUncommons, ShowRares, ShowLegendaries, ShowCollectors, ShowMythics];

    /// <summary>Draws every control from the choices.</summary>
    public void Refresh()
    {
        // Choices can change before the controls are there to draw, so the call does nothing until
        // the component is attached; OnEnable draws again from the stored choices.
        if (!IsAttached)
            return;

        ShowSortBy(sortByBtn, sortByButtonArrow, SortLabels[SortByIndex], SortByDesc);
        power.Show(Power, HighestFigure);
        damages.Show(Damages, HighestFigure);
        stars.Show(Stars, HighestLevel);
        // Read once, so that the lookups below share one array instead of building one for each
        // toggle.
        var states = ToggleStates;
        ShowToggles(rarityImgs, index => states[index]);
    }

    protected override void OnEnable() => Refresh();

    protected override Node Build() =>
        Ui.Column(Space.Wide,
            Ui.Row(Space.Large,
                SortBy(OnSortBy, OnSortByArrow, out sortByBtn, out sortByButtonArrow),
                power.Build("Power", HighestFigure, OnPower),
                damages.Build("Damage", HighestFigure, OnDamages),
                stars.Build("Stars", HighestLevel, OnStars)).FillWidth(),
            Ui.Row(Space.Large, Toggles.Select((toggle, index) =>
                Toggle(toggle.Name, toggle.Icon, RarityIconSize, toggle.OnClick, out rarityImgs[index]))))
        .FillWidth();

    private static Picture? Icon(RARITIES rarity) => CommonAssetsMng.Instance.GetRarityIcon(false, false, rarity);

    // A slider with its two ends written under it; at either end of the scale the two handles meet, and one label
    // gives up its room to the other.
    private sealed class Range
    {
        private RangeSlider slider = null!;
        private Label minText = null!, maxText = null!;
        private Node minBox = null!, maxBox = null!;

        /// <summary>
        /// Starts with both labels at full width, as Build lays them out; Show replaces it on each
        /// redraw.
        /// </summary>
        public (float Min, float Max) Widths { get; private set; } = (LabelWidth, LabelWidth);

        /// <summary>
        /// The scale runs from 1 to top. The slider, texts and boxes are assigned here, so Show can
        /// only be called afterwards.
        /// </summary>
        public Node Build(string caption, int top, Action<float, float> onChanged) =>
            Ui.Column(Space.Small,
                Ui.Caption(caption).Aligned(Anchor.Left).FillWidth(),
                Ui.RangeSlider(1, top, onChanged).Named(caption).As(out slider),
                Ui.Row(0,
                    Ui.Stack(Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out minText))
                        .Width(LabelWidth).As(out minBox),
                    Ui.Spacer(),
                    Ui.Stack(Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Right).FillWidth().As(out maxText))
                        .Width(LabelWidth).As(out maxBox)).FillWidth())
            .FillWidth();

        public void Show((int Min, int Max) range, int top)
        {
            slider.SetRange(range.Min, range.Max);
            minText.Text = $"{range.Min}";
            maxText.Text = $"{range.Max}";
            Widths = LabelWidths(range, top);
            // A width of 0 also deactivates the box, leaving the row to the other label.
            minBox.Width(Widths.Min).SetActive(Widths.Min > 0);
            maxBox.Width(Widths.Max).SetActive(Widths.Max > 0);
        }

        /// <summary>
        /// With a top of 5, (5, 5) gives (90, 0) and keeps only the low label, (1, 1) gives (0, 90)
        /// and keeps only the high one, and (1, 5) keeps both. The upper end is tested first.
        /// </summary>
        private static (float Min, float Max) LabelWidths((int Min, int Max) range, int top) =>
            range.Min > top - 1 ? (LabelWidth, 0) : range.Max < 2 ? (0, LabelWidth) : (LabelWidth, LabelWidth);
    }
}
