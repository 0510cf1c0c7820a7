/*
 * Builds the popup that asks how to leave the run, with one button each for staying, going home
 * and forfeiting. Dismissing the popup runs the same handler as Stay, so closing it never touches
 * the run.
 */
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class ExitRiftPopupView
{
    private const float Width = 900;
    private const float ChoiceWidth = 300;

    private MotionPopup popup = null!;

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Leave the Rift", TypeSize.Heading), OnBack, Width,
            Ui.Paragraph("Your run waits for you on the hub if you go home. A forfeit ends it, and its rewards are yours."),
            Ui.Row(Space.Large,
                Ui.Button("Stay", OnBack, icon: "back").Width(ChoiceWidth),
                Ui.Button("Home", OnHome, Tone.Action, icon: "home").Width(ChoiceWidth),
                Ui.Button("Forfeit", OnForfeit, Tone.Danger, icon: "flag").Width(ChoiceWidth)))
        .As(out popup).Node;
}
