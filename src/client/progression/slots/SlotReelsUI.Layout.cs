namespace Quellix.Progression.Slots;

public partial class SlotReelsUI
{
    private readonly SlotReelUI[] reels = [.. Enumerable.Range(1, ReelCount).Select(number => new SlotReelUI(number))];
    private Node stuckSlotsParent = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Panel(Palette.Night,
                Ui.Row(Space.Medium, reels).Padded(Space.Large, Space.Large)),
            Ui.Page().As(out stuckSlotsParent));
}
