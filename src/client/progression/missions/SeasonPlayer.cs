/*
 * Carries the level that SeasonPanel prints and the unclaimed flag behind its badge, which other
 * code may also set.
 */
namespace Quellix.Progression;

/// <summary>The player's standing in the mission season.</summary>
public sealed class SeasonPlayer(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("nbPoints")] public int NbPoints { get; private set; }
    [Key("level")] public int Level { get; private set; }
    [Key("hasUnclaimedRewards")] public bool HasUnclaimedRewards { get; set; }
}
