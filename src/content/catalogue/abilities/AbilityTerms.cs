namespace Quellix.Content.Cards;

/// <summary>What must hold for an ability to work.</summary>
[Flags]
public enum Conditions
{
    None = 0,
    Attacker = 1 << 0,
    Defender = 1 << 1,
    AfterWin = 1 << 2,
    AfterLoss = 1 << 3,
    Killshot = 1 << 4,
    Perfect = 1 << 5,
    Win = 1 << 6,
    Loss = 1 << 7,
    Symmetry = 1 << 8,
    Asymmetry = 1 << 9,
    United = 1 << 10,
    Stopped = 1 << 11,

    /// <summary>Those that can be judged only once the attacks are known.</summary>
    Outcome = Killshot | Perfect | Win | Loss,
}

/// <summary>The numbers of a duel that an ability can touch.</summary>
[Flags]
public enum Stats
{
    None = 0,
    Power = 1 << 0,
    Damage = 1 << 1,
    Attack = 1 << 2,
    Life = 1 << 3,
    Grumz = 1 << 4,
    Experience = 1 << 5,
}

/// <summary>What an ability does to its numbers.</summary>
public enum StatAction { None, Increase, Decrease, Limit, Copy, Protect, Cancel, Simplify }

/// <summary>The side whose numbers change.</summary>
public enum Whose { Own, Opponent, Both }

/// <summary>What an ability's value is multiplied or divided by.</summary>
public enum Scaling { None, PerAlly, PerFoe, PerRound, OverRound, PerLife, PerGrumz, PerLostLife, PerLostGrumz, PerStar }

/// <summary>How often a change of life or Grumz happens.</summary>
public enum Duration { Once, EveryLaterRound, EveryRound }

/// <summary>The effects that are not plain arithmetic.</summary>
public enum Special
{
    None,
    IncreaseExperience,
    StrikeBack,
    RemoveConditions,
    ExtraRound,
    StopAbility,
    StopBonus,
    ProtectAbility,
    ProtectBonus,
    DamageToLife,
    OpposingDamageToLife,
    RecoverGrumz,
    DamageToGrumz,
    OpposingDamageToGrumz,
    CopyBonus,
    CopyAbility,
    TieBreak,
    ActivateAllBonuses,
    PowerToAttack,
    DamageToAttack,
    OpposingPowerToAttack,
    OpposingDamageToAttack,
    Mock,
    RandomAbilities,
    CancelMinMax,
    KnockOut,
    Overdose,
}
