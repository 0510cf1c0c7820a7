namespace Quellix.Progression;

/// <summary>The state of one game mode's daily box.</summary>
public sealed class DailyBox(Data? data) : ServerObject(data)
{
    [Key("id_box")] public int ID { get; private set; }

    /// <summary>The fights played toward the box.</summary>
    [Key("nb_fights")] public int NbFights { get; private set; }

    [Key("total_fights")] public int TotalFights { get; private set; }

    /// <summary>Seconds until the next box; -1 while today's is unopened.</summary>
    [Key("next_in")] public int NextIn { get; set; } = -1;

    public bool IsOpen => NextIn >= 0;
}
