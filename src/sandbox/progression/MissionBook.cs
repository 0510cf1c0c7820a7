/*
 * Holds the fixed missions as one table and makes level missions on demand by a formula, since
 * there is one for any level. The two kinds share one range of ids, split at LevelMissionBase, so
 * an id alone tells LevelOf which kind it is. The static usings let a row name its category, deed
 * and prize without a prefix: Permanent is a category, WinLesson a deed and Didevir(500) a reward.
 */
using Quellix.Content.Languages;
using static Quellix.Sandbox.Progression.Deed;
using static Quellix.Sandbox.Progression.MissionCategory;
using static Quellix.Sandbox.Progression.Reward;

namespace Quellix.Sandbox.Progression;

/// <summary>Every mission of the game, in the order in which they are listed and suggested.</summary>
public static class MissionBook
{
    /// <summary>
    /// The mode numbers go into ModeId, which narrows a mission to duels of that mode; rows without
    /// one leave it null.
    /// </summary>
    private const int TrainingMode = 2;
    private const int VovMode = 3;
    private const int SurvivorMode = 4;
    private const int TourneyMode = 10;
    /// <summary>
    /// Narrows "Pack rat" to this one pack through PackId.
    /// </summary>
    private const int ClassicPack = 160;
    /// <summary>
    /// Level 7 has mission 507, and LevelOf(507) gives 7 again. Ids in the table must stay at 500
    /// or below, or LevelOf would take them for level missions.
    /// </summary>
    private const int LevelMissionBase = 500;

    /// <summary>
    /// Levels whose prize is credits, as many as the level's number: 658 over the whole list.
    /// </summary>
    private static readonly int[] RewardedLevels = [3, 5, 10, 15, 20, 30, 50, 75, 100, 150, 200];

    /// <summary>
    /// The place in the list sets the order, not the id, which is why 11 stands between 6 and 7.
    /// Missions 8, 9 and 10 form a chain through After, so a changed id must be changed there too.
    /// Points add a second prize to the seasonal rows: 110 for a full set of short ones, 360 for
    /// the average ones and 1300 for the long ones.
    /// </summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        new(1, Permanent, "Back to school", "Win 3 lessons in the Dojo.", WinLesson, 3, Didevir(500))
            { Guidance = Guidance.PlayTutorial },
        new(2, Permanent, "Sparring partner", "Play a duel in Training.", PlayDuel, 1, CharacterXp(250))
            { ModeId = TrainingMode, Guidance = Guidance.FightTraining },
        new(3, Permanent, "Growth spurt", "Evolve a card.", EvolveCard, 1, Didevir(300)) { Guidance = Guidance.EvolveCard },
        new(4, Permanent, "Mirva's customer", "Sell a card to Mirva.", SellToMirva, 1, Didevir(200))
            { Guidance = Guidance.SellToMirva },
        new(5, Permanent, "Own design", "Save a deck.", SaveDeck, 1, CharacterXp(200)),
        new(6, Permanent, "Bargain hunter", "Buy a card on the market.", BuyOnMarket, 1, Didevir(300)),
        new(11, Permanent, "Pack rat", "Buy 2 packs in the shop.", BuyPack, 2, Didevir(300))
            { PackId = ClassicPack, Guidance = Guidance.BuyPack },
        new(7, Permanent, "Something brewing", "Claim a card from the cauldron.", CraftCard, 1, Credits(5)),
        new(8, Permanent, "A name on the street", "Win 10 duels.", WinDuel, 10, Credits(10)),
        new(9, Permanent, "A name on the walls", "Win 50 more duels.", WinDuel, 50, Credits(30)) { After = 8 },
        new(10, Permanent, "A name in lights", "Win 250 more duels.", WinDuel, 250, Credits(100)) { After = 9 },

        new(20, Daily, "Warm-up", "Play 3 duels.", PlayDuel, 3, Didevir(300)),
        new(21, Daily, "Daily bread", "Win a duel.", WinDuel, 1, CharacterXp(150)),
        new(22, Daily, "Busy day", "Finish 3 other missions.", FinishMission, 3, Credits(2))
            { Guidance = Guidance.FinishMission },

        new(30, Weekly, "Regular", "Play 20 duels.", PlayDuel, 20, Didevir(2_500)),
        new(31, Weekly, "Lights out", "Win 5 duels by knockout.", KnockOut, 5, Credits(5)),
        new(32, Weekly, "Talent scout", "Evolve 5 cards.", EvolveCard, 5, CharacterXp(750)) { Guidance = Guidance.EvolveCard },

        new(40, SeasonalShort, "Round by round", "Win 5 rounds.", WinRound, 5, Didevir(150)) { Points = 40 },
        new(41, SeasonalShort, "Heavy hands", "Deal 25 damage.", DealDamage, 25, Didevir(150)) { Points = 40 },
        new(42, SeasonalShort, "Show your face", "Play 2 duels.", PlayDuel, 2, CharacterXp(100)) { Points = 30 },

        new(50, SeasonalAverage, "Against the clock", "Play 5 duels in Tourney.", PlayDuel, 5, Didevir(1_000))
            { ModeId = TourneyMode, Points = 120, Guidance = Guidance.FightTourney },
        new(51, SeasonalAverage, "Up the ladder", "Win 3 duels in VOV.", WinDuel, 3, Didevir(1_000))
            { ModeId = VovMode, Points = 120, Guidance = Guidance.FightVov },
        new(52, SeasonalAverage, "Still standing", "Win 3 duels in Survivor.", WinDuel, 3, Didevir(1_000))
            { ModeId = SurvivorMode, Points = 120, Guidance = Guidance.FightSurvivor },

        new(60, SeasonalLong, "The long night", "Win 60 duels.", WinDuel, 60, Credits(25)) { Points = 500 },
        new(61, SeasonalLong, "Demolition crew", "Deal 1000 damage.", DealDamage, 1000, Didevir(10_000)) { Points = 400 },
        new(62, SeasonalLong, "Completionist", "Finish 40 other missions.", FinishMission, 40, Credits(20)) { Points = 400 },
    ];

    /// <summary>Every level has its mission, done once the player stands at that level.</summary>
    public static Mission LevelMission(int level) =>
        new(LevelMissionBase + level, Permanent, $"Level {level}", $"Reach level {level}.", ReachLevel, level, LevelPrize(level))
        {
            Title = Phrase.Frame("Level {0}", Phrase.Literal(level)),
            Task = Phrase.Frame("Reach level {0}.", Phrase.Literal(level)),
        };

    /// <summary>The level of a level mission's id, or null for any other mission.</summary>
    public static int? LevelOf(int missionId) => missionId > LevelMissionBase ? missionId - LevelMissionBase : null;

    /// <summary>
    /// The first matching arm wins, so the listed levels must come before the test for even ones:
    /// level 10 gives 10 credits, not 400 Didevir. Of the others, level 4 gives 280 Didevir and
    /// level 7 gives 170 character experience.
    /// </summary>
    private static Reward LevelPrize(int level) => level switch
    {
        _ when RewardedLevels.Contains(level) => Credits(level),
        _ when level % 2 == 0 => Didevir(200 + (20 * level)),
        _ => CharacterXp(100 + (10 * level)),
    };
}
