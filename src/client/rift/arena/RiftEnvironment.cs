using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Arena;

/// <summary>One scenery that stages can be fought in.</summary>
/// <param name="EnvironmentType">For a variable stage, the environment kind that it serves.</param>
/// <param name="EnvironmentDisplayName">Shown as it is: it is a place's name.</param>
public sealed record RiftEnvironment(
    STAGE StageType, ENVIRONMENT EnvironmentType, string EnvironmentPrefabName, string EnvironmentDisplayName)
{
    private const string Folder = "Rift/Environments/";

    /// <summary>The key of its scenery: a variable stage's goes by its environment's number and name too.</summary>
    public string ResourcePath => StageType == STAGE.VARIABLE
        ? $"{Folder}{StageType}/{(int)EnvironmentType}_{EnvironmentType}/{EnvironmentPrefabName}"
        : $"{Folder}{StageType}/{EnvironmentPrefabName}";
}
