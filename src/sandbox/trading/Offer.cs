using System.Globalization;

namespace Quellix.Sandbox.Trading;

/// <summary>One copy on sale, to everybody or to a recipient. The market holds it, with its certificate, meanwhile.</summary>
public sealed record Offer(
    int Id, int SellerId, CardCopy Copy, long Price, long Time, int? RecipientId = null, int? Serial = null) : ISavedRecord
{
    string ISavedRecord.SaveKey => Id.ToString(CultureInfo.InvariantCulture);

    IEnumerable<long> ISavedRecord.Ids => [Id];
}
