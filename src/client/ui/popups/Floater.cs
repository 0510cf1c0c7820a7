namespace Quellix.UI;

/// <summary>
/// Slides a panel that floats above every screen, anchored at the canvas's centre, in to a spot where it hides nothing the
/// player needs, and out again. It waits unseen and takes no click while a pop-up or dialog covers the screen, while a
/// screen where cards are played holds it, and while no spot is clear; it then comes back where the screen leaves room.
/// </summary>
/// <param name="onWaiting">Told when the panel starts or stops waiting, so that its owner can stop its time on screen.</param>
public sealed class Floater(Element panel, float scale, Action<bool> onWaiting)
{
    public const float SlideTime = 0.5f;

    private readonly ClearSpot clearSpot = new();
    private Vector2? spot;
    private Vector2 side = new(-1, 0);
    private bool isSliding;

    // Set while held back: the first frame free of it looks for a spot at once rather than at the next second look.
    private bool looksAtOnce;

    /// <summary>From the start of the slide in to the end of the slide out.</summary>
    public bool IsOut => panel.Node.ActiveSelf;

    public bool IsLeaving { get; private set; }

    /// <summary>Out, but unseen until the screen leaves it room.</summary>
    public bool IsWaiting { get; private set; }

    private static bool IsHeldBack => Cover.IsAnyShown || CardTable.IsAnyHolding;

    private Vector2 Size => panel.Node.Size * scale;

    // Beyond the nearer side of the screen, level with the spot.
    private Vector2 Parked => new(MathF.CopySign((Screen.Size.X + Size.X) / 2, side.X), side.Y);

    public void SlideIn()
    {
        Tween.Cancel(panel);
        panel.SetActive(true);
        IsLeaving = false;
        spot = IsHeldBack ? null : Find(null);
        looksAtOnce = false;
        side = spot ?? side;
        panel.Node.AnchoredPosition = Parked;
        SetWaiting(spot is null);
        if (spot is { } to)
            Slide(to);
    }

    public void SlideOut(Action onOut)
    {
        if (IsLeaving)
            return;

        IsLeaving = true;
        if (IsWaiting)
        {
            Leave(onOut);
            return;
        }

        Slide(Parked).Then(() => Leave(onOut));
    }

    /// <summary>Gone at once, with nothing to follow.</summary>
    public void Forget()
    {
        Tween.Cancel(panel);
        (IsLeaving, isSliding, IsWaiting) = (false, false, false);
        panel.SetActive(false);
    }

    /// <summary>Called every frame by the panel's owner.</summary>
    public void Update()
    {
        if (!IsOut || IsLeaving)
            return;

        if (IsHeldBack)
        {
            if (!IsWaiting)
                Wait();
            looksAtOnce = true;
            return;
        }

        if (looksAtOnce)
            (spot, looksAtOnce) = (Find(null), false);
        else if (isSliding || !clearSpot.RecheckClear(Size, panel.Node, ref spot))
            return;

        if (spot is not { } clear)
        {
            Wait();
            return;
        }

        side = clear;
        if (IsWaiting)
            Reappear(clear);
        else
            Slide(clear);
    }

    private Vector2? Find(Vector2? current) => clearSpot.FindClear(Size, panel.Node, current);

    private void Wait()
    {
        Tween.Cancel(panel);
        (isSliding, spot) = (false, null);
        SetWaiting(true);
    }

    private void Reappear(Vector2 at)
    {
        panel.Node.AnchoredPosition = at;
        SetWaiting(false);
    }

    private void SetWaiting(bool waiting)
    {
        panel.Node.Alpha = waiting ? 0 : 1;
        panel.Node.IgnoresPointer = waiting || isSliding;
        if (waiting == IsWaiting)
            return;

        IsWaiting = waiting;
        onWaiting(waiting);
    }

    private void Leave(Action onOut)
    {
        (IsLeaving, IsWaiting) = (false, false);
        panel.SetActive(false);
        onOut();
    }

    private Tween Slide(Vector2 to)
    {
        Tween.Cancel(panel);
        (isSliding, panel.Node.IgnoresPointer) = (true, true);
        return panel.MoveAnchoredTo(to, SlideTime).Eased(Ease.OutQuad).Then(() =>
        {
            isSliding = false;
            panel.Node.IgnoresPointer = IsWaiting;
        });
    }
}
