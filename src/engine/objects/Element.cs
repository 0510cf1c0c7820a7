using System.Diagnostics.CodeAnalysis;

namespace Quellix.Engine.Objects;

/// <summary>A node, or a component standing for its node: what a layout expression is made of.</summary>
public abstract class Element
{
    public Node Node => OwnNode;

    public abstract bool IsDestroyed { get; }

    private protected abstract Node OwnNode { get; }

    /// <summary>False for null and for what was destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] Element? element) => element is { IsDestroyed: false };

    /// <summary>Activates or deactivates the node; the hooks have run when this returns.</summary>
    public void SetActive(bool active) => Node.ActiveSelf = active;
}
