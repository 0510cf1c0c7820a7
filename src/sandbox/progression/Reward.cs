namespace Quellix.Sandbox.Progression;

/// <summary>Something granted: an amount, or one copy of a card.</summary>
public sealed record Reward(string Type, long Value, CardCopy? Copy = null)
{
    public const string DidevirType = "didevir";
    public const string CreditsType = "credits";
    public const string BattlePointsType = "battlepoints";
    public const string CharacterXpType = "characterxp";
    public const string MissionPointsType = "missionpoints";
    public const string CardType = "card";

    public static Reward Didevir(long amount) => new(DidevirType, amount);

    public static Reward Credits(long amount) => new(CreditsType, amount);

    /// <summary>The player's own experience.</summary>
    public static Reward BattlePoints(int amount) => new(BattlePointsType, amount);

    /// <summary>Experience for the reserve that evolves cards.</summary>
    public static Reward CharacterXp(int amount) => new(CharacterXpType, amount);

    public static Reward MissionPoints(int amount) => new(MissionPointsType, amount);

    public static Reward Card(CardCopy copy) => new(CardType, 0, copy);
}
