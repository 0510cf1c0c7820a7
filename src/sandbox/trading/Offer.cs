namespace Quellix.Sandbox.Trading;

/// <summary>One copy on sale. The market holds the copy, and its certificate, until it is bought or withdrawn.</summary>
public sealed record Offer(int Id, int SellerId, CardCopy Copy, long Price, long Time)
{
    /// <summary>The only player who may buy it; null in a public sale.</summary>
    public int? RecipientId { get; init; }

    public int? Serial { get; init; }
}
