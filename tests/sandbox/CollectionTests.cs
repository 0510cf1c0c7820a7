/*
 * Checks the collection calls through a guest client: listing cards by page or by time stamp, and
 * moving copies up or down a level. Each test that needs special stock or balances sets them with
 * Give or inside Server.Arrange before calling, then reads the answer, the account or both. Copies
 * are counted in row fields named lvl_{level}, with _{state} added when the copy has a state.
 * Request turns a CardCopy into the arguments that evolve and devolve share.
 */
namespace Quellix.Sandbox.Tests;

public sealed class CollectionTests : SandboxTest
{
    [Fact]
    public async Task RowsCarryEveryCountAndARefreshOnlyTheChangedCards()
    {
        var client = Guest();
        var page = await client.Call("collections.get", new { page = 0, nbPerPage = 200 });
        Assert.Equal(200, page.List("Collection").Count);
        // Rows for cards the guest does not own must carry the same 35 fields, so a count of zero
        // is sent and not left out.
        Assert.All(page.List("Collection"), row =>
            Assert.Equal(35, row.AsObject().Count(entry => entry.Key.StartsWith("lvl_", StringComparison.Ordinal))));

        // Moving the clock sets the sale apart from the moment the account got its cards. The
        // refresh below asks with the current time, so cards stamped earlier must drop out and
        // only the sold one may return.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var sold = client.Account.CurrentDeck!.Cards[0];
        await client.Call("market.sell", new { id = sold.Id, level = sold.Level, state = "", quantity = 1, type = "mirva" });

        var row = Assert.Single((await client.Call("collections.get", new { timestampLastUpdate = World.Now }))
            .List("Collection"));
        // A count of 0 after selling one shows that the guest held a single copy, which is why the
        // sale must also take it out of the deck.
        Assert.Equal((sold.Id, 0), (row.Number("id"), row.Number($"lvl_{sold.Level}")));
        Assert.DoesNotContain(sold, client.Account.CurrentDeck.Cards);
    }

    [Fact]
    public async Task TheFullLoadListsEveryCardOwnedOrNotWithItsIdAndMirvasPrices()
    {
        var client = Guest();
        var rows = new List<JsonNode>();
        for (var page = 0; ; page++)
        {
            var answer = await client.Call("collections.get", new { page, nbPerPage = 200 });
            rows.AddRange(answer.List("Collection"));
            if (answer["hasNextPage"]!.GetValue<bool>() == false)
                break;
        }

        // The comparison covers order as well, so a card skipped or repeated where two pages meet
        // fails here.
        Assert.Equal(World.Catalogue.Cards.Select(card => (long)card.Id), rows.Select(row => row.Number("id")));
        Assert.All(rows, row => Assert.True(row["bankData"]!.AsObject().Count > 0));
        Assert.Contains(rows, row => row.AsObject().Where(entry => entry.Key.StartsWith("lvl_", StringComparison.Ordinal))
            .All(entry => (int)entry.Value! == 0));
    }

    // Outside these, the collection's filters would hide a card for good; without them, its pop-up would lack a part.
    [Fact]
    public void EveryCardStaysWithinWhatTheCollectionCanShow()
    {
        var factions = RiftTables.Factions.Select(faction => faction.Id).ToHashSet();
        Assert.All(World.Catalogue.Cards, card =>
        {
            Assert.InRange(card.LevelMin, 1, CardCopy.HighestLevel);
            // The lower bound is the card's own LevelMin, so a card with one level passes with
            // both values equal.
            Assert.InRange(card.LevelMax, card.LevelMin, CardCopy.HighestLevel);
            Assert.All(card.Levels, level => Assert.True(level.Power is >= 1 and <= 9 && level.Damage is >= 1 and <= 9, card.Name));
            Assert.Contains(card.FactionId, factions);
            Assert.All(card.Relations, link => Assert.NotNull(World.Catalogue.FindCard(link.CardId)));
        });
    }

    /// <summary>
    /// The first row pays 100 of its 300 reserve points and no Didevir. The second empties a
    /// reserve of 99 and pays the whole purse of 150 for the rest, so a purse that is just enough
    /// must do. The third raises two "i" copies and spends nothing.
    /// </summary>
    [Theory]
    [InlineData("", 1, 300, 200, 0)]
    [InlineData("p", 3, 99, 0, 150)]
    [InlineData("i", 2, 50, 50, 0)]
    public async Task EvolvingTakesTheReserveFirstAndDidevirForTheRest(
        string state, int quantity, int reserve, int left, int price)
    {
        var client = Guest();
        // The card needs levels 1 and 2 because the assertions read lvl_1 and lvl_2, and the guest
        // must own no other copy of it at level 1, or the expected 0 would be wrong.
        var card = World.Catalogue.Cards.Last(card => card.LevelMin == 1 && card.LevelMax > 1);
        Give(client, new CardCopy(card.Id, 1, state), quantity);
        Server.Arrange(_ =>
        {
            (client.Account.ReserveXp, client.Account.Didevir) = (reserve, 150);
            // With each mission already at its target, the call cannot complete one, and the
            // balances compared below show the cost alone.
            foreach (var mission in MissionBook.All)
                client.Account.Missions[mission.Id] = new MissionProgress { Count = mission.Target };
        });

        var answer = await client.Call("collections.evolve", new { id = card.Id, level = 1, state, quantity });

        var suffix = state == "" ? "" : $"_{state}";
        Assert.Equal((left, 150 - price),
            (answer.Number("Player", "XPReserve", "currentXP"), answer.Number("Player", "didevir")));
        Assert.Equal(0, answer.Number("CollectionCharacter", $"lvl_1{suffix}"));
        Assert.Equal(quantity, answer.Number("CollectionCharacter", $"lvl_2{suffix}"));
    }

    [Fact]
    public async Task LevelsChangeOnlyWithinTheRules()
    {
        var client = Guest();
        var card = CardOf(Rarities.Rare);
        var low = Give(client, new CardCopy(card.Id, card.LevelMin));
        var high = Give(client, low with { Level = card.LevelMax });
        var immortal = Give(client, new CardCopy(card.Id, card.LevelMin + 1, "i"));
        Server.Arrange(_ => (client.Account.ReserveXp, client.Account.Didevir) = (10, 0));

        await AssertRefused(client, "collections.evolve", Request(low), "Didevir");
        // The balances are too low here as well, so this also fixes the order of the checks:
        // missing copies are reported before missing Didevir.
        await AssertRefused(client, "collections.evolve", Request(low, 2), "enough copies");
        await AssertRefused(client, "collections.evolve", Request(low, -1), "at least one");
        await AssertRefused(client, "collections.evolve", Request(high), "highest");
        await AssertRefused(client, "collections.devolve", Request(high), "immortal");
        // This one succeeds and brings the copy down to LevelMin, which the next refusal relies
        // on.
        await client.Call("collections.devolve", Request(immortal));
        await AssertRefused(client, "collections.devolve", Request(immortal with { Level = card.LevelMin }), "lowest");
        Assert.Single(client.Account.Certificates);
    }

    [Fact]
    public async Task ADeckFollowsItsCopyOnlyWhenNoSpareIsLeft()
    {
        var client = Guest();
        var deck = client.Account.CurrentDeck!;
        // The copy must be below its card's highest level to be raised. If none were, FindIndex
        // would give -1 and the indexer would throw.
        var index = deck.Cards.FindIndex(copy => copy.Level < World.Cards.Get(copy.Id).LevelMax);
        var copy = Give(client, deck.Cards[index]);

        // Give has made a second copy, so the first raise uses the spare and the deck keeps its
        // level. The second raise finds only the deck's own copy, and the deck entry must move up
        // with it. The guest's starting balances have to cover both.
        await client.Call("collections.evolve", Request(copy));
        Assert.Equal(copy, deck.Cards[index]);
        await client.Call("collections.evolve", Request(copy));
        Assert.Equal(copy with { Level = copy.Level + 1 }, deck.Cards[index]);
    }

    private static object Request(CardCopy copy, int quantity = 1) =>
        new { id = copy.Id, level = copy.Level, state = copy.State, quantity };
}
