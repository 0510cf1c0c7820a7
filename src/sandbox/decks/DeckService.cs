namespace Quellix.Sandbox.Decks;

/// <summary>The rules of keeping decks: their size, their number, and that every card in them is owned.</summary>
public sealed class DeckService(World world)
{
    public const int MinCards = 8;
    public const int MaxCards = 50;
    public const int MaxNameLength = 40;

    /// <summary>The account's deck with this id, or a refusal of the call.</summary>
    public static Deck Get(Account account, long id) =>
        account.Decks.Find(deck => deck.Id == id) ?? throw new ApiException("This deck does not exist.");

    /// <summary>Adds a deck unchecked. An account's first deck becomes its current one.</summary>
    public Deck Add(Account account, string name, IEnumerable<CardCopy> cards)
    {
        var deck = new Deck { Id = world.State.NextId(), Name = name, Cards = [.. cards] };
        account.Decks.Add(deck);
        if (account.CurrentDeck is null)
            account.CurrentDeckId = deck.Id;
        return deck;
    }

    /// <summary>Replaces a deck, or adds one when none is given; or refuses the call.</summary>
    public Deck Save(Account account, Deck? deck, string name, List<CardCopy> cards)
    {
        ApiException.ThrowIf(name.Length is 0 or > MaxNameLength, $"A deck's name has 1 to {MaxNameLength} characters.");
        ApiException.ThrowIf(cards.Count is < MinCards or > MaxCards, $"A deck holds {MinCards} to {MaxCards} cards.");
        foreach (var (copy, quantity) in cards.CountBy(copy => copy))
            CollectionService.Require(account, copy, quantity);

        ApiException.ThrowIf(deck is null && account.Decks.Count >= account.MaxDecks,
            $"You can keep {account.MaxDecks} decks at most.");
        if (deck is null)
            return Add(account, name, cards);

        (deck.Name, deck.Cards) = (name, cards);
        return deck;
    }

    public static void Delete(Account account, Deck deck)
    {
        ApiException.ThrowIf(account.Decks.Count == 1, "You cannot delete your only deck.");
        account.Decks.Remove(deck);
        if (account.CurrentDeck is null)
            account.CurrentDeckId = account.Decks[0].Id;
    }

    /// <summary>Where a deck lists more such copies than are left, turns the surplus into the successor or drops it.</summary>
    internal static void Mend(Account account, CardCopy copy, CardCopy? successor)
    {
        foreach (var cards in account.Decks.Select(deck => deck.Cards))
        {
            for (var surplus = cards.Count(card => card == copy) - account.Owned(copy); surplus > 0; surplus--)
            {
                var index = cards.LastIndexOf(copy);
                if (successor is { } replacement)
                    cards[index] = replacement;
                else
                    cards.RemoveAt(index);
            }
        }
    }
}
