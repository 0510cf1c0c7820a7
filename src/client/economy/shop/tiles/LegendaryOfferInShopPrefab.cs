using Quellix.Economy.Shop.Screen;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>One of the day's legendary cards, sold once for credits.</summary>
public sealed class LegendaryOfferInShopPrefab : Component
{
    private const float CardWidth = 250;

    private CardUIPrefab cardUI = null!;
    private Label priceText = null!;
    private SlabButton buyBtn = null!;
    private Node veil = null!;
    private LegendaryOfferCard offer = null!;

    private bool IsBought => ShopMng.Instance.AlreadyBoughtLDs.Contains(offer.ID);

    public void SetOffer(LegendaryOfferCard legendary)
    {
        offer = legendary;
        Refresh();
    }

    public void RefreshBuyBtn()
    {
        buyBtn.Interactable = !IsBought;
        buyBtn.Label.Text = IsBought ? T._("Bought") : T._("Buy");
    }

    public void OnBuy()
    {
        var card = offer.Card;
        GenericPopupView.Instance.Show(
            T._("Buy {0}?", RichText.Escape(card.Name)),
            T._("Do you really want to buy {0} for {1} credits?", ShopTile.Featured(card), offer.CostInCredits),
            () => ShopTile.Buy(buyBtn, veil,
                (bought, refused) => ShopMng.Instance.BuyLegendaryOffer(offer.ID, rewards => OnBought(rewards, bought), refused),
                null, RefreshBuyBtn));
    }

    public void ShowInfos() =>
        InfoCardView.Instance.ShowCardInfos(offer.Card, InfoCardView.RedirectInfos, offer.Level, offer.State);

    private void OnBought(List<Reward> rewards, Action settle)
    {
        settle();
        RewardsView.Instance.ShowRewards(rewards);
        RefreshBuyBtn();
        ShopView.Running?.RefreshMoney();
    }

    private void Refresh()
    {
        cardUI.SetCard(offer.Card, offer.Level, offer.State);
        priceText.Text = TolvikText.GetCleanNumber(offer.CostInCredits);
        RefreshBuyBtn();
    }

    protected override Node Build() =>
        Ui.Stack(
            ShopTile.Plate(
                Ui.Stack(new CardUIPrefab(CardWidth).Set(it => it.OnClickCb = _ => ShowInfos()).As(out cardUI))
                    .Height(ShopTile.PictureHeight),
                Ui.Title("Legendary of the day", TypeSize.Caption).Colored(Palette.Act).OneLine(),
                Ui.Spacer(),
                ShopTile.Price("credits", out priceText),
                ShopTile.Action("", OnBuy).Named("buy legendary").As(out buyBtn)),
            ShopTile.Veil().As(out veil))
        .Named("legendary offer");
}
