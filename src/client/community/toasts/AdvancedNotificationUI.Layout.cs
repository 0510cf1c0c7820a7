/*
 * Lays out the banner as a violet slab with a bell and one line of text, hidden until a toast
 * slides it in.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Toasts;

public partial class AdvancedNotificationUI
{
    private const float Width = 900;

    /// <summary>
    /// Assigned while Build runs, so ShowAdvancedNotification can write to it only after that.
    /// </summary>
    private Label notificationText = null!;

    protected override Node Build() =>
        Ui.Picture(Slabs.Upright(Palette.Violet.Darker(0.45f)))
            .Holding(
                Ui.Row(Space.Large,
                    Ui.Picture(Shapes.Knob).Colored(Palette.Act).Sized(88).Holding(Ui.Icon("bell", 56)),
                    Ui.Paragraph(TypeSize.Body + 4).Aligned(Anchor.Left).As(out notificationText))
                .Fill(new Edges(Space.Large, Space.Medium, Space.Wide + Slabs.Drop, Space.Medium + Slabs.Drop)))
            .Width(Width).Height(144).At(Anchor.Center).Named("toast").Hidden().Node;
}
