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

    /// <summary>Wrong codes that spend the one sent: a million codes cannot be tried a few at a time.</summary>
    public const int WrongCodesAllowed = 3;

    private readonly Dictionary<int, (string Code, string Number, long SentAt, int Wrong)> pending = [];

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
        pending[account.Id] = (code, number, world.Now, Wrong: 0);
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

    /// <summary>
    /// A code works once, for a while, and only for the number it was sent to. A few wrong tries spend it too, whether the
    /// code or the number was wrong; a spent code is kept until the next, so that the wait before it still holds.
    /// </summary>
    private void SpendCode(Call call, string number)
    {
        var id = call.Account.Id;
        var isLive = pending.TryGetValue(id, out var sent) && sent.Wrong < WrongCodesAllowed && world.Now < sent.SentAt + CodeLifetime;
        if (isLive && sent.Number == number && Signature.Matches(sent.Code, call.Text("2FACode", "").Trim()))
        {
            pending.Remove(id);
            return;
        }

        if (isLive)
            pending[id] = sent with { Wrong = sent.Wrong + 1 };
        throw new ApiException("This code is wrong or has expired.");
    }

    private static string Normalized(string typed)
    {
        var digits = string.Concat(typed.Where(char.IsAsciiDigit));
        ApiException.ThrowIf(digits.Length is < MinDigits or > MaxDigits, "This is not a phone number.");
        return $"+{digits}";
    }

    private static object Delay(long sentAt) => new { endDelayTimestamp = sentAt + ResendDelay };
}
