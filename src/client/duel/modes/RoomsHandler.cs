namespace Quellix.Duel;

/// <summary>Tells the server which room the player stands in. The queue and the players list concern the last one joined.</summary>
public static class RoomsHandler
{
    public static void LeaveRoom(Action? onRoomLeft) => API.DoSingleApiCall(new APICall("rooms.leave", null, (_, errors) =>
    {
        if (errors.HasErrors())
            Log.Warning("Error while leaving room");
        else
            onRoomLeft?.Invoke();
    }));
}
