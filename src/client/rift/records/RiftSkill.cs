namespace Quellix.Rifts;

/// <summary>One node of the skill tree.</summary>
public sealed class RiftSkill(Data? data, int parentID) : ServerObject(data)
{
    /// <summary>The parent id of the tree's root.</summary>
    public const int NoParent = 0;

    [Key("id")] public int ID { get; private set; }
    [Key("parentID")] public int ParentID { get; private set; } = parentID;
    [Key("value")] public float Value { get; private set; }

    /// <summary>The skills that this one unlocks.</summary>
    public List<RiftSkill> NextSkills { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Skill")
            SetData(new Data(value));
        else if (key == "next")
            NextSkills = Raw.Records(value, skill => new RiftSkill(skill, ID));
    }
}
