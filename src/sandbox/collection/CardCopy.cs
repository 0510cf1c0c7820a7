namespace Quellix.Sandbox.Collection;

/// <summary>One kind of copy of a card: its level and its edition.</summary>
public readonly record struct CardCopy(int Id, int Level, string State = Editions.Plain)
{
    public const int HighestLevel = 5;

    /// <summary>The key under which copies of this level and edition are counted.</summary>
    internal string CountKey => State == Editions.Plain ? $"lvl_{Level}" : $"lvl_{Level}_{State}";

    public static CardCopy From(Parameters parameters) =>
        new(parameters.Int("id"), parameters.Int("level"), parameters.Text("state", Editions.Plain));

    /// <summary>Every level and edition that a count can be kept for.</summary>
    public static IEnumerable<CardCopy> AllOf(int cardId) =>
        Enumerable.Range(1, HighestLevel).SelectMany(level => Editions.All.Select(state => new CardCopy(cardId, level, state)));

    public object ToJson() => new { id = Id, level = Level, state = State };
}
