using System.Globalization;

namespace Quellix.Sandbox.Trading;

/// <summary>One copy that changed hands on the market, as both histories tell it.</summary>
public sealed record Trade(
    int Id, int SellerId, int BuyerId, CardCopy Copy, long Price, long Time, bool WasPrivate = false) : ISavedRecord
{
    string ISavedRecord.SaveKey => Id.ToString(CultureInfo.InvariantCulture);

    IEnumerable<long> ISavedRecord.Ids => [Id];
}
