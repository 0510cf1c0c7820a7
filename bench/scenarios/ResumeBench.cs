using System.Diagnostics;

namespace Quellix.Bench;

/// <summary>A player with stored tokens skips the intro; the clock runs until the home screen is quiet.</summary>
public sealed class ResumeBench : BenchJourney
{
    public override void Run()
    {
        SignIn(Sandbox.Prepared(PreparedAccount.Regular));
        Launch();
        Until(() => CanClick(T._("Skip")));
        var watch = Stopwatch.StartNew();
        Click(T._("Skip"));
        this.UntilHome();
        Figures["resume_home_s"] = watch.Elapsed.TotalSeconds;
    }
}
