/*
 * Draws one pressable row with a card's clan, name, ownership and rarity. Build creates the
 * controls and keeps them in fields; SetCard stores the card and has Refresh copy its data into
 * them. Refresh and OnClick read the card unchecked, so SetCard has to come first.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.Net;

namespace Quellix.UI;

/// <summary>One line of the cards that a pack may give, and whether the player owns it.</summary>
public sealed class PotentialCharacterPrefab : Component
{
    private static readonly Color OwnedColor = Palette.Life;
    private static readonly Color NotOwnedColor = Palette.Muted;

    private Image clanImg = null!, rarityImg = null!;
    private Label nameText = null!, ownedText = null!;
    private Card card = null!;

    public void SetCard(Card card)
    {
        // The card is stored even when the node is destroyed; only the drawing is skipped then.
        this.card = card;
        if (!Node.IsDestroyed)
            Refresh();
    }

    public void Refresh()
    {
        var isOwned = card.CollectionData.TotalOwned > 0;
        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(card.Clan);
        // Escaped, so that markup characters in a name are printed and not interpreted.
        nameText.Text = RichText.Escape(card.Name);
        rarityImg.Picture = CommonAssetsMng.Instance.GetRarityIcon(card);
        (ownedText.Text, ownedText.Color) = isOwned ? (T._("Owned"), OwnedColor) : (T._("Not owned"), NotOwnedColor);
    }

    /// <summary>
    /// Opens at the card's lowest level in the regular state, whatever copies the player owns.
    /// </summary>
    public void OnClick() => InfoCardView.Instance.ShowCardInfos(card, InfoCardView.RedirectInfos, card.LevelMin, RarityConfig.STATE_REGULAR);

    protected override Node Build() =>
        Ui.Pressable(OnClick,
            Ui.Box(
                Ui.Row(Space.Medium,
                    Ui.Slot(48, 48).As(out clanImg),
                    Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                    Ui.Caption().As(out ownedText),
                    Ui.Slot(44, 44).As(out rarityImg))
                .FillWidth())
            .FillWidth())
        .FillWidth().Node;
}
