/*
 * Builds one side's panel: the subclass's heading above a row with the life bar, the life label
 * and the shield. Build assigns the label and image fields through the As and out arguments, so
 * nothing may use them before it has run. The burst and the shield icon start hidden, until a hit
 * or a shield shows them.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public partial class RiftSideUI
{
    private const float BarWidth = 300;

    protected Label lifeText = null!, shieldText = null!;
    protected Image lifeBarImg = null!, trailBarImg = null!, shieldImg = null!, koFX = null!;

    /// <summary>What stands above the bars: the player's name, or the opponent's title.</summary>
    protected abstract Node Heading();

    /// <summary>
    /// The life bar is held inside the trail bar, so that a trail still fuller than it shows the
    /// lives just lost.
    /// </summary>
    protected Node Bars(Color lifeColor) =>
        Ui.Row(Space.Small,
            Ui.Stack(
                Ui.Bar(Palette.Paper, out trailBarImg, height: 36).Width(BarWidth).Holding(
                    Ui.Picture(Slabs.Sunken(Color.White, slant: 6)).Colored(lifeColor).Fill(1).As(out lifeBarImg)),
                Ui.Picture("fx/burst").Colored(Palette.Damage).Sized(120).Floating().Hidden().As(out koFX)),
            Ui.Title(TypeSize.Heading).OneLine().Aligned(Anchor.Left).Sized(112, 56).As(out lifeText),
            Ui.Stack(
                Ui.Icon("shield", 64).Colored(Palette.Power).Hidden().As(out shieldImg),
                Ui.Title(TypeSize.Label).Outlined().As(out shieldText)).Sized(64));

    protected override Node Build() =>
        Ui.Panel(Ui.Column(Space.Small, Heading(), Bars(Palette.Life))).Padded(Space.Medium, Space.Small).Node;
}
