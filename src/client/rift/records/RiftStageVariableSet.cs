namespace Quellix.Rifts;

/// <summary>The modifiers that one weather, environment or difficulty brings to a stage.</summary>
public sealed class RiftStageVariableSet(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }

    public List<RiftStageVariable> StageVariables { get; private set; } = [];

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "stage_variables")
            StageVariables = Raw.Records(value, modifier => new RiftStageVariable(modifier));
    }
}
