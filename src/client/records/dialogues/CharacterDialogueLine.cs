using Quellix.App;
using Quellix.Content.Languages;

namespace Quellix.Records;

/// <summary>What one card says in a dialogue.</summary>
public sealed class CharacterDialogueLine(Data? data) : ServerObject(data)
{
    private Phrase? pieces;

    [Key("characterInBattleID")] public int CharacterInBattleID { get; private set; }
    [Key("characterInTheRiftID")] public int CharacterInTheRiftID { get; private set; }
    [Key("text")] public string Text { get; private set; } = "";

    /// <summary>The line in the player's language, with the other card's name filled in.</summary>
    public string Shown => pieces is null ? T._(Text) : TranslationMng.Instance.GetBuiltText(pieces);

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "textPieces")
            pieces = Phrase.From(value);
    }
}
