namespace Quellix.Sandbox.Duels.Rules;

/// <summary>One player's cards and counters at some moment of a duel.</summary>
public sealed record Side(SideTerms Start, IReadOnlyList<DuelCard> Hand, int Life, int Grumz)
{
    /// <summary>For the abilities that serve the whole hand, played or not. They cannot be stopped.</summary>
    public bool Has(Special special) => Hand.Any(card => card.Ability?.Special == special);

    /// <summary>Two copies of one card count once.</summary>
    public int CountOf(ClanDefinition clan) => Hand
        .Where(card => card.Definition.ClanId == clan.Id || card.Infiltrated?.Id == clan.Id)
        .DistinctBy(card => card.Definition.Id)
        .Count();

    public bool HasBonusOf(ClanDefinition clan) => CountOf(clan) > 1 || Has(Special.ActivateAllBonuses);
}
