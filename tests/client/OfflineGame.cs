/*
 * Starts the engine for each test on a fresh temporary folder and a clock that moves only when
 * told to. Restart starts the game on a new Machine, resets the API and builds new databases; a
 * test may call it again to see what outlives a restart. Pass moves the clock and then runs one
 * frame.
 */
using Microsoft.Extensions.Time.Testing;
using Quellix.Content;
using Quellix.Net;

namespace Quellix.Tests;

/// <summary>Base of tests that need a running engine: a manual clock, a folder of their own and empty databases.</summary>
public abstract class OfflineGame : IDisposable
{
    protected OfflineGame()
    {
        // Property initializers run before this body, so DataFolder and Clock exist when Restart
        // uses them.
        ContentPack.Install();
        Restart();
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("quellix-").FullName;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 1, 0, 0, TimeSpan.Zero));

    public virtual void Dispose()
    {
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the game again on the same folder.</summary>
    protected void Restart()
    {
        Game.Start(new Machine(DataFolder, Clock));
        API.Reset();
        _ = new CardsDB();
        _ = new ClansDB();
    }

    protected void Pass(double seconds)
    {
        // The whole step falls in one frame: Pass(1) is a single frame of one second.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Frame();
    }

    protected string PathOf(string file) => Path.Combine(DataFolder, file);

    private sealed class Machine(string dataFolder, TimeProvider clock) : IPlatform, ISecureStorage
    {
        /// <summary>
        /// Held in memory by one Machine, so secrets are gone after Restart while files in the
        /// folder remain.
        /// </summary>
        private readonly Dictionary<string, string> secrets = [];

        public string DataFolder => dataFolder;
        public string Locale => "en-GB";
        public TimeProvider Clock => clock;
        public ISecureStorage SecureStorage => this;
        public string Clipboard { get; set; } = "";

        public bool OpenUrl(string url) => throw new InvalidOperationException("No test here opens a page.");

        public string? Get(string key) => secrets.GetValueOrDefault(key);

        public void Set(string key, string value) => secrets[key] = value;

        public void Remove(string key) => secrets.Remove(key);
    }
}
