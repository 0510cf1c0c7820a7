/*
 * Lays the win-rate markers in one row, each at the x of its duel slot.
 */
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class MiddleInfosInRiftUI
{
    protected override Node Build() =>
        Ui.Stack(Winrates.Select((marker, slot) => marker.Offset(RunTable.SlotX(slot), 0))).Sized(RunTable.RowWidth, 96);
}
