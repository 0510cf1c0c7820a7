namespace Quellix.Engine.Routines;

/// <summary>A running routine. It runs up to its first wait when started, then at most once a frame.</summary>
public sealed class Coroutine : Awaitable
{
    private static readonly List<Coroutine> Running = [];

    private readonly Stack<Routine> calls = [];
    private readonly Component? owner;
    private Wait wait;
    private double due;
    private long waitingSinceFrame;

    private Coroutine(Routine routine, Component? owner)
    {
        calls.Push(routine);
        this.owner = owner;
    }

    private bool IsReady => wait.Target switch
    {
        Awaitable awaited => awaited.IsDone,
        Func<bool> condition => condition(),
        _ => Time.FrameCount > waitingSinceFrame && (wait.IsReal ? Time.Real : Time.Now) >= due - Time.Tolerance,
    };

    /// <summary>Starts a routine; with an owner it ends when the owner's node is deactivated.</summary>
    public static Coroutine Start(Routine routine, Component? owner = null)
    {
        Coroutine? slot = null;
        Restart(routine, ref slot, owner);
        return slot!;
    }

    /// <summary>Replaces the routine in a slot. The slot is filled first, so a routine may restart its own.</summary>
    public static void Restart(Routine routine, ref Coroutine? slot, Component? owner = null)
    {
        slot?.Stop();
        var started = slot = new Coroutine(routine, owner) { IsDone = owner is { Node.ActiveInTree: false } };
        Running.Add(started);
        started.Resume(force: true);
    }

    public void Stop() => IsDone = true;

    internal static void StopAllOf(Component owner)
    {
        foreach (var coroutine in Running)
        {
            if (coroutine.owner == owner)
                coroutine.Stop();
        }
    }

    internal static void Reset() => Running.Clear();

    internal static void Update()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume();
        Running.RemoveAll(static coroutine => coroutine.IsDone);
    }

    private void Resume(bool force = false)
    {
        try
        {
            if (IsDone || !(force || IsReady))
                return;

            RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }

        if (IsDone)
            ResumeWaiters();
    }

    private void RunToNextWait()
    {
        wait = Wait.Frame;
        while (!IsDone)
        {
            if (!calls.Peek().MoveNext())
            {
                calls.Pop();
                IsDone |= calls.Count == 0;
            }
            else if (calls.Peek().Current.Target is Routine child)
            {
                calls.Push(child);
            }
            else
            {
                wait = calls.Peek().Current;
                waitingSinceFrame = Time.FrameCount;
                due = (wait.IsReal ? Time.Real : Time.Now) + wait.Duration;
                return;
            }
        }
    }

    // A routine that waits for this one may have had its turn in this frame already.
    private void ResumeWaiters()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].wait.Target == this)
                Running[i].Resume();
        }
    }
}
