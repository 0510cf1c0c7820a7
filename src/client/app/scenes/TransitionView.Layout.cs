/*
 * Builds the two hidden, input-blocking layers that the transitions drive: a plain colour for the
 * fade, and stripes with a logo under a sweeping mask.
 */
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.App;

public sealed partial class TransitionView
{
    private Image transitionImg = null!;
    private Node stylizedTransitionGroup = null!;
    /// <summary>
    /// The mask's window. It starts at zero width, and the sweep animates that width.
    /// </summary>
    private Node maskTransform = null!;
    private Mask transitionMask = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Solid(Color.Clear).Fill().Blocking().Hidden().As(out transitionImg),
            Ui.Page(
                new Node().Width(0).FillHeight().As(out maskTransform),
                Ui.Page(
                    new Image { Picture = TransitionArt.Stripes, Fit = ImageFit.Cover }.Fill(),
                    Ui.Picture("logo").Sized(720, 360))
                    .With(new Mask(TransitionArt.Sweep) { Window = maskTransform }, out transitionMask))
                .Blocking().Hidden().As(out stylizedTransitionGroup));
}
