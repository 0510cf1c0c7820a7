namespace Quellix.App;

/// <summary>The stylised mask that covers a change of scene, and the short fade between the home screen's views.</summary>
public sealed partial class TransitionView : Component
{
    private const float SweepSeconds = 0.33f;
    private const float SweepWidth = 10000;
    private const float FadeSeconds = 0.1f;

    private int tweenID = Tween.None;
    private Tween? opening;
    private Tween? fadingIn;

    public static TransitionView Instance => Sole<TransitionView>();

    /// <summary>Covers the screen, calls back if the caller still exists, and opens again unless told not to.</summary>
    public void ShowStylizedTransition(Element caller, Action? onTransitionDone, bool dontClose = false)
    {
        // An opening that ended during this sweep would take the cover away.
        opening?.Stop();
        stylizedTransitionGroup.SetActive(true);
        var covering = Sweep(inverted: false).Then(() =>
        {
            if (Exists(caller))
                Log.Guard(onTransitionDone);
            if (!dontClose)
                CloseStylizedTransition();
        });

        // A scene that is being left cancels its own transitions, but must not cancel the next change of scene.
        if (caller is not ScenesMng)
            tweenID = covering.Id;
    }

    /// <summary>Opens the mask, revealing what is behind it.</summary>
    public void CloseStylizedTransition()
    {
        opening?.Stop();
        opening = Sweep(inverted: true).Then(() => stylizedTransitionGroup.SetActive(false));
        tweenID = opening.Id;
    }

    /// <summary>Fades to black, calls back, and fades in again.</summary>
    public void ShowTransition(Action? onTransitionDone)
    {
        transitionImg.SetActive(true);
        transitionImg.Color = Color.Clear;
        fadingIn = transitionImg.FadeTo(1, FadeSeconds).Then(() =>
        {
            tweenID = Tween.None;
            Log.Guard(onTransitionDone);
            transitionImg.FadeTo(0, FadeSeconds).Then(() => transitionImg.SetActive(false));
        });
        tweenID = fadingIn.Id;
    }

    public void CancelTransition()
    {
        if (fadingIn?.Id == tweenID)
            transitionImg.SetActive(false);
        Tween.Cancel(ref tweenID);
    }

    /// <summary>Takes the mask away at once; whoever waited for it to close is not called.</summary>
    internal void Uncover()
    {
        Tween.Cancel(maskTransform);
        stylizedTransitionGroup.SetActive(false);
    }

    private Tween Sweep(bool inverted)
    {
        transitionMask.Inverted = transitionMask.ShowsOutside = inverted;
        maskTransform.SetSize(Axis.X, 0);
        return Tween.Value(maskTransform, 0, SweepWidth, SweepSeconds, width => maskTransform.SetSize(Axis.X, width));
    }
}
