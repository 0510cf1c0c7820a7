/*
 * Picks the painting and the ambience of a duel from its mode, its battle ID and a league. For
 * reads two fixed tables, one by league and one by battle ID, and makes the other places on the
 * spot with At. An unlisted mode, or an index outside its table, ends at the free fight arena, so
 * the caller never gets null.
 */
namespace Quellix.Duel;

/// <summary>Where each mode is fought, and what is heard there.</summary>
public static class Arenas
{
    public const string ExtraRound = Folder + "Genesis_Round";

    private const string Folder = "PVP/Environments/";

    /// <summary>
    /// Has to stand above Drawn: static fields are initialised in textual order, and Drawn takes
    /// this reference as its last entry, which would otherwise be null.
    /// </summary>
    private static readonly Choice FreeFight = At("Freefight", "fight_ambience_dark_corner");

    // By league, from 1.
    private static readonly Choice[] Leagues =
    [
        At("VOV/1_Dark_Corner", "fight_ambience_dark_corner"),
        At("VOV/2_Crunchbrawn_Ring", "fight_ambience_crunchbrawn_ring"),
        At("VOV/3_Danger_Zone", "fight_ambience_danger_zone"),
        At("VOV/4_VOV_Tower", "fight_ambience_vov_tower"),
        At("VOV/5_Polit_Arena", "fight_ambience_polit_arena"),
        At("VOV/6_Z_Palace", "fight_ambience_z_palace"),
    ];

    /// <summary>
    /// The remainder of the battle ID by the 24 entries is the index, so one ID gives the same
    /// arena each time: 50 % 24 = 2, the quolves danger zone. Adding, removing or moving an entry
    /// changes the arena of existing IDs.
    /// </summary>
    private static readonly Choice[] Drawn =
    [
        At("Random/0_brimmots_crunchbrawn_ring", "rift_ambient_brimmots"),
        At("Random/1_brimmots_stadium", "rift_ambient_brimmots"),
        At("Random/2_quolves_dangerzone", "rift_ambient_quolves"),
        At("Random/3_quolves_darkcorners", "rift_ambient_quolves"),
        At("Random/4_quolves_training", "rift_ambient_quolves"),
        At("Random/5_vastrano_palace", "rift_ambient_default"),
        At("Random/6_pravelle_treefactorystreet", "rift_ambient_pravelle"),
        At("Random/7_pravelle_underthetree", "rift_ambient_pravelle"),
        At("Random/8_gullocks_playground", "rift_ambient_gullocks"),
        At("Random/9_tembril_theiceway", "rift_ambient_tembril"),
        At("Random/10_tembril_whiteplains", "rift_ambient_tembril"),
        At("Random/11_vornish_killdeadblock", "rift_ambient_vornish"),
        At("Random/12_vornish_laboratorybasement", "rift_ambient_vornish"),
        At("Random/13_esquarro_deserticrailroad", "rift_ambient_esquarro"),
        At("Random/14_esquarro_hauntedwindmill", "rift_ambient_esquarro"),
        At("Random/15_ostrav_heliport", "rift_ambient_default"),
        At("Random/16_tollocks_bloodhstavern", "rift_ambient_tollocks"),
        At("Random/17_tollocks_tollocksbay", "rift_ambient_tollocks"),
        At("Random/18_glenvaxes_preyhole", "rift_ambient_glenvaxes"),
        At("Random/19_glenvaxes_trexvalley", "rift_ambient_glenvaxes"),
        At("Random/20_crumbolt_zembraerrastation", "rift_ambient_crumbolt"),
        At("Random/21_crumbolt_omegaquarry", "rift_ambient_crumbolt"),
        At("Training", "rift_ambient_quolves"),
        FreeFight,
    ];

    /// <summary>
    /// Leagues 0 and 1 both give the first arena and 6 gives the last; 7 is past the table, yields
    /// null and so falls to FreeFight.
    /// </summary>
    public static Choice For(long mode, long battleID, int league) => mode switch
    {
        ModesConfig.VOV => Leagues.ElementAtOrDefault(league == 0 ? 0 : league - 1),
        ModesConfig.SURVIVOR => At("Survivor", "fight_ambience_survivor"),
        ModesConfig.TOURNEY => At("Tourney", null),
        ModesConfig.TUTORIAL => Leagues[3],
        ModesConfig.COLISEUM => At("Coliseum", "rift_ambient_glenvaxes"),
        ModesConfig.TRAINING or ModesConfig.FREE_FIGHT => Drawn.ElementAtOrDefault((int)(battleID % Drawn.Length)),
        _ => null,
    } ?? FreeFight;

    private static Choice At(string model, string? ambience) => new(Folder + model, ambience);

    /// <param name="Ambience">Null leaves the one that is playing.</param>
    public sealed record Choice(string Model, string? Ambience);
}
