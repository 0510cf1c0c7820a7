using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Map;

public partial class RiftMapTree
{
    private const float SparkSize = 72;

    private Node fakeRoads = null!, fakeNodes = null!, realRoads = null!, realNodes = null!, lightningFX = null!;

    // Fake roads under fake nodes, under real roads and the spark, under real nodes.
    protected override Node Build() =>
        Ui.Stack(
            Ui.Page().As(out fakeRoads),
            Ui.Page().As(out fakeNodes),
            Ui.Page().As(out realRoads),
            Ui.Picture("fx/spark").Colored(Palette.Power).Sized(SparkSize).Named("VFX_Lightningpoint").Hidden().As(out lightningFX),
            Ui.Page().As(out realNodes))
        .Sized(Width * Scale, Height * Scale);
}
