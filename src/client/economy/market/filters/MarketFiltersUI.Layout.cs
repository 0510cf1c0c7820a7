/*
 * Lays out the filter panel and keeps its controls in step with the current choices. Build creates
 * the controls, wires each to its handler and stores references to them. Refresh then writes the
 * choices into those references, both when the panel is enabled and after a change, so it needs
 * Build to have run first.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.UI;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Economy.Market;

public partial class MarketFiltersUI
{
    private const float RarityIconSize = 64;
    private const float PriceFieldWidth = 220;
    /// <summary>
    /// Twelve digits stay far below the limit of a long, so a typed price cannot overflow when it
    /// is parsed.
    /// </summary>
    private const int PriceDigits = 12;

    /// <summary>
    /// Indexed by position in Rarities, not by the enum's value; RarityToggle fills each slot
    /// during Build, and Refresh uses the same positions.
    /// </summary>
    private readonly Image[] rarityImgs = new Image[Rarities.Length];
    private SlabButton sortByBtn = null!, ownedBtn = null!, editionBtn = null!;
    private Image editionImg = null!, sortByButtonArrow = null!;
    private readonly FigureRanges ranges = new();
    private TextField minDidevirInputField = null!, maxDidevirInputField = null!;

    /// <summary>Draws every control from the choices, without raising their change events.</summary>
    public void Refresh()
    {
        // Before Build the control fields are still null. Choices set that early are not lost,
        // since OnEnable draws them later.
        if (!IsAttached)
            return;

        ShowSortBy(sortByBtn, sortByButtonArrow, SortLabels[SortByIndex], SortByDesc);
        ownedBtn.Label.Text = T._(OwnedLabels[OwnedIndex]);
        ShowEdition(editionBtn, editionImg, EditionIndex);
        ranges.Show(Power, Damages, Stars);
        ShowToggles(rarityImgs, index => ShowsRarity(Rarities[index].Rarity));
        // Shows the bounds as stored, not as typed: unreadable text turns into 0, and a maximum
        // typed below the minimum reappears raised to it.
        minDidevirInputField.Text = $"{MinDidevirPrice}";
        maxDidevirInputField.Text = $"{MaxDidevirPrice}";
    }

    protected override void OnEnable() => Refresh();

    protected override Node Build() =>
        Ui.Column(Space.Wide,
            Ui.Row(Space.Large,
                SortBy(OnSortBy, OnSortByArrow, out sortByBtn, out sortByButtonArrow),
                Choice("Copies", OnOwned, out ownedBtn),
                Edition(OnEdition, out editionBtn, out editionImg)).FillWidth(),
            Ui.Row(Space.Large, ranges.Build(OnPower, OnDamages, OnStars)).FillWidth(),
            Ui.Row(Space.Large,
                Ui.Icon("didevir", 48),
                PriceField("Minimum price", OnMinDidevirChanged, out minDidevirInputField),
                Ui.Caption("to"),
                PriceField("Maximum price", OnMaxDidevirChanged, out maxDidevirInputField),
                Ui.Spacer(),
                Ui.SmallButton("Format", OnFormat, icon: "filter").Named("format")),
            Ui.Row(Space.Large, Rarities.Select((rarity, index) => RarityToggle(rarity.Rarity, rarity.Name, index))))
        .FillWidth();

    // Read when the player is done typing, so that a half-typed bound filters nothing.
    private static TextField PriceField(string name, Action<string> onEnded, out TextField field) =>
        Ui.Field(name).Width(PriceFieldWidth).Named(name)
            .Set(it => (it.DigitsOnly, it.MaxLength) = (true, PriceDigits))
            .Set(it => it.EditEnded += onEnded).As(out field);

    private Pressable RarityToggle(RARITIES rarity, string name, int index) =>
        FilterControls.RarityToggle(rarity, name, RarityIconSize, OnRarity, out rarityImgs[index]);
}
