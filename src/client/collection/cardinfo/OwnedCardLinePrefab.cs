/*
 * Shows the count and figures of one level and edition of a card, plus a hidden row of actions for
 * the selected line. SetCard waits for the card's data and then calls Refresh, which fills the
 * labels. A click hands the line to InfoCardView, the pop-up, which is told which line was chosen;
 * ShowSelected and HideSelected switch the frame and the action row. The deck buttons go through
 * ChangeDeck to the deckbuilder being edited, while evolving and selling are passed on to the
 * pop-up.
 */
using System.Globalization;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>The copies of one level and edition in the card pop-up. Chosen, it shows them and offers to evolve or sell them.</summary>
public sealed class OwnedCardLinePrefab : Component
{
    /// <summary>
    /// Height of the line without its action row. Build gives the top row this height less two
    /// paddings, and the padding around the column adds them back.
    /// </summary>
    private const float RestingHeight = 100;

    private Image stateImg = null!, selectedBorder = null!;
    private Label ownedCountText = null!, powerText = null!, damagesText = null!;
    private StarRow starLayout = null!;
    private Node moreGroup = null!;
    private SlabButton xpBtn = null!, addToDeckBtn = null!, removeFromDeckBtn = null!;

    /// <summary>
    /// Null until SetCard, which sets it at once, before the level and edition are known to be
    /// ready for display.
    /// </summary>
    public Card Card { get; private set; } = null!;

    public int DisplayedLevel { get; private set; }

    /// <summary>
    /// Stays regular, with level 0, until the first load has called back.
    /// </summary>
    public string DisplayedState { get; private set; } = RarityConfig.STATE_REGULAR;

    public void SetCard(Card c, int level, string state)
    {
        Card = c;
        c.LoadCardData(() =>
        {
            // The load may answer after the pop-up has thrown this line away, and its labels must
            // not be touched then.
            if (IsDestroyed)
                return;

            (DisplayedLevel, DisplayedState) = (level, state);
            Refresh();
        });
    }

    /// <summary>
    /// Needs the card's data, so SetCard calls it from the load's callback. Call it again when the
    /// counts change.
    /// </summary>
    public void Refresh()
    {
        var evo = Card.GetEvo(DisplayedLevel);
        powerText.Text = evo.Power.ToString(CultureInfo.InvariantCulture);
        damagesText.Text = evo.Damages.ToString(CultureInfo.InvariantCulture);
        starLayout.Show(Card, DisplayedLevel, DisplayedState);
        // Counts copies of exactly this level and edition, not the card's total.
        ownedCountText.Text = $"x{Card.CollectionData.GetOwnedForLevel(DisplayedLevel, DisplayedState)}";
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(Card, DisplayedState);
        // The top level has nothing to evolve into: with a LevelMax of 5, level 4 can be pressed
        // and level 5 cannot.
        xpBtn.Interactable = DisplayedLevel < Card.LevelMax;
    }

    /// <summary>While the collection edits a deck, it also offers to put these copies in or take them out.</summary>
    public void ShowSelected()
    {
        selectedBorder.SetActive(true);
        moreGroup.SetActive(true);
        var builder = InfoCardView.EditingDeckbuilder;
        // The count comes from the collection's own record of the card, looked up by ID, since
        // Card may be another object.
        var held = CardsDB.Instance.CollectionCards.GetValueOrDefault(Card.ID);
        // A card the collection does not hold counts as one copy.
        var most = held?.CollectionData.GetOwnedForLevel(DisplayedLevel, DisplayedState) ?? 1;
        var isFull = builder?.HasMaxCardInSelectedDeck(Card.ID, DisplayedLevel, DisplayedState, most) ?? false;
        // One deck button shows at a time: add while the deck can take another of these copies,
        // remove once it is full. Without a deckbuilder both stay hidden.
        addToDeckBtn.SetActive(builder is not null && !isFull);
        removeFromDeckBtn.SetActive(builder is not null && isFull);
    }

    public void HideSelected()
    {
        selectedBorder.SetActive(false);
        addToDeckBtn.SetActive(false);
        moreGroup.SetActive(false);
    }

    public void OnAddToDeck() => ChangeDeck(builder => builder.AddCardToSelectedDeck(Card, DisplayedLevel, DisplayedState));

    public void OnRemoveFromDeck() =>
        ChangeDeck(builder => builder.RemoveCardFromSelectedDeck(new CardInCollection(Card, DisplayedLevel, DisplayedState)));

    public void OnClick()
    {
        var popup = InfoCardView.Instance;
        popup.SetCard(Card, DisplayedLevel, DisplayedState);
        popup.RefreshSelectedOwned(this);
    }

    /// <summary>
    /// Passes no card, so the pop-up must already be showing this line's card.
    /// </summary>
    public void OnEvolve() => InfoCardView.Instance.OnEvolvePanel(DisplayedLevel, DisplayedState);

    public void OnSell() => InfoCardView.Instance.OnSellPanel(DisplayedLevel, DisplayedState);

    /// <summary>
    /// Runs the change on the deckbuilder, redraws the collection if one is shown, then calls
    /// ShowSelected again, because the change may have swapped which deck button applies.
    /// </summary>
    private void ChangeDeck(Action<DeckbuilderUI> change)
    {
        if (InfoCardView.EditingDeckbuilder is not { } builder)
            return;

        change(builder);
        InfoCardView.ShownCollection?.UpdateAllCardsInCollection();
        ShowSelected();
    }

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
                        Ui.SmallButton("Deck", OnAddToDeck, Tone.Positive, icon: "plus").Named("add to deck").Hidden().As(out addToDeckBtn),
                        Ui.SmallButton("Deck", OnRemoveFromDeck, Tone.Danger, icon: "minus").Named("remove from deck").Hidden()
                            .As(out removeFromDeckBtn),
                        Ui.Spacer(),
                        Ui.SmallButton("Evolve", OnEvolve, icon: "level-up").As(out xpBtn),
                        Ui.SmallButton("Sell", OnSell, icon: "didevir"))
                    .FillWidth().Hidden().As(out moreGroup))
                .Padded(Space.Medium).FillWidth())
            .FillWidth())
        .FillWidth().Named("owned line").Node;
}
