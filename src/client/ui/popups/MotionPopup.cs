namespace Quellix.UI;

/// <summary>Shows and hides its node, unfolding a panel and sliding in a back arrow where it has them.</summary>
public sealed class MotionPopup(Node? popupZone, Node? popupBackArrowRT = null) : Component
{
    private const float Duration = 0.25f;
    private const float ArrowShownX = 32;

    private static readonly Vector2 ArrowHidden = new(-320, -32);
    private static readonly Vector3 Folded = new(0, 1, 0);

    private bool isHiding;

    public Node PopupGroup => Node;

    public bool IsShown => Node.ActiveSelf && !isHiding;

    /// <summary>The panel that unfolds, where it has one.</summary>
    public Node? Zone => popupZone;

    /// <summary>While it unfolds.</summary>
    public bool IsOpening => IsShown && popupZone is not null && popupZone.Scale != Vector3.One;

    public void Show()
    {
        if (IsShown)
            return;

        isHiding = false;
        SetActive(true);
        if (popupZone is not null)
        {
            popupZone.Scale = Folded;
            ScaleZone(popupZone, Vector3.One, Ease.OutBack);
        }

        if (popupBackArrowRT is not null)
        {
            popupBackArrowRT.AnchoredPosition = ArrowHidden;
            SlideArrow(popupBackArrowRT, ArrowShownX);
        }
    }

    /// <summary>Puts an unfolding panel at rest at once, as when the player acts on it.</summary>
    public void FinishOpening()
    {
        if (popupZone is null || !IsOpening)
            return;

        Tween.Cancel(popupZone);
        popupZone.Scale = Vector3.One;
    }

    public void Hide() => Hide(null);

    /// <summary>Ignored, callback and all, while a hide is running.</summary>
    public void Hide(Action? onHidden)
    {
        if (isHiding)
            return;

        isHiding = true;
        var slide = popupBackArrowRT is null ? null : SlideArrow(popupBackArrowRT, ArrowHidden.X);
        var motion = popupZone is null ? slide : ScaleZone(popupZone, Folded, Ease.InBack);
        if (motion is null)
            Finish();
        else
            motion.Then(Finish);

        void Finish()
        {
            Log.Guard(onHidden);

            // Unless the callback has opened it again.
            SetActive(!isHiding);
            isHiding = false;
        }
    }

    private static Tween ScaleZone(Node zone, Vector3 to, Ease ease)
    {
        Tween.Cancel(zone);

        // A panel on its way out takes no second click.
        zone.IgnoresPointer = to == Folded;
        return zone.ScaleTo(to, Duration).Eased(ease);
    }

    private static Tween SlideArrow(Node arrow, float x)
    {
        Tween.Cancel(arrow);
        return TolvikTweens.MoveAnchoredX(arrow, x, Duration);
    }
}
