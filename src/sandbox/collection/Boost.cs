namespace Quellix.Sandbox.Collection;

/// <summary>For a while, duels in these modes pay more of one reward to a hand that holds the card.</summary>
public sealed record Boost(int CardId, string RewardType, long Start, long End)
{
    public const int Multiplier = 2;

    /// <summary>The names of the modes that count, by mode id.</summary>
    public static readonly IReadOnlyDictionary<int, string> Modes =
        new Dictionary<int, string> { [1] = "freefight", [2] = "training", [10] = "tourney" };

    public object ToJson() => new
    {
        id_character = CardId,
        booster_item = RewardType == Reward.DidevirType ? "didevir" : "xp",
        multiplier = Multiplier,
        battlerules = Modes.Values,
        date_start = Start,
        date_end = End,
    };
}
