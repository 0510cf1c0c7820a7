namespace Quellix.Records;

/// <summary>Base of every record read from the server's JSON.</summary>
/// <remarks>
/// A key fills the property marked with it, or the field of exactly its name (not one private to a base class). A value that
/// is null or does not convert leaves the member as it was. Nested records and typed lists are built by the hook.
/// <code>
/// public sealed class Room(Data? data) : ServerObject(data)
/// {
///     [Key("id")] public int ID { get; private set; }
///     [Key("name")] public string Name { get; private set; } = "";
///     public List&lt;Player&gt; Players { get; private set; } = [];
///
///     protected override void SetSpecificData(string key, object? value)
///     {
///         if (key == "Players")
///             Players = Raw.Records(value, player => new Player(player));
///     }
/// }
/// </code>
/// </remarks>
public abstract class ServerObject
{
    /// <summary>Fills the record after the subclass's initialisers have run, and before its constructor's body.</summary>
    protected ServerObject(Data? data = null)
    {
        if (data is not null)
            SetData(data);
    }

    /// <summary>Every key the record was ever given, with its latest value. Null before the first fill.</summary>
    public Data? RawData { get; private set; }

    /// <summary>Updates the record in place: what the data does not mention keeps its value.</summary>
    public virtual void SetData(Data? data)
    {
        if (data is null)
            return;

        AddToRawData(data);
        var members = RecordMembers.Of(GetType());
        foreach (var (key, value) in data.DataDict)
        {
            if (!members.TryAssign(this, key, value) || !TrySetSpecificData(key, value))
                SetSpecificData(key, value);
        }
    }

    /// <summary>Called for every key with its unconverted value, after the member of that key was filled.</summary>
    protected virtual void SetSpecificData(string key, object? value)
    {
    }

    protected virtual void AddToRawData(Data data)
    {
        if (RawData is null)
        {
            RawData = new Data(new JsonMap(data.DataDict));
            return;
        }

        foreach (var (key, value) in data.DataDict)
            RawData.DataDict[key] = value;
    }

    // The hook of a filled member gets a second chance; only its second failure reaches the caller.
    private bool TrySetSpecificData(string key, object? value)
    {
        try
        {
            SetSpecificData(key, value);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
