using Quellix.Net;

namespace Quellix.Duel;

/// <summary>Tells the server which room the player stands in. The queue and the players list concern the last one joined.</summary>
public static class RoomsHandler
{
    /// <summary>A refused join asks for the battle at once: the player may already be in one.</summary>
    public static void JoinRoom(long roomID, Action? onRoomJoined) => API.DoSingleApiCall(new APICall(
        "rooms.join", new JsonMap { ["id"] = roomID }, (_, errors) =>
        {
            if (errors.HasErrors())
                StatusHandler.GetStatusNow();
            else
                onRoomJoined?.Invoke();
        }));

    public static void LeaveRoom(Action? onRoomLeft) => API.DoSingleApiCall(new APICall("rooms.leave", null, (_, errors) =>
    {
        if (errors.HasErrors())
            Log.Warning("Error while leaving room");
        else
            onRoomLeft?.Invoke();
    }));

    public static void GetPlayersInRoom(Action<List<Player>>? onPlayersLoaded) => API.DoSingleApiCall(new APICall(
        "rooms.onlinePlayers", null, (data, errors) =>
        {
            if (errors.HasErrors())
                Log.Warning("Error while loading players in room");
            else
                onPlayersLoaded?.Invoke(data.GetRecords("PlayersList", player => new Player(player)));
        }));

    public static void LoadRoomContent(Room room, Action? onContentLoaded) => API.DoSingleApiCall(new APICall(
        "rooms.content", new JsonMap { ["roomID"] = room.ID }, (data, errors) =>
        {
            if (errors.HasErrors())
                return;

            if (data.FindData("Room") is { } content)
                room.SetData(content);
            onContentLoaded?.Invoke();
        }));
}
