/*
 * Keeps the components that need a call each frame, and a queue of destroyed ones awaiting
 * disposal. Component.RefreshState schedules a component when it starts running, Update ticks the
 * list and then prunes it, and DisposeDestroyed empties the queue. IsScheduled on the component
 * mirrors membership of the list and prevents double entries.
 */
using System.Reflection;

namespace Quellix.Engine.Objects;

/// <summary>Runs the per-frame hooks in the order of enabling, and the destroy hooks at the end of the frame.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, bool> TicksByType = [];
    private static readonly List<Component> Scheduled = [];
    private static readonly Queue<Component> Destroyed = [];

    public static void Schedule(Component component)
    {
        if (component.IsScheduled || !Ticks(component.GetType()))
            return;

        component.IsScheduled = true;
        Scheduled.Add(component);
    }

    public static void QueueDisposal(Component component) => Destroyed.Enqueue(component);

    public static void Update()
    {
        // The count is fixed first, so a component enabled during a tick waits for the next call.
        for (int i = 0, count = Scheduled.Count; i < count; i++)
        {
            if (Scheduled[i].IsRunning)
                Scheduled[i].Tick();
        }

        // Pruning after the loop keeps indices steady, and a component disabled and re-enabled
        // meanwhile keeps its place.
        Scheduled.RemoveAll(static component =>
        {
            component.IsScheduled = component.IsRunning;
            return !component.IsScheduled;
        });
    }

    public static void DisposeDestroyed()
    {
        // Also handles components queued by a destroy hook while this runs.
        while (Destroyed.TryDequeue(out var component))
            component.Dispose();
    }

    // Most components are pictures and labels with nothing to do each frame.
    private static bool Ticks(Type type)
    {
        if (!TicksByType.TryGetValue(type, out var ticks))
            TicksByType[type] = ticks = Overrides(type, "Update") || Overrides(type, "OnStart");
        return ticks;
    }

    /// <summary>
    /// An inherited hook reports the type that last overrode it, so an override in an intermediate
    /// base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
