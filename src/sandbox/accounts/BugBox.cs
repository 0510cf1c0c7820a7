using System.Text;

namespace Quellix.Sandbox.Accounts;

/// <summary>
/// Keeps what players report in one file of the data folder. Anybody may write, even before a login, so each report, each
/// sender's pace and the whole file are bounded.
/// </summary>
public sealed class BugBox(World world)
{
    // Room for a description and the twenty errors, with their stacks, that the client sends with it.
    public const int MaxReportLength = 200_000;

    private const string FileName = "bug-reports.txt";
    private const int ReportsPerWindow = 5;
    private const long MaxFileBytes = 20 << 20;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    // By sender, when their recent reports came. Those made before a login share one sender.
    private readonly Dictionary<int, Queue<long>> recent = [];

    private string Path => System.IO.Path.Combine(world.Options.DataFolder, FileName);

    /// <summary>Adds a report, or refuses the call.</summary>
    public void Add(Account? sender, string text)
    {
        var times = Recent(sender?.Id ?? 0);
        ApiException.ThrowIf(times.Count >= ReportsPerWindow, "You have sent many reports lately. Please wait a few minutes.");
        var entry = Encoding.UTF8.GetBytes($"--- {world.Options.Clock.GetUtcNow():u}, {sender?.Name ?? "not logged in"}\n{text}\n");
        ApiException.ThrowIf(FileLength() + entry.Length > MaxFileBytes, "The box of reports is full.");

        Append(entry);
        times.Enqueue(world.Now);
    }

    private Queue<long> Recent(int senderId)
    {
        if (!recent.TryGetValue(senderId, out var times))
            recent[senderId] = times = new Queue<long>();
        while (times.TryPeek(out var time) && time <= world.Now - (long)Window.TotalSeconds)
            times.Dequeue();
        return times;
    }

    private long FileLength() => File.Exists(Path) ? new FileInfo(Path).Length : 0;

    private void Append(byte[] entry)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            // A file kept by an older sandbox may still be readable by all.
            if (File.Exists(Path))
                File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        try
        {
            using var stream = new FileStream(Path, options);
            stream.Write(entry);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw ApiException.NotSaved();
        }
    }
}
