namespace Quellix.Sandbox.Duels.Rules;

/// <summary>A card in a hand, with the ability and the bonus that this hand leaves it.</summary>
public sealed record DuelCard(CardDefinition Definition, int Level, string State)
{
    public int Power => Definition.At(Level).Power;

    public int Damage => Definition.At(Level).Damage;

    public AbilityRule? Ability { get; init; }

    /// <summary>The ability that a leader loses by sharing a hand with another leader.</summary>
    public AbilityRule? BlockedAbility { get; init; }

    /// <summary>Null unless the hand activates it.</summary>
    public AbilityRule? Bonus { get; init; }

    public ClanDefinition? Infiltrated { get; init; }

    /// <summary>The slot of the card that the opponent sees in this one's place.</summary>
    public int? DisguisedAs { get; init; }

    public ClanDefinition EffectiveClan => Infiltrated ?? Definition.Clan;
}
