namespace Quellix.Net;

/// <summary>Asks the server how the battle stands.</summary>
public static class StatusHandler
{
    public static bool ShouldGetStatus { get; set; }

    public static void GetStatusNow() => SendGetStatus();

    public static void SendGetStatus(Action? callback = null)
    {
        // TODO: request the status of the battle of BattleMng and MatchmakingMng
    }

    public static void ForceStatusInBattle(Action? callback = null)
    {
        // TODO: request the status of BattleMng's current battle
    }

    public static void OpenOngoingBattle(Action otherwise) => otherwise();
}
