namespace Quellix.Sandbox.Collection;

/// <summary>Moves copies into and out of collections, keeping certificates, decks and grades in step.</summary>
public sealed class CollectionService(World world)
{
    public static int DistinctCards(Account account) => account.Holdings.Values.Count(holding => holding.Counts.Count > 0);

    /// <summary>Each kind of copy that the account has at least one of.</summary>
    public static IEnumerable<CardCopy> CopiesOf(Account account) =>
        account.Holdings.Keys.SelectMany(CardCopy.AllOf).Where(copy => account.Owned(copy) > 0);

    /// <summary>The card with this id, or a refusal of the call.</summary>
    public CardDefinition Get(int cardId) =>
        world.Catalogue.FindCard(cardId) ?? throw new ApiException("This card does not exist.");

    /// <summary>Refuses the call unless the account has that many such copies.</summary>
    public static void Require(Account account, CardCopy copy, int quantity)
    {
        ApiException.ThrowIf(quantity < 1, "Choose at least one card.");
        ApiException.ThrowIf(account.Owned(copy) < quantity, "You do not own enough copies of this card.");
    }

    /// <summary>Gives copies. An immortal copy brings the certificate it has, or gets the card's next serial.</summary>
    public void Add(Account account, CardCopy copy, int quantity = 1, int? serial = null)
    {
        Count(account, copy, quantity);
        account.Grade = Grades.Promote(account.Grade, DistinctCards(account), world.Catalogue.Cards.Count);
        for (var given = 0; given < quantity && copy.State == Editions.Immortal; given++)
            account.Certificates.Add(new Certificate(copy.Id, serial ?? NextSerial(copy.Id)));
    }

    /// <summary>Takes copies, or refuses the call. Decks lose the copies that are no longer there.</summary>
    public void Remove(Account account, CardCopy copy, int quantity = 1, int? serial = null)
    {
        Require(account, copy, quantity);
        if (copy.State == Editions.Immortal)
        {
            var papers = account.Certificates
                .FindAll(paper => paper.CardId == copy.Id && paper.Serial == (serial ?? paper.Serial));
            ApiException.ThrowIf(papers.Count < quantity, "You do not hold this certificate.");
            account.Certificates.RemoveAll(papers.TakeLast(quantity).Contains);
        }

        Count(account, copy, -quantity);
        DeckService.Mend(account, copy, successor: null);
    }

    /// <summary>Moves copies to another level, or refuses the call. Decks follow the copies they used.</summary>
    public void ChangeLevel(Account account, CardCopy copy, int level, int quantity)
    {
        Require(account, copy, quantity);
        var successor = copy with { Level = level };
        Count(account, copy, -quantity);
        Count(account, successor, quantity);
        DeckService.Mend(account, copy, successor);
    }

    private void Count(Account account, CardCopy copy, int change)
    {
        if (!account.Holdings.TryGetValue(copy.Id, out var holding))
            account.Holdings[copy.Id] = holding = new Holding();

        var count = account.Owned(copy) + change;
        if (count == 0)
            holding.Counts.Remove(copy.CountKey);
        else
            holding.Counts[copy.CountKey] = count;
        holding.ChangedAt = world.Now;
    }

    private int NextSerial(int cardId) => world.State.LastSerials[cardId] = world.State.LastSerials.GetValueOrDefault(cardId) + 1;
}
