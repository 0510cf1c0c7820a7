using System.Diagnostics;
using Quellix.Duel;

namespace Quellix.Bench;

/// <summary>A new player on an empty data folder, from the guest button to the first duel's hand.</summary>
public sealed class FirstRunBench : BenchJourney
{
    private const float Patience = 120;

    public override void Run()
    {
        Launch();
        Until(() => CanClick("New player"), Patience);
        var watch = Stopwatch.StartNew();
        Click("New player");
        this.UntilStep(BattleStep.PlayCard);
        Figures["first_run_s"] = watch.Elapsed.TotalSeconds;
    }
}
