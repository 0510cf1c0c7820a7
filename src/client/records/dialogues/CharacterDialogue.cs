namespace Quellix.Records;

/// <summary>A short exchange between the cards of a battle or of a Rift fight.</summary>
public sealed class CharacterDialogue(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }

    public List<CharacterDialogueLine>? Lines { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Lines")
            Lines = Raw.Records(value, line => new CharacterDialogueLine(line));
    }
}
