namespace Quellix.Records;

/// <summary>A named list of deck rules, with the server's verdict on a deck.</summary>
public sealed class DeckFormat(Data? data) : ServerObject(data)
{
    /// <summary>A format without rules.</summary>
    public DeckFormat(string name, bool valid)
        : this(null) => (Name, Valid) = (name, valid);

    [Key("id")] public int ID { get; private set; }
    [Key("name")] public string Name { get; private set; } = "";
    [Key("valid")] public bool Valid { get; private set; }

    /// <summary>The names of the rules that the server found broken.</summary>
    public List<string> Errors { get; } = [];

    public List<Criteria> Criterias { get; } = [];

    public bool IsCriteriaError(Criteria rule) => Errors.Contains(rule.Name);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "errors")
            Errors.AddRange(new Data(value).DataDict.Keys);
        else if (key == "criteria")
            Criterias.AddRange(Raw.Records(value, rule => new Criteria(rule)));
    }
}
