namespace Quellix.Engine.Objects;

/// <summary>One object of the scene tree. This file holds the hierarchy; placement and layout are beside it.</summary>
public sealed partial class Node(string name = "") : Element
{
    private List<Node> children = [];
    private List<Component> components = [];
    private bool activeSelf = true;
    private bool destroyed;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    /// <summary>The picking layer; a node without one of its own is on its parent's.</summary>
    public string? Layer
    {
        get => field ?? Parent?.Layer;
        set;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public override bool IsDestroyed => destroyed;

    public bool ActiveSelf
    {
        get => activeSelf;
        set
        {
            if (activeSelf == value || destroyed)
                return;

            activeSelf = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    }

    /// <summary>Active itself, below active parents, and part of the running game.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>The place among its siblings: later ones draw on top.</summary>
    public int Index
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    public string Path => Parent is null ? ToString() : $"{Parent.Path}/{this}";

    private protected override Node OwnNode => this;

    internal static Node CreateRoot() => new("Root") { ActiveInTree = true, SizeDelta = Screen.Size };

    /// <summary>Makes an element the last child and returns it.</summary>
    public T Add<T>(T child)
        where T : Element
    {
        child.Node.SetParent(this);
        return child;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || destroyed)
            return;

        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        var placement = keepWorldPlacement ? WorldMatrix : default;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        InvalidateLayout();
        if (keepWorldPlacement)
            Restore(placement);
        RefreshActivity();
    }

    public void MoveToFront() => Index = int.MaxValue;

    /// <summary>Leaves the parent and is disabled at once; the destroy hooks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (destroyed)
            return;

        // The disable hooks still see their surroundings.
        ActiveSelf = false;
        Unlink();
        MarkDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The descendant at a path of names, such as "Lights/Day".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this node and its descendants, in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Calls every component of this node that is a <typeparamref name="T"/>.</summary>
    public void Send<T>(Action<T> message)
        where T : class
    {
        for (var i = 0; i < components.Count && !destroyed; i++)
        {
            if (components[i] is T receiver)
                Log.Guard(receiver, message);
        }
    }

    public override string ToString() => Name.Length > 0 ? Name : components.LastOrDefault()?.GetType().Name ?? "Node";

    /// <summary>A detached copy of this node alone, for <see cref="Cloner"/> to fill.</summary>
    internal Node CopyBare()
    {
        var copy = (Node)MemberwiseClone();
        copy.Parent = null;
        copy.children = [];
        copy.components = [];
        copy.ActiveInTree = false;
        copy.InvalidateLayout();
        return copy;
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.activeSelf)
                child.Collect(found, includeInactive);
        }
    }

    private void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    private void MarkDestroyed()
    {
        destroyed = true;
        foreach (var component in components)
            Lifecycle.QueueDisposal(component);
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void RefreshActivity()
    {
        var active = activeSelf && Parent is { ActiveInTree: true };
        if (active == ActiveInTree)
            return;

        // Flags first, hooks second: a hook may look at, or change, any other part of the subtree.
        var affected = new List<Component>();
        Spread(active, affected);
        foreach (var component in affected)
            component.RefreshState();
    }

    private void Spread(bool active, List<Component> affected)
    {
        ActiveInTree = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.activeSelf)
                child.Spread(active, affected);
        }
    }
}
