namespace Quellix.Engine.Worlds;

/// <summary>
/// Makes its subtree a space of its own, seen full screen through the <see cref="Worlds.Camera"/> inside it and drawn
/// at its place in the tree. Each node with a graphic or a <see cref="SortingGroup"/> is drawn whole, with its children
/// in tree order; these are sorted by their order, then from far to near.
/// </summary>
public sealed class World : Component
{
    private static readonly List<World> EnabledWorlds = [];

    private readonly List<Piece> pieces = [];

    public Camera Camera => field ??= Node.GetInChildren<Camera>(includeInactive: true)!;

    internal static World? Current => EnabledWorlds.Count > 0 ? EnabledWorlds[^1] : null;

    internal void PaintContents(in Pen pen)
    {
        Gather(Node, pen, 0);
        pieces.Sort(static (a, b) => (a.Order, b.Depth, a.Sequence).CompareTo((b.Order, a.Depth, b.Sequence)));
        foreach (var piece in pieces)
            TreePainter.Paint(piece.Node, piece.ParentPen);
        pieces.Clear();
    }

    protected override void OnAttach() => Node.StartsWorld = true;

    protected override void OnEnable() => EnabledWorlds.Add(this);

    protected override void OnDisable() => EnabledWorlds.Remove(this);

    private void Gather(Node parent, in Pen parentPen, int inheritedOrder)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var node = parent.Children[i];
            var pen = parentPen;
            if (!TreePainter.Enter(node, ref pen))
                continue;

            var group = node.Get<SortingGroup>();
            var order = group?.Order ?? inheritedOrder;
            if (group is { SortsChildren: false } || node.Get<Graphic>() is not null)
                pieces.Add(new Piece(node, parentPen, order, pen.ToScreen.M43, pieces.Count));
            else
                Gather(node, pen, order);
        }
    }

    private readonly record struct Piece(Node Node, Pen ParentPen, int Order, float Depth, int Sequence);
}
