namespace Quellix.Sandbox.Decks;

/// <summary>One rule of a format. The client checks it too, by its name and value.</summary>
public sealed record DeckRule(string Name, string Description, object Value, Func<IReadOnlyList<CardCopy>, bool> Holds)
{
    /// <summary>Whether the rule lets this copy into a deck at all.</summary>
    public Func<CardCopy, bool> Admits { get; init; } = _ => true;
}
