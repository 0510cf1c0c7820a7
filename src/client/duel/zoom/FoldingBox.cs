namespace Quellix.Duel;

/// <summary>A box that unfolds sideways from the zoomed card.</summary>
public abstract class FoldingBox : Component
{
    /// <summary>Where the left edge of a box lies on the canvas.</summary>
    protected const float LeftEdge = -504;

    private int unfoldTweenID = Tween.None;

    /// <summary>False from the moment it starts to fold.</summary>
    public bool IsOpen { get; private set; }

    protected void Unfold()
    {
        SetOpen(true);
        SetActive(true);
        Node.Scale = new Vector3(0, 1, 1);
        unfoldTweenID = this.ScaleTo(Axis.X, 1, 0.25f).Eased(Ease.OutBack).Id;
    }

    protected void Fold()
    {
        SetOpen(false);
        unfoldTweenID = this.ScaleTo(Axis.X, 0, 0.1f).Eased(Ease.OutQuad).Then(() => SetActive(false)).Id;
    }

    /// <summary>Hides a box and puts its left edge beside the zoomed card.</summary>
    protected static Node BesideCard(Element box) => box.Pivoted(Anchor.Left).Offset(LeftEdge, 0).Hidden().Node;

    private void SetOpen(bool open)
    {
        Tween.Cancel(ref unfoldTweenID);
        IsOpen = open;
        Node.IgnoresPointer = !open;
    }
}
