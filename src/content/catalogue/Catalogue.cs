/*
 * Holds the clans and cards together with indexes by id, codename and clan, all built in the
 * constructor. Default has CatalogueReader parse the embedded tables once and then hands out that
 * same instance. EnlargedTo leaves its catalogue as it is and returns a new one.
 */
namespace Quellix.Content.Cards;

/// <summary>Every clan and card of the game. Immutable, so any thread may read it.</summary>
public sealed class Catalogue
{
    /// <summary>
    /// Lazy runs the reader once even when threads race, and it keeps a failure too: bad tables
    /// throw again on each later use.
    /// </summary>
    private static readonly Lazy<Catalogue> Shipped = new(() => CatalogueReader.Read(ContentFiles.ReadText));

    private readonly Dictionary<int, ClanDefinition> clansById;
    private readonly Dictionary<string, ClanDefinition> clansByCodename;
    private readonly Dictionary<int, CardDefinition> cardsById;
    private readonly ILookup<int, CardDefinition> cardsByClan;

    public Catalogue(IReadOnlyList<ClanDefinition> clans, IReadOnlyList<CardDefinition> cards)
    {
        Clans = clans;
        Cards = cards;
        // ToDictionary throws on a repeated id or codename.
        clansById = clans.ToDictionary(clan => clan.Id);
        clansByCodename = clans.ToDictionary(clan => clan.Codename);
        cardsById = cards.ToDictionary(card => card.Id);
        cardsByClan = cards.ToLookup(card => card.ClanId);
    }

    /// <summary>The catalogue of the embedded tables, read on first use.</summary>
    public static Catalogue Default => Shipped.Value;

    public IReadOnlyList<ClanDefinition> Clans { get; }

    public IReadOnlyList<CardDefinition> Cards { get; }

    /// <summary>
    /// The Find methods return null for an unknown key, while Clan and Card throw.
    /// </summary>
    public ClanDefinition? FindClan(int id) => clansById.GetValueOrDefault(id);

    public ClanDefinition? FindClan(string codename) => clansByCodename.GetValueOrDefault(codename);

    public CardDefinition? FindCard(int id) => cardsById.GetValueOrDefault(id);

    public ClanDefinition Clan(int id) => clansById[id];

    public ClanDefinition Clan(string codename) => clansByCodename[codename];

    public CardDefinition Card(int id) => cardsById[id];

    public CardDefinition Card(string name) => Cards.First(card => card.Name == name);

    /// <summary>
    /// An unknown clan gives an empty sequence.
    /// </summary>
    public IEnumerable<CardDefinition> CardsOf(int clanId) => cardsByClan[clanId];

    /// <summary>For load tests: this catalogue filled up with numbered reprints, all newer than the baseline.</summary>
    public Catalogue EnlargedTo(int cardCount)
    {
        var firstId = Cards.Max(card => card.Id) + 1;
        var reprints = Enumerable.Range(0, Math.Max(0, cardCount - Cards.Count)).Select(index =>
        {
            // Cycles through the cards: with 100 of them, reprint 0 is named "… 2" and reprint 100
            // "… 3".
            var model = Cards[index % Cards.Count];
            return model with
            {
                Id = firstId + index,
                Name = $"{model.Name} {(index / Cards.Count) + 2}",
                Released = Baseline.Date.AddDays(1),
                Relations = [],
            };
        });
        return new Catalogue(Clans, [.. Cards, .. reprints]);
    }
}
