/*
 * Fills the settings pane from the player's record and carries out the edits. Most edits run as a
 * chain of callbacks: a popup asks for the text, WithCode obtains a two-factor code where the call
 * takes one, Send makes the call, and on success the record and labels change or the player is
 * reloaded with onRedraw. When the game regains focus, links and player are loaded again, since
 * the website may have changed them.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Community;

/// <summary>The settings pane of the own profile: the account's texts, picture, frame, linked accounts and two-factor protection.</summary>
public sealed partial class AccountSettingsUI(Action onRedraw, Action onClose) : Component
{
    /// <summary>
    /// Step puts the translated text of a finished step in place of {0}, so it shows in grey;
    /// missing steps keep the label's own colour.
    /// </summary>
    private const string Done = "<color=grey>{0}</color>";
    private const string HiddenPassword = "••••••••";
    private const int TwoFactorQuestion = 6;
    private const string AccountPage = "player/edit.php";

    private const string LockedEditorsText =
        "Your username, picture, biography and frame can be changed once your password is set and your email address is confirmed.";

    private const string ConfirmationText = "The confirmation message, with its link, is on your account page on the website.";
    private const string ConfirmEmailText = "Confirm my email";

    /// <summary>
    /// The order here is the order of the rows and the index into linkTexts, which takes its size
    /// from this array. Type is the value looked up in ExternalAccountsLinked.
    /// </summary>
    private static readonly (int Type, string Name)[] ExternalAccounts =
        [((int)ServerConfig.EXTERNAL_ACCOUNT.FACEBOOK, "Facebook"), ((int)ServerConfig.EXTERNAL_ACCOUNT.APPLE, "Apple"),
            ((int)ServerConfig.EXTERNAL_ACCOUNT.GOOGLE, "Google"), ((int)ServerConfig.EXTERNAL_ACCOUNT.STEAM, "Steam")];

    private static PlayerMng Players => PlayerMng.Instance;

    /// <summary>"none" and empty read "None", "lvl1000" "Level 1000", "best" "Best", any other id its name capitalised, translated.</summary>
    public static string FrameLabel(string frame) => frame switch
    {
        "" or Player.NoFrame => T._("None"),
        "lvl1000" => T._("Level 1000"),
        Player.BestFrame => T._("Best"),
        _ => T._(char.ToUpperInvariant(frame[0]) + frame[1..]),
    };

    /// <summary>The checklist shown until the account has a password and a confirmed address.</summary>
    public static string SetupText(Player player) => string.Join("\n\n",
        T._("You still have steps to complete to fully secure your account and access all of Morvane Quellix features."),
        Step(player.Email.Length > 0, "1. Email address ✔", "1. Enter a valid Email address"),
        Step(player.IsPasswordSet, "2. Password ✔", "2. Enter a password"),
        Step(player.IsConfirmed, "3. Email verified ✔",
            "3. Validate your email address to confirm your account and access all of Morvane Quellix features."),
        Step(player.Has2FA, "4. Two-factor authentication enabled ✔",
            "4. (optional) To completely secure your account, we advise you to activate the two-factor authentication."));

    /// <summary>
    /// The two-factor zone and the frame text read Players.Player and not the argument, so both are
    /// expected to describe the same account.
    /// </summary>
    public void Refresh(Player player)
    {
        // Both conditions are needed: an account with a password but an unconfirmed address still
        // sees the checklist and no editors. Two-factor protection is optional and does not count.
        var isSetUp = player.IsConfirmed && player.IsPasswordSet;
        editors.SetActive(isSetUp);
        setupAccountGroup.SetActive(!isSetUp);
        setupAccountContentText.Text = SetupText(player);
        // There must be an address to confirm, so with an empty email only the checklist shows,
        // without this button.
        confirmEmailGroup.SetActive(player.Email.Length > 0 && !player.IsConfirmed);
        bioText.Text = player.Bio.Length > 0 ? RichText.Escape(player.Bio) : T._("No biography");
        emailText.Text = RichText.Escape(player.Email);
        usernameText.Text = RichText.Escape(player.Name);
        RefreshPassword(player.IsPasswordSet);
        Refresh2FAZone();
        RefreshAvatarFrameText();
        RefreshAccountLinking();
    }

    /// <summary>
    /// Record and label change only in Send's callback, after the server has accepted, so a refused
    /// text leaves both as they were.
    /// </summary>
    public void OnEditBiography() => AskText(T._("Biography"), T._("Enter your new biography"), Players.Player.Bio, bio =>
        Send("general.setBio", new JsonMap { ["bio"] = bio }, () =>
        {
            Players.Player.Bio = bio;
            bioText.Text = RichText.Escape(bio);
            Say("Success", "Biography changed!");
        }));

    /// <summary>
    /// Unlike the biography and the username, the address goes through WithCode. Once it is
    /// accepted, record and label change at once, and the reload then fetches the player's data
    /// anew.
    /// </summary>
    public void OnEditMail() => AskText(T._("Change Email"), T._("Enter your new email address"), Players.Player.Email, email =>
        WithCode(code => Send("general.setEmail", Coded(new JsonMap { ["email"] = email }, code), () =>
        {
            Players.Player.Email = email;
            emailText.Text = RichText.Escape(email);
            Say("Success", "Email changed!");
            Players.LoadPlayer(this, onRedraw, forceFull: false);
        })));

    /// <summary>
    /// Nothing is written locally here: the record and the label keep the old name until the forced
    /// full reload brings the new one.
    /// </summary>
    public void OnEditUsername() => AskText(T._("Change username"), T._("Enter your new username"), Players.Player.Name, name =>
        Send("general.setLogin", new JsonMap { ["login"] = name }, () =>
        {
            Say("Success", "Username changed!");
            Players.LoadPlayer(this, onRedraw, forceFull: true);
        }));

    /// <summary>An account begun without a password, such as a guest's, sets its first one without a current one.</summary>
    public void OnEditPassword()
    {
        if (!Players.Player.IsPasswordSet)
        {
            AskNewPassword(T._("Set a password"), old: "");
            return;
        }

        // The current password is not checked at this point. It travels with the new one as
        // oldPassword, so a wrong one can be refused only after the new password has been entered
        // twice.
        var title = T._("Change password");
        AskPassword(title, "Enter your current password", "Current password", old => AskNewPassword(title, old));
    }

    /// <summary>The website's account page holds the confirmation message; coming back, the pane reads what changed.</summary>
    public void OnConfirmEmail() => LinkURL.OpenPage(AccountPage);

    public void OnSelectAvatarFrame()
    {
        var player = Players.Player;
        // The list is taken once, so the index the popup hands back points into the same order as
        // the labels it was given. IndexOf yields -1 when the current frame is not among them.
        var frames = player.AvailableAvatarFrames.ToList();
        GenericSelectorPopup.Instance.ShowOptions(frames.Select(FrameLabel), frames.IndexOf(player.AvatarFrame), index =>
            API.DoSingleApiCall(new APICall("general.setAvatarFrame", new JsonMap { ["avatarFrame"] = frames[index] }, (_, errors) =>
            {
                errors.ShowIfAny();
                // The current player is reloaded too: the profile may have been opened from another copy of the record.
                if (Players.HasPlayer)
                    Players.LoadPlayer(this, onRedraw, forceFull: false);
            })));
    }

    public void OnExternalAccountUnlink(int type, string name)
    {
        // An account that is not linked is linked on the website, so the click only opens that
        // page. A linked one goes on to the question, then to the code, then to the request.
        if (!Players.ExternalAccountsLinked.Contains(type))
        {
            LinkURL.OpenPage(AccountPage, "#account-linking");
            return;
        }

        GenericPopupView.Instance.Show(T._("Unlink account"), T._(
            "Do you really want to unlink your {0} account? By doing it, you won't be able to use it to log in to the game any more",
            name), () => WithCode(code => Players.UnlinkExternalAccount(type, () =>
            {
                Say("Account unlinked", "Account succesfully unlinked");
                RefreshAccountLinking();
            }, code)));
    }

    public void On2FA()
    {
        var player = Players.Player;
        if (!player.IsPasswordSet || !player.IsConfirmed)
        {
            // Names the first step that is missing. Without an email the address comes first, even
            // when the password is missing as well; with an email but no password it is the
            // password; otherwise only the verification is left.
            Say("Error", player.Email.Length == 0 ? "Add an email address and verify it first"
                : player.IsPasswordSet ? "Verify your email address first" : "Set a password first");
            return;
        }

        // The number is asked for first and handed on to the code popup, and SetPhoneNumber
        // receives both together. Where WithCode passes a way to go on without a code, null stands
        // here, as the number is only saved with one.
        PhoneNumberInputView.Instance.Show(number => TWOFACodeInputView.Instance.Show(
            code => Players.SetPhoneNumber(code, number, () =>
            {
                Say("2FA Enabled", "Succesfully enabled 2FA for this account");
                Refresh2FAZone();
            }, null),
            null, null, force: true, phone: number), null);
    }

    /// <summary>
    /// Two steps come before the request: the question, then a code. As in On2FA, no callback is
    /// given for going on without a code.
    /// </summary>
    public void OnRemove2FA() => GenericPopupView.Instance.Show(T._("Removing 2FA"),
        T._("Do you really want to remove 2FA protection from this account?"), () => TWOFACodeInputView.Instance.Show(
            code => Players.Revoke2FA(code, () =>
            {
                Say("2FA Removed", "Succesfully removed 2FA for this account");
                Refresh2FAZone();
            }, null),
            null, null, force: true));

    public void OnFAQ2FA() => GenericToolTipView.Instance.ShowFAQ(TwoFactorQuestion);

    public void OnLogout()
    {
        // onClose runs before Logout, so it still finds the session open.
        onClose();
        ServerMng.Instance.Logout();
    }

    // Back from the browser, where an account may have been linked or an address confirmed, the pane says what changed.
    protected override void OnCreate() => Game.FocusChanged += OnFocusChanged;

    /// <summary>
    /// Pairs with OnCreate; a handler left on the event would still be called after the pane is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => Game.FocusChanged -= OnFocusChanged;

    private void OnFocusChanged(bool focused)
    {
        // Losing focus changes nothing, and without a player there is nothing to reload.
        if (!focused || !IsRunning || !Players.HasPlayer)
            return;

        RefreshAccountLinking();
        Players.LoadPlayer(this, onRedraw, forceFull: false);
    }

    private static string Step(bool isDone, string done, string missing) =>
        isDone ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Done, T._(done)) : T._(missing);

    /// <summary>
    /// Each popup opens from the callback of the one before, and old is empty when a first password
    /// is set. If the two entries differ, the chain ends without a request and the player has to
    /// start again.
    /// </summary>
    private void AskNewPassword(string title, string old) =>
        AskPassword(title, "Enter your new password", "New password", chosen =>
            AskPassword(title, "Please confirm your new password", "Confirm new password", confirmed =>
            {
                if (confirmed != chosen)
                {
                    Say("Error", "Your new password confirmation doesn't match, please try again");
                    return;
                }

                // The passwords go only into the signed request, and are kept nowhere else.
                WithCode(code => Send("general.changePassword",
                    Coded(new JsonMap { ["oldPassword"] = old, ["newPassword"] = chosen }, code), () =>
                    {
                        Say("Success", "Password changed!");
                        Players.LoadPlayer(this, onRedraw, forceFull: false);
                    }));
            }));

    private void RefreshPassword(bool isSet)
    {
        passwordText.Text = isSet ? HiddenPassword : T._("Not set");
        // The caption is translated but the name is not, so the button's node is "Password Change"
        // or "Password Set" in every language.
        var action = isSet ? "Change" : "Set";
        passwordButton.Label.Text = T._(action);
        passwordButton.Node.Name = "Password " + action;
    }

    /// <summary>
    /// Adds the code to the map it is given and returns that same map. With a null or empty code
    /// the key is left out altogether, which is how an account without protection sends its
    /// request.
    /// </summary>
    private static JsonMap Coded(JsonMap parameters, string? code)
    {
        if (!string.IsNullOrEmpty(code))
            parameters["2FACode"] = code;
        return parameters;
    }

    /// <summary>
    /// Translates both texts itself, so callers pass the plain English ones and not the result of
    /// T._.
    /// </summary>
    private static void Say(string title, string text) => GenericPopupView.Instance.Show(T._(title), T._(text));

    /// <summary>
    /// Expects title and text already translated, unlike Say. The current value is escaped, so
    /// markup in it shows as plain characters.
    /// </summary>
    private static void AskText(string title, string text, string current, Action<string> onYes) =>
        GenericPopupView.Instance.Show(title, text, RichText.Escape(current), onYes, null, password: false);

    /// <summary>
    /// Translates text and placeholder but takes the title as it is, which lets one translated
    /// title serve each popup of a password change.
    /// </summary>
    private static void AskPassword(string title, string text, string placeholder, Action<string> onYes) =>
        GenericPopupView.Instance.Show(title, T._(text), T._(placeholder), onYes, null, password: true);

    /// <summary>Asks for a code only when the account has two-factor protection.</summary>
    private static void WithCode(Action<string?> send) =>
        TWOFACodeInputView.Instance.Show(code => send(code), () => send(null), null);

    /// <summary>
    /// ShowIfAny is evaluated first, so an error is shown even when the pane is gone by then.
    /// onDone touches labels and therefore runs only without errors and while the pane exists.
    /// </summary>
    private void Send(string call, JsonMap parameters, Action onDone) =>
        API.DoSingleApiCall(new APICall(call, parameters, (_, errors) =>
        {
            if (!errors.ShowIfAny() && Exists(this))
                onDone();
        }));

    /// <summary>
    /// Reads the player afresh, so it can follow both enabling and removing protection without an
    /// argument. One of the two buttons is active at a time, and the number shows only while
    /// protection is on.
    /// </summary>
    private void Refresh2FAZone()
    {
        var player = Players.Player;
        setup2FAText.Text = T._(player.Has2FA ? "Your account is properly secured ✔"
            : "(optional) Enable the two-factor authentication to secure your account");
        phoneText.Text = $"{T._("Phone number")} :<br><size=48>{(player.Has2FA ? RichText.Escape(player.Number) : T._("Not set"))}</size>";
        enable2FAButton.SetActive(!player.Has2FA);
        disable2FAButton.SetActive(player.Has2FA);
    }

    private void RefreshAvatarFrameText() =>
        avatarFrameText.Text = $"{T._("Avatar frame")} : <color=#FEC501>{RichText.Escape(FrameLabel(Players.Player.AvatarFrame))}</color>";

    /// <summary>
    /// The captions change only when the answer arrives, and the pane may have been destroyed by
    /// then, hence the Exists test. With only Google linked, label 2 reads "Unlink account" and the
    /// other three "Link account".
    /// </summary>
    private void RefreshAccountLinking() => Players.LoadExternalAccounts(() =>
    {
        if (!Exists(this))
            return;
        for (var i = 0; i < ExternalAccounts.Length; i++)
            linkTexts[i].Text = T._(Players.ExternalAccountsLinked.Contains(ExternalAccounts[i].Type) ? "Unlink account" : "Link account");
    });
}
