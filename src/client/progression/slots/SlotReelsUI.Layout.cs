/*
 * Lays the five reels in a padded row, with a page stacked after them for the star copies that
 * Stick adds.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotReelsUI
{
    /// <summary>
    /// Numbers start at 1, so reel n sits at index n - 1, as Reel and FillerSteps expect.
    /// </summary>
    private readonly SlotReelUI[] reels = [.. Enumerable.Range(1, ReelCount).Select(number => new SlotReelUI(number))];
    /// <summary>Room above the reels for the bonus's banner.</summary>
    public const float MarqueeHeight = 96;

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    private Node stuckSlotsParent = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Panel(Palette.Night,
                Ui.Row(Space.Medium, reels).Padded(new Edges(Space.Large, MarqueeHeight, Space.Large, Space.Large))),
            Ui.Page().As(out stuckSlotsParent));
}
