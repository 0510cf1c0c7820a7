/*
 * Lays out the two-factor popup: a code field, a button that requests a code, and Cancel and OK.
 */
using Quellix.UI;

namespace Quellix.App;

public partial class TWOFACodeInputView
{
    private MotionPopup motionPopup = null!;
    private TextField codeInput = null!;
    /// <summary>
    /// Created without a label; RefreshTimer writes its text and sets whether it can be pressed.
    /// </summary>
    private SlabButton sendCodeBtn = null!;

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Two-factor code", TypeSize.Heading), OnCancel, width: 960, KeyPriority.AbovePersistent,
            Ui.Text("Ask for a code, then type it here.").FillWidth(),
            Ui.Row(Space.Medium,
                Ui.Field("Code").As(out codeInput),
                Ui.SmallButton("", OnSendCode, icon: "phone").Sized(460, 76).As(out sendCodeBtn)).FillWidth(),
            Ui.CancelOrOk(OnCancel, OnOk, KeyPriority.AbovePersistent))
        .As(out motionPopup).Node;
}
