namespace Quellix.Sandbox.Teams;

/// <summary>What the bans and picks allow, the cards they offer and the decks made of them. No time, no JSON.</summary>
public static class DraftRules
{
    public const int MaxPicks = 8;
    public const int DeckSize = 8;
    public const int MaxStars = 25;
    public const int Done = 0;
    public const int Random = -1;

    private const int LowestStat = 1;
    private const int HighestStat = 9;

    public static IEnumerable<int> Clans(Catalogue catalogue) => catalogue.Clans.Select(clan => clan.Id);

    /// <summary>A leader or an Oculus cannot make a deck alone, nor the two of them together.</summary>
    public static bool CanFinish(IReadOnlyList<int> picks)
    {
        var clans = picks.Where(clan => clan > 0).ToList();
        return clans.Count > 0 && !clans.TrueForAll(clan => clan is ClanDefinition.LeaderId or ClanDefinition.OculusId);
    }

    public static string? BanObjection(IEnumerable<int> available, IEnumerable<int> banned, int clan) =>
        clan == Done ? null
        : !available.Contains(clan) ? "This clan is not in the team draft."
        : banned.Contains(clan) ? "This clan is already banned."
        : null;

    public static string? PickObjection(IEnumerable<int> available, IEnumerable<int> banned, IReadOnlyList<int> picks, int clan) =>
        picks.Contains(Done) ? "Your picks are done."
        : clan == Done ? CanFinish(picks) ? null : "Pick a clan that can fight alone first."
        : clan == Random ? null
        : !available.Contains(clan) ? "This clan is not in the team draft."
        : banned.Contains(clan) ? "This clan is banned."
        : picks.Contains(clan) ? "You already picked this clan."
        : null;

    /// <summary>The clans still open to a random pick, with the ones that can fight alone first.</summary>
    public static List<int> Pickable(IEnumerable<int> available, IEnumerable<int> banned, IReadOnlyList<int> picks) =>
        [.. available.Where(clan => PickObjection(available, banned, picks, clan) is null)];

    /// <summary>
    /// Every card of the picked clans at its lowest level, whose numbers the deck builder can show. Too few for a
    /// deck within the stars are topped up with the cheapest cards of the clans nobody banned.
    /// </summary>
    public static List<CardCopy> Offered(Catalogue catalogue, IReadOnlyList<int> picks, IEnumerable<int> banned)
    {
        var usable = catalogue.Cards.Where(IsUsable).ToList();
        var offered = usable.Where(card => picks.Contains(card.ClanId)).ToList();
        var open = Clans(catalogue).Except(banned).ToHashSet();
        using var spares = usable.Where(card => open.Contains(card.ClanId) && !offered.Contains(card))
            .OrderBy(card => card.LevelMin).ThenBy(card => card.Id).GetEnumerator();
        while (!CanMakeDeck(offered) && spares.MoveNext())
            offered.Add(spares.Current);

        return [.. offered.OrderBy(card => card.ClanId).ThenBy(card => card.Id).Select(card => new CardCopy(card.Id, card.LevelMin))];
    }

    public static string? DeckObjection(Catalogue catalogue, IReadOnlyList<CardCopy> offered, IReadOnlyList<CardCopy> deck)
    {
        var offeredIds = offered.Select(copy => copy.Id).ToHashSet();
        return deck.Count != DeckSize ? $"A team deck holds {DeckSize} cards."
            : deck.DistinctBy(copy => copy.Id).Count() != deck.Count ? "A card can be in the deck only once."
            : !deck.All(copy => offeredIds.Contains(copy.Id)) ? "This card is not offered to you."
            : !deck.All(copy => copy.State == Editions.Plain && catalogue.FindCard(copy.Id)?.HasLevel(copy.Level) == true)
                ? "This card has no such level."
            : deck.Sum(copy => copy.Level) > MaxStars ? $"A team deck has at most {MaxStars} stars."
            : null;
    }

    /// <summary>The cheapest deck, then each weaker card swapped for a stronger one while the stars allow.</summary>
    public static List<CardCopy> AutoDeck(Catalogue catalogue, IReadOnlyList<CardCopy> offered)
    {
        var deck = offered.OrderBy(copy => copy.Level).ThenByDescending(copy => Strength(catalogue, copy)).Take(DeckSize).ToList();
        foreach (var candidate in offered.Except(deck).OrderByDescending(copy => Strength(catalogue, copy)).ToList())
        {
            var weakest = deck.MinBy(copy => Strength(catalogue, copy));
            var stars = deck.Sum(copy => copy.Level) - weakest.Level + candidate.Level;
            if (Strength(catalogue, candidate) > Strength(catalogue, weakest) && stars <= MaxStars)
                deck[deck.IndexOf(weakest)] = candidate;
        }

        return deck;
    }

    private static bool CanMakeDeck(List<CardDefinition> cards) =>
        cards.Count >= DeckSize && cards.Select(card => card.LevelMin).Order().Take(DeckSize).Sum() <= MaxStars;

    private static int Strength(Catalogue catalogue, CardCopy copy)
    {
        var level = catalogue.FindCard(copy.Id)!.At(copy.Level);
        return level.Power + level.Damage;
    }

    private static bool IsUsable(CardDefinition card)
    {
        var level = card.Levels[0];
        return card.LevelMin <= CardCopy.HighestLevel
            && level.Power is >= LowestStat and <= HighestStat && level.Damage is >= LowestStat and <= HighestStat;
    }
}
