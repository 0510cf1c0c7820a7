namespace Quellix.Duel;

/// <summary>A game mode, with its rooms and the player's standing in it.</summary>
public sealed class BattleRule(Data? data) : ServerObject(data)
{
    public BattleRule(int modeID)
        : this(null) => ID = modeID;

    [Key("id")] public int ID { get; private set; }

    public List<Room> Rooms { get; } = [];

    /// <summary>Null until the player's standings are loaded.</summary>
    public BattleRulePlayerData? PlayerData { get; set; }

    /// <summary>The level that unlocks the mode: that of its most open room.</summary>
    public int MinLevel => Math.Max(1, Rooms.Min(room => (int?)room.MinLevel) ?? 1);

    /// <summary>In English: callers translate it.</summary>
    public string GetDisplayName() => ModesConfig.GetModeName(ID);

    public Room? GetRoom(long id) => Rooms.Find(room => room.ID == id);

    /// <summary>A room that is already filed keeps its first record.</summary>
    public void AddRoom(Room room)
    {
        if (GetRoom(room.ID) is null)
            Rooms.Add(room);
    }
}
