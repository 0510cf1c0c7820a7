/*
 * Changes the account's settings one after another in a single session and checks that the sandbox
 * keeps them, also after a restart. The order matters: a password unlocks the editors, two-factor
 * has to be on before unlinking asks for a code, and the new email address comes late because it
 * locks the editors until it is confirmed. Answer and Acknowledge handle the pop-ups, Reveal
 * scrolls a setting into reach, and EnterCode supplies the code that the sandbox's phone received.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.UI;
using SkiaSharp;

namespace Quellix.Journeys;

/// <summary>The account's settings, changed from the own profile, and what the sandbox keeps of them.</summary>
public sealed class ProfileSettingsJourneys : Journey
{
    private const string NewName = "Ysolde Vane";
    private const string HiddenPassword = "••••••••";
    /// <summary>
    /// Holds tags and an ampersand on purpose of the comparison below: text that was escaped or
    /// stripped on its way would no longer be equal.
    /// </summary>
    private const string Bio = "<b>Night</b> owl & card shark";
    private const string StepsLeft =
        "You still have steps to complete to fully secure your account and access all of Morvane Quellix features.";
    private const string LockedEditors =
        "Your username, picture, biography and frame can be changed once your password is set and your email address is confirmed.";

    private const string Unconfirmed =
        "3. Validate your email address to confirm your account and access all of Morvane Quellix features.";

    [Journey]
    public void EveryAccountSettingIsChangedAndKept() => Legs(
        () =>
        {
            var account = this.ReachHome(PreparedAccount.Veteran);
            Click("my profile");
            Click("Settings");
            UntilSeen("2. Enter a password");

            // Without a password the account says so, and sets its first one without being asked for a current one.
            Assert.True(Sees(LockedEditors));
            Reveal("Password Set");
            Assert.True(Sees("Not set") && !Sees(HiddenPassword));
            Moment("no password");
            Answer("Password Set", "morning-tide");
            // The pop-up has gone straight to the confirmation, which shows that no current
            // password was asked for.
            Assert.Equal(T._("Confirm new password"), UntilShown<TextField>().Placeholder.Text);
            Moment("confirm the password");
            Answer("", "morning-tide");
            Acknowledge("Password changed!");
            Assert.True(Sees(HiddenPassword) && CanClick("Password Change"));
            Until(() => !Sees(LockedEditors), what: "the editors");
            Reveal("Biography Edit", down: false);
            UntilSeen("Biography");
            Moment("settings");

            // Three answers this time: the current password, the new one and its confirmation.
            Answer("Password Change", "morning-tide");
            Answer("", "evening-tide");
            Answer("", "evening-tide");
            Acknowledge("Password changed!");

            Answer("Biography Edit", Bio);
            Acknowledge("Biography changed!");
            Assert.Equal(Bio, account.Bio);

            Answer("Username Edit", NewName);
            Acknowledge("Username changed!");
            // The sandbox's account and the home screen behind the settings both have to carry the
            // new name.
            Until(() => account.Name == NewName && Sees(NewName, HomeView.Running));

            Click("Frame Change");
            Click("None");
            Until(() => account.AvatarFrame == "none");

            // The file has to exist before the picture chooser is opened, as it is picked there by
            // its name.
            WritePicture();
            Click("Picture Choose a picture");
            Click("dawn.png");
            Until(() => account.UploadedPicture is not null);

            TurnTwoFactorOn(account);
            Reveal("Facebook");
            Click("Facebook");
            Click("Yes");
            EnterCode(account);
            Acknowledge("Account succesfully unlinked");
            Assert.DoesNotContain(1, account.Security.ExternalAccountTypes);

            Reveal("Remove 2FA");
            Click("Remove 2FA");
            Click("Yes");
            EnterCode(account);
            Acknowledge("Succesfully removed 2FA for this account");
            Assert.Equal("", account.Security.PhoneNumber);

            Reveal("Email Edit", down: false);
            Answer("Email Edit", "ysolde@example.net");
            Acknowledge("Email changed!");
            // The checklist comes back at the top of the settings, which may have been scrolled past.
            for (var turns = 0; !Sees(Unconfirmed) && turns < 10; turns++)
            {
                Wheel(UntilShown<AccountSettingsUI>(), 3);
                Pass(0.3f);
            }

            UntilSeen(Unconfirmed);
            Assert.True(Sees(T._(StepsLeft)));

            // The pane says why the username and picture are hidden, and where the confirmation waits.
            Assert.True(Sees(LockedEditors) && !CanClick("Username Edit"));
            Moment("unconfirmed");
            Click("Confirm my email");
            // The button opens a page outside the game, so its address is taken from the
            // platform's record, last entry.
            var page = Platform.OpenedUrls[^1];
            Assert.Contains("/player/edit.php?", page, StringComparison.Ordinal);
            ConfirmInBrowser(page);

            // Back from the browser, the open pane shows what the confirmation opened.
            Game.ReportFocus(false);
            // Focus is first reported lost, so that this counts as a return to the game.
            Game.ReportFocus(true);
            Until(() => !Sees(LockedEditors), what: "the editors");
            Reveal("Username Edit", down: false);
            Assert.True(CanClick("Username Edit") && !Sees(Unconfirmed));
            Moment("confirmed");

            Reveal("Log out");
            Click("Log out");
            Until(() => !ProfileView.Instance.IsShown && HomeView.Running is null);
            UntilSeen("New player");
            Assert.Null(PlayerMng.Instance.PlayerOrNull);

            // The next launch signs in again, as a player would at the login page.
            SignIn(account);
        },
        () =>
        {
            // Finding the account under the new name already shows that the rename was kept.
            var account = Sandbox.FindAccount(NewName)!;
            Launch();
            this.UntilHome();
            Click("my profile");
            Click("Settings");
            UntilSeen("ysolde@example.net");
            Assert.True(Sees(Bio) || account.Bio == Bio);
            // The stored value is a hash, so the password is matched against it and not compared.
            // It is the second password that must fit.
            Assert.True(Quellix.Sandbox.Accounts.Passwords.Matches(account.PasswordHash, "evening-tide"));
            Moment("restarted");
        });

    // As a player would in the browser: the account page's message holds the link that confirms the address.
    private static void ConfirmInBrowser(string page)
    {
        using var browser = new HttpClient();
        var message = browser.GetStringAsync(page).GetAwaiter().GetResult();
        // Takes the first href containing "confirm". Without a match the group's value is empty,
        // which the next assertion catches.
        var link = System.Text.RegularExpressions.Regex.Match(message, "href=\"([^\"]*confirm[^\"]*)\"").Groups[1].Value;
        Assert.NotEmpty(link);
        // The link may be relative, so it is resolved against the page it came from; an absolute
        // one passes through unchanged.
        var confirmed = browser.GetStringAsync(new Uri(new Uri(page), link)).GetAwaiter().GetResult();
        Assert.Contains("is confirmed", confirmed, StringComparison.Ordinal);
    }

    private void TurnTwoFactorOn(Quellix.Sandbox.Accounts.Account account)
    {
        Sandbox.Arrange(_ => account.EmailConfirmation = null);
        Reveal("Enable 2FA");
        Click("Enable 2FA");
        // The number is typed with spaces, as people write it.
        Type(UntilShown<TextField>(), "6 12 34 56 78");
        Press(Key.Return);
        UntilSeen("Receive a 2FA code");
        Click("Receive a 2FA code");
        // The countdown shows that the code has been requested. Reading the phone earlier could
        // find no code, or an older one.
        UntilSeen($"{T._("Wait")} 00{T._("m")}");
        Type(UntilShown<TextField>(), Sandbox.World.Phone.LatestOf(account)!.Code);
        Click("OK");
        Acknowledge("Succesfully enabled 2FA for this account");
    }

    private void EnterCode(Quellix.Sandbox.Accounts.Account account)
    {
        // An earlier request starts a countdown of less than a minute, so 31 seconds go by before
        // a new code is asked for.
        Pass(31);
        Click("Receive a 2FA code");
        UntilSeen($"{T._("Wait")} 00{T._("m")}");
        Type(UntilShown<TextField>(), Sandbox.World.Phone.LatestOf(account)!.Code);
        Click("OK");
    }

    /// <summary>
    /// Wheels down by default, up when down is false, and not at all if the control can already be
    /// clicked. After 10 turns it returns without an error, leaving the failure to the caller's
    /// next step.
    /// </summary>
    private void Reveal(string name, bool down = true)
    {
        for (var turns = 0; !CanClick(name) && turns < 10; turns++)
            Wheel(UntilShown<AccountSettingsUI>(), down ? -3 : 3);
    }

    private void Answer(string button, string text)
    {
        // An empty name means that the pop-up is already open at its next question, so there is no
        // button to press first.
        if (button != "")
            Click(button);
        Type(UntilShown<TextField>(), text);
        Click("Yes", GenericPopupView.Instance);
        Pass(0.5f);
    }

    /// <summary>
    /// The message must be seen before OK is clicked, since that click closes the pop-up that holds
    /// it.
    /// </summary>
    private void Acknowledge(string message)
    {
        UntilSeen(message);
        Click("OK", GenericPopupView.Instance);
        Pass(0.5f);
    }

    private void WritePicture()
    {
        // CreateDirectory also returns a folder that exists already, so a repeated run does not
        // fail here.
        var folder = Directory.CreateDirectory(Platform.PicturesFolder).FullName;
        using var picture = new SKBitmap(300, 200);
        picture.Erase(SKColors.Coral);
        File.WriteAllBytes(Path.Combine(folder, "dawn.png"), picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }
}
