/*
 * Collects a country and a number, and hands the prefix and number to the caller as one string.
 * The country is kept as a position in PhoneCountries, which the locale or the selector sets;
 * RefreshCountry must follow each change to update the flag and prefix.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Asks for the phone number that two-factor codes go to.</summary>
public sealed partial class PhoneNumberInputView : Component
{
    /// <summary>
    /// A position in PhoneCountries, not a calling code, so it depends on the order of that table.
    /// </summary>
    private const int UnitedStates = 231;

    private Action<string>? onValidate;
    private Action? onCancel;
    private int currentCountryCode = UnitedStates;

    public static PhoneNumberInputView Instance => Sole<PhoneNumberInputView>();

    private CountryPhone Country => PhoneCountryCodes.PhoneCountries[currentCountryCode];

    public void Show(Action<string>? validate, Action? cancel)
    {
        motionPopup.Show();
        (onValidate, onCancel) = (validate, cancel);
        // "fr-CA" selects France. For "en-US" no country is found, and the previous choice stays.
        SetCountryByLocale();
        RefreshCountry();
    }

    public void OnOk()
    {
        // One ASCII digit is enough; the rest is passed on as typed.
        if (!phoneInput.Text.Any(char.IsAsciiDigit))
        {
            ErrorsHandler.ShowError(T._("Please enter a valid phone number to enable 2FA"));
            return;
        }

        onValidate?.Invoke(Country.Prefix + phoneInput.Text);
        motionPopup.Hide();
    }

    public void OnCancel()
    {
        onCancel?.Invoke();
        motionPopup.Hide();
    }

    private static Picture? FlagOf(CountryPhone country) => Resources.Pictures.Get("Flags/" + country.Iso);

    private void SetCountryByLocale() =>
        currentCountryCode = PhoneCountryCodes.FindByLocale(Game.Platform.Locale) ?? currentCountryCode;

    private void RefreshCountry()
    {
        flagImg.Picture = FlagOf(Country);
        countryIndicatorText.Text = $"({Country.Prefix})";
    }

    private void OnSelectCountry()
    {
        var options = PhoneCountryCodes.PhoneCountries.Select(row => KeyValuePair.Create($"{row.Name} ({row.Prefix})", FlagOf(row)));
        // The options keep the table's order, so the chosen position can serve as the index.
        GenericScrollableSelectorPopup.Instance.ShowOptions(options, currentCountryCode, position =>
        {
            currentCountryCode = position;
            RefreshCountry();
        });
    }
}
