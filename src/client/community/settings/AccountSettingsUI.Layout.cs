/*
 * Builds the settings pane as one scrolling column, from the setup checklist down to the log out
 * button. Build only creates the nodes and captures those that change; Refresh, in the other half
 * of the class, fills them and decides which groups and buttons are visible. The Line overloads
 * and LinkLine give the rows a common shape.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class AccountSettingsUI
{
    /// <summary>
    /// Holds the button label of each external account at the index of its entry in
    /// ExternalAccounts. LinkLine fills the array and RefreshAccountLinking writes through it by
    /// index, so label 1 belongs to Apple.
    /// </summary>
    private readonly Label[] linkTexts = new Label[ExternalAccounts.Length];
    /// <summary>
    /// Refresh shows either editors or setupAccountGroup, never both. confirmEmailGroup lies inside
    /// setupAccountGroup, so hiding the outer one hides it too.
    /// </summary>
    private Node editors = null!, setupAccountGroup = null!, confirmEmailGroup = null!, enable2FAButton = null!, disable2FAButton = null!;
    private Label setupAccountContentText = null!, bioText = null!, emailText = null!, usernameText = null!;
    private Label avatarFrameText = null!, setup2FAText = null!, phoneText = null!, passwordText = null!;
    private SlabButton passwordButton = null!;

    /// <summary>Opens the picture upload; the profile owns the picker.</summary>
    public Action? OnUploadAvatar { get; set; }

    /// <summary>
    /// The picture row calls OnUploadAvatar through a lambda, so the property is read at the click
    /// and may be assigned after Build; while it is null the click does nothing.
    /// </summary>
    protected override Node Build() =>
        Ui.Scroll(
            Ui.Column(Space.Medium,
                Ui.Well(
                    Ui.Column(Space.Medium,
                        Ui.Paragraph().As(out setupAccountContentText),
                        Ui.Caption(LockedEditorsText).Set(it => it.Wraps = true).FillWidth(),
                        Ui.Row(Space.Medium,
                            Ui.Caption(ConfirmationText).Set(it => it.Wraps = true).FillWidth(),
                            Ui.Button(ConfirmEmailText, OnConfirmEmail, Tone.Action).Named("Confirm my email"))
                        .FillWidth().As(out confirmEmailGroup))
                    .FillWidth())
                .FillWidth().As(out setupAccountGroup),
                Ui.Column(Space.Small,
                    Line("Biography", Ui.Text().OneLine().As(out bioText), "Edit", OnEditBiography),
                    Line("Username", Ui.Text().OneLine().As(out usernameText), "Edit", OnEditUsername),
                    Line("Picture", Ui.Caption("A GIF or a JPEG picture"), "Choose a picture", () => OnUploadAvatar?.Invoke()),
                    Line("Frame", Ui.Text().OneLine().As(out avatarFrameText), "Change", OnSelectAvatarFrame))
                .FillWidth().As(out editors),
                Line("Email", Ui.Text().OneLine().As(out emailText), "Edit", OnEditMail),
                Line("Password", Ui.Caption(HiddenPassword).As(out passwordText), "Change", OnEditPassword, out passwordButton),
                Ui.Box(Palette.Raised,
                    Ui.Row(Space.Medium,
                        Ui.Icon("phone", 48),
                        Ui.Column(Space.Small, Ui.Paragraph().As(out setup2FAText), Ui.Text().As(out phoneText)).FillWidth(),
                        Ui.IconButton("help", OnFAQ2FA).Named("2FA help"),
                        Ui.Button("Enable 2FA", On2FA, Tone.Action).As(out enable2FAButton),
                        Ui.Button("Remove 2FA", OnRemove2FA).As(out disable2FAButton))
                    .FillWidth()).FillWidth(),
                Ui.Column(Space.Small, ExternalAccounts.Select(LinkLine)).FillWidth(),
                Ui.Button("Log out", OnLogout, Tone.Danger, icon: "logout").Width(360))
            .FillWidth())
        .Fill().Node;

    /// <summary>
    /// For rows whose button stays as built. The password row uses the other overload, because
    /// RefreshPassword relabels and renames its button.
    /// </summary>
    private static Node Line(string title, Label value, string action, Action onClick) => Line(title, value, action, onClick, out _);

    /// <summary>
    /// The button's name joins title and action, as in "Email Edit", so rows that share the caption
    /// "Edit" keep distinct names. RefreshPassword follows the same form, so a change to it here
    /// has to be made there too.
    /// </summary>
    private static Node Line(string title, Label value, string action, Action onClick, out SlabButton button) =>
        Ui.Box(Palette.Raised,
            Ui.Row(Space.Medium,
                Ui.Title(title).OneLine().Width(260),
                value.AtMost(620).FillWidth(),
                Ui.SmallButton(action, onClick).Named(title + " " + action).As(out button)).FillWidth())
        .FillWidth().Node;

    /// <summary>
    /// Select passes each entry's index, which ties the button's label to its account. The caption
    /// reads "Link account" until RefreshAccountLinking has its answer; the same handler serves
    /// linking and unlinking and decides by the state at the click.
    /// </summary>
    private Node LinkLine((int Type, string Name) account, int index) =>
        Ui.Box(Palette.Raised,
            Ui.Row(Space.Medium,
                Ui.Title(account.Name).OneLine().Width(260),
                Ui.Spacer(),
                Ui.SmallButton("Link account", () => OnExternalAccountUnlink(account.Type, account.Name)).Named(account.Name)
                    .Set(button => linkTexts[index] = button.Label)).FillWidth())
        .FillWidth().Node;
}
