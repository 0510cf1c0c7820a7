/*
 * Turns the workshop's calls into operations of Cauldron and describes the outcome for the client.
 * A craft goes through craft.start, which takes the copies and the price, then craft.get while it
 * brews, and craft.claim, which empties the cauldron and then grants the card. The checks on a
 * craft sit in Cauldron and Recipe.
 */
namespace Quellix.Sandbox.Crafting;

/// <summary>The cauldron workshop.</summary>
internal sealed class CraftCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("craft.recipes", Recipes);
        calls.Add("craft.pool", Pool);
        calls.Add("craft.start", Start);
        // Null means an empty cauldron; a craft that has brewed but is not claimed is still
        // described.
        calls.Add("craft.get", call => call.Account.Craft is { } craft ? Describe(craft) : null);
        calls.Add("craft.claim", Claim);
    }

    /// <summary>
    /// Recipes that no card of the catalogue fits are left out, which also keeps First from
    /// throwing on an empty pool. The states repeat the required edition once per slot, so recipe 1
    /// lists Editions.Plain three times.
    /// </summary>
    private object Recipes(Call call) => new
    {
        Recipes = Recipe.All.Where(recipe => PoolOf(recipe).Any()).Select(recipe => new
        {
            id = recipe.Id,
            name = recipe.Name,
            costInVindz = recipe.Cost,
            rarity = PoolOf(recipe).First().Rarity,
            slotsMinStates = Enumerable.Repeat(recipe.From, recipe.Slots),
        }),
    };

    private object Pool(Call call) =>
        new { Collection = CollectionJson.Rows(world, call.Account, PoolOf(Recipe.Get(call.Int("recipeID")))) };

    // The counts show the copies that went into the cauldron.
    private object Start(Call call)
    {
        var copies = call.Objects("charactersData").ConvertAll(CardCopy.From);
        var craft = world.Cauldron.Start(call.Account, Recipe.Get(call.Int("recipeID")), copies);
        return new { Craft = CraftJson(craft), CollectionCharacter = CollectionJson.Counts(call.Account, craft.Result.Id) };
    }

    private object Claim(Call call)
    {
        var reward = world.Cauldron.Claim(call.Account);
        // The cauldron is already empty here, and the counts below are read after the grant.
        var rewards = world.Rewards.Grant(call.Account, reward);
        // The null-forgiving mark rests on Cauldron.Claim returning a card reward; another kind of
        // reward would need its own answer.
        return new { Rewards = rewards, CollectionCharacter = CollectionJson.Counts(call.Account, reward.Copy!.Value.Id) };
    }

    private IEnumerable<CardDefinition> PoolOf(Recipe recipe) => world.Catalogue.Cards.Where(recipe.Takes);

    private object Describe(Craft craft) => new { Craft = CraftJson(craft) };

    /// <summary>
    /// The end is not stored but worked out from the current BrewingSeconds: at 60, a craft started
    /// at second 1000 ends at 1060 and is complete from that second on.
    /// </summary>
    private object CraftJson(Craft craft) => new
    {
        id_recipe = craft.RecipeId,
        time_start = craft.StartedAt,
        time_end = world.Cauldron.EndOf(craft),
        id_crafted_character = craft.Result.Id,
        is_complete = world.Cauldron.IsComplete(craft),
    };
}
