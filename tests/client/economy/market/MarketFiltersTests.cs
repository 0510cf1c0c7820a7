/*
 * Checks the market's filters: default ranges, editions, price bounds, search, ownership, rarity,
 * stars, clan and sorting. Entry builds a card whose figures are the same at every level, then
 * Shown or Ids runs FilterCards and turns the list handed to its callback into names or ids. The
 * order of that list is part of most expectations. Where a test reuses one filter object, its
 * settings add up from one check to the next.
 */
using Quellix.Economy.Market;
using static Quellix.Records.RarityConfig;

namespace Quellix.Tests;

public sealed class MarketFiltersTests : OfflineGame
{
    /// <summary>
    /// A clan with this id switches the clan filter off.
    /// </summary>
    private static readonly Clan AllClans = new(Clan.AllClansID, "All clans");

    [Fact]
    public void TheDefaultsKeepEveryCardWithinTheRangesCheapestFirstAndUnpricedLast()
    {
        // Cress has too much power and Ember too many levels for the default ranges, so both are
        // missing from the results below.
        var cards = new[]
        {
            Entry(1, "Amber", price: 0),
            Entry(2, "Birch", price: 300),
            Entry(3, "Cress", price: 100, power: 10),
            Entry(4, "Dune", price: 100),
            Entry(5, "Ember", price: 200, levelMax: 6),
        };

        Assert.Equal("Dune Birch Amber", Shown(new MarketFiltersUI(null), cards));
        // Descending turns the whole list round, so the unpriced card moves from last to first.
        Assert.Equal("Amber Birch Dune", Shown(new MarketFiltersUI(null) { SortByDesc = true }, cards));
    }

    [Theory]
    [InlineData(1, "Plain Collector Savage")]
    [InlineData(9, "Leader")]
    [InlineData(8, "")]
    [InlineData(14, "Plain Savage")]
    [InlineData(15, "Collector")]
    [InlineData(0, "Plain Collector Leader Twofold Savage")]
    public void AnEditionKeepsItsRarityAndOnlyItsKind(int edition, string expected)
    {
        // Prices rise with the ids, so the expected names keep this order. Twofold shares its clan
        // with Leader and differs only by its flag, which is why edition 9 must show one without
        // the other.
        var cards = new[]
        {
            Entry(1, "Plain", price: 1),
            Entry(2, "Collector", price: 2, rarity: "cr"),
            Entry(3, "Leader", price: 3, clan: Clan.LeadersID),
            Entry(4, "Twofold", price: 4, clan: Clan.LeadersID, flag: "isZuvivaz"),
            Entry(5, "Savage", price: 5, rarity: "u"),
        };

        Assert.Equal(expected, Shown(new MarketFiltersUI(null) { EditionIndex = edition }, cards));
    }

    [Theory]
    [InlineData(0, "", RARITIES.COMMON, false, "all")]
    [InlineData(1, "", RARITIES.COMMON, false, "all")]
    [InlineData(4, "m1", RARITIES.COLLECTOR, false, "m1")]
    [InlineData(9, "m1", RARITIES.COMMON, true, "m1")]
    [InlineData(13, "m1", RARITIES.LEGENDARY, false, "m1")]
    [InlineData(15, "s", RARITIES.COLLECTOR, false, "s")]
    [InlineData(99, "", RARITIES.COMMON, false, "all")]
    public void AnEditionNamesTheStateThatTheServerIsAskedFor(int edition, string state, RARITIES rarity, bool leader, string asked)
    {
        // An edition without a state, including an index out of range such as 99, asks the server
        // for "all".
        Assert.Equal((state, rarity, leader, asked), (MarketFiltersUI.GetEditionStateRequired(edition),
            MarketFiltersUI.GetEditionRarityRequired(edition), MarketFiltersUI.GetLeader(edition), MarketFiltersUI.EditionParameter(edition)));
    }

    [Theory]
    [InlineData("max 200", "min 500", 500, 500)]
    [InlineData("min 500", "max 100", 500, 500)]
    [InlineData("min abc", "max -4", 0, 0)]
    [InlineData("max 300", "min ", 0, 300)]
    public void APriceBoundIsReadAsTypedAndTheMaximumNeverStaysBelowTheMinimum(string first, string then, long min, long max)
    {
        var filters = new MarketFiltersUI(null);
        foreach (var typed in new[] { first, then })
        {
            // The first three letters name the bound and the text starts after the space, so "min
            // " stands for a field that was cleared.
            var (field, text) = (typed[..3], typed[4..]);
            // A null leaves that bound as it was, so each step changes one side only. Text that is
            // no number, or a negative one, reads as 0, and a maximum under the minimum is raised
            // to it: 100 becomes 500.
            filters.SetPriceBounds(field == "min" ? text : null, field == "max" ? text : null);
        }

        Assert.Equal((min, max), (filters.MinDidevirPrice, filters.MaxDidevirPrice));
    }

    [Fact]
    public void AMaximumPriceDropsTheUnpricedCardsAndAMinimumKeepsThem()
    {
        var cards = new[] { Entry(1, "Amber", price: 0), Entry(2, "Birch", price: 300), Entry(3, "Cress", price: 50) };
        var filters = new MarketFiltersUI(null);

        filters.SetPriceBounds("100", null);
        Assert.Equal("Birch Amber", Shown(filters, cards));
        // The minimum of 100 still holds here, so the maximum adds just one change: Amber, which
        // has no price, goes as well.
        filters.SetPriceBounds(null, "400");
        Assert.Equal("Birch", Shown(filters, cards));
    }

    [Fact]
    public void OtherFiltersNarrowAndTheNameSortReversesWithTheArrow()
    {
        var cards = new[]
        {
            Entry(1, "Birch", price: 10, owned: "\"lvl_3\":1"),
            Entry(2, "Amber", price: 20, ability: "Steals Grumz"),
            Entry(3, "Amber", price: 30, rarity: "r", clan: 8),
        };
        var filters = new MarketFiltersUI(null) { SortByIndex = MarketFiltersUI.SortByName };

        Assert.Equal("Amber Amber Birch", Shown(filters, cards));
        // Both cards are called Amber, so only the ids can show how a tie is settled.
        Assert.Equal(["2", "3"], Ids(filters, cards).Take(2));
        filters.SortByDesc = true;
        // Descending moves Birch to the front but leaves the tied cards as 2, 3, unlike a plain
        // reversal of the list.
        Assert.Equal(["1", "2", "3"], Ids(filters, cards));
        filters.SortByDesc = false;

        // The search reads the ability text too and ignores case: only card 2 has "Steals Grumz".
        filters.SearchInputField.Text = "grumz";
        Assert.Equal("Amber", Shown(filters, cards));
        filters.SearchInputField.Text = "";
        filters.OwnedIndex = MarketFiltersUI.OwnedOnly;
        Assert.Equal("Birch", Shown(filters, cards));
        filters.OwnedIndex = MarketFiltersUI.MissingOnly;
        // Both settings hold at once: card 1 is owned and card 3 is rare, which leaves card 2.
        filters.SetRarityShown(RARITIES.RARE, false);
        Assert.Equal("Amber", Shown(filters, cards));
        filters.SetRarityShown(RARITIES.RARE, true);
        // The cards are shown at level 3, outside the range of 1 to 2, so none is left.
        filters.Stars = (1, 2);
        Assert.Equal("", Shown(filters, cards));

        var clan = new Clan(new Data(new JsonMap { ["id"] = 8 }));
        List<CardInMarket> ofClan = [];
        // A fresh filter object is used because the one above still carries its ownership and star
        // settings.
        new MarketFiltersUI(null).FilterCards(clan, cards, result => ofClan = result);
        Assert.Equal([3], ofClan.Select(card => card.ID));
    }

    private static string Shown(MarketFiltersUI filters, IEnumerable<CardInMarket> cards)
    {
        List<CardInMarket> shown = [];
        // The result is read right after the call, so FilterCards must run its callback before it
        // returns.
        filters.FilterCards(AllClans, cards, result => shown = result);
        return string.Join(' ', shown.Select(card => card.Name));
    }

    private static IEnumerable<string> Ids(MarketFiltersUI filters, IEnumerable<CardInMarket> cards)
    {
        List<CardInMarket> shown = [];
        filters.FilterCards(AllClans, cards, result => shown = result);
        return shown.Select(card => $"{card.ID}");
    }

    // A card of levels 1 to 3 (or more) shown at its top level, with its figures there.
    private static CardInMarket Entry(
        int id, string name, long price, string rarity = "c", int clan = 7, int power = 5, int levelMax = 3, string flag = "",
        string owned = "", string ability = "-")
    {
        // The comma belongs to the flag, so that the JSON stays valid when there is none.
        var flags = flag.Length > 0 ? $"\"{flag}\":true," : "";
        var card = new CardInMarket(Data.Parse($$$"""
            {"id":{{{id}}},"name":"{{{name}}}","rarity":"{{{rarity}}}","clanID":{{{clan}}},"levelMin":1,"levelMax":{{{levelMax}}},
             {{{flags}}}"collectionData":{ {{{owned}}} } }
            """)) { IsCardDataLoaded = true, Level = levelMax };
        // Each level needs an entry under its own number, and all get the same figures so that the
        // shown level does not affect the power or ability filters.
        var evos = new JsonMap();
        for (var level = 1; level <= levelMax; level++)
        {
            var text = new JsonMap { ["description"] = new JsonMap { ["en"] = ability } };
            evos[$"{level}"] = new JsonMap { ["power"] = power, ["damage"] = 3, ["ability"] = text, ["level"] = level };
        }

        card.SetData(new Data(new JsonMap { ["evos"] = evos }));
        // A minimum price of 0 is how the tests make an unpriced card.
        card.MarketData = new MarketData(new Data(new JsonMap { ["id"] = id, ["min_price"] = price }));
        return card;
    }
}
