namespace Quellix.Content.Cards;

/// <summary>The rarity codes, as the tables and the wire write them.</summary>
public static class Rarities
{
    public const string Common = "c";
    public const string Uncommon = "u";
    public const string Rare = "r";
    public const string Collector = "cr";
    public const string Legendary = "l";

    public static IReadOnlyList<string> All { get; } = [Common, Uncommon, Rare, Collector, Legendary];
}
