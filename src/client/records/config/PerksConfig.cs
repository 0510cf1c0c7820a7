/*
 * Numbers the Rift perks from 1, which leaves 0 free of meaning; each random variant directly
 * follows the perk it varies.
 */
namespace Quellix.Records;

/// <summary>The perks of the Rift.</summary>
public static class PerksConfig
{
    public const int PERK_REWARD = 1;
    public const int PERK_EVO = 2;
    public const int PERK_EVO_RANDOM = 3;
    public const int PERK_POWER_UP = 4;
    public const int PERK_POWER_UP_RANDOM = 5;
    public const int PERK_LIVES_UP = 6;
    public const int PERK_LIVES_DOWN = 7;
    public const int PERK_MAX_LIVES_UP = 8;
    public const int PERK_SHIELD_UP = 9;
}
