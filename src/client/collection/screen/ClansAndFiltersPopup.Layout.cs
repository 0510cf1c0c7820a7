/*
 * Lays out one pop-up whose clan grid and filter panel share the same space, both hidden until
 * ShowClans or ToggleFilters reveals one and hides the other.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Collection;

public partial class ClansAndFiltersPopup
{
    private const float PopupWidth = 1560;
    private const float PopupHeight = 640;

    private static readonly Vector2 ClanChipCell = new(168, 200);

    private MotionPopup motionPopup = null!;
    private Label popupTitle = null!;
    /// <summary>
    /// The active flag of filtersZone also records what is open: ToggleFilters and Back read it, so
    /// it must start hidden.
    /// </summary>
    private Node clanSelectionZone = null!, clanSelectionLayout = null!, filtersZone = null!;

    // Part of its screen: the pop-ups that open over it take the keys first.
    protected override Node Build() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).As(out popupTitle), Back, PopupWidth, KeyPriority.Overlay,
            Ui.Stack(
                Ui.Scroll(Ui.Grid(ClanChipCell, Space.Medium).As(out clanSelectionLayout)).Hidden().As(out clanSelectionZone),
                Ui.Stack(Ui.Stack(filters).FillWidth().At(Anchor.Top)).Fill().Hidden().As(out filtersZone))
            .Height(PopupHeight).FillWidth())
        .As(out motionPopup).Node;
}
