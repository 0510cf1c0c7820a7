/*
 * Displays one slot of the chosen recipe and keeps the copy placed in it. CauldronView first calls
 * SetBaseInfos for the slot's number and required state, then WipeCard to show it empty, and
 * SetCard once a copy is picked. A press only reports the slot's number; choosing the copy is up
 * to the view.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>One slot of a recipe: empty, asking for a copy in its state, or holding the copy the player chose.</summary>
public sealed class CraftSlotPrefab : Component
{
    private const float IconSize = 56;
    private const float PlainMargin = 16;
    private const float StateMargin = 96;

    private Node noCardGroup = null!, cardGroup = null!;
    private Label noCardText = null!, nameText = null!;
    private Image stateImg = null!, validImg = null!, minStateImg = null!;
    private StarRow starLayout = null!;
    private readonly Action<int>? onClick;

    public CraftSlotPrefab(Action<int>? onSlotClick) => onClick = onSlotClick;

    /// <summary>Null while the slot is empty.</summary>
    public CardInCollection? Card { get; private set; }

    public int SlotID { get; private set; }

    /// <summary>
    /// Compared with the regular state to decide on the edition icon, and used by CauldronView as
    /// the only state offered in the picker.
    /// </summary>
    public string MinState { get; private set; } = "";

    /// <summary>
    /// Only tells that a copy is present. SetCard does not compare its state with MinState, so the
    /// caller must pass a fitting one.
    /// </summary>
    public bool IsValid => Card is not null;

    public void SetBaseInfos(Card baseCard, int id, string minState)
    {
        (SlotID, MinState) = (id, minState);
        // Numbered from one for display in the node tree, so ID 0 becomes slot 1; SlotID itself
        // stays zero-based.
        Node.Name = "slot " + (id + 1);
        var isPlain = minState == RarityConfig.STATE_REGULAR;
        // A special state shows its icon on the left, so the prompt starts at 96 instead of 16 to
        // clear the icon's 56 units and its margin.
        noCardText.Fill(new Edges(isPlain ? PlainMargin : StateMargin, 0, PlainMargin, 0));
        minStateImg.SetActive(!isPlain);
        if (!isPlain)
            minStateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(baseCard, minState);
    }

    /// <summary>
    /// Empties the slot and restores its prompt. The name is escaped so that characters in it are
    /// not read as rich text.
    /// </summary>
    public void WipeCard(string cardName)
    {
        ShowHolding(null);
        noCardText.Text = T._("Select your {0} copy", RichText.Escape(cardName));
    }

    public void SetCard(CardInCollection copy)
    {
        ShowHolding(copy);
        nameText.Text = RichText.Escape(copy.Card.Name);
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(copy.Card, copy.State);
        // A regular copy has no edition to point out, so its icon is hidden.
        stateImg.SetActive(copy.State != RarityConfig.STATE_REGULAR);
        starLayout.Show(copy.Card, copy.Level, copy.State);
    }

    public void OnClick() => onClick?.Invoke(SlotID);

    // The mark, and which half of the slot shows, say whether it holds a copy.
    private void ShowHolding(CardInCollection? copy)
    {
        Card = copy;
        var holds = copy is not null;
        validImg.Picture = Resources.Pictures.Get(holds ? "icons/check" : "icons/close");
        validImg.Color = holds ? Palette.Life : Palette.Damage;
        noCardGroup.SetActive(!holds);
        cardGroup.SetActive(holds);
    }

    /// <summary>
    /// Both halves fill the same stack and overlap, so only one may be active at a time. The card
    /// half starts hidden, matching a Card that is still null.
    /// </summary>
    protected override Node Build() =>
        Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Row(Space.Medium,
                Ui.Slot(IconSize, IconSize).As(out validImg),
                Ui.Stack(
                    Ui.Stack(
                        Ui.Slot(IconSize, IconSize).At(Anchor.Left, Space.Medium, 0).Named("edition asked").As(out minStateImg),
                        Ui.Text(TypeSize.Caption + 2).Colored(Palette.Muted).Aligned(Anchor.Left).Fill().As(out noCardText))
                    .Fill().As(out noCardGroup),
                    Ui.Row(Space.Medium,
                        Ui.Slot(IconSize, IconSize).As(out stateImg),
                        Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                        new StarRow(36).As(out starLayout))
                    .Fill().Hidden().As(out cardGroup))
                .Fill())
            .Fill(new Edges(Space.Large, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop)))
        .Height(104).FillWidth().Node;
}
