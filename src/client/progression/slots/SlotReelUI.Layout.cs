namespace Quellix.Progression.Slots;

public partial class SlotReelUI
{
    private const int SpareCells = 2;

    private Node strip = null!, window = null!;

    public Node Window => window;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Panel(Palette.Ink.WithAlpha(0.6f)).Fill(),
            Ui.Column(0, Enumerable.Range(0, RowCount + SpareCells).Select(_ => new SlotInMachinePrefab()))
                .At(Anchor.Top).As(out strip))
        .Sized(SlotInMachinePrefab.Width, RowCount * Row).Clipped().As(out window);
}
