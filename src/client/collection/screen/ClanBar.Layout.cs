/*
 * Builds the clan bar's row and keeps the picture and label that Show fills in, so Show needs
 * Build to have run.
 */
using Quellix.UI;

namespace Quellix.Collection;

public partial class ClanBar
{
    /// <summary>
    /// Fixed, with the name held to one line, so the next arrow stays put whatever the name's
    /// length.
    /// </summary>
    private const float ClanNameWidth = 340;
    private const float SearchWidth = 400;

    private Image clanImg = null!;
    private Label clanNameText = null!;

    /// <summary>
    /// The spacer takes the slack, pushing the search field, the filters button and then the extras
    /// to the right end.
    /// </summary>
    protected override Node Build() =>
        Ui.Row(Space.Medium,
            [
                Ui.IconButton("arrow-left", onPrevious).Named("previous clan"),
                Ui.Pressable(onClans,
                    Ui.Row(Space.Medium,
                        Ui.Slot(64, 64).As(out clanImg),
                        Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).Width(ClanNameWidth).As(out clanNameText))
                    .Padded(Space.Medium, Space.Small)).Named("clans"),
                Ui.IconButton("arrow-right", onNext).Named("next clan"),
                Ui.Spacer(),
                Ui.Stack(search).Width(SearchWidth),
                Ui.SmallButton("Filters", onFilters, icon: "filter").Height(Ui.ControlHeight),
                .. extras,
            ])
        .Height(Ui.ControlHeight).FillWidth();
}
