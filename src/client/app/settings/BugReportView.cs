/*
 * Collects distinct error texts and turns them, with the player's description and some facts about
 * the machine, into one report. AddLog only fills logList; the popup's text catches up at the next
 * Show or successful send. SendLog checks that there is an error and a description, then passes a
 * copy of the list to Send, which trims the description and clears the copied entries once they
 * have arrived.
 */
using System.Runtime.InteropServices;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Keeps the last logged errors and sends them with the player's description.</summary>
public sealed partial class BugReportView : Component
{
    private const int MostEntries = 20;
    private const int LongestDescription = 1000;

    private readonly List<string> logList = [];

    public static BugReportView? Instance => SoleOrNull<BugReportView>();

    /// <summary>
    /// A text already listed is skipped and keeps its place, so an error that repeats takes one
    /// slot. The 21st distinct text pushes out the oldest.
    /// </summary>
    public void AddLog(string log)
    {
        if (!logList.Contains(log))
            logList.Add(log);
        if (logList.Count > MostEntries)
            logList.RemoveAt(0);
    }

    public void Show()
    {
        motionPopup.Show();
        RefreshLog();
    }

    public void Hide() => motionPopup.Hide();

    public void SendLog()
    {
        if (logList.Count == 0)
            GenericPopupView.Instance.Show(T._("Wait!"), T._("There is no bug report to send"));
        else if (logDescription.Text.Length == 0)
            GenericPopupView.Instance.Show(T._("Wait!"), T._("Please describe the bug before sending the report"));
        else
            Send([.. logList]);
    }

    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    private static string WriteReport(string description, List<string> entries) => Lines(
    [
        $"[PLAYER ID]: {PlayerMng.Instance.PlayerOrNull?.ID.ToString() ?? "Player is null (probably not logged in yet)"}",
        $"[VERSION]: {GameConfig.GAME_VERSION}",
        $"[OS]: {RuntimeInformation.OSDescription}",
        $"[DEVICE]: Desktop {RuntimeInformation.OSArchitecture}",
        "[STEAM]: No",
        $"[BUG DESCRIPTION]: {description}",
        .. entries,
    ]);

    // The errors are kept until the server has them, so that a report that failed can be sent again.
    private void Send(List<string> entries)
    {
        // Cuts the field itself, so the player sees what is sent: of 1200 characters, the first
        // 1000 stay.
        if (logDescription.Text.Length > LongestDescription)
            logDescription.Text = logDescription.Text[..LongestDescription];

        Guarded.SendFrom(sendBtn,
            (onSent, onFailed) => BugReportHandler.SendBugReport(WriteReport(logDescription.Text, entries), onSent, onFailed),
            onSucceeded: OnSent);

        void OnSent()
        {
            // Errors logged during the sending are not in the copy, so they stay for the next
            // report.
            logList.RemoveAll(entries.Contains);
            RefreshLog();
            GenericPopupView.Instance.Show(T._("Thank you!"), T._("Bug report sent. Thank you!"));
        }
    }

    private void RefreshLog() => logText.Text = logList.Count > 0 ? RichText.Escape(Lines(logList)) : T._("No errors to send");
}
