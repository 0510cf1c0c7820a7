namespace Quellix.Engine.Tweens;

/// <summary>
/// A change over time, or a delayed call. It starts as an id tween: linear, cancelled by id or by object.
/// <see cref="AsTweener"/> or a <see cref="Sequence"/> moves it to the other family, which only "kill" stops.
/// </summary>
public partial class Tween : Awaitable
{
    public const int Endless = -1;

    private readonly Action? begin;
    private readonly Action<float>? apply;
    private Action? completed;
    private Ease? ease;
    private int loops = 1;
    private bool yoyo;
    private bool realTime;
    private bool begun;
    private double started = Time.Now;

    private protected Tween(Element? owner, float duration, Action? begin, Action<float>? apply)
    {
        Owner = owner?.Node;
        Duration = Math.Max(0, duration);
        this.begin = begin;
        this.apply = apply;
        Running.Add(this);
    }

    /// <summary>Never reused, so an old id cancels nothing.</summary>
    public int Id { get; } = nextId++;

    internal bool IsTweener { get; set; }

    internal bool InSequence { get; set; }

    internal float Length => StartDelay + Duration * Math.Max(1, loops);

    private protected float Duration { get; set; }

    private Node? Owner { get; }

    private float StartDelay { get; set; }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Waits first; the start value is read when the wait ends.</summary>
    public Tween After(float seconds)
    {
        StartDelay = seconds;
        return this;
    }

    public Tween Then(Action? onComplete)
    {
        completed += onComplete;
        return this;
    }

    /// <summary>Plays this many times from the start.</summary>
    public Tween Repeat(int count = Endless)
    {
        loops = count;
        return this;
    }

    /// <summary>Plays this many legs, every other one backwards.</summary>
    public Tween Yoyo(int legs = Endless)
    {
        yoyo = true;
        return Repeat(legs);
    }

    public Tween InRealTime()
    {
        realTime = true;
        started = Time.Real;
        return this;
    }

    /// <summary>Eases out quadratically unless told otherwise, and answers to "kill" instead of "cancel".</summary>
    public Tween AsTweener()
    {
        IsTweener = true;
        return this;
    }

    /// <summary>Ends it where it stands, without its completion.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Brings it to a time since its creation.</summary>
    internal void Seek(double elapsed)
    {
        IsDone |= Owner is { IsDestroyed: true };
        elapsed -= StartDelay;
        if (IsDone || elapsed < -Time.Tolerance)
            return;

        try
        {
            if (!begun)
            {
                begun = true;
                begin?.Invoke();
            }

            var finished = loops != Endless && elapsed >= Duration * loops - Time.Tolerance;
            Apply(elapsed, finished);
            if (finished && !IsDone)
            {
                IsDone = true;
                completed?.Invoke();
            }
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    /// <summary>Makes it playable again, from the start value it read the first time.</summary>
    internal void Rewind() => IsDone = false;

    private protected virtual void Play(float progress, int leg) =>
        apply?.Invoke((ease ?? (IsTweener ? Ease.OutQuad : Ease.Linear)).At(progress));

    private void Apply(double elapsed, bool finished)
    {
        var legs = Duration > 0 ? Math.Max(0, elapsed) / Duration : 0;
        var leg = finished ? Math.Max(0, loops - 1) : (int)legs;
        var progress = finished ? 1 : (float)(legs - leg);
        Play(yoyo && leg % 2 == 1 ? 1 - progress : progress, leg);
    }
}
