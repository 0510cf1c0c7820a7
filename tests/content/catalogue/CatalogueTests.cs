/*
 * Holds the shipped catalogue to what the game relies on: enough cards for each clan, a use for
 * the terms of the ability notation, and a baseline that agrees with the release dates. Other
 * tests follow single values through the code, from notation to text or JSON, from a bad cell to
 * its error message, and from a picture address to a file name and back. They read the shared
 * Catalogue.Default, and the bad rows are made in a copy of the text, so no test changes the data
 * of another.
 */
using System.Text.Json.Nodes;
using Quellix.Content.Cards;

namespace Quellix.Content.Tests;

public class CatalogueTests
{
    private static Catalogue Shipped => Catalogue.Default;

    [Fact]
    public void EveryClanIsPlayableAndEveryKindOfCardExists()
    {
        Assert.Equal(33, Shipped.Clans.Count(clan => clan is { IsRegular: true, Bonus: not null }));
        Assert.Equal("leader", Shipped.Clan(ClanDefinition.LeaderId).Name);
        Assert.Equal("oculus", Shipped.Clan(ClanDefinition.OculusId).Codename);
        Assert.All(Shipped.Clans, clan => Assert.True(Shipped.CardsOf(clan.Id).Count() >= 12, clan.Name));
        // Both sides are sorted, so only the set of rarities counts, not the order in which cards
        // bring them.
        Assert.Equal(Rarities.All.Order(), Shipped.Cards.Select(card => card.Rarity).Distinct().Order());
        // The range runs from 2006 to 2025, and Except leaves the years in which no card was
        // released.
        Assert.Empty(Enumerable.Range(2006, 20).Except(Shipped.Cards.Select(card => card.Released.Year)));
        Assert.Contains(Shipped.Cards, card => card is { IsZuvivaz: true, NextLevelRelease: not null });
        Assert.Contains(Shipped.Cards, card => card.IsVuru);
        Assert.Contains(Shipped.Cards, card => card.IsMiss);
    }

    [Fact]
    public void TheCardsUseEveryTermOfTheNotation()
    {
        // Only the ability at a card's last level is counted, so a term used at lower levels alone
        // would be reported as unused. Cards and clans without a rule give null, which the filter
        // removes before the rules are read.
        var rules = Shipped.Cards.Select(card => card.Levels[^1].Ability!).Concat(Shipped.Clans.Select(clan => clan.Bonus!))
            .Where(rule => rule is not null).ToList();

        Assert.Empty(Enum.GetValues<Special>().Except(rules.Select(rule => rule.Special)));
        Assert.Empty(Enum.GetValues<StatAction>().Except(rules.Select(rule => rule.Action)));
        Assert.Empty(Enum.GetValues<Scaling>().Except(rules.Select(rule => rule.Scaling)));
        Assert.Empty(Enum.GetValues<Duration>().Except(rules.Select(rule => rule.Duration)));
        // GetValues sorts by value, so Skip(1) leaves out the lowest condition. The others are
        // tested with Needs rather than by equality, because one rule can need several at once, as
        // in "against nalb, defender".
        Assert.All(Enum.GetValues<Conditions>().Skip(1), condition => Assert.Contains(rules, rule => rule.Needs(condition)));
    }

    [Theory]
    [InlineData("power +2", "Power +2", "This card gains 2 power.")]
    [InlineData("against nalb, defender: opp attack -3 per star min 5",
        "Against [clan:15], Defending: Opp. Attack -3 per opp. [star], min 5",
        "If the opposing card is of [clan:15] and this card is played second, the opposing card loses 3 attack for each star "
        + "of the opposing card, down to a minimum of 5.")]
    [InlineData("win: opp life -1 min 1 lasting", "Win: Opp. Life -1 each later round, min 1",
        "If this card wins the round, your opponent loses 1 life at the end of every later round, down to a minimum of 1.")]
    public void TextsComeFromTheStructuredForm(string notation, string shortText, string longText)
    {
        var rule = AbilityNotation.Parse(notation);
        Assert.Equal((shortText, longText), (rule.ShortText, rule.LongText));
    }

    /// <summary>
    /// The expected values are raw JSON, so words keep their quotes while numbers and booleans have
    /// none. Two clans travel as one string of ids, "1,15", and a rule written without a minimum,
    /// such as "opp power -2", sends -1.
    /// </summary>
    [Theory]
    [InlineData("after-loss: power +2", "previousRoundRequirement", "\"lose\"")]
    [InlineData("killshot: ko", "currentRoundRequirement", "\"sureshot\"")]
    [InlineData("killshot: ko", "specialAction", "\"ko\"")]
    [InlineData("bet<3: attack +9", "betGrumzLink", "\"less\"")]
    [InlineData("bet<3: attack +9", "valueCondition", "3")]
    [InlineData("inside brimmots nalb: power +2", "clanRequirement", "\"1,15\"")]
    [InlineData("cancel damage", "attributeAction", "\"stop_modif\"")]
    [InlineData("opp power -2", "valueMin", "-1")]
    [InlineData("stopped: power +4", "isInverted", "true")]
    [InlineData("win: life +1 lasting-now", "isPermanent", "true")]
    public void TheWireFormUsesTheClientsWords(string notation, string key, string expected)
    {
        var json = CatalogueJson.BattleAbility(1, AbilityNotation.Parse(notation));
        Assert.Equal(expected, json["abilityData"]![key]!.ToJsonString());
    }

    /// <summary>
    /// The column counts from 0. The last case puts a tab inside its cell, which turns a row of 14
    /// cells into 15.
    /// </summary>
    [Theory]
    [InlineData(1, "nobody", "there is no clan \"nobody\"")]
    [InlineData(5, "5/10", "power must be a number from 1 to 9")]
    [InlineData(5, "5/6/7", "different number of levels")]
    [InlineData(8, "powr +2", "\"powr\" is not a word")]
    [InlineData(8, "win: power +2", "only life and Grumz")]
    [InlineData(8, "attacker, defender: power +2", "same kind")]
    [InlineData(10, "shiny", "there is no tag")]
    [InlineData(13, "One\tcell too many", "15 cells for 14 columns")]
    public void ABadRowIsReportedWithItsFileAndLine(int column, string cell, string problem)
    {
        var lines = ContentFiles.ReadText(CatalogueReader.CardsFile).Split('\n');
        // The tab in the search keeps ids such as 10 or 12 from matching, so this finds the row of
        // card 1. The index counts from 0, hence the + 1 in the expected message.
        var index = Array.FindIndex(lines, line => line.StartsWith("1\t", StringComparison.Ordinal));
        var cells = lines[index].Split('\t');
        cells[column] = cell;
        lines[index] = string.Join('\t', cells);
        // Only the cards file is replaced and the others are read as shipped, so the damaged cell
        // is the one thing that differs from the real catalogue.
        string TextOf(string file) => file == CatalogueReader.CardsFile ? string.Join('\n', lines) : ContentFiles.ReadText(file);

        var error = Assert.Throws<InvalidDataException>(() => CatalogueReader.Read(TextOf));

        Assert.StartsWith($"catalogue/cards.tsv:{index + 1}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBaselineShipsExactlyTheCardsReleasedByItsDate()
    {
        var shipped = Baseline.ClanKeys.SelectMany(key => JsonNode.Parse(Baseline.Text(key)!)!["Characters"]!.AsArray())
            .Select(card => (int)card!["id"]!).ToList();
        // The comparison is strict: a card released on the baseline's own date belongs to the
        // baseline.
        var later = Shipped.Cards.Where(card => card.Released > Baseline.Date).Select(card => card.Id).ToList();

        // With no later card the next check could not show that such cards are held back. That
        // check compares sequences, so the baseline must also list its cards in catalogue order.
        Assert.NotEmpty(later);
        Assert.Equal(Shipped.Cards.Select(card => card.Id).Except(later), shipped);
        Assert.Equal($"{Baseline.Timestamp}", Baseline.Text("Cards/Data/Timestamp"));
        Assert.Null(Baseline.Text("Clans/Data/38"));
    }

    [Fact]
    public void PictureAddressesReadBack()
    {
        var address = new CardPictureAddress(12, 3, IsHd: true);
        Assert.Equal("pictures/cards/12_3_hd.png", address.ToString());
        Assert.Equal(address, CardPictureAddress.FromFileName(address.FileName));
        // A name with a folder step in front is refused with null, although the rest of it is a
        // valid file name.
        Assert.Null(CardPictureAddress.FromFileName("../12_3_hd.png"));
    }

    [Fact]
    public void AnEnlargedCatalogueAddsOnlyCardsTheClientMustDownload()
    {
        var large = Shipped.EnlargedTo(2500);
        Assert.Equal(2500, large.Cards.DistinctBy(card => card.Name).Count());
        // Skip relies on the added cards standing after the shipped ones. Each needs an update
        // time later than the baseline's, which marks it as something the client does not have
        // yet.
        Assert.All(large.Cards.Skip(Shipped.Cards.Count), card => Assert.True(card.LastUpdate > Baseline.Timestamp));
    }
}
