/*
 * Lays out the calendar popup: a line for the countdown above a grid of day cells, with a loader
 * stacked on the grid for the time when no day is there yet.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class RewardsCalendarView
{
    /// <summary>
    /// Seven cells of 176 take 1232 of the popup's 1500, before the gaps.
    /// </summary>
    private const int Columns = 7;

    private MotionPopup motionPopup = null!;
    private Label nextRewardTimerText = null!;
    private Node daysLayout = null!, loader = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Rewards calendar", TypeSize.Heading), Hide, width: 1500,
                Ui.Row(Space.Small, Ui.Icon("clock", 40), Ui.Title(TypeSize.Body).Colored(Palette.Power).As(out nextRewardTimerText)),
                Ui.Stack(
                    Ui.Grid(RewardsCalendarDayPrefab.Size, Space.Medium, Columns).As(out daysLayout),
                    Ui.Loader().As(out loader)).FillWidth().AtLeast(0, 640))
            .As(out motionPopup));
}
