/*
 * Drives the phone, code, account deletion, consent and tooltip views through clicks and typing,
 * as a player would. Each journey first reaches the home screen with a prepared account, then
 * calls a view's show method directly and checks what its callbacks receive. Refused serves the
 * phone and code views, whose OK button raises an error pop-up.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class SecurityJourneys : Journey
{
    [Journey]
    public void TwoFactorProtectionIsTurnedOnWithAPhoneAndItsCode()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var (codes, skipped, number) = (TWOFACodeInputView.Instance, false, "");
        // Without force the view runs the second callback at once and does not stay open; the
        // later call passes force to get the form.
        codes.Show(null, () => skipped = true, null);
        Assert.True(skipped && !codes.IsRunning);

        Platform.Locale = "de-AT";
        PhoneNumberInputView.Instance.Show(typed => number = typed, null);
        UntilSeen("(+49)");
        Refused("Please enter a valid phone number to enable 2FA");
        Click("country");
        Moment("countries");
        Click("Ghana (+233)");
        Type(UntilShown<TextField>(), "55 01-23");
        Moment("phone");
        Press(Key.Return);
        // The chosen prefix replaces (+49) and is joined to the text as typed: "+233" and "55
        // 01-23" give "+23355 01-23", space and hyphen kept.
        Assert.Equal("+23355 01-23", number);

        Pass(0.5f);
        codes.Show(code => PlayerMng.Instance.SetPhoneNumber(code, number, null, null), null, null, force: true, number);
        Refused("Please enter the 2FA code you received");
        Click("Receive a 2FA code");
        UntilSeen($"{T._("Wait")} 00m");
        Type(UntilShown<TextField>(), Sandbox.World.Phone.LatestOf(account)!.Code);
        Moment("code");
        Until(() => CanClick("Receive a 2FA code"), patience: 32);
        Click("OK");
        Pass(0.5f);
        // Has2FA is read from the client's player, so a full reload is requested before waiting
        // for it.
        PlayerMng.Instance.LoadPlayer(codes, forceFull: true);
        Until(() => PlayerMng.Instance.Player.Has2FA);

        Assert.Equal([null, null, null, 74], ((string[])["sv-SE", "ar", "en-GB", "fr_CA"]).Select(PhoneCountryCodes.FindByLocale));
    }

    [Journey]
    public void DeletingAnAccountNeedsItsPasswordAndATick()
    {
        // Only an account with a password is asked for it.
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        Sandbox.Arrange(_ => account.PasswordHash = "set");
        this.ReachHome(account);
        (string, bool)? answer = null;
        PopupsMng.Instance.ShowDeleteAccount((password, ticked) => answer = (password, ticked), null);
        Click("I understand, delete everything");
        // The tick alone is not enough: Yes stays blocked while the password is empty.
        Assert.False(CanClick("Yes"));
        Type(UntilShown<TextField>(), "secret");
        Moment("deletion");
        Click("Yes");
        Assert.Equal(("secret", true), answer);

        AdsPrivacyPolicyView.Instance.Show();
        Moment("consent");
        Assert.False(Assert.Single(Visible<Toggle>()).IsOn);
    }

    [Journey]
    public void TheTooltipShowsAHelpEntryOrSaysWhyNot()
    {
        this.ReachHome(PreparedAccount.Rookie);
        var tooltip = GenericToolTipView.Instance;
        tooltip.ShowFAQ(93);
        Moment("help");
        Assert.Equal(2, VisibleTexts(tooltip).Count);
        Assert.False(Sees("Loading..."));

        // Set before the request, since it replaces only the next answer.
        Sandbox.Faults.Once("general.faq", Fault.Body("""{"general.faq":{"data":{}}}"""));
        tooltip.ShowFAQ(7);
        UntilSeen(T._("FAQ question {0} can't be loaded", 7));
        Until(() => !tooltip.IsRunning);
    }

    private void Refused(string message)
    {
        // The second OK is sought in the pop-up alone, because the view beneath has an OK of its
        // own.
        Click("OK");
        UntilSeen(message);
        Click("OK", GenericPopupView.Instance);
    }
}
