/*
 * Checks the crafting calls from start to claim. Starting takes the chosen copies and the recipe's
 * cost, the brew finishes after BrewingSeconds on the test clock, and claiming pays the reward and
 * empties the cauldron. Filled builds the start request with one entry per slot.
 */
using Quellix.Sandbox.Crafting;

namespace Quellix.Sandbox.Tests;

public sealed class CraftTests : SandboxTest
{
    [Fact]
    public async Task ACraftBrewsThroughARestartAndIsClaimedOnce()
    {
        var client = Guest();
        var card = CardOf(Rarities.Collector);
        var low = Give(client, new CardCopy(card.Id, card.LevelMin), 2);
        var high = Give(client, low with { Level = card.LevelMax });
        var purse = client.Account.Didevir;

        var start = await client.Call("craft.start", Filled(1, low, high, low));
        Assert.False(start.Flag("Craft", "is_complete"));
        Assert.Equal((0, 0), (start.Number("CollectionCharacter", $"lvl_{card.LevelMin}"), start.Number("CollectionCharacter", $"lvl_{card.LevelMax}")));
        Assert.Equal(purse - Recipe.Get(1).Cost, client.Account.Didevir);
        // The copies are gone by now as well, so "in use" shows that a running craft is reported
        // before missing copies.
        await AssertRefused(client, "craft.start", Filled(1, low, high, low), "in use");

        // The old client belongs to the server before the restart, so the variable is replaced.
        // The socket is opened before the clock moves, or it could miss the message.
        client = await Restart(client);
        using var socket = await client.Connect();
        // One second before the end the craft cannot be claimed and no message is sent. At exactly
        // BrewingSeconds it is complete, and a single message arrives.
        Clock.Advance(TimeSpan.FromSeconds(Server.World.Cauldron.BrewingSeconds - 1));
        await AssertRefused(client, "craft.claim", null, "nothing");
        Assert.Empty(await socket.Drain());
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["52"], await socket.Drain());
        Assert.True((await client.Call("craft.get")).Flag("Craft", "is_complete"));

        var claim = await client.Call("craft.claim");
        // The reward is a "p" copy at the card's highest level, although two of the three copies
        // put in were at its lowest.
        Assert.Equal(1, claim.List("Rewards")[0].Number("character", "collectionData", $"lvl_{card.LevelMax}_p"));
        Assert.Equal(0, claim.Number("CollectionCharacter", $"lvl_{card.LevelMin}"));
        Assert.Null((await client.Call("craft.get"))["Craft"]);
        await AssertRefused(client, "craft.claim", null, "nothing");
    }

    [Fact]
    public async Task ACraftThatDoesNotFitTakesNothing()
    {
        var client = Guest();
        var (collector, common) = (CardOf(Rarities.Collector), CardOf(Rarities.Common));
        var copy = Give(client, new CardCopy(collector.Id, collector.LevelMin), 2);
        var shiny = Give(client, copy with { State = "p" });
        var outsider = Give(client, new CardCopy(common.Id, common.LevelMin), 3);

        await AssertRefused(client, "craft.start", Filled(1), "takes 3");
        await AssertRefused(client, "craft.start", Filled(1, copy, copy, copy), "enough copies");
        await AssertRefused(client, "craft.start", Filled(1, copy, copy, shiny), "fit");
        await AssertRefused(client, "craft.start", Filled(1, copy, copy, outsider), "fit");
        // Three equal copies are not enough: their rarity has to suit the recipe too.
        await AssertRefused(client, "craft.start", Filled(1, outsider, outsider, outsider), "fit");
        // This third copy leaves Didevir as the only thing lacking. It would not be enough if one
        // of the refused calls above had taken a copy.
        Give(client, copy);
        Server.Arrange(_ => client.Account.Didevir = 0);
        await AssertRefused(client, "craft.start", Filled(1, copy, copy, copy), "Didevir");
    }

    [Fact]
    public async Task TheVeteranCanCraftEveryRecipe()
    {
        var client = Veteran();
        var recipes = (await client.Call("craft.recipes")).List("Recipes");
        Assert.Equal(Recipe.All.Count, recipes.Count);

        foreach (var recipe in recipes)
        {
            var slots = recipe.List("slotsMinStates");
            // The first slot's state stands for the whole recipe: "" reads lvl_1, while "p" reads
            // lvl_1_p.
            var suffix = (string)slots[0]! == "" ? "" : $"_{slots[0]}";
            var pool = (await client.Call("craft.pool", new { recipeID = recipe.Number("id") })).List("Collection");
            // One card must fill all the slots by itself, at any mix of levels: 1 copy at level 2
            // and 2 at level 4 do for three slots.
            Assert.Contains(pool, row => Enumerable.Range(1, 5).Sum(level => row.Number($"lvl_{level}{suffix}")) >= slots.Count);
        }
    }

    private static object Filled(int recipeID, params CardCopy[] copies) =>
        new { recipeID, charactersData = copies.Select(copy => copy.ToJson()) };
}
