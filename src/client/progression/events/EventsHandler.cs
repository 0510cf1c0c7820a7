using Quellix.Duel;
using Quellix.Net;

namespace Quellix.Progression;

/// <summary>The request for the rooms of running events.</summary>
public static class EventsHandler
{
    /// <summary>An answer with errors gives no rooms, and shows nothing.</summary>
    public static void LoadEventRooms(Action<List<Room>> onEventRoomsLoaded) =>
        API.DoSingleApiCall(new APICall("rooms.list", new JsonMap { ["group"] = "events_only" },
            (answer, _) => onEventRoomsLoaded(answer.GetRecords("rooms", room => new Room(room))),
            _ => onEventRoomsLoaded([])));
}
