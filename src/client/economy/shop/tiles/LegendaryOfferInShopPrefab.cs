/*
 * Fills the shared card tile with a legendary offer and handles its purchase. SetOffer must come
 * before the other calls, since they read the stored offer. OnBuy asks for confirmation, then
 * sends the purchase through ShopTile.Buy; success goes to OnBought and refusal to RefreshBuyBtn.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.Economy.Shop.Screen;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>One of the day's legendary cards, sold once for credits.</summary>
public sealed class LegendaryOfferInShopPrefab() : CardOfferTile(Shown)
{
    private static readonly Look Shown = new("Legendary of the day", Palette.Act, "credits", "", "buy legendary", "legendary offer");

    private LegendaryOfferCard offer = null!;

    /// <summary>
    /// Looked up in ShopMng at each read, so the button reflects a purchase only after
    /// RefreshBuyBtn runs again.
    /// </summary>
    private bool IsBought => ShopMng.Instance.AlreadyBoughtLDs.Contains(offer.ID);

    public void SetOffer(LegendaryOfferCard legendary)
    {
        offer = legendary;
        Refresh();
    }

    public void RefreshBuyBtn()
    {
        BuyButton.Interactable = !IsBought;
        BuyButton.Label.Text = IsBought ? T._("Bought") : T._("Buy");
    }

    /// <summary>
    /// ShopTile.Buy gets null for its success action because the rewards arrive in the request's
    /// own callback, which hands them to OnBought along with the callback that settles the request.
    /// </summary>
    public override void OnBuy()
    {
        var card = offer.Card;
        GenericPopupView.Instance.Show(
            T._("Buy {0}?", RichText.Escape(card.Name)),
            T._("Do you really want to buy {0} for {1} credits?", ShopTile.Featured(card), offer.CostInCredits),
            () => ShopTile.Buy(BuyButton, Veil,
                (bought, refused) => ShopMng.Instance.BuyLegendaryOffer(offer.ID, rewards => OnBought(rewards, bought), refused),
                null, RefreshBuyBtn));
    }

    public override void ShowInfos() =>
        InfoCardView.Instance.ShowCardInfos(offer.Card, InfoCardView.RedirectInfos, offer.Level, offer.State);

    private void OnBought(List<Reward> rewards, Action settle)
    {
        // Settles the request first, so that RefreshBuyBtn below has the last word on the button's
        // state.
        settle();
        RewardsView.Instance.ShowRewards(rewards);
        RefreshBuyBtn();
        ShopView.Running?.RefreshMoney();
    }

    private void Refresh()
    {
        ShowCard(offer.Card, offer.Level, offer.State, offer.CostInCredits);
        RefreshBuyBtn();
    }
}
