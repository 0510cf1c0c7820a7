namespace Quellix.Sandbox.Rift.Runs;

/// <summary>The kinds of perk, numbered as they travel. <see cref="Evo"/> and <see cref="PowerUp"/> take a target.</summary>
public enum PerkType
{
    Reward = 1,
    Evo = 2,
    EvoRandom = 3,
    PowerUp = 4,
    PowerUpRandom = 5,
    LivesUp = 6,
    LivesDown = 7,
    MaxLivesUp = 8,
    ShieldUp = 9,
    LegendaryPath = 10,
    OculusPath = 11,
}
