/*
 * Builds the strip's nodes: two alternative scroll views, one plain and one beside the promotional
 * gauge, above a bottom band with the skin gauge and the section buttons. Build fills the fields
 * through out arguments, and the rest of the class works on those nodes. Only one variant is meant
 * to be active at a time, since the current scroll view and layout are found by asking whether the
 * plain one is.
 */
using Quellix.Content;
using Quellix.Economy.Shop.BuyPack;
using Quellix.Economy.Shop.Tiles;
using Quellix.UI;

namespace Quellix.Economy.Shop.Screen;

public partial class ShopStrip
{
    public const float BottomBarHeight = 152;

    private const float PromoGroupWidth = 400;
    /// <summary>
    /// The two large spaces are the top and bottom padding that Strip gives its row, so a tile fits
    /// exactly; change them together.
    /// </summary>
    private const float StripHeight = ShopTile.Height + 2 * Space.Large;

    /// <summary>
    /// This order is the order of the buttons. A section left out would get no button and no arrow,
    /// and the lookups by section, as in ShowButton, would throw.
    /// </summary>
    private static readonly (ShopSection Section, string Text, string Icon)[] SectionLooks =
    [
        (ShopSection.ImmortalLottery, "Lottery", "ticket"),
        (ShopSection.Bundles, "Bundles", "box"),
        (ShopSection.Packs, "Packs", "pack"),
        (ShopSection.Legendary, "Legendary", "crown"),
        (ShopSection.Credits, "Credits", "credits"),
        (ShopSection.MarketOffers, "Daily offers", "market"),
    ];

    private readonly Dictionary<ShopSection, SlabButton> sectionButtons = [];
    private readonly Dictionary<ShopSection, Node> sectionArrows = [];
    private ScrollView packsScrollRect = null!, packsWithPromoScrollRect = null!;
    private Node packsLayout = null!, packsWithPromoLayout = null!, promoVariant = null!, bottomBarRT = null!;
    private ImmortalLotteryPrefab immortalLotteryPrefab = null!;
    private PromoGaugeUI promoGroup = null!;
    private SkinGaugeUI dizidedevoZone = null!;

    public SkinGaugeUI DizidedevoZone => dizidedevoZone;

    /// <summary>
    /// The lottery tile is made once, hidden, in the plain layout; PlaceLottery later moves that
    /// same tile to the layout in use. The promotional variant starts hidden, so the plain one is
    /// current until UseVariant is called.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            // The strip is as tall as a tile and stands in the middle of the room between the bars.
            Ui.Stack(
                Ui.Stack(
                    Strip(out packsLayout).As(out packsScrollRect)
                        .Set(_ => packsLayout.Add(new ImmortalLotteryPrefab().Hidden().As(out immortalLotteryPrefab))),
                    Ui.Row(Space.Medium,
                        new PromoGaugeUI().Width(PromoGroupWidth).FillHeight().As(out promoGroup),
                        Strip(out packsWithPromoLayout).As(out packsWithPromoScrollRect))
                    .Fill().Hidden().As(out promoVariant))
                .Height(StripHeight).FillWidth())
            .Fill(new Edges(Space.Wide, Ui.TopBarHeight, Space.Wide, BottomBarHeight)),
            Ui.BottomBand(BottomBarHeight,
                Ui.Row(Space.Medium,
                    new SkinGaugeUI().Hidden().As(out dizidedevoZone),
                    Ui.Spacer(),
                    Ui.Row(Space.Medium, SectionLooks.Select(look => SectionButton(look.Section, look.Text, look.Icon)))))
                .Padded(new Edges(Space.Wide, Space.Large, Space.Wide, Space.Small))
            .As(out bottomBarRT));

    private static ScrollView Strip(out Node layout) =>
        Ui.Scroll(Ui.Row(Space.Large).Padded(new Edges(Space.Medium, Space.Large, Space.Huge, Space.Large)).As(out layout),
            horizontal: true, vertical: false);

    private static Image Separator() =>
        Ui.Solid(Palette.Muted.WithAlpha(0.3f)).Sized(6, ShopTile.Height * 0.8f).Named("separator");

    /// <summary>
    /// Registers the button and its hidden arrow under the section as it builds them.
    /// OnSectionPressed is read at each press, so the screen can set it after the strip is built.
    /// </summary>
    private SlabButton SectionButton(ShopSection section, string text, string icon) =>
        sectionButtons[section] = Ui.SmallButton(text, () => OnSectionPressed?.Invoke(section), icon: icon)
            .Width(216).Named(text)
            .Holding(Ui.Icon("arrow-up", 36).Colored(Palette.Act).Floating().At(Anchor.Bottom, 0, -40).Hidden()
                .Set(arrow => sectionArrows[section] = arrow.Node));
}
