namespace Quellix.Sandbox.Rift.Runs;

/// <summary>A perk offered or played: its kind, its rarity and its amount, plain and in prismatic mode.</summary>
public sealed record RunPerk(PerkType Type, PathRarity Rarity, int Value, int PrismaticValue)
{
    public bool IsTargeted => Type is PerkType.Evo or PerkType.PowerUp;

    public int AmountIn(bool prismaticMode) => prismaticMode ? PrismaticValue : Value;
}
