/*
 * Builds the three banner titles, hidden until ShowTransition places and reveals one. Only the
 * fight title has fixed words; the other two get theirs, with the damage, before each showing.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class TransitionTitlesInRiftUI
{
    private Label fightTransitionText = null!, winTransitionText = null!, lostTransitionText = null!;

    /// <summary>
    /// Ignores the pointer so that the page does not take clicks meant for the table beneath.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Title(Palette.Act).Saying("FIGHT!").As(out fightTransitionText),
            Title(Palette.Life).As(out winTransitionText),
            Title(Palette.Damage).As(out lostTransitionText))
        .Set(it => it.IgnoresPointer = true);

    private static Label Title(Color color) => Ui.Title(TypeSize.Banner).Colored(color).Outlined().OneLine().Hidden();
}
