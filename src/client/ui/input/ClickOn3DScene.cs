using Quellix.Collection;

namespace Quellix.UI;

/// <summary>Makes the 3D objects seen through its area hoverable and clickable. <see cref="Picking.Area"/> builds one.</summary>
public sealed class ClickOn3DScene : Component, IHoverHandler
{
    private bool isPointerOver;
    private Node? lastHoveringObject;

    /// <summary>When not set, the camera that shows the area's own content, or else the main one.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Clicks pass even when it is off.</summary>
    public bool CanHover { get; set; } = true;

    public bool OnlyRewardCard { get; set; }

    public bool OnlyInfoCard { get; set; }

    public bool OnlySameLayer { get; set; }

    /// <summary>Ignores objects that are not inside the area, such as the cards of a view behind it.</summary>
    public bool OnlyChildren { get; set; }

    private Camera View => Camera ?? (OnlyChildren ? Node.Camera : Camera.Main);

    public void OnPointerEnter() => isPointerOver = true;

    public void OnPointerExit() => isPointerOver = false;

    public void OnClick()
    {
        var hit = Pick();
        if (IsOnOtherLayer(hit))
            return;

        if (Counts(hit))
            hit!.Send<IClickable>(static target => target.OnClick());
        else if (OnlyInfoCard)
            InfoCardView.Instance.Hide();
    }

    public void OnLongClick()
    {
        if (Pick() is not { } hit || IsOnOtherLayer(hit))
            return;

        if (hit.Tag == Picking.Clickable)
            hit.Send<IClickable>(static target => target.OnClick());
        else if (hit.Tag == Picking.LongClickable)
            hit.Send<ILongClickable>(static target => target.OnLongClick());
    }

    protected override void OnAttach() => Node.CatchesPointer = true;

    protected override void OnDisable() => MoveHoverTo(null);

    protected override void Update()
    {
        var hit = isPointerOver && CanHover ? Pick() : null;
        if (!Counts(hit))
            MoveHoverTo(null);
        else if (!IsOnOtherLayer(hit))
            MoveHoverTo(hit);
    }

    private Node? Pick() => View.Pick(Pointer.Position) is { } hit && (!OnlyChildren || hit.IsUnder(Node)) ? hit : null;

    private bool IsOnOtherLayer(Node? hit) => OnlySameLayer && hit is not null && hit.Layer != Node.Layer;

    private bool Counts(Node? hit) =>
        hit?.Tag is Picking.Clickable or Picking.LongClickable
        && (!OnlyRewardCard || hit.Layer == Picking.RewardsLayer)
        && (!OnlyInfoCard || hit.Layer == Picking.InfoCardLayer);

    private void MoveHoverTo(Node? target)
    {
        if (target == lastHoveringObject)
            return;

        lastHoveringObject?.Send<IHoverable>(static left => left.OnUnhover());
        lastHoveringObject = target;
        target?.Send<IHoverable>(entered => entered.OnHover(View));
    }
}
