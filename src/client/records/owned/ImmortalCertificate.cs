namespace Quellix.Records;

/// <summary>The certificate of one numbered immortal copy that a player owns.</summary>
public sealed class ImmortalCertificate(Data? data) : ServerObject(data)
{
    [Key("id_player")] public int PlayerID { get; private set; }
    [Key("id_character")] public int CharacterID { get; private set; }
    [Key("serial")] public int Serial { get; private set; }
    [Key("is_locked")] public bool IsLocked { get; private set; }
}
