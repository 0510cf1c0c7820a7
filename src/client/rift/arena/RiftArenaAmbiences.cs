/*
 * Maps a stage to the names of its ambience and its music. RiftArenaUI asks AmbienceOf at each
 * ambience refresh and TrackOf before each track. Both fall back to a general name, so a stage
 * without an entry still gets a sound.
 */
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Arena;

/// <summary>What is heard and played in each arena of the Rift.</summary>
public static class RiftArenaAmbiences
{
    private const string Default = "rift_ambient_default";
    private const string RandomTracks = "rift_music_random_*";

    private static readonly Dictionary<STAGE, string> ByStage = new()
    {
        [STAGE.NORMAL] = "rift_ambient_quolves",
        [STAGE.MIRROR] = "rift_ambient_mirror",
        [STAGE.FIRECAMP] = "rift_ambient_firecamp",
        [STAGE.LEADER] = "rift_ambient_leader",
    };

    /// <summary>
    /// Read for VARIABLE stages alone, whose type says nothing of the place.
    /// </summary>
    private static readonly Dictionary<ENVIRONMENT, string> ByEnvironment = new()
    {
        [ENVIRONMENT.UNKNOWN] = "rift_ambient_pravelle",
        [ENVIRONMENT.VORNISH] = "rift_ambient_vornish",
        [ENVIRONMENT.GLENVAXES] = "rift_ambient_glenvaxes",
        [ENVIRONMENT.TOLLOCKS] = "rift_ambient_tollocks",
        [ENVIRONMENT.CRUMBOLT] = "rift_ambient_crumbolt",
        [ENVIRONMENT.TEMBRIL] = "rift_ambient_tembril",
        [ENVIRONMENT.BRIMMOTS] = "rift_ambient_brimmots",
        [ENVIRONMENT.GULLOCKS] = "rift_ambient_gullocks",
        [ENVIRONMENT.ESQUARRO] = "rift_ambient_esquarro",
    };

    private static readonly Dictionary<STAGE, string> Tracks = new()
    {
        [STAGE.ARCADE_ROOM] = "rift_music_arcade_classic",
        [STAGE.ARCADE_INSIDE] = "rift_music_arcade_classic",
        [STAGE.ARCADE_WHITEROOM] = "rift_music_arcade_boss",
    };

    /// <summary>
    /// A VARIABLE stage in TOLLOCKS gives rift_ambient_tollocks, and a FIRECAMP gives
    /// rift_ambient_firecamp whatever its environment. ARCADE_ROOM has a track but no ambience
    /// entry, so it gets the default.
    /// </summary>
    public static string AmbienceOf(RiftStage stage) => stage.GetStageType() == STAGE.VARIABLE
        ? ByEnvironment.GetValueOrDefault(stage.GetEnvironment(), Default)
        : ByStage.GetValueOrDefault(stage.GetStageType(), Default);

    /// <summary>A name with a star picks one of the tracks at random.</summary>
    public static string TrackOf(STAGE stage) => Tracks.GetValueOrDefault(stage, RandomTracks);
}
