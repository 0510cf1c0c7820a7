using System.Text.Json.Serialization;

namespace Quellix.Sandbox.Rift.Runs;

/// <summary>A run of the Rift as it is saved: everything its answers show, and the dice that it rolls.</summary>
public sealed class RiftRun
{
    public const int HandSize = 7;

    public required int Id { get; init; }

    /// <summary>With <see cref="Rolls"/>, makes every draw of the run, so that a restart changes nothing.</summary>
    public required int Seed { get; init; }

    public int Rolls { get; set; }

    public int LastCardId { get; set; }

    public required long CreatedAt { get; init; }

    public required long ExpiresAt { get; init; }

    /// <summary>Started before the player had any skill: the first fight is won, and the first perk can be a power perk.</summary>
    public bool IsTutorial { get; init; }

    public RunStep Step { get; set; }

    /// <summary>The node of the current stage, with the tree of paths ahead.</summary>
    public required MapNode Map { get; set; }

    [JsonIgnore]
    public RunStage Stage => Map.Stage;

    public int PlayerLives { get; set; }
    public int PlayerMaxLives { get; set; }
    public int PlayerShield { get; set; }
    public int OpponentLives { get; set; }
    public int OpponentMaxLives { get; set; }
    public int OpponentShield { get; set; }

    public List<RunCard> PlayerHand { get; init; } = [];
    public List<RunCard> OpponentHand { get; set; } = [];
    public List<RunCard> Picks { get; set; } = [];
    public List<RunPerk> Perks { get; set; } = [];

    public int Rewards { get; set; }
    public int PicksLeft { get; set; }
    public int Fights { get; set; }
    public int Victories { get; set; }
    public int Defeats { get; set; }
    public bool PrismaticMode { get; set; }

    /// <summary>The perk that the opponent played with the step that entered the fight, and the slots it reached.</summary>
    public RunPerk? OpponentPerk { get; set; }

    public List<int> OpponentPerkSlots { get; set; } = [];

    /// <summary>What the station of the current stage gave on arrival.</summary>
    public int HealedLives { get; set; }

    public int GeneratedShield { get; set; }
    public int AddedPower { get; set; }

    /// <summary>Set by a path perk: the next map holds such a path among the choices.</summary>
    public bool LegendaryPathPromised { get; set; }

    public bool OculusPathPromised { get; set; }

    /// <summary>Results that the next fights take instead of rolling, for a test to stage a fight.</summary>
    public List<List<bool>> ScriptedFights { get; init; } = [];

    public int NextCardId() => ++LastCardId;

    /// <summary>The next draw of the run's dice.</summary>
    public Random Dice() => new(unchecked((Seed * 7919) + Rolls++));
}
