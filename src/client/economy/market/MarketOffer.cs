/*
 * Holds one market sale: simple fields sit in keyed properties, SetSpecificData unpacks the nested
 * records for the copy and the seller, and GetEvo joins the card to the level on sale.
 */
namespace Quellix.Economy;

/// <summary>One sale on the market.</summary>
public sealed class MarketOffer(Data? data, Card card) : ServerObject(data)
{
    [Key("id")] public int OfferID { get; private set; }
    [Key("price")] public long Price { get; private set; }
    [Key("saleTime")] public long SaleTime { get; private set; }
    [Key("isPrivate")] public bool IsPrivate { get; private set; }
    [Key("level")] public int Level { get; private set; }
    [Key("state")] public string State { get; private set; } = RarityConfig.STATE_REGULAR;

    public Card Card { get; } = card;
    public Player? Seller { get; private set; }

    /// <summary>The signed-in player's own sale, which can be withdrawn but not bought.</summary>
    public bool IsOwn => Seller?.IsLocal == true;

    public CardEvo GetEvo() => Card.GetEvo(Level);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key is "character" or "Character")
        {
            // Level and state are replaced only when the nested record holds them. A missing key
            // keeps the current value, so a sale without a state stays regular.
            var copy = new Data(value);
            Level = copy.Get<int?>("level") ?? Level;
            State = copy.Get<string>("state") ?? State;
        }
        else if (key == "player")
        {
            Seller = Raw.Record(value, player => new Player(player));
        }
    }
}
