namespace Quellix.Engine.Objects;

/// <summary>The root of the tree: the current scene and, above it, whatever outlives scenes.</summary>
public static class Scenes
{
    private static readonly Queue<SceneLoad> Loads = [];

    private static Node stage = null!;
    private static Node persistent = null!;

    static Scenes() => Reset();

    public static Node Root { get; private set; } = null!;

    /// <summary>Turned off under an opaque overlay: the scene runs on, but costs nothing to draw.</summary>
    public static bool IsStageDrawn { get => stage.Alpha > 0; set => stage.Alpha = value ? 1 : 0; }

    /// <summary>Replaces the scene at once, as the first one is.</summary>
    public static void Open(Element scene)
    {
        var node = scene.Node.Fill();
        stage.DestroyChildren();
        stage.Add(node);
    }

    /// <summary>Replaces the scene during a later frame. Loads happen in the order asked, one a frame.</summary>
    public static SceneLoad Load(Func<Element> build)
    {
        var load = new SceneLoad(build);
        Loads.Enqueue(load);
        return load;
    }

    /// <summary>Drops the loads that have not happened yet; they never become done.</summary>
    public static void CancelLoads() => Loads.Clear();

    /// <summary>Moves a node out of its scene, above it and above those kept before.</summary>
    public static void KeepAcrossLoads(Node node) => node.SetParent(persistent);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Root.GetAllInChildren<T>(includeInactive);

    internal static void Reset()
    {
        Loads.Clear();
        Root?.DestroyChildren();
        Root = Node.CreateRoot();
        stage = Root.Add(new Node("Scene").Fill());
        persistent = Root.Add(new Node("Persistent").Fill());
    }

    internal static void Advance()
    {
        if (!Loads.TryPeek(out var next) || next.AskedInFrame == Time.FrameCount)
            return;

        Log.Guard(Loads.Dequeue(), static load =>
        {
            // The old scene goes first, so that its disable hooks never meet the new one's instances.
            stage.DestroyChildren();
            Open(load.Build());
            load.IsDone = true;
        });
    }
}
