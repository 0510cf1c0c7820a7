namespace Quellix.Sandbox.State;

/// <summary>A delayed step of the game. Once disposed it never runs, even if its timer has already fired.</summary>
internal sealed class Alarm : IDisposable
{
    private readonly ITimer timer;
    private bool cancelled;

    public Alarm(World world, TimeSpan delay, Action action)
    {
        timer = world.Options.Clock.CreateTimer(_ => world.Defer(Ring), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        timer.Change(delay > TimeSpan.Zero ? delay : TimeSpan.Zero, Timeout.InfiniteTimeSpan);

        void Ring()
        {
            if (cancelled)
                return;

            Dispose();
            action();
        }
    }

    public void Dispose()
    {
        cancelled = true;
        timer.Dispose();
    }
}
