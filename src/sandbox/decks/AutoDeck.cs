namespace Quellix.Sandbox.Decks;

/// <summary>Puts a deck together from what a player owns: strong, spread over the chosen clans, and legal.</summary>
public sealed class AutoDeck(World world, Account account, DeckFormat format)
{
    private const int AttemptsPerTaste = 12;

    /// <summary>What a star costs a card when ranking it. The first taste that gives a legal deck wins.</summary>
    private static readonly double[] StarCosts = [0, 1, 2, 3, 5, 100, -100];

    private readonly List<CardCopy> admitted = CollectionService.CopiesOf(account)
        .Where(copy => world.Catalogue.FindCard(copy.Id) is not null && format.Admits(copy))
        .ToList();

    /// <summary>By clan id, how many different cards the format lets the player use.</summary>
    public IEnumerable<KeyValuePair<int, int>> UsableCardsByClan =>
        admitted.DistinctBy(copy => copy.Id).CountBy(copy => CardOf(copy).ClanId);

    /// <summary>Null when these clans give no legal deck.</summary>
    public List<CardCopy>? Build(IReadOnlyCollection<int> clanIds)
    {
        var candidates = admitted.FindAll(copy => clanIds.Contains(CardOf(copy).ClanId));
        return StarCosts
            .SelectMany(starCost => Enumerable.Range(0, AttemptsPerTaste).Select(attempt => Pick(candidates, starCost, attempt)))
            .FirstOrDefault(deck => deck.Count == format.MinCards && format.Accepts(deck));
    }

    /// <summary>Each clan in turn gives its best remaining card. Later attempts leave more to chance.</summary>
    private List<CardCopy> Pick(List<CardCopy> candidates, double starCost, int attempt) =>
    [
        .. candidates
            .OrderByDescending(copy => Strength(copy) - starCost * copy.Level + attempt * world.Random.NextDouble())
            .ThenByDescending(copy => Array.IndexOf(Editions.All, copy.State))
            .DistinctBy(copy => copy.Id)
            .GroupBy(copy => CardOf(copy).ClanId)
            .SelectMany(clan => clan.Take(IsLoner(clan.First()) ? 1 : format.MinCards).Index())
            .OrderBy(pick => pick.Index)
            .Take(format.MinCards)
            .Select(pick => pick.Item),
    ];

    private bool IsLoner(CardCopy copy) => !CardOf(copy).Clan.IsRegular;

    private int Strength(CardCopy copy) => CardOf(copy).At(copy.Level).RiftPower;

    private CardDefinition CardOf(CardCopy copy) => world.Cards.Get(copy.Id);
}
