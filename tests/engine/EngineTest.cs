/*
 * Serves as the base of the engine tests and is itself the platform the engine runs on. The
 * constructor starts the game, sets a 1920 by 1080 screen and opens Stage as the scene; tests then
 * add nodes to Stage and move time on through Frames or Gesture. Hooks and callbacks write words
 * to Trace, which Traced compares and empties, while logged errors gather in Errors.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quellix.Engine.Tests;

/// <summary>A fresh game on a manual clock, with no window.</summary>
public abstract class EngineTest : IPlatform, IDisposable
{
    private readonly FakeTimeProvider clock = new();

    protected EngineTest()
    {
        Game.Start(this);
        Screen.Resize(1920, 1080);
        Scenes.Open(Stage);
        Log.MessageReceived += OnLog;
    }

    public string Clipboard { get; set; } = "";

    TimeProvider IPlatform.Clock => clock;

    /// <summary>
    /// Members that throw make a test fail if the engine reaches for a service it is not meant to
    /// need here.
    /// </summary>
    string IPlatform.DataFolder => throw new NotSupportedException();

    string IPlatform.Locale => "en";

    ISecureStorage IPlatform.SecureStorage => throw new NotSupportedException();

    protected Node Stage { get; } = new();

    protected List<string> Trace { get; } = [];

    protected List<string> Errors { get; } = [];

    /// <summary>
    /// The log event is static and would otherwise keep this instance subscribed after its test.
    /// </summary>
    public void Dispose() => Log.MessageReceived -= OnLog;

    bool IPlatform.OpenUrl(string url) => throw new NotSupportedException();

    protected static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}");

    protected static void Near(Vector2 expected, Vector2 actual) => Near(expected.WithZ(), actual.WithZ());

    protected void Frames(int count = 1, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the frame runs, so the frame sees the new time.
            clock.Advance(TimeSpan.FromSeconds(seconds));
            Game.Frame();
        }
    }

    /// <summary>Checks what was traced since the last check.</summary>
    protected void Traced(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }

    protected Action Note(string word) => () => Trace.Add(word);

    /// <summary>
    /// Needs at least one point. The first is fed again after the press, so a frame runs with the
    /// button down at the starting place; a single point makes a click of two frames, 0.04 seconds
    /// in all.
    /// </summary>
    protected void Gesture(params Vector2[] path)
    {
        Input.FeedPointer(path[0]);
        Input.FeedButton(down: true);
        foreach (var point in path)
        {
            Input.FeedPointer(point);
            Frames(1, 0.02);
        }

        Input.FeedButton(down: false);
        Frames(1, 0.02);
    }

    private void OnLog(string message, string trace, LogType type)
    {
        // Relies on LogType listing its values by rising severity.
        if (type >= LogType.Error)
            Errors.Add(message);
    }
}
