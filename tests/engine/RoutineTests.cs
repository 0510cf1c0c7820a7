/*
 * Checks how coroutines start, wait, stop and fail, and how background work reports back. Most
 * routines come from Waiting, which traces its name at once and "name.end" after its wait, so the
 * trace shows both that a routine started and whether it got to its end.
 */
namespace Quellix.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private Coroutine? slot;

    [Fact]
    public void RunsToItsFirstWaitAndAChildResumesItsParentInTheSameFrame()
    {
        Coroutine.Start(Parent());
        // Starting runs the routine at once, up to its first wait, before any frame.
        Traced("parent a");
        Frames();
        // When a ends, the parent goes on within the same frame and starts b; otherwise b would
        // come a frame later.
        Traced("a.end b");
        Frames();
        Traced("b.end parent.end");

        Routine Parent()
        {
            Trace.Add("parent");
            yield return Wait.For(Waiting("a", Wait.Frame));
            yield return Coroutine.Start(Waiting("b", Wait.Frame));
            Trace.Add("parent.end");
        }
    }

    [Fact]
    public void WaitsForGameTimeRealTimeAndTweens()
    {
        Coroutine.Start(Waiting("game", Wait.Seconds(1)));
        Coroutine.Start(Waiting("real", Wait.RealSeconds(1)));
        Coroutine.Start(Waiting("tween", Tween.Delay(0.3f, Note("call"))));
        Trace.Clear();

        Frames(1, seconds: 5);
        // Five seconds pass on the clock, enough for the real wait but not for the game wait,
        // since a long frame counts for less in game time. Six more frames of 0.1 fall short of
        // one second and the seventh reaches it, so the long frame counted for 0.3 to 0.4.
        Traced("call real.end tween.end");
        Frames(6);
        Traced("");
        Frames();
        Traced("game.end");
    }

    [Fact]
    public void BackgroundWorkReportsOnTheMainThreadOnly()
    {
        var thread = 0;
        var job = Background.Compute<int>(() => throw new IOException(), _ => thread = Environment.CurrentManagedThreadId);
        Assert.True(SpinWait.SpinUntil(() => Background.Pending == 0, 10_000));
        // The worker has finished, yet the job is not done until a frame delivers its result on
        // the main thread.
        Assert.False(job.IsDone);

        Frames();
        Assert.IsType<IOException>(job.Error);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void ARoutineMayRestartItsOwnSlot()
    {
        Coroutine.Restart(First(), ref slot);
        Frames();
        Traced("second second.end");

        Coroutine.Restart(First(), ref slot);
        // Stopping through the slot must reach "second". Were the outer Restart to store First on
        // its return, "second.end" would still appear after the frame.
        slot!.Stop();
        Frames();
        Traced("second");

        Routine First()
        {
            Coroutine.Restart(Waiting("second", Wait.Frame), ref slot);
            yield return Wait.Frame;
            Trace.Add("first.end");
        }
    }

    [Fact]
    public void AnOwnedRoutineEndsForGoodWithItsNodeAndAFailureEndsOnlyOne()
    {
        var owner = Stage.Add(new Image());
        owner.StartRoutine(Waiting("owned", Wait.Frame));
        Coroutine.Start(Waiting("broken", Wait.Until(() => throw new InvalidOperationException("no"))));
        Coroutine.Start(Waiting("free", Wait.Frame));
        owner.SetActive(false);
        owner.SetActive(true);

        Frames(2);
        // "owned.end" is missing because deactivating the owner ended its routine and reactivating
        // does not resume it. The wait that throws ends "broken" alone, with a single logged
        // error.
        Traced("owned broken free free.end");
        Assert.Single(Errors);
    }

    private Routine Waiting(string name, Wait wait)
    {
        Trace.Add(name);
        yield return wait;
        Trace.Add(name + ".end");
    }
}
