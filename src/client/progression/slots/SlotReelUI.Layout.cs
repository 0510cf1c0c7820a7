using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotReelUI
{
    private const int SpareCells = 2;

    private readonly List<SlotInMachinePrefab> cells = [];
    private Node strip = null!;

    // The cells float in the strip, placed by their order, so that turning moves them without laying anything out.
    protected override Node Build()
    {
        cells.AddRange(Enumerable.Range(0, RowCount + SpareCells).Select(_ => new SlotInMachinePrefab()));
        return Ui.Stack(
                Ui.Panel(Palette.Ink.WithAlpha(0.6f)).Fill(),
                Ui.Stack(cells.Select(cell => cell.Floating().At(Anchor.Top)))
                    .Sized(SlotInMachinePrefab.Width, cells.Count * Row).At(Anchor.Top).As(out strip))
            .Sized(SlotInMachinePrefab.Width, RowCount * Row).Clipped();
    }

    private void PlaceCells()
    {
        for (var index = 0; index < cells.Count; index++)
            cells[index].Node.AnchoredPosition = new Vector2(0, -index * Row);
    }
}
