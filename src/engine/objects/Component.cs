namespace Quellix.Engine.Objects;

/// <summary>
/// Behaviour on a node. One that is used as an element before it has a node gets the node that <see cref="Build"/>
/// returns; <c>element.With(component)</c> puts one on an existing node instead.
/// </summary>
public abstract class Component : Element
{
    private static readonly Dictionary<Type, Component> Latest = [];

    private Node? node;
    private bool created;

    protected Component() => Latest[GetType()] = this;

    public override bool IsDestroyed => node is { IsDestroyed: true };

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Whether it has a node yet; reading <see cref="Element.Node"/> before that builds one.</summary>
    protected bool IsAttached => node is not null;

    private protected override Node OwnNode => node ?? Build().AddComponent(this).Node;

    /// <summary>Starts a routine that ends when this component's node is deactivated.</summary>
    public Coroutine StartRoutine(Routine routine) => Coroutine.Start(routine, this);

    internal void AttachTo(Node owner)
    {
        node = owner;
        OnAttach();
        RefreshState();
    }

    internal void RefreshState()
    {
        if (node is null)
            return;

        if (node.ActiveInTree && !created)
        {
            created = true;
            Log.Guard(this, static component => component.OnCreate());
        }

        if (!node.ActiveInTree)
            Coroutine.StopAllOf(this);

        var running = Enabled && node.ActiveInTree;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Lifecycle.Schedule(this);
        Log.Guard(this, running ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void Tick()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Log.Guard(this, static component => component.OnStart());
        }

        if (IsRunning)
            Log.Guard(this, static component => component.Update());
    }

    internal void Dispose()
    {
        if (Latest.GetValueOrDefault(GetType()) == this)
            Latest.Remove(GetType());
        if (created)
            Log.Guard(this, static component => component.OnDestroy());
    }

    /// <summary>A copy of the fields, as if it had never been enabled, for <see cref="Cloner"/> to rewire.</summary>
    internal Component CopyBare()
    {
        var copy = (Component)MemberwiseClone();
        copy.node = null;
        copy.created = copy.HasStarted = copy.IsRunning = copy.IsScheduled = false;
        return copy;
    }

    /// <summary>The latest constructed <typeparamref name="T"/>, or null once it is destroyed: a scene's instance.</summary>
    protected static T? SoleOrNull<T>()
        where T : Component => Latest.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } sole ? sole : null;

    /// <summary>The instance of something that exists for as long as its callers do.</summary>
    protected static T Sole<T>()
        where T : Component => SoleOrNull<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>The object tree of a screen or widget.</summary>
    protected virtual Node Build() => new();

    /// <summary>As soon as it has its node, active or not.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Once, when its node first becomes active in the tree.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which it was destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy()
    {
    }
}
