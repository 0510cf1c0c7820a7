/*
 * Counts and values the player's collection, as a whole or for one clan. All figures are worked
 * out from CollectionCards at each call and nothing is stored, so they follow the collection but
 * cost a full pass over it. That dictionary also holds cards the player lacks, which is why totals
 * count entries and ownership is tested per card.
 */
using static Quellix.Records.RarityConfig;

namespace Quellix.Records;

public sealed partial class CardsDB
{
    /// <summary>
    /// The names become part of the result keys, as in "totalRareOwned", so renaming one changes
    /// what callers must look up.
    /// </summary>
    private static readonly (string Name, RARITIES Rarity)[] StatRarities =
    [
        ("Common", RARITIES.COMMON), ("Uncommon", RARITIES.UNCOMMON), ("Rare", RARITIES.RARE),
        ("Legendary", RARITIES.LEGENDARY), ("Collector", RARITIES.COLLECTOR),
    ];

    /// <summary>
    /// These names share the key pattern of StatRarities, so a name used in both would overwrite a
    /// figure.
    /// </summary>
    private static readonly (string Name, string State)[] StatCollectorEditions =
        [("Golden", STATE_PRISMATIC), ("Sapphire", STATE_MYTHIC), ("Frost", STATE_FROST), ("Wonder", STATE_WONDER)];

    public int GetTotalCards() => CollectionCards.Count;

    /// <summary>
    /// A card counts once, however many copies or editions are owned.
    /// </summary>
    public int GetTotalOwnedDistinct() => CollectionCards.Values.Count(IsOwned);

    public int GetTotalCardsOfClan(int clanID) => CardsOfClan(clanID).Count();

    public int GetTotalOwnedDistinctOfClan(int clanID) => CardsOfClan(clanID).Count(IsOwned);

    /// <summary>Every owned copy at the lowest market price of its edition.</summary>
    public long GetTotalCollectionValue() => CollectionCards.Values.Where(IsOwned).Sum(card =>
        STATES.Sum(state => card.MarketData.GetPriceForState(state) * card.CollectionData.GetOwnedForState(state)));

    /// <summary>Progress in a clan: each figure as "owned/total", and as a fraction under its key + "Percent".</summary>
    public Dictionary<string, string> GetAllClanCardsStats(int clanID)
    {
        var stats = new Dictionary<string, string>();
        var cards = CardsOfClan(clanID).ToList();
        var collectors = cards.FindAll(card => card.Rarity == RARITIES.COLLECTOR);

        // Collectors count among the regular cards but are taken out of the prismatic figure
        // below.
        AddFigure("totalOwnedNormal", cards, IsOwnedIn(STATE_REGULAR));
        AddFigure("totalOwnedPrismatic", [.. cards.Except(collectors)], IsOwnedIn(STATE_PRISMATIC));
        // A whole percentage, cut and not rounded: 2 of 3 cards give "66%". The other "Percent"
        // entries are fractions.
        stats["totalOwnedPercent"] = $"{(int)(Fraction(cards.Count(IsOwned), cards.Count) * 100)}%";
        foreach (var (name, rarity) in StatRarities)
        {
            // A rarity that the clan lacks gets no key at all, so callers cannot count on finding
            // it.
            if (cards.FindAll(card => card.Rarity == rarity) is { Count: > 0 } ofRarity)
                AddFigure($"total{name}Owned", ofRarity, IsOwned);
        }

        if (collectors.Count > 0)
        {
            foreach (var (name, state) in StatCollectorEditions)
                AddFigure($"total{name}Owned", collectors, IsOwnedIn(state));
        }

        return stats;

        void AddFigure(string key, List<Card> among, Func<Card, bool> counts)
        {
            // With 3 of 4 cards owned, the key holds "3/4" and its "Percent" key the fraction
            // 0.75.
            var owned = among.Count(counts);
            stats[key] = $"{owned}/{among.Count}";
            stats[key + "Percent"] = Raw.Text(Fraction(owned, among.Count));
        }
    }

    private static bool IsOwned(Card card) => card.CollectionData.TotalOwned > 0;

    private static Func<Card, bool> IsOwnedIn(string state) => card => card.CollectionData.GetOwnedForState(state) > 0;

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction. An empty group
    /// gives 0 and not NaN.
    /// </summary>
    private static float Fraction(int part, int whole) => whole == 0 ? 0 : (float)part / whole;

    /// <summary>
    /// Evaluated anew at each enumeration, so a caller that needs it more than once should make a
    /// list.
    /// </summary>
    private IEnumerable<Card> CardsOfClan(int clanID) => CollectionCards.Values.Where(card => card.ClanID == clanID);
}
