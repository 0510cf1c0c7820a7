namespace Quellix.Progression;

/// <summary>A mission together with the player's progress in it.</summary>
public sealed class PlayerMission(Data? data) : ServerObject(data)
{
    /// <summary>The count reached so far.</summary>
    [Key("quantity")] public int Quantity { get; private set; }

    [Key("dateUpdate")] public int DateUpdate { get; private set; }
    [Key("progressSinceLastUpdate")] public int ProgressSinceLastUpdate { get; private set; }
    [Key("isNew")] public bool IsNew { get; private set; }
    [Key("isDone")] public bool IsDone { get; private set; }

    public Mission Mission { get; private set; } = new(null);
    public List<Reward> MissionPrizes { get; private set; } = [];

    /// <summary>One line of rich text for each prize.</summary>
    public List<string> PrizesDescription { get; private set; } = [];

    /// <summary>This later report of the same mission, with the gain of the earlier one not yet shown added to its own.</summary>
    public PlayerMission Following(PlayerMission earlier)
    {
        ProgressSinceLastUpdate = Math.Min(Quantity, ProgressSinceLastUpdate + earlier.ProgressSinceLastUpdate);
        return this;
    }

    /// <summary>The "Missions" of an answer, in its order.</summary>
    public static List<PlayerMission> ListOf(Data answer) => answer.GetRecords("Missions", mission => new PlayerMission(mission));

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "mission":
                Mission = new Mission(new Data(value));
                break;
            case "missionPrize":
                MissionPrizes = Reward.ListOf(value);
                break;
            case "prizesDescription":
                PrizesDescription = Reward.DescriptionsOf(value);
                break;
            // Comes after the English lines; a server that sends none, or sends them broken, leaves those.
            case "prizesDescriptionPhrases" when Reward.DescriptionsOf(null, value) is { Count: > 0 } built:
                PrizesDescription = built;
                break;
        }
    }
}
