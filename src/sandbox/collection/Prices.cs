namespace Quellix.Sandbox.Collection;

/// <summary>What cards and evolutions cost, in Didevir.</summary>
public static class Prices
{
    public const long MaxSalePrice = 100_000_000_000;
    public const int DidevirFor100Xp = 75;

    private const int MirvaPercent = 40;

    /// <summary>By the level to reach, the experience that one copy needs.</summary>
    public static readonly IReadOnlyDictionary<int, int> EvolutionXp =
        new Dictionary<int, int> { [2] = 100, [3] = 250, [4] = 500, [5] = 1000 };

    /// <summary>The going rate of a copy. Cards of one rarity differ by up to a half, the same way on every run.</summary>
    public static long ValueOf(CardDefinition card, string state)
    {
        var percent = 100 + card.Id * 37 % 51;
        return BaseValue(card.Rarity) * percent / 100 * Premium(state);
    }

    /// <summary>What Mirva pays; she takes no immortal copy.</summary>
    public static long MirvaPays(CardDefinition card, string state) =>
        state == Editions.Immortal ? 0 : ValueOf(card, state) * MirvaPercent / 100;

    private static long BaseValue(string rarity) => rarity switch
    {
        Rarities.Common => 200,
        Rarities.Uncommon => 700,
        Rarities.Rare => 2_500,
        Rarities.Collector => 20_000,
        _ => 8_000,
    };

    private static int Premium(string state) => state switch
    {
        Editions.Plain => 1,
        Editions.Prismatic => 3,
        Editions.Savage => 5,
        Editions.FirstMythic => 8,
        Editions.SecondMythic => 16,
        Editions.ThirdMythic => 32,
        _ => 100,
    };
}
