namespace Quellix.Sandbox.Duels.Rules;

/// <summary>A resolved round: both cards by seat, and what happened to life and Grumz after the hit.</summary>
public sealed record RoundResult(IReadOnlyList<CardResult> Cards, int Winner, IReadOnlyList<AppliedEffect> Effects);

/// <summary>How one card fought. Its ability and bonus are those it had after copying.</summary>
public sealed record CardResult(Move Move, int Power, int Damage, int Attack, AbilityRule? Ability, AbilityRule? Bonus)
{
    /// <summary>The special effect of the ability, if it worked.</summary>
    public Special Triggered { get; init; }

    public int GrumzUsed => Move.Bet + 1;
}

/// <summary>What brought a change of life or Grumz about.</summary>
public enum EffectOrigin { Ability, Bonus, Lasting, Weather }

/// <summary>A change of one side's life or Grumz. A lasting one is listed even in rounds in which it changes nothing.</summary>
public sealed record AppliedEffect(int Source, int Target, Stats Stat, StatAction Action, int Quantity, EffectOrigin Origin);
