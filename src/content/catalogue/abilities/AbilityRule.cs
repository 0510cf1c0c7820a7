using Quellix.Content.Languages;

namespace Quellix.Content.Cards;

/// <summary>The structured form of an ability or a clan bonus. Its texts and its wire form both derive from it.</summary>
public sealed record AbilityRule
{
    public Conditions When { get; init; }

    /// <summary>Works only when more Grumz than this are used, the free one included.</summary>
    public int? BetAbove { get; init; }

    public int? BetBelow { get; init; }

    /// <summary>Works only on a card that has infiltrated one of these clans.</summary>
    public IReadOnlyList<int> InsideClans { get; init; } = [];

    public IReadOnlyList<int> AgainstClans { get; init; } = [];

    public Special Special { get; init; }

    public StatAction Action { get; init; }

    public Stats Stats { get; init; }

    public Whose Target { get; init; }

    /// <summary>Never negative: the direction is in <see cref="Action"/>.</summary>
    public int Value { get; init; }

    public Scaling Scaling { get; init; }

    public int? Min { get; init; }

    public int? Max { get; init; }

    public Duration Duration { get; init; }

    public string ShortText => ShortPhrase.English;

    public string LongText => LongPhrase.English;

    public Phrase ShortPhrase => AbilityTexts.Short(this);

    public Phrase LongPhrase => AbilityTexts.Long(this);

    public bool Needs(Conditions condition) => (When & condition) != 0;

    public bool Does(StatAction action, Stats stats) => Action == action && (Stats & stats) != 0;
}
