/*
 * Builds the node tree that all forms of the pop-up share and hands its parts to the fields that
 * the rest of the class writes to. Open then picks the form by switching parts on and off: one of
 * two message labels, the input field, and either OK or the yes-no pair.
 */
using Quellix.App;
using Quellix.Content;

namespace Quellix.UI;

public partial class GenericPopupView
{
    private Node frame = null!, gaugeZone = null!, buttons = null!;
    private Label titleText = null!, contentText = null!, contentIfInputText = null!, timerText = null!, gaugeText = null!;
    private SlabButton okBtn = null!, yesBtn = null!, noBtn = null!;
    private TextField inputField = null!;
    private Image gaugeImg = null!;

    /// <summary>
    /// Return runs OnYes even on a bare message, where yesCb is null and the pop-up merely closes.
    /// Escape runs OnBack, which closes without calling noCb.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(),
            Ui.Dialog(Ui.Title(TypeSize.Heading).OneLine().As(out titleText), width: 920,
                Message().AtLeast(0, 96).As(out contentText),
                Message().As(out contentIfInputText),
                Ui.Field().As(out inputField),
                Ui.Column(Space.Small,
                    Ui.Bar(Palette.Power, out gaugeImg, height: 36),
                    Ui.Caption().As(out gaugeText)).FillWidth().Hidden().As(out gaugeZone),
                Ui.Title().Colored(Palette.Power).As(out timerText),
                Ui.Row(Space.Wide,
                    Ui.Button("No", OnNo).Width(240).As(out noBtn),
                    Ui.Button("Yes", OnYes, Tone.Action).Width(240).As(out yesBtn),
                    Ui.Button("OK", OnBack, Tone.Action).Width(240).As(out okBtn))
                .OnKey(Key.Return, KeyPriority.Alert, OnYes, whileTyping: true)
                .OnKey(Key.Escape, KeyPriority.Alert, OnBack, whileTyping: true)
                .As(out buttons)).As(out frame))
        .OnKey(Key.Escape, KeyPriority.Alert - 1, null)
        .OnKey(Key.Return, KeyPriority.Alert - 1, null)
        .Hidden();

    /// <summary>
    /// Both message labels stop growing at 600 and truncate what is longer.
    /// </summary>
    private static Label Message() =>
        Ui.Text(TypeSize.Body + 2).FillWidth().AtMost(float.PositiveInfinity, 600).Set(it => it.Truncates = true);
}
