namespace Quellix.Sandbox.Decks;

/// <summary>The deck formats. The starter deck meets <see cref="Open"/>, <see cref="Street"/> and <see cref="Vov"/>.</summary>
public sealed class FormatService
{
    internal FormatService(World world)
    {
        var rule = new DeckRules(world.Catalogue);
        var fullDeck = rule.MinCards(DeckService.MinCards);
        Open = new(1, "Anything goes", [fullDeck]);
        Street = new(2, "Street rules", [fullDeck, rule.MaxStars(32), rule.NoDoubles()]);
        Vov = new(3, "VOV", [fullDeck, rule.MaxStars(25), rule.MaxFiveStarCards(1), rule.NoDoubles(), rule.NoBannedCards()]);
        Survivor = new(4, "Long haul", [rule.MinCards(10), rule.NoDoubles()]);
        Heavyweight = new(5, "Heavyweights", [fullDeck, rule.MinStars(28), rule.NoDoubles()]);
        Commoners = new(6, "Common folk",
        [
            fullDeck,
            rule.MinClans(2),
            rule.OnlyCards("Common and uncommon cards only", card => card.Rarity is Rarities.Common or Rarities.Uncommon),
            rule.WithoutClans("No leader and no Oculus", ClanDefinition.LeaderId, ClanDefinition.OculusId),
        ]);
        All = [Open, Street, Vov, Survivor, Heavyweight, Commoners];
    }

    public DeckFormat Open { get; }
    public DeckFormat Street { get; }
    public DeckFormat Vov { get; }
    public DeckFormat Survivor { get; }
    public DeckFormat Heavyweight { get; }
    public DeckFormat Commoners { get; }
    public IReadOnlyList<DeckFormat> All { get; }

    /// <summary>The format of a room by the room's id, null for no such room. Set by whoever keeps the rooms.</summary>
    public Func<long, DeckFormat?> OfRoom { get; set; } = _ => null;

    public DeckFormat? Find(long id) => All.FirstOrDefault(format => format.Id == id);
}
