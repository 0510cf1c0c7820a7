/*
 * Carries the season's texts, banner and end time; Title and Description are translated on each
 * read, so the stored text stays untranslated.
 */
using Quellix.App;

namespace Quellix.Progression;

/// <summary>The current mission season.</summary>
public sealed class MissionSeason(Data? data) : ServerObject(data)
{
    [Key("title")] public string Title { get => T._(field); private set; } = "";
    [Key("description")] public string Description { get => T._(field); private set; } = "";
    [Key("banner")] public string BannerURL { get; private set; } = "";
    [Key("endTimestamp")] public int EndTimestamp { get; private set; }
}
