namespace Quellix.Records;

/// <summary>Reward types as the server writes them.</summary>
public static class RewardsConfig
{
    public const string TYPE_DIDEVIR = "didevir";
    public const string TYPE_CREDITS = "credits";
    public const string TYPE_CARD = "card";
    public const string TYPE_PLAYER_XP = "player_xp";
}
