namespace Quellix.Sandbox.State;

/// <summary>
/// A delayed step of the game. Once disposed it never runs, even if its timer has already fired. It is set only once the
/// step that made it is saved, and when its own step cannot be saved it rings again a little later, as if it had not yet.
/// </summary>
internal sealed class Alarm : IDisposable
{
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private readonly World world;
    private readonly Action action;
    private readonly ITimer timer;
    private bool cancelled;
    private bool ringing;

    public Alarm(World world, TimeSpan delay, Action action)
    {
        this.world = world;
        this.action = action;
        timer = world.Options.Clock.CreateTimer(_ => Fire(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        world.AfterSaving(() => Set(delay));
    }

    public void Dispose()
    {
        cancelled = true;
        ringing = false;
        timer.Dispose();
    }

    private void Set(TimeSpan delay)
    {
        if (!cancelled)
            timer.Change(delay > TimeSpan.Zero ? delay : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    private void Fire()
    {
        try
        {
            world.Defer(Ring);
        }
        catch (StepNotSavedException)
        {
            RetryLater();
            return;
        }
        catch (Exception exception)
        {
            // Taken back; it would fail the same way again, so it is not set again.
            world.ReportFailure($"A timer's step failed and was taken back: {exception}");
            cancelled = true;
        }

        if (cancelled)
            timer.Dispose();
    }

    // Its step was taken back, so it has not rung yet; one disposed meanwhile stays so.
    private void RetryLater()
    {
        try
        {
            world.Defer(() =>
            {
                if (!ringing)
                    return;

                (ringing, cancelled) = (false, false);
                Set(RetryAfter);
            });
        }
        catch (StepNotSavedException)
        {
            // Another change of the same step failed to save; the alarm is set again all the same.
        }
    }

    private void Ring()
    {
        if (cancelled)
            return;

        (ringing, cancelled) = (true, true);
        action();
    }
}
