using Quellix.App;
using Quellix.Net;
using Quellix.Progression;

namespace Quellix.Collection;

/// <summary>
/// The requests of the cauldron workshop. An answer with errors calls nothing back, so the screen stays as it was;
/// only the loads that open the screen take an onFailed, because the screen cannot stay up without them.
/// </summary>
public static class CauldronHandler
{
    public static void GetRecipes(Action<List<Recipe>>? callback, Action<string>? onFailed = null) =>
        Call("craft.recipes", null, data => callback?.Invoke(data.GetRecords("Recipes", recipe => new Recipe(recipe))), onFailed);

    /// <summary>Fills the recipe's pool with the collection's own cards, refreshing their counts.</summary>
    public static void GetCollectionForRecipe(Recipe r, Action? callback, Action<string>? onFailed = null) =>
        Call("craft.pool", new JsonMap { ["recipeID"] = r.ID }, data =>
        {
            r.SetData(data);
            callback?.Invoke();
        }, onFailed);

    /// <summary>
    /// Takes the counts of the card that went into the cauldron, and calls back once the player is reloaded, with the
    /// Didevir before and after, while the caller exists.
    /// </summary>
    public static void StartRecipe(
        Element caller, int recipeID, List<CardInCollection> characters, Action<CauldronCraft?, long, long>? callback)
    {
        var parameters = new JsonMap
        {
            ["recipeID"] = recipeID,
            ["charactersData"] = characters.ConvertAll(copy => (object?)copy.GetStateData()),
        };
        Call("craft.start", parameters, data =>
        {
            var oldDidevir = PlayerMng.Instance.PlayerOrNull?.Didevir ?? 0;
            var craft = data.FindRecord("Craft", found => new CauldronCraft(found));
            TakeCounts(data);
            PlayerMng.Instance.LoadPlayer(caller, () =>
                callback?.Invoke(craft, oldDidevir, PlayerMng.Instance.PlayerOrNull?.Didevir ?? oldDidevir));
        });
    }

    /// <summary>Null when the cauldron is empty.</summary>
    public static void GetCurrentRecipe(Action<CauldronCraft?>? callback, Action<string>? onFailed = null) =>
        Call("craft.get", null, data => callback?.Invoke(data.FindRecord("Craft", found => new CauldronCraft(found))), onFailed);

    /// <summary>Also takes the crafted card's new counts, which show the copies that went into the cauldron.</summary>
    public static void ClaimCurrentRecipe(Action<List<Reward>>? callback) =>
        Call("craft.claim", null, data =>
        {
            var rewards = Reward.ListOf(data.Find("Rewards"));
            TakeCounts(data);
            callback?.Invoke(rewards);
        });

    // Counts of a card the collection does not hold are dropped.
    private static void TakeCounts(Data data)
    {
        if (data.FindData("CollectionCharacter") is { } counts
            && counts.Exist("id")
            && CardsDB.Instance.CollectionCards.TryGetValue(counts.Get<int>("id"), out var card))
        {
            card.CollectionData.SetData(counts);
        }
    }

    private static void Call(string call, JsonMap? parameters, Action<Data> onData, Action<string>? onFailed = null) =>
        API.DoSingleApiCall(new APICall(call, parameters, (data, errors) =>
        {
            if (errors.HasErrors())
                onFailed?.Invoke(errors.First.Message);
            else
                onData(data);
        }, _ => onFailed?.Invoke(ErrorsHandler.ConnectionError)));
}
