namespace Quellix.Progression;

/// <summary>One day of the rewards calendar.</summary>
public sealed class RewardsCalendarDay(Data? data) : ServerObject(data)
{
    /// <summary>The date, as "YYYY-MM-DD"; sent back to claim it.</summary>
    [Key("id")] public string ID { get; private set; } = "";

    [Key("claimed")] public bool Claimed { get; private set; }
    [Key("available")] public bool Available { get; private set; }

    public List<Reward> Rewards { get; private set; } = [];

    /// <summary>After the server granted the claim, until the refreshed days replace this one.</summary>
    public void MarkClaimed() => Claimed = true;

    /// <summary>The day of the month, or the whole id when it is no date.</summary>
    public string DayOfMonth => ID.Split('-') is [_, _, var day, ..] ? day : ID;

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Rewards")
            Rewards = Reward.ListOf(value);
    }
}
