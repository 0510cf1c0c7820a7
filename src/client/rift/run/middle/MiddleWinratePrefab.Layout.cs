/*
 * Builds one marker as a stack of arrows, plate, rate text and result icons inside a single group.
 * That group starts hidden and is the part that gets moved, scaled and shaken, while the outer
 * node keeps its place in the row.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class MiddleWinratePrefab
{
    /// <summary>
    /// The inner sizes derive from it: the plate is 136 wide and the text 128.
    /// </summary>
    public const float Width = 152;

    /// <summary>
    /// Set by the As calls in Build, so none of these fields may be used before it has run. The
    /// lower arrow has no field because nothing toggles it.
    /// </summary>
    private Node winrateGroup = null!, topArrow = null!;
    private Image wonIcon = null!, lostIcon = null!;
    private Label winrateText = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Stack(
                Ui.Icon("arrow-up", 40).Colored(Palette.Muted).Offset(0, 52).As(out topArrow),
                Ui.Icon("arrow-down", 40).Colored(Palette.Muted).Offset(0, -52),
                Ui.Picture(Slabs.Slanted(Palette.Ink)).Sized(Width - 16, 64),
                Ui.Title(TypeSize.Heading).Outlined().OneLine().Sized(Width - 24, 60).As(out winrateText),
                Ui.Icon("check", 64).Colored(Palette.Life).Hidden().As(out wonIcon),
                Ui.Icon("close", 64).Colored(Palette.Damage).Hidden().As(out lostIcon))
            .With(shaker).Hidden().As(out winrateGroup))
        .Sized(Width, 96);
}
