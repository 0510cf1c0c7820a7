namespace Quellix.Sandbox.Crafting;

/// <summary>Turns a few copies of one card, all of one edition, into one copy of a finer edition.</summary>
public sealed record Recipe(int Id, string Name, string From, int Slots, string Into, long Cost, Func<CardDefinition, bool> Takes)
{
    public static IReadOnlyList<Recipe> All { get; } =
    [
        new(1, "ga", Editions.Plain, 3, Editions.Prismatic, 2_000, IsCollector),
        new(2, "sdb", Editions.Prismatic, 2, Editions.FirstMythic, 5_000,
            card => IsCollector(card) && Editions.KindOf(card) is null),
        new(3, "fp", Editions.FirstMythic, 2, Editions.SecondMythic, 10_000, IsCollector),
        new(4, "ws", Editions.SecondMythic, 2, Editions.ThirdMythic, 20_000, IsCollector),
        ForKind(5, "zuvivaz"),
        ForKind(6, "miss"),
        ForKind(7, "vuru"),
        ForKind(8, "leader"),
        ForKind(9, "oculus"),
    ];

    /// <summary>The recipe with this id, or a refusal of the call.</summary>
    public static Recipe Get(int id) =>
        All.FirstOrDefault(recipe => recipe.Id == id) ?? throw new ApiException("This recipe does not exist.");

    private static Recipe ForKind(int id, string kind) =>
        new(id, kind, Editions.Prismatic, 3, Editions.FirstMythic, 3_000, card => Editions.KindOf(card) == kind);

    private static bool IsCollector(CardDefinition card) => card.Rarity == Rarities.Collector;
}
