namespace Quellix.UI;

/// <summary>Keeps inactive copies of an object for reuse.</summary>
/// <param name="parent">Where the copies go; under the pool's own node when null.</param>
public sealed class Pool(Func<Element> prefab, int amount, bool willGrow, Node? parent = null) : Component
{
    private readonly List<Node> pool = [];

    public void Init()
    {
        pool.Clear();
        for (var i = 0; i < amount; i++)
            Spawn();
    }

    public Node Spawn()
    {
        var copy = (parent ?? Node).Add(prefab().Node.Hidden());
        pool.Add(copy);
        return copy;
    }

    /// <summary>The first free copy that passes the test, still inactive; null when there is none and it may not grow.</summary>
    public Node? Get(Predicate<Node>? test = null) =>
        pool.Find(copy => !copy.ActiveInTree && test?.Invoke(copy) != false) ?? (willGrow ? Spawn() : null);

    public void Flush()
    {
        pool.ForEach(copy => copy.Destroy());
        pool.Clear();
    }

    protected override void OnCreate() => Init();
}
