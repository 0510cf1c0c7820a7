/*
 * Enums for the Rift's runs, stages, perks, cards, skills and tutorial, whose numbers are
 * exchanged with the server. Where members carry no explicit value, the number is the position in
 * the list, counted from zero. Inserting, removing or reordering such a member therefore renumbers
 * those after it and changes what a received number means, while appending at the end leaves the
 * others intact. Casts from raw integers, such as the one an objective card makes to
 * PATH_RARITIES, rely on this order.
 */
namespace Quellix.Rifts;

/// <summary>The Rift's vocabulary. The value of each member is the number that travels on the wire.</summary>
public static partial class RiftConfig
{
    /// <summary>What a run waits for.</summary>
    public enum STEP
    {
        /// <summary>
        /// Zero, hence also the default of the type. The exit popup treats this step and GAMEOVER,
        /// which is 6, as having nothing to forfeit.
        /// </summary>
        NO_RUN,
        PICK_LEADER,
        PICK,
        PERKS,
        PLAY,
        MAP,
        GAMEOVER,
        REST,
        SHIELD,
        PICK_OCULUS,
        TRAINING,
    }

    public enum FACTION
    {
        NONE,
        GUARDIAN,
        MORVANE,
        ACTIVIST,
        PSYCHO,
        SUPERNATURAL,
        TECHNOPHILE,
        LEADER,
        OCULUS,
    }

    public enum PERK_TYPE
    {
        UNKNOWN,
        REWARD,
        EVO,
        EVO_RANDOM,
        POWER_UP,
        POWER_UP_RANDOM,
        LIVES_UP,
        LIVES_DOWN,
        MAX_LIVES_UP,
        SHIELD_UP,
        LD_PATH,
        OCULUS_PATH,
    }

    public enum PERK_RARITY
    {
        UNKNOWN,
        COMMON,
        UNCOMMON,
        RARE,
        LEGENDARY,
        COLLECTOR,
    }

    public enum STAGE
    {
        UNKNOWN,
        NORMAL,
        VARIABLE,
        MIRROR,
        FIRECAMP,
        LEADER,
        SHIELD_FACTORY,
        OCULUS,
        ARCADE_ROOM,
        ARCADE_INSIDE,
        ARCADE_WHITEROOM,
        FANTASY,
        TRAINING,
    }

    /// <summary>Shares its numbers with <see cref="WEATHER"/> and <see cref="DIFFICULTY"/>: each names a modifier set.</summary>
    public enum ENVIRONMENT
    {
        /// <summary>
        /// ENVIRONMENT, WEATHER and DIFFICULTY draw on one number space: each value from 1 to 27
        /// belongs to exactly one of the three, and only 0 is repeated. A new member of any of them
        /// needs a number that is free in all three, so the next one at the end is 28.
        /// </summary>
        UNKNOWN = 0,
        VORNISH = 1,
        GLENVAXES = 2,
        TOLLOCKS = 3,
        CRUMBOLT = 4,
        TEMBRIL = 5,
        HIDDEN = 13,
        BRIMMOTS = 17,
        GULLOCKS = 18,
        LAOSTRAV = 19,
        ESQUARRO = 20,
        QUIBBORD = 21,
    }

    public enum WEATHER
    {
        UNKNOWN = 0,
        WIND = 6,
        FOG = 7,
        BLIZZARD = 8,
        RAIN = 9,
        HIDDEN = 14,
        STORM = 16,
        SANDSTORM = 22,
        MAGNETIC_STORM = 24,
        ASH_CLOUDS = 25,
        AURORA_BOREALIS = 26,
        RADIOACTIVITY = 27,
    }

    public enum DIFFICULTY
    {
        UNKNOWN = 0,
        OPPONENT_LIVES_BOOSTED = 10,
        OPPONENT_CARDS_BOOSTED = 11,
        OPPONENT_LIVES_REDUCED = 12,
        HIDDEN = 15,
        OPPONENT_MORE_SHIELD_LESS_LIVES = 23,
    }

    /// <summary>The kind of one modifier of a stage.</summary>
    public enum STAGE_VARIABLE
    {
        UNKNOWN,
        POWER_UP,
        POWER_DOWN,
        WINRATE,
        NO_BONUS,
        LIVES_UP_PER_ROUND,
        LIVES_DOWN_PER_ROUND,
        LIVES_UP,
        LIVES_DOWN,
        SWITCH,
        BASE_POWER_UP,
        PICKS_DOWN,
        DAMAGES,
        VARIABLE_WINRATE,
        EVO_DOWN,
        HIDDEN_WINRATE,
        POWER_DISABLED,
    }

    /// <summary>What the bonus of a leader or a faction changes.</summary>
    public enum BONUS_AFFECTS
    {
        UNKNOWN,
        REWARDS,
        EVO,
        POWER,
        PLAYER_LIVES,
        OPPONENT_LIVES,
        WINRATES,
        CARD_PICKS,
        PERK_PICKS,
        PERKS_RARITY,
        PLAYER_MAX_LIVES,
        OPPONENT_MAX_LIVES,
        PICKS_POWER,
        LIVES_PERKS,
        SHIELD_PERKS,
        SHIELDS,
        PATHS_RARITY,
        EXPERIENCE,
    }

    /// <summary>Which cards of the hand a bonus reaches.</summary>
    public enum BONUS_AFFECTS_POSITIONS
    {
        UNKNOWN,
        ALL,
        AURA,
        FACTION,
        EVEN,
        ODD,
    }

    public enum PATH_RARITIES
    {
        /// <summary>
        /// Matches PERK_RARITY name for name and number for number, yet the two are separate types,
        /// so a change to one does not carry over to the other.
        /// </summary>
        UNKNOWN,
        COMMON,
        UNCOMMON,
        RARE,
        LEGENDARY,
        COLLECTOR,
    }

    public enum TUTORIAL_NPC
    {
        /// <summary>
        /// Zero is a real character here, not an UNKNOWN member, so an unset value reads as MIRVA.
        /// TUTORIAL_ACTION and SKILL_TYPE likewise start with a real member.
        /// </summary>
        MIRVA,
        TESSOM,
        DRAVEL,
    }

    /// <summary>What a line of the tutorial waits for.</summary>
    public enum TUTORIAL_ACTION
    {
        TALK,
        SWITCH,
        DRAW,
        PERK,
        FIGHT,
        STATION,
        WIN,
        LEADER,
    }

    public enum SKILL_TYPE
    {
        MAIN,
        PICKS,
        PERKS,
        LEADERS,
        REWARDS,
        EXPLORATION,
    }
}
