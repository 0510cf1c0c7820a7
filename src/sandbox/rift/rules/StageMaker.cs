using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>Makes a stage of a type: its environment, weather, difficulty and the modifiers of its slots.</summary>
public sealed class StageMaker
{
    private const int WeatherChance = 60;
    private const int DifficultyChance = 50;
    private const int HiddenChance = 10;
    private const int SlotModifiersMost = 3;
    private const int StageWideChance = 30;
    private const int LivesBoost = 5;
    private const int CardsBoost = 5;

    /// <summary>By weather: the least and most strength it comes with.</summary>
    private static readonly Dictionary<SetKind, (int Least, int Most)> WeatherStrength = new()
    {
        [SetKind.Wind] = (5, 10),
        [SetKind.Fog] = (1, 1),
        [SetKind.Blizzard] = (1, 2),
        [SetKind.Rain] = (1, 1),
        [SetKind.HiddenWeather] = (1, 1),
        [SetKind.Storm] = (20, 50),
        [SetKind.Sandstorm] = (1, 1),
        [SetKind.MagneticStorm] = (1, 3),
        [SetKind.AshClouds] = (1, 2),
        [SetKind.AuroraBorealis] = (3, 6),
        [SetKind.Radioactivity] = (1, 1),
    };

    /// <summary>The modifiers that a slot can carry, with their least and most value.</summary>
    private static readonly (ModifierKind Kind, int Least, int Most)[] SlotModifiers =
    [
        (ModifierKind.PowerUp, 5, 15), (ModifierKind.PowerDown, 5, 15), (ModifierKind.WinRate, 5, 15),
        (ModifierKind.NoSwitch, 1, 1), (ModifierKind.EvoDown, 1, 2), (ModifierKind.HiddenWinRate, 1, 1),
        (ModifierKind.PowerDisabled, 1, 1),
    ];

    /// <summary>The slot modifiers that may fall on the opponent's card instead; the others are the player's.</summary>
    private static readonly ModifierKind[] EitherSide = [ModifierKind.PowerUp, ModifierKind.PowerDown, ModifierKind.EvoDown];

    /// <summary>The modifiers that reach a whole hand, with their least and most value and whether either side may have them.</summary>
    private static readonly (ModifierKind Kind, int Least, int Most, bool EitherSide)[] StageWide =
    [
        (ModifierKind.NoBonus, 1, 1, true), (ModifierKind.LivesUpPerRound, 1, 2, true),
        (ModifierKind.LivesDownPerRound, 1, 2, true), (ModifierKind.PicksDown, 1, 2, false),
    ];

    private static readonly SetKind[] Environments =
        [.. SetKinds.Environments.Where(kind => kind != SetKind.HiddenEnvironment)];

    private static readonly SetKind[] Difficulties =
        [SetKind.OpponentLivesBoosted, SetKind.OpponentCardsBoosted, SetKind.OpponentLivesReduced, SetKind.OpponentMoreShieldLessLives];

    private static readonly SetKind[] Weathers = [.. WeatherStrength.Keys];

    /// <summary>The first stage of every run: a plain fight whose cards can all be switched.</summary>
    public static RunStage First() => new() { Type = StageType.Normal, Number = 1 };

    public RunStage Make(StageType type, int number, Random dice) => new()
    {
        Type = type,
        Number = number,
        Sets = type switch
        {
            StageType.Variable => Variable(dice),
            StageType.ArcadeRoom or StageType.ArcadeInside or StageType.ArcadeWhiteroom or StageType.Fantasy =>
                [Environment(dice, slotModifiers: 1), Difficulty(Difficulties[dice.Next(Difficulties.Length)], dice)],
            _ => [],
        },
    };

    /// <summary>A stage of the given weather, as a test or a seeded tour asks for one.</summary>
    public RunStage WithWeather(SetKind weather, int number, Random dice) => new()
    {
        Type = StageType.Variable,
        Number = number,
        Sets = [Environment(dice, slotModifiers: 2), Weather(weather, dice)],
    };

    private List<StageSet> Variable(Random dice)
    {
        var environment = Environment(dice, 1 + dice.Next(SlotModifiersMost));
        if (dice.Next(100) < StageWideChance)
        {
            var (kind, least, most, eitherSide) = StageWide[dice.Next(StageWide.Length)];
            environment.Modifiers.Add(new Modifier(kind, Modifier.Everywhere, !eitherSide || dice.Next(2) == 0, dice.Next(least, most + 1)));
        }

        var sets = new List<StageSet> { environment };
        if (dice.Next(100) < WeatherChance)
            sets.Add(Weather(Weathers[dice.Next(Weathers.Length)], dice));
        if (dice.Next(100) < DifficultyChance)
        {
            var difficulty = Difficulty(Difficulties[dice.Next(Difficulties.Length)], dice);
            // The shield of the last difficulty follows from its kind, which a hidden set would lose.
            var hides = dice.Next(100) < HiddenChance && difficulty.Kind != SetKind.OpponentMoreShieldLessLives;
            sets.Add(hides ? new StageSet { Kind = SetKind.HiddenDifficulty, Modifiers = difficulty.Modifiers } : difficulty);
        }

        return sets;
    }

    private static StageSet Environment(Random dice, int slotModifiers)
    {
        var slots = Enumerable.Range(0, RiftRun.HandSize).ToArray();
        dice.Shuffle(slots);
        return new StageSet
        {
            Kind = Environments[dice.Next(Environments.Length)],
            Modifiers =
            [
                .. slots.Take(slotModifiers).Order().Select(slot =>
                {
                    var (kind, least, most) = SlotModifiers[dice.Next(SlotModifiers.Length)];
                    var forPlayer = !EitherSide.Contains(kind) || dice.Next(2) == 0;
                    return new Modifier(kind, slot, forPlayer, dice.Next(least, most + 1));
                }),
            ],
        };
    }

    /// <summary>The weather's strength is its first modifier's value, which reaches the whole hand.</summary>
    private static StageSet Weather(SetKind weather, Random dice)
    {
        var (least, most) = WeatherStrength[weather];
        var kind = weather == SetKind.Wind ? ModifierKind.VariableWinRate : ModifierKind.Unknown;
        var value = dice.Next(least, most + 1);
        if (weather == SetKind.Wind && dice.Next(2) == 0)
            value = -value;
        return new StageSet { Kind = weather, Modifiers = [new Modifier(kind, Modifier.Everywhere, ForPlayer: true, value)] };
    }

    private static StageSet Difficulty(SetKind difficulty, Random dice) => new()
    {
        Kind = difficulty,
        Modifiers = difficulty switch
        {
            SetKind.OpponentLivesBoosted => [new Modifier(ModifierKind.LivesUp, Modifier.Everywhere, false, LivesBoost + dice.Next(LivesBoost))],
            SetKind.OpponentCardsBoosted => [new Modifier(ModifierKind.BasePowerUp, Modifier.Everywhere, false, CardsBoost + dice.Next(CardsBoost))],
            _ => [new Modifier(ModifierKind.LivesDown, Modifier.Everywhere, false, 1 + dice.Next(LivesBoost))],
        },
    };
}
