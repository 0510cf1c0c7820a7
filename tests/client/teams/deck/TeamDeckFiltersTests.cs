/*
 * Checks how the filter panel narrows and orders a card list. A theory row is a small script of
 * words, which the test turns into calls on the panel; Names then runs the filter and joins the
 * resulting card names for comparison. The four cards differ in clan, level, rarity, power and
 * owned copies, with a few ties that reveal how equal cards are ordered.
 */
using Quellix.Teams.Deck;

namespace Quellix.Tests;

public sealed class TeamDeckFiltersTests : OfflineGame
{
    private const int ClanA = 7;
    private const int ClanB = 8;

    private static readonly Clan AllClans = new(Clan.AllClansID, "All clans");

    /// <summary>
    /// Damage is power minus one. Yarrow and brine tie on power, Yarrow and Moth on owned; the
    /// lower-case name shows that sorting by name ignores case.
    /// </summary>
    private static List<CardInDeck> Cards() =>
    [
        TeamDeckCards.Make(1, ClanA, level: 2, power: 4, name: "Yarrow", rarity: "r", owned: 2),
        TeamDeckCards.Make(2, ClanB, level: 1, power: 9, name: "Ashby", rarity: "c", owned: 5),
        TeamDeckCards.Make(3, ClanA, level: 5, power: 2, name: "Moth", rarity: "l", owned: 2),
        TeamDeckCards.Make(4, ClanB, level: 3, power: 4, name: "brine", rarity: "u", owned: 0),
    ];

    /// <summary>
    /// Repeated sort taps go from name to rarity, power, damage, owned and back to name. Descending
    /// keeps tied cards in list order: by owned, Yarrow still precedes Moth. A rarity tap hides
    /// that rarity and a second restores it, so "common legendary" leaves brine and Yarrow. Ranges
    /// include both ends.
    /// </summary>
    [Theory]
    [InlineData("", "Ashby brine Moth Yarrow")]
    [InlineData("sort", "Ashby brine Yarrow Moth")]
    [InlineData("sort desc", "Moth Yarrow brine Ashby")]
    [InlineData("sort sort", "Moth Yarrow brine Ashby")]
    [InlineData("sort sort sort", "Moth Yarrow brine Ashby")]
    [InlineData("sort sort sort sort", "brine Yarrow Moth Ashby")]
    [InlineData("sort sort sort sort desc", "Ashby Yarrow Moth brine")]
    [InlineData("sort sort sort sort sort", "Ashby brine Moth Yarrow")]
    [InlineData("power 4 4", "brine Yarrow")]
    [InlineData("damages 8 9", "Ashby")]
    [InlineData("stars 2 3", "brine Yarrow")]
    [InlineData("rare", "Ashby brine Moth")]
    [InlineData("rare rare", "Ashby brine Moth Yarrow")]
    [InlineData("common legendary", "brine Yarrow")]
    [InlineData("mythic", "Ashby brine Moth Yarrow")]
    [InlineData("search ABILITY OF M", "Moth")]
    public void Each_setting_narrows_or_orders_the_cards(string changes, string expected)
    {
        var filters = new TeamBattleFiltersUI(() => { });
        var words = changes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Words that take numbers move i past them, and search takes the rest of the row and ends
        // the loop.
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "sort": filters.OnSortBy(); break;
                case "desc": filters.OnSortByArrow(); break;
                case "power": filters.OnPower(float.Parse(words[++i]), float.Parse(words[++i])); break;
                case "damages": filters.OnDamages(float.Parse(words[++i]), float.Parse(words[++i])); break;
                case "stars": filters.OnStars(float.Parse(words[++i]), float.Parse(words[++i])); break;
                case "rare": filters.OnRare(); break;
                case "common": filters.OnCommon(); break;
                case "legendary": filters.OnLegendary(); break;
                case "mythic": filters.OnMythic(); break;
                case "search": filters.SearchInputField.Text = string.Join(' ', words[(i + 1)..]); i = words.Length; break;
            }
        }

        Assert.Equal(expected, Names(filters, AllClans));
    }

    [Fact]
    public void A_clan_keeps_its_own_cards_and_every_change_filters_again()
    {
        var changes = 0;
        var filters = new TeamBattleFiltersUI(() => changes++);

        Assert.Equal("Moth Yarrow", Names(filters, new Clan(ClanA, "A")));
        filters.OnSortByArrow();
        // Fractions are cut off to (1, 4), which keeps Yarrow at 2 stars and drops Moth at 5.
        filters.OnStars(1.9f, 4.99f);

        Assert.Equal("Yarrow", Names(filters, new Clan(ClanA, "A")));
        Assert.Equal(2, changes);
        Assert.Equal((1, 4), filters.Stars);
    }

    /// <summary>
    /// The result is read right after the call, so FilterCards must invoke its callback before it
    /// returns.
    /// </summary>
    private static string Names(TeamBattleFiltersUI filters, Clan clan)
    {
        List<CardInDeck>? shown = null;
        filters.FilterCards(clan, Cards(), result => shown = result);
        return string.Join(' ', shown!.Select(card => card.Name));
    }
}
