/*
 * Checks the desktop host's services: stored secrets, the browser command, the single running
 * instance, the data folder and the log. Those that keep files work in a real temporary folder,
 * which Dispose removes. Several tests play out a restart by building a second object over the
 * same folder, so what that one reports has to come from disk.
 */
using Quellix.Engine;

namespace Quellix.Desktop.Tests;

public sealed class ServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quellix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Secrets_survive_a_restart_and_are_kept_from_other_users()
    {
        var storage = new ProtectedStorage(folder);
        storage.Set("token", "open sesame");
        storage.Set("old", "gone");
        storage.Remove("old");

        var reopened = new ProtectedStorage(folder);
        Assert.Equal(("open sesame", null), (reopened.Get("token"), reopened.Get("old")));
        Assert.DoesNotContain("sesame", File.ReadAllText(Path.Combine(folder, ProtectedStorage.FileName)));
        // The walk includes subfolders, so the key files are held to the same rule as the secrets
        // file. On Windows the check passes outright, as these mode bits are a Unix matter.
        foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos("*", SearchOption.AllDirectories))
            Assert.True(OperatingSystem.IsWindows() || !entry.UnixFileMode.HasFlag(UnixFileMode.OtherRead), entry.Name);
    }

    /// <summary>
    /// A count of 0 empties the file and 50 keeps its first 50 bytes. The range throws on a shorter
    /// file, so both files must hold at least that much.
    /// </summary>
    [Theory]
    [InlineData(ProtectedStorage.FileName, 0)]
    [InlineData(ProtectedStorage.FileName, 50)]
    [InlineData("key-*.xml", 50)]
    public void Damaged_secrets_read_as_empty_and_can_be_replaced(string file, int bytesLeft)
    {
        new ProtectedStorage(folder).Set("token", "first");
        // Single fails unless exactly one file matches, so the wildcard row relies on one key
        // having been written.
        var path = Directory.GetFiles(folder, file, SearchOption.AllDirectories).Single();
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..bytesLeft]);

        var damaged = File.ReadAllBytes(path);

        var storage = new ProtectedStorage(folder);
        Assert.Null(storage.Get("token"));
        Assert.True(storage.WasUnreadable);
        storage.Set("token", "second");
        // The damaged bytes must survive unchanged beside the replacement, whichever of the two
        // files was cut.
        Assert.Equal(damaged, File.ReadAllBytes(path + ProtectedStorage.SetAsideSuffix));
        var reopened = new ProtectedStorage(folder);
        Assert.Equal(("second", false), (reopened.Get("token"), reopened.WasUnreadable));
    }

    [Fact]
    public void A_lost_key_folder_makes_the_secrets_unreadable()
    {
        new ProtectedStorage(folder).Set("token", "first");
        // The secrets file itself stays intact here; without its key it must still read as null
        // and be flagged.
        Directory.Delete(Path.Combine(folder, ProtectedStorage.KeyFolderName), recursive: true);

        var storage = new ProtectedStorage(folder);
        Assert.Equal((null, true), (storage.Get("token"), storage.WasUnreadable));
    }

    /// <summary>
    /// The expected value is the command's last argument, or null where no command is made.
    /// Accepted addresses come out normalised: a space becomes %20, and port 80 drops out as the
    /// default for http.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?c=\"d\"&e", "https://example.org/a%20b?c=%22d%22&e")]
    [InlineData("http://127.0.0.1:80/login", "http://127.0.0.1/login")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void The_browser_gets_web_addresses_only(string url, string? argument) =>
        Assert.Equal(argument, SystemBrowser.CommandFor(url)?.ArgumentList[^1]);

    [Fact]
    public void Later_launches_hand_their_links_to_the_running_game_until_it_ends()
    {
        using (var running = SingleInstance.ClaimOrHandOver(folder, null))
        {
            Assert.NotNull(running);
            foreach (var link in new[] { "game://closeSafari", null, "game://open" })
            {
                // Null means the link was handed over, not that the claim failed. A launch without
                // a link still arrives, as an empty string.
                Assert.Null(SingleInstance.ClaimOrHandOver(folder, link));
                string? received = null;
                Assert.True(SpinWait.SpinUntil(() => running.TryReceive(out received), TimeSpan.FromSeconds(20)));
                Assert.Equal(link ?? "", received);
            }
        }

        // Leaving the using block gave up the claim, so the same folder can be claimed again.
        using var next = SingleInstance.ClaimOrHandOver(folder, null);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_usage_error()
    {
        var file = Path.Combine(folder, "file");
        // A plain file already holds the path, so no directory can be created there.
        File.WriteAllText(file, "");

        Assert.Contains(file, Assert.Throws<UsageException>(() => DataFolders.Prepare(file)).Message);
    }

    [Fact]
    public void The_log_keeps_the_run_before_and_shows_only_errors_on_the_console()
    {
        var console = new StringWriter();
        using (new LogFile(folder, console))
            Log.Info("first run");
        using (new LogFile(folder, console))
            Log.Error("second run");

        Assert.Contains("first run", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)));
        Assert.Contains("second run", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        // Equality on the whole console text shows that the info line of the first run was held
        // back.
        Assert.Equal("second run", console.ToString().Trim());
    }
}
