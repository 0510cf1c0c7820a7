/*
 * Builds the bug report popup, from its title down to the Send button, and hands its live parts to
 * the fields that the rest of the class reads and writes.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

public partial class BugReportView
{
    /// <summary>
    /// Build fills these four, so nothing may touch them before it has run.
    /// </summary>
    private MotionPopup motionPopup = null!;
    private TextField logDescription = null!;
    private Label logText = null!;
    private SlabButton sendBtn = null!;

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Report a bug", TypeSize.Heading), Hide, width: 1280, KeyPriority.AbovePersistent,
            Ui.Field("What happened?", lines: 4).As(out logDescription),
            Ui.Well(
                Ui.Scroll(Ui.Column(0, Ui.Paragraph(TypeSize.Least).Colored(Palette.Muted).As(out logText))))
            .Height(340).FillWidth(),
            Ui.Button("Send", SendLog, Tone.Action, "send").As(out sendBtn))
        .As(out motionPopup).Node;
}
