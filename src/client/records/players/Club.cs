namespace Quellix.Records;

/// <summary>The club that a player belongs to.</summary>
public sealed class Club(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("name")] public string Name { get; private set; } = "";
}
