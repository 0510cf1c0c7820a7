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
    private const float ArrowTurn = 90;
    private const int PriceDigits = 12;

    private static readonly Color RarityOn = Color.White;
    private static readonly Color RarityOff = new(0.3f, 0.3f, 0.3f);

    private readonly Image[] rarityImgs = new Image[Rarities.Length];
    private SlabButton sortByBtn = null!, ownedBtn = null!, editionBtn = null!;
    private Image editionImg = null!, sortByButtonArrow = null!;
    private Label powerText = null!, damagesText = null!, starsText = null!;
    private RangeSlider powerSlider = null!, damagesSlider = null!, starsSlider = null!;
    private TextField minDidevirInputField = null!, maxDidevirInputField = null!;

    /// <summary>Draws every control from the choices, without raising their change events.</summary>
    public void Refresh()
    {
        if (!IsAttached)
            return;

        sortByBtn.Label.Text = T._(SortLabels[SortByIndex]);
        sortByButtonArrow.Node.Rotation = new Vector3(0, 0, SortByDesc ? -ArrowTurn : ArrowTurn);
        ownedBtn.Label.Text = T._(OwnedLabels[OwnedIndex]);
        var edition = CollectionEdition.Table[EditionIndex];
        editionBtn.Label.Text = edition.Label;
        editionImg.Picture = edition.Icon;
        ShowRange(powerSlider, powerText, Power);
        ShowRange(damagesSlider, damagesText, Damages);
        ShowRange(starsSlider, starsText, Stars);
        foreach (var (index, (rarity, _)) in Rarities.Index())
            rarityImgs[index].Color = ShowsRarity(rarity) ? RarityOn : RarityOff;
        minDidevirInputField.Text = $"{MinDidevirPrice}";
        maxDidevirInputField.Text = $"{MaxDidevirPrice}";
    }

    protected override void OnEnable() => Refresh();

    protected override Node Build() =>
        Ui.Column(Space.Wide,
            Ui.Row(Space.Large,
                Ui.Column(Space.Small,
                    Ui.Caption("Sort by").Aligned(Anchor.Left).FillWidth(),
                    Ui.Row(Space.Small,
                        ChoiceButton(OnSortBy).FillWidth().Named("sort by").As(out sortByBtn),
                        Ui.IconButton("arrow-right", OnSortByArrow).Named("sort order")
                            .Set(it => sortByButtonArrow = it.Icon!)).FillWidth())
                .FillWidth(),
                Choice("Copies", OnOwned, out ownedBtn),
                Ui.Column(Space.Small,
                    Ui.Caption("Edition").Aligned(Anchor.Left).FillWidth(),
                    Ui.Row(Space.Small,
                        Ui.Slot(64, 64).As(out editionImg),
                        ChoiceButton(OnEdition).FillWidth().Named("edition").As(out editionBtn)).FillWidth())
                .FillWidth()).FillWidth(),
            Ui.Row(Space.Large,
                Range("Power", HighestFigure, OnPower, out powerSlider, out powerText),
                Range("Damage", HighestFigure, OnDamages, out damagesSlider, out damagesText),
                Range("Stars", HighestLevel, OnStars, out starsSlider, out starsText)).FillWidth(),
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
