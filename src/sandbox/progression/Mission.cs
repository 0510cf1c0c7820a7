using Quellix.Content.Languages;

namespace Quellix.Sandbox.Progression;

/// <summary>A mission: do a deed so many times within the period of its category.</summary>
public sealed record Mission(
    int Id, MissionCategory Category, string Name, string Description, Deed Deed, int Target, Reward Prize)
{
    /// <summary>The only game mode that counts, if there is one.</summary>
    public int? ModeId { get; init; }

    /// <summary>The shop's pack that the mission asks for, if it names one.</summary>
    public int? PackId { get; init; }

    /// <summary>The mission that must be done first, or 0.</summary>
    public int After { get; init; }

    public int Points { get; init; }

    public Guidance Guidance { get; init; }

    /// <summary>The name in pieces that a client translates; by default the name whole.</summary>
    public Phrase Title { get; init; } = Phrase.Frame(Name);

    public Phrase Task { get; init; } = Phrase.Frame(Description);

    public IReadOnlyList<Reward> Prizes => Points > 0 ? [Prize, Reward.MissionPoints(Points)] : [Prize];

    /// <summary>After how many seconds the mission starts afresh; null for never.</summary>
    public int? Period => Category switch
    {
        MissionCategory.Daily or MissionCategory.SeasonalShort => Calendar.Day,
        MissionCategory.Weekly or MissionCategory.SeasonalAverage => Calendar.Week,
        MissionCategory.SeasonalLong => Calendar.Season,
        _ => null,
    };
}
