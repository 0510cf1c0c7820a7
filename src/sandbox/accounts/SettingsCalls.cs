using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Quellix.Sandbox.Accounts;

/// <summary>The changes a player makes to the account: biography, address, name and password.</summary>
internal sealed partial class SettingsCalls(World world, SecurityCalls security) : ICallFamily
{
    public const int MaxBioLength = 500;
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MinPasswordLength = 6;
    private const int MaxEmailLength = 254;
    private const int MaxPasswordLength = 200;
    private const int ConfirmationBytes = 16;

    public void Register(CallRouter calls)
    {
        calls.AddCommand("general.setBio", SetBio);
        calls.AddCommand("general.setEmail", SetEmail);
        calls.AddCommand("general.setLogin", SetLogin);
        calls.AddCommand("general.changePassword", ChangePassword);
    }

    /// <summary>Follows the link of the confirmation message; true when it was the account's latest.</summary>
    public static bool Confirm(Account account, string token)
    {
        if (!IsLatestCode(account, token))
            return false;
        account.EmailConfirmation = null;
        return true;
    }

    /// <summary>Whether the link of the account's latest confirmation message carries this code.</summary>
    public static bool IsLatestCode(Account account, string token) =>
        account.EmailConfirmation is { } expected && Signature.Matches(expected, token);

    private static void SetBio(Call call)
    {
        var bio = call.Text("bio");
        ApiException.ThrowIf(bio.Length > MaxBioLength, $"A biography holds up to {MaxBioLength} characters.");
        call.Account.Bio = bio;
    }

    private void SetEmail(Call call)
    {
        var email = call.Text("email").Trim();
        ApiException.ThrowIf(email.Length > MaxEmailLength || !EmailShape().IsMatch(email), "This is not an email address.");
        ApiException.ThrowIf(world.Accounts.AllToRead.Any(other => other != call.Account
            && other.Email.Equals(email, StringComparison.OrdinalIgnoreCase)), "This email address is already used.");
        security.RequireCodeIfProtected(call);
        call.Account.Email = email;
        call.Account.EmailConfirmation = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ConfirmationBytes));
    }

    private void SetLogin(Call call)
    {
        var name = call.Text("login").Trim();
        ApiException.ThrowIf(name.Length is < MinNameLength or > MaxNameLength,
            $"A name needs {MinNameLength} to {MaxNameLength} letters, digits, spaces, dots, dashes or underscores.");
        ApiException.ThrowIf(!NameShape().IsMatch(name), "A name holds only letters, digits, spaces, dots, dashes or underscores.");
        ApiException.ThrowIf(world.Accounts.IsNameTaken(name, call.Account), "This name is already taken.");
        call.Account.Name = name;
    }

    private void ChangePassword(Call call)
    {
        var account = call.Account;
        var newPassword = call.Text("newPassword");
        // Counted by this session: a stranger's guesses on the login page never make the owner wait here.
        ApiException.ThrowIf(account.PasswordHash is not null
            && !world.Accounts.PasswordTries.Matches(account, call.Text("oldPassword", maxLength: MaxPasswordLength),
                PasswordTries.BySession(call.Token!)),
            "Your current password is wrong.");
        ApiException.ThrowIf(newPassword.Length is < MinPasswordLength or > MaxPasswordLength,
            $"A password needs {MinPasswordLength} to {MaxPasswordLength} characters.");
        security.RequireCodeIfProtected(call);
        account.PasswordHash = Passwords.Hash(newPassword);

        // Whoever signed in with the old password, or knew it, is out.
        world.Tokens.RevokeAllBut(account, call.Token!);
        world.Pushes.CloseOtherSessions(account, call.Token!);
    }

    [GeneratedRegex(@"^[^@\s:<>]+@[^@\s:<>]+\.[^@\s:<>]+\z")]
    private static partial Regex EmailShape();

    // No colon: pushes use it as their separator.
    [GeneratedRegex(@"^[\p{L}\p{Nd} ._-]+\z")]
    private static partial Regex NameShape();
}
