using Quellix.Duel;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Arena;

/// <summary>
/// Chooses the scenery of a stage from the stage alone, so that every player sees the same one, and the map can name it ahead.
/// A stage type or environment that the table lacks is fought in a normal stage's scenery.
/// </summary>
public sealed class RiftEnvironmentsMng(RiftEnvironmentsDB riftEnvironmentsDB)
{
    public static RiftEnvironmentsMng Instance { get; } = new(RiftEnvironmentsDB.Default);

    /// <summary>Null only when the table has not even a normal stage's scenery.</summary>
    public RiftEnvironment? GetEnvironment(RiftStage stage) =>
        stage.GetStageType() == STAGE.VARIABLE ? GetEnvironmentVariation(stage) : GetStageVariation(stage);

    public RiftEnvironment? GetStageVariation(RiftStage stage) =>
        Choose(stage, entry => entry.StageType == stage.GetStageType());

    public RiftEnvironment? GetEnvironmentVariation(RiftStage stage) =>
        Choose(stage, entry => entry.StageType == STAGE.VARIABLE && entry.EnvironmentType == stage.GetEnvironment());

    /// <summary>A new copy of the scenery, with its moving pieces; null when it has no picture.</summary>
    public Duel.Arena? GetEnvironmentPrefab(RiftEnvironment env)
    {
        var path = env.ResourcePath;
        if (Resources.Pictures.Find($"{path}/day") is null)
            return null;

        var scenery = new Duel.Arena(path);
        scenery.Node.Holding(EnvironmentDecorations.For(env));
        return scenery;
    }

    private RiftEnvironment? Choose(RiftStage stage, Predicate<RiftEnvironment> serves)
    {
        var candidates = Candidates(serves);
        if (candidates.Count == 0)
            candidates = Candidates(entry => entry.StageType == STAGE.NORMAL);

        return candidates.Count == 0 ? null : candidates[Math.Abs(stage.StageNumber % candidates.Count)];
    }

    private List<RiftEnvironment> Candidates(Predicate<RiftEnvironment> serves) =>
        [.. riftEnvironmentsDB.RiftEnvironments.Where(entry => serves(entry))];
}
