namespace Quellix.Records;

/// <summary>What one card says in a dialogue.</summary>
public sealed class CharacterDialogueLine(Data? data) : ServerObject(data)
{
    [Key("characterInBattleID")] public int CharacterInBattleID { get; private set; }
    [Key("characterInTheRiftID")] public int CharacterInTheRiftID { get; private set; }
    [Key("text")] public string Text { get; private set; } = "";
}
