/*
 * Shows a popup with a consent box and holds one callback until the player answers. Show stores
 * the callback, and Ok reports the box's state, hides the popup and runs it. Close drops it.
 */
using Quellix.Economy.Shop.OfferWall;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Asks for the player's consent before the offer wall is first used.</summary>
public sealed class AdsPrivacyPolicyView : Component
{
    private MotionPopup motionPopup = null!;
    private Toggle toggle = null!;

    public static AdsPrivacyPolicyView Instance => Sole<AdsPrivacyPolicyView>();

    private Action? onAnswered;

    /// <param name="then">Runs once the player has answered, either way: without consent the offers are only not personalised.</param>
    public void Show(Action? then = null)
    {
        onAnswered = then;
        motionPopup.Show();
        // Consent is never carried over from an earlier showing; the box starts unticked.
        toggle.IsOn = false;
    }

    public void Ok()
    {
        TapjoyMng.Instance.OnPrivacyPolicyComplete(toggle.IsOn);
        motionPopup.Hide();
        // The field is emptied before the call, so a callback that shows this popup again does not
        // have its new callback wiped.
        var then = onAnswered;
        onAnswered = null;
        then?.Invoke();
    }

    /// <summary>
    /// Closing is no answer: nothing is reported and the waiting action does not run.
    /// </summary>
    private void Close()
    {
        onAnswered = null;
        motionPopup.Hide();
    }

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Free credits", TypeSize.Heading), Close, width: 1040, KeyPriority.AbovePersistent,
            Ui.Text("Offers come from an advertising partner, who may use data about your device to choose them.").FillWidth(),
            Ui.Checkbox("I agree to personalised offers", null).As(out toggle),
            Ui.Row(Space.Wide,
                Ui.Button("Privacy policy", () => TapjoyMng.Instance.OpenPrivacyPolicy()),
                Ui.Button("OK", Ok, Tone.Action).Width(240).OnKey(Key.Return, KeyPriority.AbovePersistent, Ok)))
        .As(out motionPopup).Node;
}
