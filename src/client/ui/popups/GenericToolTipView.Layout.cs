/*
 * Builds the help pop-up: a title above a scroll area holding the text. Write fills both labels,
 * then fits the scroll area with TallestText as its limit.
 */
using Quellix.App;

namespace Quellix.UI;

public partial class GenericToolTipView
{
    private const float TallestText = 700;

    private MotionPopup motionPopup = null!;
    private Label titleText = null!, contentText = null!;
    private ScrollView scroll = null!;

    protected override Node Build() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).OneLine().As(out titleText), Hide, width: 1100, KeyPriority.Selector,
            Ui.Scroll(Ui.Column(0, Ui.Paragraph().AtLeast(0, 96).As(out contentText)).Padded(Space.Medium, 0)).As(out scroll))
        .As(out motionPopup).Node;
}
