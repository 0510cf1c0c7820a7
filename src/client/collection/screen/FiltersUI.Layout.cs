using Quellix.Content;
using Quellix.UI;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

public partial class FiltersUI
{
    private const float RarityIconSize = 72;

    private readonly Image[] rarityImgs = new Image[Rarities.Length];
    private SlabButton displayedEvolutionsBtn = null!, activeBoostBtn = null!, sortByBtn = null!, ownedBtn = null!;
    private SlabButton editionBtn = null!;
    private Image editionImg = null!, sortByButtonArrow = null!;
    private Node formatInvalidImg = null!, formatValidImg = null!;
    private Label powerText = null!, damagesText = null!, starsText = null!;
    private RangeSlider powerSlider = null!, damagesSlider = null!, starsSlider = null!;

    protected override Node Build() =>
        Ui.Column(Space.Wide,
            Ui.Row(Space.Large,
                Choice("Evolutions", OnDisplayedEvolution, out displayedEvolutionsBtn),
                Choice("Boost", OnActiveBoost, out activeBoostBtn),
                Choice("Copies", OnOwned, out ownedBtn),
                Ui.Column(Space.Small,
                    Ui.Caption("Edition").Aligned(Anchor.Left).FillWidth(),
                    Ui.Row(Space.Small,
                        Ui.Slot(64, 64).As(out editionImg),
                        ChoiceButton(OnEdition).FillWidth().Named("edition").As(out editionBtn)).FillWidth())
                .FillWidth()).FillWidth(),
            Ui.Row(Space.Large,
                Ui.Column(Space.Small,
                    Ui.Caption("Sort by").Aligned(Anchor.Left).FillWidth(),
                    Ui.Row(Space.Small,
                        ChoiceButton(OnSortBy).FillWidth().Named("sort by").As(out sortByBtn),
                        Ui.IconButton("arrow-right", OnSortByArrow).Named("sort order")
                            .Set(it => sortByButtonArrow = it.Icon!)).FillWidth())
                .FillWidth(),
                Range("Power", HighestFigure, OnPower, out powerSlider, out powerText),
                Range("Damage", HighestFigure, OnDamages, out damagesSlider, out damagesText),
                Range("Stars", HighestLevel, OnStars, out starsSlider, out starsText)).FillWidth(),
            Ui.Row(Space.Large, Rarities.Select((rarity, index) => RarityToggle(rarity.Rarity, rarity.Name, index))))
        .FillWidth();

    private Pressable RarityToggle(RARITIES rarity, string name, int index) =>
        FilterControls.RarityToggle(rarity, name, RarityIconSize, OnRarity, out rarityImgs[index]);

    private SlabButton FormatButton() =>
        Ui.SmallButton("Format", () => CollectionView.Instance?.OnClickOnFormat(), icon: "filter").Height(Ui.ControlHeight).Holding(
            Ui.Icon("check", 32).Colored(Palette.Life).Floating().At(Anchor.TopRight, -Space.Small, -Space.Small).Hidden().As(out formatValidImg),
            Ui.Icon("warning", 32).Colored(Palette.Damage).Floating().At(Anchor.TopRight, -Space.Small, -Space.Small).Hidden().As(out formatInvalidImg));
}
