using Quellix.App;
using Quellix.Economy.Market;
using Quellix.Net;
using Quellix.Sandbox.Trading;

namespace Quellix.Journeys;

/// <summary>
/// Market purchases cut short at any moment: the sandbox holds exactly the purchases it answered, each paid once, and the
/// next start shows the Didevir and cards that it holds.
/// </summary>
public sealed class MarketHardStopJourneys : KilledActionJourney
{
    private const long Funds = 1_000_000;

    protected override double ActionSeconds => 0.6;

    [Journey]
    public void PurchasesKilledAtAnyMomentAreCountedOnce() => KillDuring(nameof(BuyingUntilKilled));

    [Journey(IsStartedByAnother = true)]
    public void BuyingUntilKilled() => PlayKilledRun(Reach, Check, Buy);

    private Account Reach(bool isFirst)
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        if (isFirst)
            Sandbox.Arrange(world => account.Didevir = Funds);
        this.ReachHome(account);

        // The first purchase fulfils a mission, whose reward the count starts after.
        if (isFirst)
            Buy(account);
        return account;
    }

    protected override string Baseline(Account account) => $"{Sandbox.World.Run(() => account.Didevir)} {Bought(account).Count}";

    private List<Trade> Bought(Account account) =>
        Sandbox.World.Run(() => Sandbox.World.Market.History(account, sales: false).OrderBy(trade => trade.Id).ToList());

    private void Check(Account account, StopNotes notes, bool _)
    {
        var start = notes.Last(Start)!;
        var bought = Bought(account).Skip((int)Number(start[1])).ToList();
        AssertCounted(bought.Count, notes, "purchases");
        Assert.Equal(Number(start[0]) - bought.Sum(trade => trade.Price), Sandbox.World.Run(() => account.Didevir));
        this.AssertHeldAsInSandbox(account, [.. bought.Select(trade => trade.Copy.Id).Distinct()]);
    }

    private string Buy(Account account)
    {
        var view = MarketView.Instance is { IsRunning: true } ? this.UntilMarketShown() : this.OpenMarket();
        while (!view.CardLines.SelectMany(line => line.Offers).Any(offer => IsReachable(offer.Node)))
        {
            // This page is sold out: on to the next, whose buttons count from 1.
            Click($"{view.CurrentPage + 2}");
            view = this.UntilMarketShown();
        }

        Click(view.CardLines.SelectMany(line => line.Offers).First(offer => IsReachable(offer.Node)));
        UntilSeen(T._("Yes"));
        Click("Yes");
        UntilSeen("Success!");
        Click("OK");
        Until(() => !API.IsProcessingRequests);
        return $"{PlayerMng.Instance.Player.Didevir}";
    }
}
