using System.Security.Cryptography;

namespace Quellix.Sandbox.Accounts;

/// <summary>Two-factor protection by text message, and the linked outside accounts that it guards.</summary>
internal sealed class SecurityCalls(World world) : ICallFamily
{
    private const int ResendDelay = 30;
    private const int CodeLifetime = 10 * Calendar.Minute;
    private const int CodeLength = 6;
    private const int MinDigits = 6;
    private const int MaxDigits = 15;

    private readonly Dictionary<int, (string Code, string Number, long SentAt)> pending = [];

    public void Register(CallRouter calls)
    {
        calls.Add("general.send2FACode", SendCode);
        calls.AddCommand("general.setNumber", SetNumber);
        calls.AddCommand("general.revoke2FA", Revoke);
        calls.Add("general.externalAccountTypes", call =>
            new { externalAccountTypeIDs = call.Account.Security.ExternalAccountTypes });
        calls.AddCommand("general.unlinkExternalAccount", Unlink);
    }

    private object SendCode(Call call)
    {
        var account = call.Account;
        if (pending.TryGetValue(account.Id, out var last) && world.Now < last.SentAt + ResendDelay)
            throw new ApiException("A code has just been sent. Please wait a moment.") { Answer = Delay(last.SentAt) };

        var number = Normalized(call.Text("number", account.Security.PhoneNumber));
        var code = RandomNumberGenerator.GetString("0123456789", CodeLength);
        pending[account.Id] = (code, number, world.Now);
        world.Phone.Deliver(account, number, code);
        return Delay(world.Now);
    }

    private void SetNumber(Call call)
    {
        var number = Normalized(call.Text("number"));
        ApiException.ThrowIf(call.Account.Security.PhoneNumber != "",
            "Turn two-factor protection off before changing the number.");
        SpendCode(call, number);
        call.Account.Security.PhoneNumber = number;
    }

    private void Revoke(Call call)
    {
        var security = call.Account.Security;
        ApiException.ThrowIf(security.PhoneNumber == "", "Two-factor protection is not on.");
        SpendCode(call, security.PhoneNumber);
        security.PhoneNumber = "";
    }

    private void Unlink(Call call)
    {
        var (security, type) = (call.Account.Security, call.Int("typeID"));
        ApiException.ThrowIf(!security.ExternalAccountTypes.Contains(type), "No such account is linked.");
        RequireCodeIfProtected(call);
        security.ExternalAccountTypes.Remove(type);
    }

    /// <summary>With two-factor protection on, a change of the account needs a code sent to its number.</summary>
    public void RequireCodeIfProtected(Call call)
    {
        if (call.Account.Security.PhoneNumber is var number and not "")
            SpendCode(call, number);
    }

    /// <summary>A code works once, for a while, and only for the number it was sent to.</summary>
    private void SpendCode(Call call, string number)
    {
        var isGood = pending.TryGetValue(call.Account.Id, out var sent)
            && sent.Number == number
            && world.Now < sent.SentAt + CodeLifetime
            && Signature.Matches(sent.Code, call.Text("2FACode", "").Trim());
        ApiException.ThrowIf(!isGood, "This code is wrong or has expired.");
        pending.Remove(call.Account.Id);
    }

    private static string Normalized(string typed)
    {
        var digits = string.Concat(typed.Where(char.IsAsciiDigit));
        ApiException.ThrowIf(digits.Length is < MinDigits or > MaxDigits, "This is not a phone number.");
        return $"+{digits}";
    }

    private static object Delay(long sentAt) => new { endDelayTimestamp = sentAt + ResendDelay };
}
