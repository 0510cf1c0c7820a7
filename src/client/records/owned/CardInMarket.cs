/*
 * Adds to a card copy its market id, its price and, through the hook, a nested record of the
 * seller.
 */
namespace Quellix.Records;

/// <summary>A copy offered in the market.</summary>
public sealed class CardInMarket(Data? data) : CardCopy(data)
{
    public CardInMarket(int id)
        : this(null) => ID = id;

    [Key("id_character_market")] public long InMarketID { get; private set; }
    [Key("price")] public long Price { get; private set; }

    public Player? Seller { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        // A value that is not an object clears the seller.
        if (key == "player")
            Seller = Raw.Record(value, player => new Player(player));
        base.SetSpecificData(key, value);
    }
}
