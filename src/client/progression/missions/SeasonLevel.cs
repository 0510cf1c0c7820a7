namespace Quellix.Progression;

/// <summary>One level of the mission season, whose rewards are claimed once it is reached.</summary>
public sealed class SeasonLevel(Data? data) : ServerObject(data)
{
    /// <summary>The level's number.</summary>
    [Key("id")] public int ID { get; private set; }

    [Key("available")] public bool Available { get; private set; }
    [Key("claimed")] public bool Claimed { get; set; }
}
