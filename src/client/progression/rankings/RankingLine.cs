namespace Quellix.Progression;

/// <summary>One player in a ranking. The rank is the line's place in the list, from 1.</summary>
public sealed class RankingLine(Data? data, int rank) : ServerObject(data)
{
    public int Rank { get; } = rank;

    [Key("league")] public int League { get; private set; }
    [Key("flagURL")] public string FlagURL { get; private set; } = "";
    [Key("pictureURL")] public string PictureURL { get; private set; } = "";
    [Key("name")] public string Name { get; private set; } = "";
    [Key("score")] public int Score { get; private set; }
    [Key("level")] public int Level { get; private set; }
    [Key("grade")] public string Grade { get; private set; } = "";
    [Key("guild")] public string Club { get; private set; } = "";
}
