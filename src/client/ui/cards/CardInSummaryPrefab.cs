/*
 * Shows one won card as a row of clan, name, stars, edition, rarity and count. SetCard asks the
 * reward to load its card data, and the callback then runs Refresh, which reads the card and count
 * fields.
 */
using Quellix.Net;

namespace Quellix.UI;

/// <summary>One line of a rewards summary: a card, its level, its edition and how many were won.</summary>
public sealed class CardInSummaryPrefab : Component
{
    private Image rarityImg = null!, clanImg = null!, stateImg = null!;
    private Label nameText = null!, countText = null!;
    private StarRow starLayout = null!;
    private CardInReward card = null!;
    private int count;

    public void SetCard(CardInReward rewardCard, int count)
    {
        card = rewardCard;
        rewardCard.LoadCardData(() =>
        {
            // The data may arrive after the row was given a different card or was destroyed; the
            // late answer is then dropped, so it cannot refresh the row with its count.
            if (card != rewardCard || Node.IsDestroyed)
                return;

            this.count = count;
            Refresh();
        });
    }

    /// <summary>
    /// Needs a card from SetCard whose data has loaded, since it reads the clan and name directly.
    /// </summary>
    public void Refresh()
    {
        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(card.Clan);
        nameText.Text = RichText.Escape(card.Name);
        starLayout.Show(card, card.Level, card.State);
        countText.Text = $"<size=24>x</size>{count}";
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(card, card.State);
        rarityImg.Picture = CommonAssetsMng.Instance.GetRarityIcon(card);
    }

    protected override Node Build() =>
        Ui.Box(
            Ui.Row(Space.Medium,
                Ui.Slot(48, 48).As(out clanImg),
                Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                new StarRow(32, gap: -4).As(out starLayout),
                Ui.Slot(44, 44).As(out stateImg),
                Ui.Slot(44, 44).As(out rarityImg),
                Ui.Title().Aligned(Anchor.Right).Width(72).As(out countText))
            .FillWidth())
        .FillWidth().Node;
}
