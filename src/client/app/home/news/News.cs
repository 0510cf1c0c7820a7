/*
 * Holds one article read from the server's data, and raises the flag for new cards while an
 * article that announces them is fresh. Title and Body are built at each read from the translated
 * pieces and the plain text.
 */
using Quellix.Content.Languages;
using Quellix.UI;

namespace Quellix.App;

/// <summary>One article of the game's news.</summary>
public sealed class News : ServerObject
{
    private const int NewCardsSeconds = 61 * 3600;

    public News(Data data)
        : base(data) => CheckNb();

    [Key("id")] public long ID { get; private set; }
    private string title = "";
    private string body = "";
    private Phrase? titlePieces;
    private Phrase? bodyPieces;

    /// <summary>In the player's language.</summary>
    public string Title => TranslationMng.Instance.GetBuiltText(titlePieces, title);

    public string Body => TolvikText.GenerateLinksWithTag(TranslationMng.Instance.GetBuiltText(bodyPieces, body)) ?? "";
    [Key("date")] public int Date { get; private set; }
    [Key("banner")] public string Banner { get; private set; } = "";
    [Key("forumSubjectID")] public long ForumSubjectID { get; private set; }

    /// <summary>Whether it announces new cards.</summary>
    [Key("isNB")] public bool IsNB { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        // nameof ties the key to the field's name, so renaming the field changes which key is
        // read.
        if (key == nameof(titlePieces))
            titlePieces = Phrase.From(value);
        else if (key == nameof(bodyPieces))
            bodyPieces = Phrase.From(value);
    }

    private void CheckNb()
    {
        // An article counts for 61 * 3600 = 219,600 seconds after its date. The flag is raised
        // here and not lowered.
        if (IsNB && TolvikUtils.Timestamp - Date < NewCardsSeconds)
            GameMng.Instance.ClientParameters?.ShowNewBloods = true;
    }
}
