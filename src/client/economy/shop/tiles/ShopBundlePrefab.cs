/*
 * Shows one bundle with its picture, price, purchase state and countdown. SetBundle stores the
 * bundle with its store product, and Refresh redraws the tile and restarts the TimeLeft routine,
 * which removes the tile after the sale ends. OnBuy sends no purchase: it only opens a popup that
 * depends on IsPurchased. Build must run before SetBundle, because Refresh writes to the elements
 * it creates.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>A bundle that the store sells: its picture and the store's price, until its sale ends.</summary>
public sealed class ShopBundlePrefab : Component
{
    private const int BundleFAQ = 198;

    private Image bundleImg = null!;
    private Label bundlePrice = null!, bundleTimer = null!, buyButtonText = null!;
    private SlabButton buyButtonImg = null!;
    private ShopBundle shopBundle = null!;
    private TolvikProduct bundleProduct = null!;
    private Coroutine? timeLeftCr;

    /// <summary>What the pop-up of a purchased bundle says it holds.</summary>
    public static string Contents(ShopBundle bundle)
    {
        // An empty description adds nothing, so the text then starts at the content heading;
        // otherwise a blank line separates the two.
        var description = bundle.Description.Length > 0 ? bundle.Description + "\n\n" : "";
        return $"{description}<b>{T._("Content")}:</b>\n{string.Join(", ", bundle.DescriptionData)}";
    }

    public void SetBundle(ShopBundle bundle, TolvikProduct product)
    {
        (shopBundle, bundleProduct) = (bundle, product);
        Refresh();
    }

    public void OnFAQ() => GenericToolTipView.Instance.ShowFAQ(BundleFAQ);

    // The store sells it, and this build has none: the button says so, and once bought it only says what it held.
    public void OnBuy()
    {
        if (shopBundle.IsPurchased)
            GenericPopupView.Instance.Show(T._("Purchased bundle"), Contents(shopBundle));
        else
            GenericPopupView.Instance.Show(T._("Not sold here"), T._("The store is not open here: bundles cannot be bought in this game."));
    }

    private void Refresh()
    {
        SpriteAPI.LoadSprite(this, shopBundle.PictureURL, bundleImg);
        // Null is assigned on purpose for a bundle not yet purchased: it takes the grey off again
        // if the tile showed a purchased one before.
        var grey = shopBundle.IsPurchased ? Material.Grey : null;
        bundleImg.Material = grey;
        buyButtonImg.Tone = shopBundle.IsPurchased ? Tone.Plain : Tone.Action;
        buyButtonText.Text = shopBundle.IsPurchased ? T._("Purchased") : T._("Buy");
        // The price text comes from the store's product, not from the bundle, and is escaped so
        // that it cannot act as rich text.
        bundlePrice.Text = RichText.Escape(bundleProduct.LocalizedPriceString);
        // Passing timeLeftCr lets Restart replace the earlier countdown, so two of them do not run
        // on one tile.
        Coroutine.Restart(TimeLeft(), ref timeLeftCr, this);
    }

    /// <summary>
    /// Rewrites the timer once a second and stops when the tile is destroyed or inactive. It reads
    /// the shopBundle field at each tick, so it follows the bundle now set.
    /// </summary>
    private Routine TimeLeft()
    {
        while (!IsDestroyed && Node.ActiveInTree)
        {
            bundleTimer.Text = $"<color=white>{T._("Ends in")}</color> {TolvikText.GetTimerTextFromTimestamp(shopBundle.EndTimestamp, true, -1, true)}";
            // Strictly less: a sale ending at 1000 still shows at 1000 and goes on the first tick
            // from 1001. Destroying the node does not leave the routine; the loop's condition ends
            // it after the wait.
            if (shopBundle.EndTimestamp < TolvikUtils.Timestamp)
                Node.Destroy();
            yield return Wait.RealSeconds(1);
        }
    }

    protected override Node Build() =>
        ShopTile.Plate(
            Ui.Stack(
                Ui.Slot(ShopTile.PictureWidth, ShopTile.PictureHeight).As(out bundleImg),
                Ui.IconButton("help", OnFAQ, size: 64).At(Anchor.TopRight)),
            Ui.Text().Colored(Palette.Muted).OneLine().As(out bundleTimer),
            Ui.Spacer(),
            Ui.Title(TypeSize.Heading).OneLine().As(out bundlePrice),
            ShopTile.Action("", OnBuy).Named("bundle").As(out buyButtonImg).Set(it => buyButtonText = it.Label))
        .Named("bundle tile").Node;
}
