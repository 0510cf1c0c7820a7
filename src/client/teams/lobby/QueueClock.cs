using Quellix.App;

namespace Quellix.Teams.Lobby;

/// <summary>What push 40 says about the team's queue, and how the lobby writes its times.</summary>
public readonly record struct QueueClock(long StartingTimestamp, long EstimatedTimeRemaining)
{
    // The server's start lies a little after the moment the team joined.
    private const long StartLead = 2;

    /// <summary>Reads "mode_start_estimate"; null when the fields are missing or not numbers.</summary>
    public static QueueClock? Parse(string payload) =>
        payload.Split('_') is [_, var start, var estimate, ..]
        && int.TryParse(start, out var startSeconds) && int.TryParse(estimate, out var estimateSeconds)
            ? new QueueClock(startSeconds - StartLead, estimateSeconds)
            : null;

    /// <summary>Minutes and seconds within the hour, each in two digits.</summary>
    public static string MinutesSeconds(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Minutes:00}:{span.Seconds:00}";
    }

    /// <summary>Written once a push; it does not count down.</summary>
    public string EstimateText()
    {
        var estimate = EstimatedTimeRemaining > 0 ? MinutesSeconds(EstimatedTimeRemaining) : "--:--";
        return $" <size=24>({estimate} {T._("estimated")})</size>";
    }

    public long ElapsedAt(long now) => Math.Max(0, now - StartingTimestamp);

    public static string Status(long elapsed, string estimateText) =>
        $"{T._("Searching opponents")} : {MinutesSeconds(elapsed)}{estimateText}";
}
