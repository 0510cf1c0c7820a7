using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Collection;

/// <summary>Owned copies and prices as the answers describe them.</summary>
public static class CollectionJson
{
    /// <summary>The card's id and every count, zeros too: a client keeps its old count for a key that is absent.</summary>
    public static JsonObject Counts(Account account, int cardId)
    {
        var counts = new JsonObject { ["id"] = cardId };
        foreach (var copy in CardCopy.AllOf(cardId))
            counts[copy.CountKey] = account.Owned(copy);
        return counts;
    }

    /// <summary>For each card its counts, its market summary and Mirva's prices.</summary>
    public static IEnumerable<JsonObject> Rows(World world, Account account, IEnumerable<CardDefinition> cards) =>
        cards.Select(card =>
        {
            var row = WithMarket(Counts(account, card.Id), world, card);
            row["bankData"] = BankData(card);
            return row;
        });

    /// <summary>Adds the number of offers and the lowest price of each edition that is on sale.</summary>
    public static JsonObject WithMarket(JsonObject row, World world, CardDefinition card)
    {
        foreach (var offers in world.Market.OffersOf(card).GroupBy(offer => offer.Copy.State))
        {
            var suffix = offers.Key == Editions.Plain ? "" : $"_{offers.Key}";
            row[$"sales{suffix}"] = offers.Count();
            row[$"min_price{suffix}"] = offers.Min(offer => offer.Price);
        }

        return row;
    }

    /// <summary>The answer to a call that changed the purse and the copies of one card.</summary>
    public static object AfterChange(World world, Account account, int cardId) =>
        new { Player = PlayerJson.Own(world, account), CollectionCharacter = Counts(account, cardId) };

    public static JsonObject BankData(CardDefinition card)
    {
        var prices = new JsonObject();
        foreach (var state in Editions.All)
            prices[state] = Prices.MirvaPays(card, state);
        return prices;
    }
}
