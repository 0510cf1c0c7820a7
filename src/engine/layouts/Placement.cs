namespace Quellix.Engine.Layouts;

/// <summary>The modifiers of a layout expression. Each returns what it was given, so they chain.</summary>
public static class Placement
{
    /// <summary>Keeps the node of a component in a field.</summary>
    public static T As<T>(this T component, out Node node)
        where T : Component
    {
        node = component.Node;
        return component;
    }

    /// <summary>Keeps it in a field.</summary>
    public static T As<T>(this T element, out T field)
        where T : Element => field = element;

    extension<T>(T element)
        where T : Element
    {
        /// <summary>Adds children.</summary>
        public T Holding(params IEnumerable<Element> children)
        {
            foreach (var child in children)
                element.Node.Add(child);
            return element;
        }

        /// <summary>Puts a component on the same node.</summary>
        public T With(Component component) => element.Set(it => it.Node.AddComponent(component));

        public T With<TComponent>(TComponent component, out TComponent field)
            where TComponent : Component => element.With(field = component);

        /// <summary>For any setting without a modifier of its own.</summary>
        public T Set(Action<T> change)
        {
            change(element);
            return element;
        }

        public T Named(string name) => element.Set(it => it.Node.Name = name);

        public T Hidden() => element.Set(it => it.SetActive(false));

        public T Sized(float side) => element.Sized(side, side);

        public T Sized(float width, float height) => element.Width(width).Height(height);

        public T Width(float width) => element.Set(it => Fix(it.Node, Axis.X, width));

        public T Height(float height) => element.Set(it => Fix(it.Node, Axis.Y, height));

        public T AtLeast(float width, float height = 0) => element.Set(it => it.Node.MinSize = new Vector2(width, height));

        public T AtMost(float width, float height = float.PositiveInfinity) =>
            element.Set(it => it.Node.MaxSize = new Vector2(width, height));

        /// <summary>Stretches over the parent, less a margin.</summary>
        public T Fill(Edges margin = default) => element.Set(it =>
        {
            Stretch(it.Node, Axis.X, margin.Left, margin.Right);
            Stretch(it.Node, Axis.Y, margin.Bottom, margin.Top);
        });

        /// <summary>Stretches across the parent; in a row, takes a share of the spare width.</summary>
        public T FillWidth(float weight = 1) => element.Set(it => Stretch(it.Node, Axis.X, 0, 0).Weight = weight);

        /// <summary>Stretches up the parent; in a column, takes a share of the spare height.</summary>
        public T FillHeight(float weight = 1) => element.Set(it => Stretch(it.Node, Axis.Y, 0, 0).Weight = weight);

        /// <summary>Pins one of its points to the same point of the parent, then shifts it (y is up).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => element.Set(it =>
        {
            Pin(it.Node, Axis.X, anchor.X, x);
            Pin(it.Node, Axis.Y, anchor.Y, y);
        });

        /// <summary>Shifts it from its resting place, which for a plain node is the parent's centre.</summary>
        public T Offset(float x, float y, float z = 0) => element.Set(it =>
        {
            it.Node.AnchoredPosition = new Vector2(x, y);
            it.Node.LocalZ = z;
        });

        public T Pivoted(Vector2 pivot) => element.Set(it => it.Node.Pivot = pivot);

        public T Scaled(float scale) => element.Set(it => it.Node.Scale = new Vector3(scale));

        public T Rotated(float z) => element.Rotated(0, 0, z);

        public T Rotated(float x, float y, float z) => element.Set(it => it.Node.Rotation = new Vector3(x, y, z));

        public T Padded(Edges padding) => element.Set(it => it.Node.Padding = padding);

        public T Padded(float horizontal, float vertical) => element.Padded(new Edges(horizontal, vertical));

        /// <summary>Where the children of a row, column or grid gather, or where a label's text sits.</summary>
        public T Aligned(Vector2 anchor) => element.Set(it =>
        {
            it.Node.Layout = it.Node.Layout with { Align = anchor };
            if (it is Label label)
                label.Align = anchor;
        });

        /// <summary>Takes it out of the parent's layout, padding and size, as a badge or a backdrop is.</summary>
        public T Floating() => element.Set(it => it.Node.Floats = true);

        public T Clipped() => element.Set(it => it.Node.Clips = true);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => element.Set(it => it.Node.CatchesPointer = true);

        public T Faded(float alpha) => element.Set(it => it.Node.Alpha = alpha);
    }

    private static void Fix(Node node, Axis axis, float size)
    {
        if (node.Stretches(axis))
            Anchors(node, axis, 0.5f, 0.5f);
        node.SetSize(axis, size);
    }

    private static Node Stretch(Node node, Axis axis, float low, float high)
    {
        Anchors(node, axis, 0, 1);
        node.SetSize(axis, -low - high);
        node.AnchoredPosition = node.AnchoredPosition.With(axis, low - (low + high) * node.Pivot.On(axis));
        return node;
    }

    private static void Pin(Node node, Axis axis, float anchor, float shift)
    {
        if (node.Stretches(axis))
            return;

        Anchors(node, axis, anchor, anchor);
        node.Pivot = node.Pivot.With(axis, anchor);
        node.AnchoredPosition = node.AnchoredPosition.With(axis, shift);
    }

    private static void Anchors(Node node, Axis axis, float min, float max)
    {
        node.AnchorMin = node.AnchorMin.With(axis, min);
        node.AnchorMax = node.AnchorMax.With(axis, max);
    }
}
