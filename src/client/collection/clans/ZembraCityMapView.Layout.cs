/*
 * Builds the node tree of the city map: the city picture in an area that scrolls both ways, a
 * layer for pins over it, a top bar that leads to Hide, and a bottom panel that steps through the
 * clans. Build leaves the pin layer empty; PlacePins fills it with the nodes that Pin returns once
 * Show has the clan list. RefreshCurrentPin then switches pins on or off and writes the label
 * between the arrows.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Collection;

public partial class ZembraCityMapView
{
    private const float PinSize = 112;

    /// <summary>
    /// Holds pins and nothing else: PlacePins compares its child count with the number of clans to
    /// decide whether to rebuild.
    /// </summary>
    private Node pinsParent = null!;
    private ScrollView mapScroll = null!;
    private Label currentClanText = null!;
    private SlabButton previousClanButton = null!, nextClanButton = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Solid(Palette.Ink).Fill().Blocking(),
            Ui.Scroll(
                Ui.Stack(
                    Ui.Picture("map/zembra").Fill(),
                    Ui.Page().As(out pinsParent))
                .Sized(CityMap.Width, CityMap.Height), horizontal: true, vertical: true)
            .As(out mapScroll),
            Ui.TopBar(Ui.Title("Zembra City", TypeSize.Heading).Outlined(), Hide, KeyPriority.Overlay),
            Ui.Panel(
                Ui.Row(Space.Medium,
                    Ui.IconButton("arrow-left", OnPreviousClanPin).Named("previous pin").As(out previousClanButton),
                    Ui.Title(TypeSize.Label).OneLine().Width(480).As(out currentClanText),
                    Ui.IconButton("arrow-right", OnNextClanPin).Named("next pin").As(out nextClanButton)))
            .At(Anchor.Bottom, 0, Space.Huge))
        .OnKey(Key.Return, KeyPriority.Overlay, null)
        .Hidden();

    /// <summary>
    /// The name ties a pin to its clan: for id 12 it starts with "Image-Pin-12-", which IsPinOf
    /// searches for. Change it only together with PinName, or GetClanPin finds nothing.
    /// </summary>
    private Pressable Pin(Clan clan) =>
        Ui.Pressable(() => OnClanMapPinClick(clan.ID),
            Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(PinSize),
            Ui.Slot(PinSize - Space.Medium, PinSize - Space.Medium).Set(it => it.Picture = ClansMng.Instance.GetClanFullSprite(clan)),
            Ui.Picture(Shapes.Pill).Colored(Palette.Ink.WithAlpha(0.85f)).Height(40).Padded(Space.Medium, 0)
                .Floating().At(Anchor.Bottom, 0, -36)
                .Holding(Ui.Title(TypeSize.Least).OneLine().AtMost(260).Set(it => it.Text = RichText.Escape(clan.Name))))
        .Sized(PinSize).Pivoted(Anchor.Center).Named(PinName(clan.ID) + clan.GetCodename());
}
