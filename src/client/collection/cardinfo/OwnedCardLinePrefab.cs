using System.Globalization;

namespace Quellix.Collection;

/// <summary>The copies of one level and edition in the card pop-up. Chosen, it shows them and offers to evolve or sell them.</summary>
public sealed class OwnedCardLinePrefab : Component
{
    private const float RestingHeight = 100;

    private Image stateImg = null!, selectedBorder = null!;
    private Label ownedCountText = null!, powerText = null!, damagesText = null!;
    private StarRow starLayout = null!;
    private Node moreGroup = null!;
    private SlabButton xpBtn = null!;

    public Card Card { get; private set; } = null!;

    public int DisplayedLevel { get; private set; }

    public string DisplayedState { get; private set; } = RarityConfig.STATE_REGULAR;

    public void SetCard(Card c, int level, string state)
    {
        Card = c;
        c.LoadCardData(() =>
        {
            if (IsDestroyed)
                return;

            (DisplayedLevel, DisplayedState) = (level, state);
            Refresh();
        });
    }

    public void Refresh()
    {
        var evo = Card.GetEvo(DisplayedLevel);
        powerText.Text = evo.Power.ToString(CultureInfo.InvariantCulture);
        damagesText.Text = evo.Damages.ToString(CultureInfo.InvariantCulture);
        starLayout.Show(Card, DisplayedLevel, DisplayedState);
        ownedCountText.Text = $"x{Card.CollectionData.GetOwnedForLevel(DisplayedLevel, DisplayedState)}";
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(Card, DisplayedState);
        xpBtn.Interactable = DisplayedLevel < Card.LevelMax;
    }

    public void ShowSelected()
    {
        selectedBorder.SetActive(true);
        moreGroup.SetActive(true);
    }

    public void HideSelected()
    {
        selectedBorder.SetActive(false);
        moreGroup.SetActive(false);
    }

    public void OnClick()
    {
        var popup = InfoCardView.Instance;
        popup.SetCard(Card, DisplayedLevel, DisplayedState);
        popup.RefreshSelectedOwned(this);
    }

    public void OnEvolve() => InfoCardView.Instance.OnEvolvePanel(DisplayedLevel, DisplayedState);

    public void OnSell() => InfoCardView.Instance.OnSellPanel(DisplayedLevel, DisplayedState);

    protected override Node Build() =>
        Ui.Pressable(OnClick,
            Ui.Stack(
                Ui.Picture(Shapes.Frame).Colored(Palette.Power).Fill().Hidden().As(out selectedBorder),
                Ui.Column(Space.Small,
                    Ui.Row(Space.Medium,
                        Ui.Slot(56, 56).As(out stateImg),
                        new StarRow(32, 2).As(out starLayout),
                        Ui.Spacer(),
                        Ui.Icon("power", 36),
                        Ui.Title(TypeSize.Body).Colored(Palette.Power).As(out powerText),
                        Ui.Icon("damage", 36),
                        Ui.Title(TypeSize.Body).Colored(Palette.Damage).As(out damagesText),
                        Ui.Title(TypeSize.Label).Colored(Palette.Act).Aligned(Anchor.Right).Width(88).As(out ownedCountText))
                    .Height(RestingHeight - Space.Medium * 2).FillWidth(),
                    Ui.Row(Space.Medium,
                        Ui.Spacer(),
                        Ui.SmallButton("Evolve", OnEvolve, icon: "level-up").As(out xpBtn),
                        Ui.SmallButton("Sell", OnSell, icon: "didevir"))
                    .FillWidth().Hidden().As(out moreGroup))
                .Padded(Space.Medium).FillWidth())
            .FillWidth())
        .FillWidth().Named("owned line").Node;
}
