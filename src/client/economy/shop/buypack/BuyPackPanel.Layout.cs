/*
 * Builds the node tree of the buy-pack panel and hands its parts to the fields through As(out
 * ...), which the panel's other methods then fill, show and hide. Build joins two halves:
 * SidePanel on the left says what the pack holds, and PackArea on the right has the pack pictures,
 * the count, the price and the buy button. The fields are null until Build has run, so nothing
 * that touches them may be called earlier. Presses and keys lead straight to the panel's public
 * methods.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Economy.Shop.Tiles;
using Quellix.UI;

namespace Quellix.Economy.Shop.BuyPack;

public partial class BuyPackPanel
{
    private const float SidePanelWidth = 880;
    /// <summary>
    /// Clan chips lie four to a row in cells of 176 by 200: 4 * 176 = 704, which leaves the rest of
    /// the panel's 880 for gaps and padding.
    /// </summary>
    private const float ChipSize = 176;

    /// <summary>
    /// Indexed by a pack's place in the stack: with a count of 3, pictures 0, 1 and 2 are showing.
    /// </summary>
    private readonly Image[] packImgs = new Image[MaxPacks];
    private MotionPopup buyMotionPopup = null!;
    private Image packStormFX = null!;
    private Label packName = null!, charactersCountText = null!, yearsCountText = null!, rareCountText = null!;
    private Label packsCountText = null!, priceText = null!, selectedClansCountText = null!, descriptionText = null!;
    private Label immortalText = null!, exclusiveText = null!;
    private SlabButton packsMinusBtn = null!, packsPlusBtn = null!, buyPackBtn = null!;
    private SlabButton excludedCharacterButton = null!, backFromExcludedCharacterButton = null!;
    /// <summary>
    /// Each "Group" is what gets shown or hidden as a whole; the matching "Layout" is the container
    /// inside it whose children are destroyed and refilled. Emptying the group instead would take
    /// the list or the heading with it.
    /// </summary>
    private Node bgSidePanel = null!, potentialCharactersGroup = null!, potentialCharactersLayout = null!;
    private Node excludedCharactersGroup = null!, excludedCharactersLayout = null!, selectClansGroup = null!, selectClansLayout = null!;
    private Node descriptionGroup = null!, immortalGroup = null!, exclusiveGroup = null!, disabledWhenILEText = null!;
    private DropRatesTable dropRatesGroup = null!;

    protected override Node Build()
    {
        // Built first and kept, because it is needed twice: as a child of the page and as the node
        // given to MotionPopup.
        var packArea = PackArea();
        // Pressing the veil and Escape both close the panel. Return runs the same method as the
        // buy button, so the check for enough clans holds for it too.
        var group = Ui.Page(
                Ui.Veil().With(new Button(HideBuyPopup)),
                SidePanel(),
                packArea)
            .OnKey(Key.Escape, KeyPriority.Popup, HideBuyPopup)
            .OnKey(Key.Return, KeyPriority.Popup, OnBuyPacks);
        return group.Hidden().AddComponent(new MotionPopup(packArea)).As(out buyMotionPopup).Node;
    }

    /// <summary>
    /// The potential characters, the clans, the description and the excluded characters share one
    /// stack, so they occupy the same space and the panel's code must keep just one of them active.
    /// The same goes for the two small buttons below, of which "Back" starts hidden. The
    /// description has no wrapper: its label and its group are the same paragraph.
    /// </summary>
    private Node SidePanel() =>
        Ui.Box(Palette.Night,
            Ui.Column(Space.Medium,
                Ui.Title(TypeSize.Heading).OneLine().AtMost(SidePanelWidth - 120).As(out packName),
                Ui.Stack(
                    Ui.List().Set(it => potentialCharactersLayout = it.Content).As(out potentialCharactersGroup),
                    Ui.Column(Space.Small,
                        Ui.Title(TypeSize.Label).Colored(Palette.Act).As(out selectedClansCountText),
                        Ui.Scroll(Ui.Grid(new Vector2(ChipSize, ChipSize + 24), Space.Small, columns: 4).As(out selectClansLayout)))
                    .Fill().As(out selectClansGroup),
                    Ui.Paragraph().As(out descriptionText).Set(_ => { }).Aligned(Anchor.TopLeft).Fill().As(out descriptionGroup),
                    Ui.List().Set(it => excludedCharactersLayout = it.Content).Hidden().As(out excludedCharactersGroup))
                .Fill(),
                Ui.Row(Space.Medium,
                    Ui.SmallButton("Cards it never gives", OnShowExcludedCharacters, icon: "ban").As(out excludedCharacterButton),
                    Ui.SmallButton("Back", OnBackFromExcludedCharacters, icon: "back").Hidden().As(out backFromExcludedCharacterButton)),
                new DropRatesTable().As(out dropRatesGroup),
                Special("rarities/mythic", Palette.Act, out immortalText).As(out immortalGroup),
                Special("icons/star", Palette.Power, out exclusiveText).As(out exclusiveGroup))
            .Fill())
        .Width(SidePanelWidth).FillHeight().At(Anchor.Left).Padded(new Edges(Space.Huge, Space.Wide, Space.Wide, Space.Wide))
        .Blocking().As(out bgSidePanel).Node;

    /// <summary>
    /// Returns the row as the group and the paragraph as the label, so that hiding the group takes
    /// the icon away with the text.
    /// </summary>
    private static Node Special(string icon, Color color, out Label text) =>
        Ui.Row(Space.Small, Ui.Picture(icon).Sized(40), Ui.Paragraph().Colored(color).As(out text)).FillWidth();

    /// <summary>
    /// Pictures are created from index 7 down to 0, so the first pack is the last child of its
    /// stack, while each is still stored under its own index. The rays are added before the
    /// pictures, as an earlier child of the outer stack. Everything that depends on the pack or the
    /// count starts hidden or blank here and is set by ShowBuyPackPopup.
    /// </summary>
    private Node PackArea() =>
        Ui.Box(Palette.Night,
            Ui.Column(Space.Medium,
            Ui.Stack(
                Ui.Picture("fx/rays").Colored(Palette.Act.WithAlpha(0.6f)).Sized(640).Hidden().As(out packStormFX),
                Ui.Stack(Enumerable.Range(0, MaxPacks).Reverse().Select(i =>
                    Ui.Slot(ShopTile.PictureWidth, ShopTile.PictureHeight).Hidden().As(out packImgs[i]))))
            .Sized(560, 460),
            Ui.Row(Space.Large,
                Ui.Title(TypeSize.Huge).As(out charactersCountText),
                Ui.Column(Space.Small,
                    Ui.Text().As(out rareCountText),
                    Ui.Text().As(out yearsCountText)).Aligned(Anchor.Left)),
            Ui.Row(Space.Medium,
                Ui.IconButton("minus", OnLessPacks).Named("fewer packs").As(out packsMinusBtn),
                Ui.Title(TypeSize.Huge).Width(96).As(out packsCountText),
                Ui.IconButton("plus", OnMorePacks).Named("more packs").As(out packsPlusBtn)),
            Ui.Row(Space.Medium,
                Ui.Button("Buy", OnBuyPacks, Tone.Action, size: TypeSize.Heading).Width(380).Named("buy packs").As(out buyPackBtn),
                Ui.Row(Space.Small, Ui.Icon("credits", 56), Ui.Title(TypeSize.Heading).As(out priceText))),
            Ui.Text("Sold out while the lottery's immortal copies are all taken").Colored(Palette.Damage).Hidden().As(out disabledWhenILEText)),
            Ui.IconButton("close", HideBuyPopup, size: 68).Floating().At(Anchor.TopRight, 20, 24))
        .At(Anchor.Right, -Space.Huge).Width(820).Node;
}
