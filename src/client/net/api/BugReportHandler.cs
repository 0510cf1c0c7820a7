namespace Quellix.Net;

/// <summary>Sends the player's bug report.</summary>
public static class BugReportHandler
{
    /// <param name="onSent">Runs only once the server has taken the report.</param>
    public static void SendBugReport(string reportText, Action? onSent = null, Action? onFailed = null) =>
        API.Send("general.reportBug", new JsonMap { ["reportText"] = reportText }, _ => onSent?.Invoke(), onFailed);
}
