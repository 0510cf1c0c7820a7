namespace Quellix.UI;

/// <summary>Keeps a node on the canvas over another that may still be moving, such as a control whose panel slides in.</summary>
public sealed class FollowPosition(Node target) : Component
{
    private Vector2 followed = new(float.NaN);

    protected override void Update()
    {
        if (target.IsDestroyed)
            return;

        var position = target.Position.XY();
        if (position == followed)
            return;

        followed = position;
        Node.AnchoredPosition = position;
    }
}
