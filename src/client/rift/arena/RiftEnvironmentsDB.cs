/*
 * Holds the fixed table that RiftEnvironmentsMng filters to find a stage's scenery. The manager
 * keeps the rows that match the stage's type or environment and takes the one at the stage number
 * modulo their count. Row order within a group is therefore part of the result: inserting,
 * removing or moving a row changes which scenery a given stage number gets.
 */
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Arena;

/// <summary>The sceneries of the Rift, in the order that stages choose among them.</summary>
public sealed class RiftEnvironmentsDB(IReadOnlyList<RiftEnvironment> riftEnvironments)
{
    /// <summary>
    /// With three normal rows, stage 4 takes index 4 % 3 = 1, Neon Crossing; the two ESQUARRO rows
    /// give stage 7 index 1, Haunted Windmill.
    /// </summary>
    public static RiftEnvironmentsDB Default { get; } = new(
    [
        At(STAGE.NORMAL, "Quolves_Alley", "Quolves Alley"),
        At(STAGE.NORMAL, "Neon_Crossing", "Neon Crossing"),
        At(STAGE.NORMAL, "Rooftop_Ring", "Rooftop Ring"),
        In(ENVIRONMENT.UNKNOWN, "Pravelle_Outskirts", "Pravelle Outskirts"),
        In(ENVIRONMENT.VORNISH, "Killdead_Block", "Killdead Block"),
        In(ENVIRONMENT.VORNISH, "Lab_Basement", "Laboratory Basement"),
        In(ENVIRONMENT.GLENVAXES, "Prey_Hole", "Prey Hole"),
        In(ENVIRONMENT.TOLLOCKS, "Tollocks_Bay", "Tollocks Bay"),
        In(ENVIRONMENT.CRUMBOLT, "Errastation", "Errastation"),
        In(ENVIRONMENT.TEMBRIL, "White_Plains", "White Plains"),
        In(ENVIRONMENT.HIDDEN, "Nowhere", "???"),
        In(ENVIRONMENT.BRIMMOTS, "Brimmots_Stadium", "Brimmots Stadium"),
        In(ENVIRONMENT.GULLOCKS, "Gullocks_Playground", "Gullocks Playground"),
        In(ENVIRONMENT.LAOSTRAV, "Laostrav_Heliport", "Laostrav Heliport"),
        In(ENVIRONMENT.ESQUARRO, "Desert_Railroad", "Desert Railroad"),
        In(ENVIRONMENT.ESQUARRO, "Haunted_Windmill", "Haunted Windmill"),
        In(ENVIRONMENT.QUIBBORD, "Quibbord_Market", "Quibbord Market"),
        At(STAGE.MIRROR, "Mirror_Hall", "Hall of Mirrors"),
        At(STAGE.FIRECAMP, "Campfire", "Campfire"),
        At(STAGE.LEADER, "Leaders_Headquarters", "Leaders' Headquarters"),
        At(STAGE.SHIELD_FACTORY, "Shield_Factory", "Shield Factory"),
        At(STAGE.OCULUS, "Oculus_Sanctum", "Oculus Sanctum"),
        At(STAGE.ARCADE_ROOM, "Arcade_Room", "Arcade Room"),
        At(STAGE.ARCADE_INSIDE, "Inside_The_Cabinet", "Inside the Cabinet"),
        At(STAGE.ARCADE_WHITEROOM, "White_Room", "The White Room"),
        At(STAGE.FANTASY, "Fantasy_Realm", "Fantasy Realm"),
        At(STAGE.TRAINING, "Training_Yard", "Training Yard"),
    ]);

    public IReadOnlyList<RiftEnvironment> RiftEnvironments => riftEnvironments;

    /// <summary>
    /// The environment is only a filler here, because the lookup by stage type does not read it.
    /// </summary>
    private static RiftEnvironment At(STAGE stage, string name, string displayName) =>
        new(stage, ENVIRONMENT.UNKNOWN, name, displayName);

    /// <summary>
    /// STAGE.VARIABLE makes the lookup compare environments, so UNKNOWN in such a row is a value to
    /// match and not a filler.
    /// </summary>
    private static RiftEnvironment In(ENVIRONMENT environment, string name, string displayName) =>
        new(STAGE.VARIABLE, environment, name, displayName);
}
