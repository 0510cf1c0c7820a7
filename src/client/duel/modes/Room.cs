/*
 * Reads a room from the server and, as a side effect of construction, registers it in the
 * catalogue of modes. The keyed properties come first, SetSpecificData takes the nested deck
 * format, and FileUnderMode then finds or creates the mode. RoomsHandler.LoadRoomContent later
 * calls SetData on the same object, which can add the ranking.
 */
using Quellix.App;
using Quellix.Progression;

namespace Quellix.Duel;

/// <summary>The lobby of a game mode. Building one files it under its mode.</summary>
public sealed class Room : ServerObject
{
    public Room(Data data)
    {
        // A room only takes a ranking from its content answer, so this skips the override.
        base.SetData(data);
        // Comes after the read, because the mode is looked up by IDBattleRule.
        FileUnderMode(data.FindData("battleRule"));
    }

    [Key("id")] public long ID { get; private set; }
    [Key("name")] public string Name { get; private set; } = "";
    [Key("pictureURL")] public string PictureURL { get; private set; } = "";
    [Key("description")] public string Description { get => T._(field); private set; } = "";
    [Key("id_battle_rule")] public long IDBattleRule { get; private set; }
    [Key("id_deck_format")] public long IDDeckFormat { get; private set; }
    [Key("min_level")] public int MinLevel { get; private set; }
    [Key("available")] public bool Available { get; private set; }

    public DeckFormat? DeckFormat { get; private set; }
    public Ranking? Ranking { get; private set; }

    public PlayerRankingLine? PlayerRankingLine => Ranking?.PlayerRankingLine;

    public override void SetData(Data? data)
    {
        base.SetData(data);
        // An answer without a ranking leaves the former one in place.
        if (data is not null && data.Exist("Ranking"))
            Ranking = new Ranking(data);
    }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "deckFormat" && value is JsonMap)
            DeckFormat = new DeckFormat(new Data(value));
    }

    private void FileUnderMode(Data? modeData)
    {
        var modes = BattleRulesMng.Instance;
        // A mode already filed wins over the room's own record of it; with neither, the id alone
        // makes a bare mode.
        var mode = modes.GetBattleRule(IDBattleRule)
            ?? (modeData is null ? new BattleRule((int)IDBattleRule) : new BattleRule(modeData));
        mode.AddRoom(this);
        modes.AddBattleRule(mode);
    }
}
