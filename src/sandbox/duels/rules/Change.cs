namespace Quellix.Sandbox.Duels.Rules;

/// <summary>A change to one number of one side, with its amount worked out.</summary>
public sealed record Change(int Source, int Target, Stats Stat, StatAction Action, int Amount)
{
    public EffectOrigin Origin { get; init; }

    public Duration Duration { get; init; }

    public int? Min { get; init; }

    public int? Max { get; init; }

    public bool IsOfSameKind(Change other) => (Target, Stat, Action) == (other.Target, other.Stat, other.Action);

    /// <summary>A value that is already past the bound is left where it is.</summary>
    public int ApplyTo(int value) => Action switch
    {
        StatAction.Increase => Math.Max(value, Math.Min(value + Amount, Max ?? int.MaxValue)),
        StatAction.Decrease => Math.Min(value, Math.Max(value - Amount, Min ?? 0)),
        StatAction.Limit => Math.Min(value, Amount),
        StatAction.Copy => Amount,
        _ => value,
    };
}
