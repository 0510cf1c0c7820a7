/*
 * Guards the deletion behind a tick and, for an account with a password, a filled-in field. Show
 * stores the two callbacks and sets up the controls; each edit then re-evaluates the Yes button.
 * Disabling the component clears both inputs.
 */
using Quellix.UI;

namespace Quellix.App;

/// <summary>Asks to confirm the deletion of the account, with its password if it has one.</summary>
public sealed class DeleteAccountPopupView : Component
{
    private MotionPopup motionPopup = null!;
    private SlabButton yesBtn = null!;
    private TextField inputField = null!;
    private Toggle toggle = null!;
    private Action<string, bool>? yesCb;
    private Action? noCb;

    /// <summary>
    /// Read afresh at each use; false when there is no player.
    /// </summary>
    private static bool NeedsPassword => PlayerMng.Instance.PlayerOrNull is { IsPasswordSet: true };

    public void Show(Action<string, bool>? onValidate, Action? onCancel)
    {
        motionPopup.Show();
        (yesCb, noCb) = (onValidate, onCancel);
        inputField.SetActive(NeedsPassword);
        RefreshYesButton();
    }

    /// <summary>
    /// A tick alone is enough without a password. With one, the field must not be empty, but
    /// whether it is correct is not checked here.
    /// </summary>
    public void RefreshYesButton() => yesBtn.Interactable = toggle.IsOn && (!NeedsPassword || inputField.Text.Length > 0);

    public void OnYes()
    {
        // The inputs are read before the popup hides, because OnDisable empties them.
        yesCb?.Invoke(inputField.Text, toggle.IsOn);
        OnBack();
    }

    public void OnNo()
    {
        noCb?.Invoke();
        OnBack();
    }

    /// <summary>
    /// Leaving this way runs neither callback.
    /// </summary>
    public void OnBack() => motionPopup.Hide();

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Delete my account", TypeSize.Heading), OnBack, width: 1040, KeyPriority.AbovePersistent,
            Ui.Text("Your cards, decks and progress will be lost for good.").FillWidth(),
            Ui.Field("Password", _ => RefreshYesButton()).Set(it => it.IsPassword = true).As(out inputField),
            Ui.Checkbox("I understand, delete everything", _ => RefreshYesButton()).As(out toggle),
            Ui.Row(Space.Wide,
                Ui.Button("No", OnNo).Width(240),
                Ui.Button("Yes", OnYes, Tone.Danger).Width(240).As(out yesBtn)))
        .As(out motionPopup).Node;

    // Neither the password nor the tick may be waiting there the next time.
    protected override void OnDisable() => (inputField.Text, toggle.IsOn) = ("", false);
}
