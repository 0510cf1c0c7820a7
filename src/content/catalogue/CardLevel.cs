namespace Quellix.Content.Cards;

/// <summary>A card's numbers at one level. It has no ability below the level that unlocks it.</summary>
public sealed record CardLevel(int Level, int Power, int Damage, AbilityRule? Ability, AbilityRule? NightAbility)
{
    public int RiftPower => Power + Damage;

    public AbilityRule? AbilityAt(bool night) => night ? NightAbility ?? Ability : Ability;
}
