using System.Diagnostics;
using Quellix.App;

namespace Quellix.Bench;

/// <summary>A returning player: a first start reaches home and quits; the second, on stored tokens, skips the intro.</summary>
public sealed class ResumeBench : BenchJourney
{
    public override void Run() => Legs(
        () => this.ReachHome(PreparedAccount.Regular),
        () =>
        {
            Launch();
            Until(() => CanClick(T._("Skip")));
            var watch = Stopwatch.StartNew();
            Click(T._("Skip"));
            this.UntilHome();
            Figures["resume_home_s"] = watch.Elapsed.TotalSeconds;
        });
}
