namespace Quellix.Bench;

/// <summary>The collection of 10,000 cards, only opened.</summary>
public sealed class Collection10000Bench() : CollectionBench(10000, scrolls: false);
