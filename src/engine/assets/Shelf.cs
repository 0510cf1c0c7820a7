namespace Quellix.Engine.Assets;

/// <summary>Resources of one kind, made by their sources on first use and kept. A key is a name, never a path.</summary>
public sealed class Shelf<T>
    where T : class
{
    private readonly List<Func<string, T?>> sources = [];
    private readonly Dictionary<string, T> made = [];

    /// <summary>Raised with the key when <see cref="Get"/> finds nothing.</summary>
    public event Action<string>? Missed;

    /// <summary>Adds a maker of resources, which answers null for keys that are not its own.</summary>
    public void AddSource(Func<string, T?> source) => sources.Add(source);

    /// <summary>For a key that should exist.</summary>
    public T? Get(string key)
    {
        var resource = Find(key);
        if (resource is null)
            ReportMissing(key);
        return resource;
    }

    /// <summary>For a caller with a search of its own that found nothing.</summary>
    public void ReportMissing(string key)
    {
        Log.Warning($"[Resources] No {typeof(T).Name} named \"{key}\"");
        Missed?.Invoke(key);
    }

    /// <summary>For a key that may well not exist, such as one that came from the server.</summary>
    public T? Find(string key)
    {
        if (made.TryGetValue(key, out var known))
            return known;

        foreach (var source in sources)
        {
            if (source(key) is { } resource)
                return made[key] = resource;
        }

        return null;
    }
}
