using Quellix.Sandbox.Slots;

namespace Quellix.Sandbox.State;

/// <summary>
/// Brings the game's file in line with the records at every start: ids above every id on disk and serials above every
/// serial, whatever it says, since an older copy of it may have been put back. When it is lost, the week's slot prize
/// is given back too, and what only that file held is told as lost.
/// </summary>
internal static class IndexRebuild
{
    public static void Run(SavedState state, long now, bool isLost, bool areCredentialsKept, Action<string> report)
    {
        var records = state.Shelves.SelectMany(shelf => shelf.Items).ToList();
        var highestId = records.SelectMany(record => record.Ids).DefaultIfEmpty(0).Max();
        var isBehind = highestId > state.LastId;
        state.LastId = (int)Math.Max(state.LastId, highestId);
        var serials = Serials(state).ToList();
        foreach (var (cardId, serial) in serials.Where(pair => pair.Serial > state.LastSerials.GetValueOrDefault(pair.CardId)))
        {
            state.LastSerials[cardId] = serial;
            isBehind = true;
        }

        if (!isLost)
        {
            if (isBehind)
                report($"{SaveFolder.GameFileName} is older than the records beside it: ids go on from {state.LastId + 1}, and serials above the kept ones.");
            return;
        }

        var hasPrize = RecallSlotPrize(state, now);
        var credentials = areCredentialsKept
            ? $"the credentials from {ClientConfig.FileName}"
            : $"new credentials, which clients find in a new {ClientConfig.FileName}";
        report($"{SaveFolder.GameFileName} was lost or unreadable and is rebuilt from {records.Count} records: ids go on from {state.LastId + 1}, "
            + $"the serials of {serials.DistinctBy(pair => pair.CardId).Count()} cards are kept, {credentials}"
            + (hasPrize ? ", and the week's slot prize stays won" : "")
            + ". Lost with it: the club's chat, the teams, their battles and scores, and today's sold-out trader offers.");
    }

    private static IEnumerable<(int CardId, int Serial)> Serials(SavedState state) =>
        state.Accounts.ToRead.SelectMany(account => account.Certificates.Select(certificate => (certificate.CardId, certificate.Serial)))
            .Concat(state.Market.Offers.ToRead.Where(offer => offer.Serial is not null).Select(offer => (offer.Copy.Id, offer.Serial!.Value)));

    // The first player to reach the bonuses in a week won its prize; who of them it was no longer matters.
    private static bool RecallSlotPrize(SavedState state, long now)
    {
        var week = Calendar.IndexOf(Calendar.Week, now);
        if (state.Accounts.ToRead.FirstOrDefault(account =>
            account.Slots.Week == week && account.Slots.Bonuses >= SlotMachine.BonusesForUniqueReward) is not { } winner)
            return false;

        (state.SlotPrize.WonInWeek, state.SlotPrize.WinnerId) = (week, winner.Id);
        return true;
    }
}
