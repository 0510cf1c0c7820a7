/*
 * Buys and opens Classic packs in runs that get killed, then compares the sandbox's credits and
 * cards with the numbers noted at the start. The first journey names the second to KillDuring, and
 * the second hands Reach, Check and Open to PlayKilledRun. Baseline and Check share a format:
 * credits first, then cards, parted by a space.
 */
using Quellix.App;
using Quellix.Economy.Shop.Screen;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Sandbox.Collection;
using Quellix.Sandbox.Shop;

namespace Quellix.Journeys;

/// <summary>
/// Packs bought and opened, cut short at any moment: the sandbox took the credits of exactly the packs it answered, each
/// once and with all its cards, and the next start shows the credits and cards that it holds.
/// </summary>
public sealed class PackHardStopJourneys : KilledActionJourney
{
    private const long Funds = 1_000_000;

    private static readonly PackKind Classic = ShopService.Kinds.Single(kind => kind.Id == ShopService.ClassicPackId);

    protected override double ActionSeconds => 0.6;

    [Journey]
    public void PacksKilledAtAnyMomentAreCountedOnce() => KillDuring(nameof(OpeningUntilKilled));

    [Journey(IsStartedByAnother = true)]
    public void OpeningUntilKilled() => PlayKilledRun(Reach, Check, Open);

    private Account Reach(bool isFirst)
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // Only the first run sets the credits. Setting them again later would wipe out what
        // earlier runs spent, which Check works out from the noted start.
        if (isFirst)
            Sandbox.Arrange(world => account.Credits = Funds);
        this.ReachHome(account);

        // The first pack fulfils a mission, whose reward the count starts after.
        if (isFirst)
            Open(account);
        return account;
    }

    protected override string Baseline(Account account) => $"{Held(account).Credits} {Held(account).Cards}";

    /// <summary>
    /// Cards adds up how many the account owns of each copy, so duplicates count towards the total.
    /// </summary>
    private (long Credits, int Cards) Held(Account account) => Sandbox.World.Run(() =>
        (account.Credits, CollectionService.CopiesOf(account).Sum(copy => account.Owned(copy))));

    private void Check(Account account, StopNotes notes, bool hasStarted)
    {
        var start = notes.Last(Start)!;
        var (credits, cards) = Held(account);
        // The number of packs is derived from the credits alone: at a cost of 500, say, 1,500
        // credits gone means 3 packs, while 1,200 leaves a remainder and fails.
        var spent = Number(start[0]) - credits;
        Assert.True(spent % Classic.Cost == 0, $"{spent} credits were spent, which is no number of packs.");
        var packs = (int)(spent / Classic.Cost);
        AssertCounted(packs, notes, "packs");
        // Cards must match the packs that were paid for, so a pack charged without its cards, or
        // one that gave them twice, fails here.
        Assert.Equal(Number(start[1]) + (packs * Classic.Cards), cards);

        Assert.Equal(credits, PlayerMng.Instance.Player.Credits);
        // The credits shown are compared in either case, the cards shown only when hasStarted is
        // true.
        if (!hasStarted)
            return;

        foreach (var copy in Sandbox.World.Run(() => CollectionService.CopiesOf(account).ToList()))
        {
            var shown = CardsDB.Instance.CollectionCards[copy.Id].CollectionData.GetOwnedForLevel(copy.Level, copy.State);
            Assert.True(Sandbox.World.Run(() => account.Owned(copy)) == shown, $"Card {copy.Id} {copy.Level}{copy.State}: {shown} shown");
        }
    }

    private string Open(Account account)
    {
        var shop = ShopView.Running is { } running ? running : this.OpenShop();
        Click("Packs");
        Pass(0.5f);
        Click("Classic pack");
        Until(() => shop.BuyPanel.IsShown, what: "the buy-pack panel");
        Click("buy packs");
        Until(() => RewardsView.Instance.IsRunning, patience: 6, what: "the reveal");
        Click("Skip");
        UntilSeen("Summary", patience: 5);
        Click("Close");
        // Waiting for the requests as well as the reveal keeps the credits returned below from
        // being read while a purchase is still under way.
        Until(() => !RewardsView.Instance.IsRunning && !API.IsProcessingRequests, what: "the shop again");
        return $"{PlayerMng.Instance.Player.Credits}";
    }
}
