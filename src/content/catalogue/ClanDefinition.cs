namespace Quellix.Content.Cards;

/// <summary>One clan. The leaders and the Oculus are clans too, without a bonus of their own.</summary>
public sealed record ClanDefinition
{
    public const int LeaderId = 36;
    public const int OculusId = 56;

    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>The name in lower case without blanks; pictures, sounds and effects are keyed by it.</summary>
    public required string Codename { get; init; }

    /// <summary>The Rift faction of the clan's cards: 1 to 6, 7 for the leaders, 8 for the Oculus.</summary>
    public required int FactionId { get; init; }

    public AbilityRule? Bonus { get; init; }

    public AbilityRule? NightBonus { get; init; }

    public required string Biography { get; init; }

    public required string Difficulty { get; init; }

    public required string Advice { get; init; }

    public IReadOnlyList<int> GoodAgainst { get; init; } = [];

    public IReadOnlyList<int> BadAgainst { get; init; } = [];

    public IReadOnlyList<int> BestWith { get; init; } = [];

    public bool IsLeader => Id == LeaderId;

    public bool IsOculus => Id == OculusId;

    /// <summary>One of the city's clans proper, neither the leaders nor the Oculus.</summary>
    public bool IsRegular => !IsLeader && !IsOculus;

    public AbilityRule? BonusAt(bool night) => night ? NightBonus ?? Bonus : Bonus;
}
