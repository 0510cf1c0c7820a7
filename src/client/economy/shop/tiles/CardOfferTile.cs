using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>
/// A tile that sells one copy of a card: the card, which opens its information, a caption, the price in its currency,
/// and the buy button, under the veil of a purchase in flight.
/// </summary>
public abstract class CardOfferTile(CardOfferTile.Look look) : Component
{
    private const float CardWidth = 250;

    private CardUIPrefab cardUI = null!;
    private Label priceText = null!;
    private SlabButton buyBtn = null!;
    private Node veil = null!;

    /// <summary>What tells one kind of card tile from another.</summary>
    public readonly record struct Look(string Caption, Color CaptionColor, string Currency, string Action, string ButtonName, string TileName);

    protected SlabButton BuyButton => buyBtn;

    protected Node Veil => veil;

    public abstract void OnBuy();

    public abstract void ShowInfos();

    protected void ShowCard(Card card, int level, string state, long price)
    {
        cardUI.SetCard(card, level, state);
        priceText.Text = TolvikText.GetCleanNumber(price);
    }

    protected override Node Build() =>
        Ui.Stack(
            ShopTile.Plate(
                Ui.Stack(new CardUIPrefab(CardWidth).Set(it => it.OnClickCb = _ => ShowInfos()).As(out cardUI))
                    .Height(ShopTile.PictureHeight),
                Ui.Title(look.Caption, TypeSize.Caption).Colored(look.CaptionColor).OneLine(),
                Ui.Spacer(),
                ShopTile.Price(look.Currency, out priceText),
                ShopTile.Action(look.Action, OnBuy).Named(look.ButtonName).As(out buyBtn)),
            ShopTile.Veil().As(out veil))
        .Named(look.TileName);
}
