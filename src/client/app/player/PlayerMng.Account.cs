/*
 * Sends the account requests: linked external accounts, the confirmation code, and the phone
 * number that goes with it. A code is first asked for with Send2FACode and then passed to
 * SetPhoneNumber, Revoke2FA or UnlinkExternalAccount. The two that change the number share
 * ChangeNumber, which updates the player's record once the server has accepted.
 */
using Quellix.Net;

namespace Quellix.App;

// The requests of the profile and security screens.
public sealed partial class PlayerMng
{
    private const string CodeKey = "2FACode";
    private const string NumberMask = "******";
    private const int ShownDigits = 4;

    /// <summary>Values of <see cref="ServerConfig.EXTERNAL_ACCOUNT"/>.</summary>
    public List<int> ExternalAccountsLinked { get; private set; } = [];

    /// <summary>
    /// An answer without a list leaves the earlier accounts in place, and the callback runs all the
    /// same.
    /// </summary>
    public void LoadExternalAccounts(Action? callback) => API.Send("general.externalAccountTypes", null, data =>
    {
        if (data.DataDict.GetValueOrDefault("externalAccountTypeIDs") is JsonList types)
            ExternalAccountsLinked = types.ConvertAll(Raw.Int);
        else
            Log.Warning("externalAccountTypeIDs is not a list");
        callback?.Invoke();
    });

    public void UnlinkExternalAccount(int typeID, Action? callback, string? code = null)
    {
        var parameters = new JsonMap { ["typeID"] = typeID };
        // The code is optional here: the key is left out altogether when there is none.
        if (!string.IsNullOrEmpty(code))
            parameters[CodeKey] = code;
        API.Send("general.unlinkExternalAccount", parameters, _ => callback?.Invoke());
    }

    /// <summary>Both callbacks get the Unix time from which another code may be asked for, or 0.</summary>
    public void Send2FACode(Action<long>? onDone, Action<long>? onFail, string? number = null)
    {
        // Without a number the call carries no parameters at all.
        var parameters = string.IsNullOrEmpty(number) ? null : new JsonMap { ["number"] = number };
        // A failed connection has its own pop-up already.
        API.DoSingleApiCall(new APICall("general.send2FACode", parameters, OnAnswer, _ => onFail?.Invoke(0)));

        // ShowIfAny both shows the errors and tells whether there were any, which picks the
        // callback. A missing time becomes 0, so even a refusal can say when to ask again.
        void OnAnswer(Data data, ErrorsData? errors) =>
            (errors.ShowIfAny() ? onFail : onDone)?.Invoke(data.Get<long?>("endDelayTimestamp") ?? 0);
    }

    public void SetPhoneNumber(string code, string number, Action? onDone, Action? onFail)
    {
        // Returns without a request, and neither callback runs.
        if (string.IsNullOrEmpty(code) || string.IsNullOrEmpty(number))
            return;

        // "5550123" becomes "******0123". Min keeps a number shorter than four digits from cutting
        // out of range: "12" becomes "******12".
        var masked = NumberMask + number[^Math.Min(ShownDigits, number.Length)..];
        // The server gets the full number, while the record keeps the masked one.
        ChangeNumber("general.setNumber", new JsonMap { [CodeKey] = code, ["number"] = number }, masked, onDone, onFail);
    }

    /// <summary>
    /// The empty string is what the record holds as its number once the server has agreed.
    /// </summary>
    public void Revoke2FA(string code, Action? onDone, Action? onFail) =>
        ChangeNumber("general.revoke2FA", new JsonMap { [CodeKey] = code }, "", onDone, onFail);

    /// <summary>
    /// Calls one of the two callbacks for every outcome: onDone for an answer without errors,
    /// onFail for errors or a failed connection.
    /// </summary>
    private void ChangeNumber(string call, JsonMap parameters, string newNumber, Action? onDone, Action? onFail)
    {
        // A failed connection has its own pop-up already, but the caller waits to hear of it.
        API.DoSingleApiCall(new APICall(call, parameters, OnAnswer, _ => onFail?.Invoke()));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (errors.ShowIfAny())
            {
                onFail?.Invoke();
                return;
            }

            // The player may have logged out while the request ran, in which case there is no
            // record to change. It is set before onDone, so that a screen redrawn there reads the
            // new number.
            PlayerOrNull?.Number = newNumber;
            onDone?.Invoke();
        }
    }
}
