/*
 * Lays out the phone number popup: a pressable country box with flag and prefix, the number field
 * beside it, and the Cancel and OK buttons. The handlers are in the class's other half.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

public partial class PhoneNumberInputView
{
    private MotionPopup motionPopup = null!;
    private TextField phoneInput = null!;
    /// <summary>
    /// Left empty by the layout. RefreshCountry sets it together with the prefix text, so the two
    /// show the same country.
    /// </summary>
    private Image flagImg = null!;
    private Label countryIndicatorText = null!;

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Phone number", TypeSize.Heading), OnCancel, width: 960, KeyPriority.AbovePersistent,
            Ui.Text("Your two-factor codes will be sent to this number.").FillWidth(),
            Ui.Row(Space.Medium,
                Ui.Pressable(OnSelectCountry,
                    Ui.Picture(Slabs.Sunken(Palette.Raised)).Fill(),
                    Ui.Row(Space.Small,
                        Ui.Slot(64, 44).As(out flagImg),
                        Ui.Text().As(out countryIndicatorText),
                        Ui.Icon("arrow-down", 28))).Sized(300, 72).Named("country"),
                Ui.Field("Phone number").As(out phoneInput)).FillWidth(),
            Ui.CancelOrOk(OnCancel, OnOk, KeyPriority.AbovePersistent))
        .As(out motionPopup).Node;
}
