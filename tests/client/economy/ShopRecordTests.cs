/*
 * Checks how shop records resolve the cards they name. The constructor fills the shared card
 * collection with cards 12 and 40 only, and the tests build packs and gauges from JSON and compare
 * the cards they list, so an id outside that collection must drop out.
 */
using Quellix.Economy;

namespace Quellix.Tests;

public sealed class ShopRecordTests : OfflineGame
{
    public ShopRecordTests() => CardsDB.Instance.CollectionCards = new() { [12] = new Card(12), [40] = new Card(40) };

    /// <summary>
    /// Ids may come as numbers, as strings or inside objects, and the unknown 999 is skipped in
    /// both forms.
    /// </summary>
    [Theory]
    [InlineData("""[12,"40",999]""")]
    [InlineData("""[{"id":12},{"id":999},{"id":40}]""")]
    public void APackListsTheKnownCardsHoweverTheyAreNamed(string cards)
    {
        var pack = new CardsPack(Data.Parse($$"""{"type":"other","code_name":"Starter","potentialsCharacters":{{cards}}}"""));

        Assert.Equal([12, 40], pack.PotentialsCharacters.Select(card => card.ID));
        Assert.Equal(("characters", true, false), (pack.Type, pack.IsStarter, pack.IsTimeLimited));
    }

    [Fact]
    public void AGaugeIsDescribedByCardsOrByLines()
    {
        var byCards = new SkinGauge(Data.Parse("""{"descriptionData":[40],"nbCredits":250,"maxCredits":100}"""));
        var byLines = new SkinGauge(Data.Parse("""{"descriptionData":["3 rare cards"],"nbCredits":250}"""));

        // 250 credits at 100 a reward make 2 whole rewards. Without a maximum the count is 0, not
        // a division by zero.
        Assert.Equal((1, 0, 2), (byCards.PotentialsCharacters.Count, byCards.ChestContent.Count, byCards.NBRewards));
        Assert.Equal((0, 1, 0), (byLines.PotentialsCharacters.Count, byLines.ChestContent.Count, byLines.NBRewards));
    }

    [Fact]
    public async Task APackReadOffTheMainThreadLooksItsCardsUpWhenReadAndAgainAfterARefill()
    {
        var pack = await Task.Run(() => new CardsPack(Data.Parse("""{"potentialsCharacters":[12,77],"excludedCharacters":[40]}""")));
        // Card 77 joins the collection after the pack was built, so listing it proves that the
        // lookup waits for the first read.
        CardsDB.Instance.CollectionCards[77] = new Card(77);

        Assert.Equal([12, 77], pack.PotentialsCharacters.Select(card => card.ID));
        Assert.Equal([40], pack.ExcludedCharacters.Select(card => card.ID));

        // New data must also discard the cards already looked up, or the old list would come back.
        pack.SetData(Data.Parse("""{"potentialsCharacters":[40]}"""));
        Assert.Equal([40], pack.PotentialsCharacters.Select(card => card.ID));
    }
}
