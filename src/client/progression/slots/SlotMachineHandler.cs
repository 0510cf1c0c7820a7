using Quellix.App;
using Quellix.Net;

namespace Quellix.Progression;

/// <summary>The slot machine's requests. The server decides every outcome.</summary>
public static class SlotMachineHandler
{
    /// <param name="callback">Takes the bets on offer.</param>
    public static void GetSlotMachineData(Action<List<int>>? callback) =>
        SendDroppingErrors("slotmachine.get", answer => callback?.Invoke(Raw.List(answer.Find("bets"), Raw.Int)));

    /// <param name="callback">Takes the paid spin and its bonus spins, the total won, and the extra rewards if any.</param>
    /// <param name="failedCallback">Runs when the spin was refused or never answered.</param>
    public static void SpinSlotMachine(int bet, Action<List<SlotSpin>, long, List<Reward>?>? callback, Action? failedCallback) =>
        API.Send("slotmachine.spin", new JsonMap { ["bet"] = bet }, answer =>
        {
            var spins = answer.GetRecords("spins", spin => new SlotSpin(spin));
            var total = Raw.Long(answer.Find("totalDidevir"));
            PlayerMng.Instance.UpdatePlayerFrom(answer);
            callback?.Invoke(spins, total, answer.Exist("Rewards") ? Reward.ListOf(answer.Get("Rewards")) : null);
        }, failedCallback);

    /// <param name="callback">Takes the reward's lines (none without a reward), and the bonuses needed and gathered.</param>
    public static void GetUniqueReward(Action<List<string>, int, int>? callback) =>
        SendDroppingErrors("slotmachine.uniqueReward", answer => callback?.Invoke(
            Reward.DescriptionsOf(answer.Find("descriptionData"), answer.Find("descriptionDataPhrases")),
            Raw.Int(answer.Find("nbBonusToWin")),
            Raw.Int(answer.Find("nbBonusAccumulated"))));

    private static void SendDroppingErrors(string call, Action<Data> onAnswer) =>
        API.DoSingleApiCall(new APICall(call, null, (answer, errors) =>
        {
            if (!errors.HasErrors())
                onAnswer(answer);
        }));
}
