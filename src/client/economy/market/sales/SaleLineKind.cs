namespace Quellix.Economy.Market;

/// <summary>What a line of the sales pop-up offers beside its card: a purchase, a withdrawal, or the other player.</summary>
public enum SaleLineKind
{
    PrivateSale,
    MySale,
    SalesHistory,
    PurchasesHistory,
}
