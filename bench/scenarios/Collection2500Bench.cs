namespace Quellix.Bench;

/// <summary>The collection of 2,500 cards, opened and scrolled.</summary>
public sealed class Collection2500Bench() : CollectionBench(2500, scrolls: true);
