using Quellix.Progression;

namespace Quellix.Rifts;

/// <summary>One node of a run's map, with the nodes that can be reached from it.</summary>
public sealed class RiftPath(Data? data, int position) : ServerObject(data)
{
    /// <summary>Its index among its parent's paths.</summary>
    public int Position { get; } = position;

    [Key("rarity")] public RiftConfig.PATH_RARITIES Rarity { get; private set; }
    [Key("title")] public string Title { get; private set; } = "";
    [Key("discoveredBy")] public string DiscoveredBy { get; private set; } = "";
    [Key("discoveredByPlayer")] public bool DiscoveredByPlayer { get; private set; }

    /// <summary>The exploration objective completed here; 0 for none.</summary>
    [Key("doneAchievementID")] public int DoneAchievementID { get; private set; }

    [Key("isPrismatic")] public bool IsPrismatic { get; private set; }
    [Key("isReward")] public bool IsReward { get; private set; }

    public RiftStage? Stage { get; private set; }
    public List<RiftPath> Paths { get; private set; } = [];

    /// <summary>Granted on reaching the node.</summary>
    public List<Reward> Rewards { get; private set; } = [];

    /// <summary>The player's Rift profile after reaching the node.</summary>
    public Data? RiftPlayerData { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "stage":
                Stage = new RiftStage(new Data(value));
                break;
            case "paths":
                Paths = Raw.Records(value, (path, index) => new RiftPath(path, index));
                break;
            case "rewards":
                Rewards = Reward.ListOf(value);
                break;
            case "player":
                RiftPlayerData = new Data(value);
                break;
        }
    }
}
