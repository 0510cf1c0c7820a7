namespace Quellix.Sandbox.Decks;

/// <summary>The rules that a deck must meet to enter a room.</summary>
public sealed record DeckFormat(int Id, string Name, IReadOnlyList<DeckRule> Rules)
{
    public int MinCards =>
        Rules.FirstOrDefault(rule => rule.Name == DeckRules.MinCardsName)?.Value as int? ?? DeckService.MinCards;

    public IEnumerable<DeckRule> BrokenBy(IReadOnlyList<CardCopy> deck) => Rules.Where(rule => !rule.Holds(deck));

    public bool Accepts(IReadOnlyList<CardCopy> deck) => !BrokenBy(deck).Any();

    public bool Admits(CardCopy copy) => Rules.All(rule => rule.Admits(copy));

    /// <summary>The format, with its verdict on the account's current deck.</summary>
    public object ToJson(Account account)
    {
        var errors = BrokenBy(account.CurrentDeck?.Cards ?? []).ToDictionary(rule => rule.Name, rule => rule.Description);
        var criteria = Rules.Select(rule => new { name = rule.Name, description = rule.Description, value = rule.Value });
        return new { id = Id, name = Name, valid = errors.Count == 0, errors, criteria };
    }
}
