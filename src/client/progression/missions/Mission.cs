/*
 * Holds one mission as the server describes it. Nested values reach SetSpecificData, which turns
 * them into a Phrase or a MissionRequirements. Name and Description pass both the phrase and the
 * plain text to TranslationMng on each read, so nothing translated is stored here.
 */
using Quellix.App;
using Quellix.Content.Languages;

namespace Quellix.Progression;

/// <summary>The definition of one mission.</summary>
public sealed class Mission(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    private string name = "";
    private string description = "";
    private Phrase? namePieces;
    private Phrase? descriptionPieces;

    /// <summary>In the player's language.</summary>
    public string Name => TranslationMng.Instance.GetBuiltText(namePieces, name);

    public string Description => TranslationMng.Instance.GetBuiltText(descriptionPieces, description);

    [Key("iconName")] public string IconName { get; private set; } = "";
    [Key("points")] public int Points { get; private set; }

    /// <summary>The count to reach.</summary>
    [Key("quantity")] public int Quantity { get; private set; }

    [Key("categoryID")] public int CategoryID { get; private set; }

    /// <summary>Unix seconds; 0 for a permanent mission.</summary>
    [Key("dateEnd")] public int DateEnd { get; private set; }

    /// <summary>The mission that unlocks this one; 0 for none.</summary>
    [Key("missionBeforeID")] public int MissionBeforeID { get; private set; }

    [Key("guidanceActionID")] public MissionsConfig.ACTION Action { get; private set; }

    /// <summary>
    /// Starts from null data, so readers find an object here even when the key never arrives.
    /// Initialisers run before the base constructor, so they cannot overwrite a value read there.
    /// </summary>
    public MissionRequirements Requirements { get; private set; } = new(null);

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "requirements":
                Requirements = new MissionRequirements(new Data(value));
                break;
            // The key matched is the field's own name, so renaming the field also changes the key
            // expected from the server.
            case nameof(namePieces):
                namePieces = Phrase.From(value);
                break;
            case nameof(descriptionPieces):
                descriptionPieces = Phrase.From(value);
                break;
        }
    }
}
