/*
 * Numbers the mission categories and lists the actions that a shortcut can lead to.
 */
namespace Quellix.Records;

/// <summary>Mission categories and shortcuts.</summary>
public static class MissionsConfig
{
    /// <summary>
    /// The categories run without a gap: 64 to 66 are classic, 67 to 69 seasonal.
    /// </summary>
    public const int CLASSIC_DAILY = 64;
    public const int CLASSIC_WEEKLY = 65;
    public const int CLASSIC_PERMANENT = 66;
    public const int SEASONAL_SHORT = 67;
    public const int SEASONAL_AVERAGE = 68;
    public const int SEASONAL_LONG = 69;

    /// <summary>The screen that a mission's shortcut opens.</summary>
    public enum ACTION
    {
        /// <summary>
        /// As 0, this is what an unset ACTION field holds.
        /// </summary>
        NONE,
        DAILY_BOX,
        BUY_MARKET,
        FINISH_MISSION,
        EVOLVE_CARD,
        PLAY_TUTORIAL,
        BUY_PACK,
        FIGHT_TRAINING,
        FIGHT_TOURNEY,
        FIGHT_VOV,
        FIGHT_SURVIVOR,
        FIGHT_DEATHMATCH,
        FIGHT_TERMINUS,
        FIGHT_RIFT,
        SELL_MIRVA,
    }
}
