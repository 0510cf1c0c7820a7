using Quellix.UI;

namespace Quellix.App;

/// <summary>One article of the game's news.</summary>
public sealed class News : ServerObject
{
    private const int NewCardsSeconds = 61 * 3600;

    public News(Data data)
        : base(data) => CheckNb();

    [Key("id")] public long ID { get; private set; }
    [Key("title")] public string Title { get; private set; } = "";
    [Key("body")] public string Body { get => TolvikText.GenerateLinksWithTag(field) ?? ""; private set; } = "";
    [Key("date")] public int Date { get; private set; }
    [Key("banner")] public string Banner { get; private set; } = "";
    [Key("forumSubjectID")] public long ForumSubjectID { get; private set; }

    /// <summary>Whether it announces new cards.</summary>
    [Key("isNB")] public bool IsNB { get; private set; }

    private void CheckNb()
    {
        if (IsNB && TolvikUtils.Timestamp - Date < NewCardsSeconds)
            GameMng.Instance.ClientParameters?.ShowNewBloods = true;
    }
}
