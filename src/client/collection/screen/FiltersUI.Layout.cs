/*
 * Builds the filter panel as three rows and captures the controls that Refresh later writes to.
 * Build wires each control to its handler and fills the control fields, which are null until then.
 * The format button is made apart, by the constructor, because the screen places it in its tool
 * bar.
 */
using Quellix.Content;
using Quellix.UI;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

public partial class FiltersUI
{
    private const float RarityIconSize = 72;

    /// <summary>
    /// Indexed by position in Rarities, not by the enum's value; Refresh reads it the same way.
    /// </summary>
    private readonly Image[] rarityImgs = new Image[Rarities.Length];
    private SlabButton displayedEvolutionsBtn = null!, activeBoostBtn = null!, sortByBtn = null!, ownedBtn = null!;
    private SlabButton editionBtn = null!;
    private Image editionImg = null!, sortByButtonArrow = null!;
    /// <summary>
    /// Set by FormatButton from the constructor, so they exist before Build runs.
    /// </summary>
    private Node formatInvalidImg = null!, formatValidImg = null!;
    private readonly FigureRanges ranges = new();

    protected override Node Build() =>
        Ui.Column(Space.Wide,
            Ui.Row(Space.Large,
                Choice("Evolutions", OnDisplayedEvolution, out displayedEvolutionsBtn),
                Choice("Boost", OnActiveBoost, out activeBoostBtn),
                Choice("Copies", OnOwned, out ownedBtn),
                Edition(OnEdition, out editionBtn, out editionImg)).FillWidth(),
            Ui.Row(Space.Large,
                [SortBy(OnSortBy, OnSortByArrow, out sortByBtn, out sortByButtonArrow), .. ranges.Build(OnPower, OnDamages, OnStars)])
            .FillWidth(),
            Ui.Row(Space.Large, Rarities.Select((rarity, index) => RarityToggle(rarity.Rarity, rarity.Name, index))))
        .FillWidth();

    /// <summary>
    /// The index picks the icon's slot: Legendary, fourth in Rarities, fills rarityImgs[3].
    /// </summary>
    private Pressable RarityToggle(RARITIES rarity, string name, int index) =>
        FilterControls.RarityToggle(rarity, name, RarityIconSize, OnRarity, out rarityImgs[index]);

    /// <summary>
    /// Both marks start hidden in the same corner, so showing both would overlap them. The view is
    /// looked up at each press, and without one the press does nothing.
    /// </summary>
    private SlabButton FormatButton() =>
        Ui.SmallButton("Format", () => CollectionView.Instance?.OnClickOnFormat(), icon: "filter").Height(Ui.ControlHeight).Holding(
            Ui.Icon("check", 32).Colored(Palette.Life).Floating().At(Anchor.TopRight, Space.Small, Space.Small).Hidden().As(out formatValidImg),
            Ui.Icon("warning", 32).Colored(Palette.Damage).Floating().At(Anchor.TopRight, Space.Small, Space.Small).Hidden().As(out formatInvalidImg));
}
