/*
 * Shows one credits product as a tile. SetProduct stores the product and its place in the section,
 * then Refresh writes the amount, the price and the picture into the elements that Build created.
 * Build has to run before SetProduct, because Refresh writes straight to the fields that Build
 * fills.
 */
using System.Globalization;
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>A credits offer of the store: how many credits, at the store's price.</summary>
public sealed class CreditsOfferInShopPrefab : Component
{
    private const int MostPopularCredits = 810;

    /// <summary>
    /// Reversed, so the highest pile number comes first: with 4 piles, places 0 to 3 show credits-3
    /// down to credits-0, and place 7 is clamped to credits-0.
    /// </summary>
    private static readonly string[] OfferSprites =
        [.. Enumerable.Range(0, ShopArt.CreditsPiles).Reverse().Select(pile => $"shop/credits-{pile}")];

    private Image offerImg = null!;
    private Label creditsText = null!, priceText = null!;
    private Node mostPopularText = null!;
    private TolvikProduct product = null!;
    private int offerIndex;

    /// <summary>The picture of the tile at a place in the section: the largest offers come first; the last picture serves past the end.</summary>
    public static string PictureOf(int index) => OfferSprites[Math.Min(index, OfferSprites.Length - 1)];

    public void SetProduct(TolvikProduct creditsProduct, int index)
    {
        (product, offerIndex) = (creditsProduct, index);
        Refresh();
    }

    private void Refresh()
    {
        creditsText.Text = TolvikText.GetCleanNumber(product.CreditsAmount);
        // The store supplies this text, so it is escaped to keep its characters from being read as
        // rich text tags.
        priceText.Text = RichText.Escape(product.LocalizedPriceString);
        offerImg.Picture = Resources.Pictures.Get(PictureOf(offerIndex));
        // Depends on the exact amount, not on the place: 810 shows the badge, and another amount
        // hides it again if the tile is given a new product.
        mostPopularText.SetActive(product.CreditsAmount == MostPopularCredits);
    }

    protected override Node Build() =>
        ShopTile.Plate(
            Ui.Stack(
                Ui.Slot(ShopTile.PictureWidth, ShopTile.PictureWidth).As(out offerImg),
                Ui.Panel(Palette.Damage, Ui.Title("Most popular", TypeSize.Caption)).At(Anchor.TopLeft).Hidden().As(out mostPopularText))
            .Height(ShopTile.PictureHeight),
            Ui.Row(Space.Small, Ui.Icon("credits", 48), Ui.Title(TypeSize.Huge).OneLine().As(out creditsText)),
            Ui.Spacer(),
            Ui.Title(TypeSize.Heading).OneLine().As(out priceText))
        .Named("credits offer").Node;
}
