/*
 * Binds the four values of a promotion's record to their keys, with no lookup or check of its own.
 */
namespace Quellix.Economy;

/// <summary>A promotion on a store product.</summary>
public sealed class Promotion(Data? data) : ServerObject(data)
{
    [Key("offer")] public string Offer { get; private set; } = "";
    [Key("promo")] public int Promo { get; private set; }
    [Key("dateStart")] public long DateStart { get; private set; }
    [Key("dateEnd")] public long DateEnd { get; private set; }
}
