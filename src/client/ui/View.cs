using Quellix.App;

namespace Quellix.UI;

/// <summary>A main screen. Every activation runs its three steps in order; deactivating it ends them where they stand.</summary>
public abstract class View : Component
{
    /// <summary>Whether all three steps of the latest activation have run.</summary>
    public bool HasEntered { get; private set; }

    /// <summary>How long its entry tweens last, in seconds.</summary>
    protected float AnimationSpeed { get; init; } = 1;

    protected bool EnableAnimations { get; private set; } = true;

    protected override void OnEnable()
    {
        EnableAnimations = SettingsMng.Instance.CurrentEnableMenuAnimations;
        StartRoutine(OnEnableCoroutine());
    }

    protected virtual Routine PreInitialize() => OneFrame();

    /// <summary>Skipped when menu animations are off, so the screen must be usable without it.</summary>
    protected virtual Routine PlayOnEnableAnimations() => OneFrame();

    protected virtual Routine PostInitializeWithAnimationsDone() => OneFrame();

    private static Routine OneFrame()
    {
        yield return Wait.Frame;
    }

    private Routine OnEnableCoroutine()
    {
        HasEntered = false;
        yield return Wait.For(PreInitialize());
        if (EnableAnimations)
            yield return Wait.For(PlayOnEnableAnimations());
        yield return Wait.For(PostInitializeWithAnimationsDone());
        HasEntered = true;
    }
}
