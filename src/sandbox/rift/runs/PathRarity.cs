namespace Quellix.Sandbox.Rift.Runs;

/// <summary>The rarity of a path, and of a perk: the two are numbered alike.</summary>
public enum PathRarity
{
    Unknown = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Legendary = 4,
    Collector = 5,
}
