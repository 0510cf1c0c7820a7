namespace Quellix.Records;

/// <summary>One parsed JSON object with typed getters. The map is shared with whoever else holds it, not copied.</summary>
/// <param name="content">Anything but a map gives an empty object.</param>
public sealed class Data(object? content = null)
{
    public JsonMap DataDict { get; private set; } = content as JsonMap ?? [];

    /// <summary>Empty for a text that is not a JSON object.</summary>
    public static Data Parse(string? json) => new(Json.Deserialize(json));

    public void SetData(JsonMap? content) => DataDict = content ?? [];

    public JsonMap GetData() => DataDict;

    public bool IsNull() => DataDict is null;

    public bool Exist(string key) => DataDict.ContainsKey(key);

    /// <summary>Throws when the key is absent.</summary>
    public object? Get(string key) => DataDict[key];

    /// <summary>Null when the key is absent.</summary>
    public object? Find(string key) => DataDict.GetValueOrDefault(key);

    /// <summary>The type's default when the key is absent; throws when the value does not convert.</summary>
    public TValue? Get<TValue>(string key) => DataDict.TryGetValue(key, out var value) ? Raw.To<TValue>(value) : default;

    /// <summary>Throws when the key is absent; empty when the value is not an object.</summary>
    public Data GetData(string key) => new(Get(key));

    /// <summary>Null when the key is absent or its value is not an object.</summary>
    public Data? FindData(string key) => DataDict.GetValueOrDefault(key) is JsonMap map ? new Data(map) : null;

    /// <summary>The record of a nested object; null when the key is absent or its value is not an object.</summary>
    public TRecord? FindRecord<TRecord>(string key, Func<Data, TRecord> build)
        where TRecord : class => FindData(key) is { } nested ? build(nested) : null;

    /// <summary>The empty text when the key is absent or null.</summary>
    public string GetText(string key) => Raw.Text(DataDict.GetValueOrDefault(key));

    /// <summary>One record for each object of a list; empty when the key is absent.</summary>
    public List<TRecord> GetRecords<TRecord>(string key, Func<Data, TRecord> build) =>
        Raw.Records(DataDict.GetValueOrDefault(key), build);

    /// <summary>Throws when the key is already present.</summary>
    public void AddSingleData(string key, object? value) => DataDict.Add(key, value);

    public void AddData(JsonMap content)
    {
        foreach (var (key, value) in content)
            AddSingleData(key, value);
    }

    public void RemoveData(string key) => DataDict.Remove(key);

    /// <summary>Does nothing unless the old key is present and the new one absent.</summary>
    public void ChangeKey(string oldKey, string newKey)
    {
        if (!Exist(newKey) && DataDict.Remove(oldKey, out var value))
            DataDict.Add(newKey, value);
    }

    public override string ToString() => string.Concat(DataDict.Select(entry => $"{{{entry.Key}={Raw.Text(entry.Value)}}} "));
}
