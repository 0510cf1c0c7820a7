/*
 * Works in three passes over one map from originals to copies. CopyTree first duplicates the nodes
 * and components, Rewire then redirects the fields of the copied components through Map, and only
 * then are the components attached to their nodes. A reference can point anywhere in the subtree,
 * so the map must hold every node and component before the first field is rewired.
 */
using System.Collections;
using System.Reflection;

namespace Quellix.Engine.Objects;

/// <summary>
/// Copies a live subtree. References into the subtree, held directly, in lists or as a handler's target, lead into
/// the copy; materials are duplicated; everything else is shared.
/// </summary>
public sealed class Cloner
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by identity, so objects that compare equal still get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Node Owner, Component Copy)> components = [];

    private Cloner()
    {
    }

    /// <summary>The copy has no parent yet.</summary>
    public static T Clone<T>(T original)
        where T : Element
    {
        var cloner = new Cloner();
        cloner.CopyTree(original.Node);
        foreach (var (_, copy) in cloner.components)
            cloner.Rewire(copy);
        // Attaching calls OnAttach, which may follow references to other copies, so it waits until
        // all are rewired.
        foreach (var (owner, copy) in cloner.components)
            owner.AddComponent(copy);
        return (T)cloner.copies[original];
    }

    private Node CopyTree(Node node)
    {
        var copy = node.CopyBare();
        copies[node] = copy;
        foreach (var component in node.Components)
        {
            var twin = component.CopyBare();
            copies[component] = twin;
            components.Add((copy, twin));
        }

        foreach (var child in node.Children)
            copy.Add(CopyTree(child));
        return copy;
    }

    private void Rewire(Component copy)
    {
        // GetFields does not return a base type's private fields, hence the walk up. It stops
        // before Component, whose own state CopyBare has already reset.
        for (var type = copy.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
                field.SetValue(copy, Map(field.GetValue(copy)));
        }
    }

    /// <summary>
    /// The order of cases matters: the lookup precedes the material case, so a material used twice
    /// is cloned once and stays shared within the copy. Arrays also implement IList and are taken
    /// first.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null or Coroutine or Tween => null,
        _ when copies.TryGetValue(value, out var copy) => copy,
        Material material => copies[material] = material.Clone(),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        Array array => MapItems((IList)array.Clone()),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            MapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => value,
    };

    private IList MapItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Map(items[i]);
        return items;
    }

    /// <summary>
    /// A handler whose target was not copied, such as a closure over locals or a static method, is
    /// kept as it is.
    /// </summary>
    private Delegate Retarget(Delegate handler) =>
        handler.Target is { } target && copies.TryGetValue(target, out var copy)
            ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
            : handler;
}
