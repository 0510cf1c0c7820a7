using System.Collections;

namespace Quellix.Sandbox.State;

/// <summary>
/// Records of one kind in order of creation, each saved in a file of its own. A step saves only the records that it
/// reached: those it found, added, removed or walked here, or named to <see cref="Touch"/>. A walk that changes nothing
/// goes through <see cref="ToRead"/>, which reaches nothing and so costs no saving.
/// </summary>
public sealed class Shelf<T> : IShelf, ICollection<T>, IReadOnlyList<T>
    where T : class, ISavedRecord
{
    private readonly List<T> items = [];
    private readonly HashSet<T> present = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, T> byKey = new(StringComparer.Ordinal);
    private readonly HashSet<T> reached = new(ReferenceEqualityComparer.Instance);

    // What the step added or removed, and where, so that it can be taken back in reverse order.
    private readonly List<(T Item, int Index, bool WasAdded)> journal = [];

    public Shelf(string name) => Name = name;

    /// <summary>The folder that holds its files.</summary>
    public string Name { get; }

    public int Count => items.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index] => Reach(items[index])!;

    /// <summary>The records in order, for a walk that changes none of them.</summary>
    public IReadOnlyList<T> ToRead => items;

    /// <summary>Adds a record under a key that no other holds.</summary>
    public void Add(T item)
    {
        if (!byKey.TryAdd(item.SaveKey, item))
            throw new InvalidOperationException($"The shelf {Name} already holds a record with the key \"{item.SaveKey}\".");

        journal.Add((item, items.Count, true));
        items.Add(item);
        present.Add(item);
        reached.Add(item);
    }

    public bool Remove(T item)
    {
        if (!present.Contains(item))
            return false;

        RemoveAt(items.IndexOf(item));
        return true;
    }

    public int RemoveAll(Predicate<T> match)
    {
        var removed = 0;
        for (var index = items.Count - 1; index >= 0; index--)
        {
            if (!match(items[index]))
                continue;

            RemoveAt(index);
            removed++;
        }

        return removed;
    }

    /// <summary>The record with this key, found without a walk.</summary>
    public T? Get(string key) => Reach(byKey.GetValueOrDefault(key));

    public T? Find(Predicate<T> match) => Reach(items.Find(match));

    public T? FindLast(Predicate<T> match) => Reach(items.FindLast(match));

    public bool Contains(T item) => present.Contains(item);

    /// <summary>Whether a record has this key, asked without reaching it.</summary>
    public bool HasKey(string key) => byKey.ContainsKey(key);

    /// <summary>Marks a record met by walking the shelf, or kept from an earlier step, as one that this step changes.</summary>
    public void Touch(T item)
    {
        if (present.Contains(item))
            reached.Add(item);
    }

    public IEnumerator<T> GetEnumerator()
    {
        foreach (var item in items)
            yield return Reach(item)!;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<T>.Clear() => RemoveAll(_ => true);

    void ICollection<T>.CopyTo(T[] array, int arrayIndex)
    {
        reached.UnionWith(items);
        items.CopyTo(array, arrayIndex);
    }

    IEnumerable<ISavedRecord> IShelf.Items => items;

    IReadOnlyCollection<ISavedRecord> IShelf.Reached => reached;

    bool IShelf.Holds(ISavedRecord record) => record is T item && present.Contains(item);

    void IShelf.TouchAll() => reached.UnionWith(items);

    void IShelf.Forget()
    {
        reached.Clear();
        journal.Clear();
    }

    void IShelf.TakeBackMembership()
    {
        for (var entry = journal.Count - 1; entry >= 0; entry--)
        {
            var (item, index, wasAdded) = journal[entry];
            if (wasAdded)
            {
                items.RemoveAt(index);
                present.Remove(item);
                byKey.Remove(item.SaveKey);
            }
            else
            {
                items.Insert(index, item);
                present.Add(item);
                byKey[item.SaveKey] = item;
            }
        }

        journal.Clear();
    }

    void IShelf.Load(IEnumerable<ISavedRecord> records)
    {
        foreach (var record in records)
        {
            items.Add((T)record);
            present.Add((T)record);
            byKey[record.SaveKey] = (T)record;
        }
    }

    Type IShelf.ItemType => typeof(T);

    private void RemoveAt(int index)
    {
        var item = items[index];
        journal.Add((item, index, false));
        items.RemoveAt(index);
        present.Remove(item);
        byKey.Remove(item.SaveKey);
        reached.Add(item);
    }

    private T? Reach(T? item)
    {
        if (item is not null)
            reached.Add(item);
        return item;
    }
}
