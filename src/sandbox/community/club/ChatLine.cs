namespace Quellix.Sandbox.Community.Club;

/// <summary>One line of the club chat. A system line has no player: its id is 0.</summary>
public sealed record ChatLine(int PlayerId, string PlayerName, int PlayerLevel, long Timestamp, string Message)
{
    public object ToJson() => new
    {
        playerID = PlayerId,
        playerLogin = PlayerName,
        playerLevel = PlayerLevel,
        timestamp = Timestamp,
        message = Message,
    };
}
