using Quellix.Net;

namespace Quellix.Duel;

/// <summary>Asks for the exchanges that the cards in play have with one another. An error means that they have none.</summary>
public static class FightDialogsHandler
{
    public static void GetDialogsForBattle(Action<List<CharacterDialogue>>? onDialogsReceived)
    {
        if (BattleMng.Instance.CurrentBattle is { } battle)
            Request("characterdialogues.getForBattle", battle.ID, onDialogsReceived);
    }

    public static void GetDialogsForTheRift(int riftID, Action<List<CharacterDialogue>>? onDialogsReceived) =>
        Request("characterdialogues.getForTheRift", riftID, onDialogsReceived);

    private static void Request(string call, long id, Action<List<CharacterDialogue>>? onDialogsReceived) =>
        API.DoSingleApiCall(new APICall(call, new JsonMap { ["id"] = id }, (answer, errors) => onDialogsReceived?.Invoke(
            errors.HasErrors() ? [] : Raw.Records(answer.Find("CharacterDialogues"), entry => new CharacterDialogue(entry)))));
}
