namespace Quellix.Records;

/// <summary>The copies that the player owns of one card, counted by level and edition state.</summary>
public sealed class CollectionData
{
    private const int MaxLevel = 5;
    private const string KeyPrefix = "lvl_";

    // Sorting a collection asks for these keys hundreds of thousands of times.
    private static readonly Dictionary<(int Level, string State), string> Keys = [];

    public CollectionData()
    {
    }

    public CollectionData(Data data)
    {
        OwnedData.EnsureCapacity(data.DataDict.Count);
        SetData(data);
    }

    public Dictionary<string, int> OwnedData { get; } = [];

    public int TotalOwned => OwnedData.Values.Sum();

    /// <summary>The key of a count: "lvl_3" for regular copies, "lvl_3_p" for prismatic ones.</summary>
    public static string GetKey(int level, string state)
    {
        if (!Keys.TryGetValue((level, state), out var key))
            Keys[(level, state)] = key = string.IsNullOrEmpty(state) ? $"{KeyPrefix}{level}" : $"{KeyPrefix}{level}_{state}";
        return key;
    }

    /// <summary>Takes the counts that the data names and keeps the others.</summary>
    public void SetData(Data data)
    {
        foreach (var (key, count) in data.DataDict)
        {
            if (key.Contains(KeyPrefix))
                OwnedData[key] = Raw.Int(count);
        }
    }

    /// <summary>Changes only a count that the server has sent.</summary>
    public void AddOwned(int level, string state, int toAdd = 1)
    {
        var key = GetKey(level, state);
        if (OwnedData.ContainsKey(key))
            OwnedData[key] += toAdd;
    }

    public void Reset()
    {
        foreach (var key in OwnedData.Keys)
            OwnedData[key] = 0;
    }

    public int GetOwnedForLevel(int level, string state) => OwnedData.GetValueOrDefault(GetKey(level, state));

    public int GetOwnedForState(string state)
    {
        var owned = 0;
        for (var level = 1; level <= MaxLevel; level++)
            owned += GetOwnedForLevel(level, state);
        return owned;
    }

    /// <summary>0 when none is owned.</summary>
    public int GetHighestOwnedForState(string state) => FirstOwnedLevel(state, from: MaxLevel, step: -1);

    /// <summary>0 when none is owned.</summary>
    public int GetLowestOwnedForState(string state) => FirstOwnedLevel(state, from: 1, step: 1);

    /// <summary>0 when none is owned.</summary>
    public int GetHighestLevelOwned() => RarityConfig.STATES.Max(GetHighestOwnedForState);

    /// <summary>The best state among the copies of the highest level; the regular state when none is owned.</summary>
    public string GetHighestStateOwned()
    {
        var level = GetHighestLevelOwned();
        return RarityConfig.STATES.FirstOrDefault(state => GetOwnedForLevel(level, state) > 0, RarityConfig.STATE_REGULAR);
    }

    private int FirstOwnedLevel(string state, int from, int step)
    {
        for (var level = from; level is >= 1 and <= MaxLevel; level += step)
        {
            if (GetOwnedForLevel(level, state) > 0)
                return level;
        }

        return 0;
    }
}
