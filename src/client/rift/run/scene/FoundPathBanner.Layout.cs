using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class FoundPathBanner
{
    private const float MostWidth = 1280;
    private const float LeastWidth = 360;
    private const float Height = 64;

    private Image background = null!;
    private Label text = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Panel(Palette.Violet.WithAlpha(0.9f),
                    // The line keeps its own length, however long its names and language make it: the banner clips it as it scrolls.
                    Ui.Title(TypeSize.Label).OneLine().Set(it => it.Truncates = false).Floating().As(out text))
                .Sized(MostWidth, Height).Clipped().As(out background))
        .At(Anchor.Top, 0, -Space.Small).Set(it => it.Node.IgnoresPointer = true).Named("found path banner").Hidden().Node;
}
