/*
 * Numbers the game modes and their daily boxes in two separate series, and names modes and VOV
 * leagues. Both name methods are plain look-ups with a fallback, so an unknown number gives a text
 * and no exception.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>Game modes, their daily boxes and the VOV leagues.</summary>
public static class ModesConfig
{
    /// <summary>
    /// The mode numbers have gaps, so they cannot serve as positions in an array.
    /// </summary>
    public const int FREE_FIGHT = 1;
    public const int TRAINING = 2;
    public const int VOV = 3;
    public const int SURVIVOR = 4;
    public const int EVENTS = 5;
    public const int TUTORIAL = 6;
    public const int TOURNEY = 10;
    public const int COLISEUM = 12;
    public const int TEAM_DRAFT = 20;
    public const int RIFT = 99;

    /// <summary>
    /// A box number is not a mode number: TRAINING is mode 2 but box 6, and RIFT is mode 99 but box
    /// 1.
    /// </summary>
    public const int DAILY_BOX_RIFT = 1;
    public const int DAILY_BOX_FREE_FIGHT = 2;
    public const int DAILY_BOX_TOURNEY = 3;
    public const int DAILY_BOX_VOV = 4;
    public const int DAILY_BOX_SURVIVOR = 5;
    public const int DAILY_BOX_TRAINING = 6;
    public const int NB_DAILY_BOXES = 5;

    public const int NB_LEAGUES = 6;

    /// <summary>In English: callers translate it.</summary>
    public static string GetModeName(long modeID) => modeID switch
    {
        FREE_FIGHT => T._TAG("Free Fight"),
        TRAINING => T._TAG("Training"),
        VOV => T._TAG("VOV"),
        SURVIVOR => T._TAG("Survivor"),
        EVENTS => T._TAG("Events"),
        TUTORIAL => T._TAG("Dojo"),
        TOURNEY => T._TAG("Tourney"),
        COLISEUM => T._TAG("Coliseum"),
        TEAM_DRAFT => T._TAG("Team Draft"),
        RIFT => T._TAG("The Rift"),
        _ => T._TAG("Unknown"),
    };

    /// <summary>
    /// Leagues count from 1, so 0 gives "No rank", the one text here that is passed through T._.
    /// </summary>
    public static string GetVOVLeagueName(int league) => league switch
    {
        1 => "Dark corners",
        2 => "Crunchbrawn ring",
        3 => "Danger zone",
        4 => "VOV Tower",
        5 => "Polit arena",
        6 => "Z palace",
        _ => T._("No rank"),
    };
}
