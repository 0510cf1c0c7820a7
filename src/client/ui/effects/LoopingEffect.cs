namespace Quellix.UI;

/// <summary>An animation that plays while its component is enabled, and stops with all its tweens when it is not.</summary>
public abstract class LoopingEffect : Component
{
    private readonly List<Tween> tweens = [];
    private Coroutine? loop;

    protected override void OnEnable() => Play(Loop());

    protected override void OnDisable() => Stop();

    protected abstract Routine Loop();

    protected void Play(Routine routine)
    {
        Stop();
        Coroutine.Restart(routine, ref loop, this);
    }

    protected void Stop()
    {
        loop?.Stop();
        tweens.ForEach(static tween => tween.Stop());
    }

    /// <summary>Marks a tween as part of the animation.</summary>
    protected Tween Own(Tween tween)
    {
        tweens.RemoveAll(static old => old.IsDone);
        tweens.Add(tween);
        return tween;
    }
}
