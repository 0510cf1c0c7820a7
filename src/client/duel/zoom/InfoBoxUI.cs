namespace Quellix.Duel;

/// <summary>Tells about the zoomed card: its ability, bonus, clan and story. A playable card can be played from it, with no bet.</summary>
public sealed partial class InfoBoxUI(CardInBattleZoomedUI zoom) : FoldingBox
{
    public void Show(CardInBattle card)
    {
        Unfold();
        nameText.Text = RichText.Escape(card.Name);
        bioText.Text = card.Biography;
        abilityText.Text = card.Ability.LongDescriptionInBattle;
        bonusText.Text = card.Bonus.LongDescriptionInBattle;
        foreach (var scroll in Node.GetAllInChildren<ScrollView>())
            scroll.ScrollTo(Vector2.Zero);

        clanGroup.SetActive(!BattleMng.Instance.IsFirstTutorial() && card.Clan is not null);
        clanNameText.Text = RichText.Escape(card.Clan?.Name ?? "");
        clanImg.Picture = ClansMng.Instance.GetClanSprite(card.Clan);
        playBtn.SetActive(zoom.IsCardPlayable);
    }

    public void Hide() => Fold();

    private void OnPlayCard() => zoom.Play(bet: 0, fury: false);
}
