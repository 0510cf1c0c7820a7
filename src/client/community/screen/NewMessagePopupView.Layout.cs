/*
 * Builds the popup for writing a message: recipient, subject and text fields above a send button.
 * Build captures the popup, fields and button that Show and OnSend work with, so it must run
 * before either.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class NewMessagePopupView
{
    /// <summary>
    /// These two limits act only through the fields' MaxLength; OnSend tests for blank texts and
    /// has no length check of its own.
    /// </summary>
    private const int SubjectLength = 80;
    private const int MessageLength = 2000;

    private MotionPopup motionPopup = null!;
    private TextField toInputField = null!, subjectInputField = null!, messageInputField = null!;
    private SlabButton sendBtn = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("New message", TypeSize.Heading), OnBack, width: 1120, KeyPriority.InnerPopup,
                Ui.Field("To").Named("to").As(out toInputField),
                Ui.Field("Subject").Named("subject").As(out subjectInputField).Set(it => it.MaxLength = SubjectLength),
                Ui.Field("Your message", lines: 5).Named("message").As(out messageInputField).Set(it => it.MaxLength = MessageLength),
                Ui.Row(Space.Medium,
                    Ui.Spacer(),
                    Ui.Button("Send", OnSend, Tone.Action, "send").Named("send").Width(360).As(out sendBtn)).FillWidth())
            .As(out motionPopup));
}
