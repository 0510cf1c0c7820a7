/*
 * Copies engine log messages to a file, and errors to the console as well, from construction until
 * Dispose. The constructor moves the last log aside, opens a new one and subscribes Write to the
 * log event. Any failure or an oversized file leads to GiveUp, after which a null file means that
 * only the console is served.
 */
using System.Globalization;

namespace Quellix.Desktop;

/// <summary>Writes the engine log to the data folder, keeping the run before, and shows errors on the console.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    // An error raised on every frame must not fill the disk.
    private const long LargestSize = 16 << 20;

    private readonly TextWriter console;
    private StreamWriter? file;

    public LogFile(string dataFolder, TextWriter console)
    {
        this.console = console;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GiveUp(exception.Message);
        }

        // Subscribes even when the file could not be opened, so errors still reach the console.
        Log.MessageReceived += Write;
    }

    public void Dispose()
    {
        Log.MessageReceived -= Write;
        file?.Dispose();
    }

    private void Write(string message, string trace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
            console.WriteLine(message);
        if (file is null)
            return;

        try
        {
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {type,-9} {message}"));
            if (trace.Length > 0)
                file.WriteLine(trace);
            file.Flush();
            // The stream has no buffer and the writer was just flushed, so Position counts all
            // bytes written. The message that crosses 16,777,216 bytes is still kept whole.
            if (file.BaseStream.Position > LargestSize)
                GiveUp("it is full");
        }
        catch (IOException exception)
        {
            GiveUp(exception.Message);
        }
    }

    private void GiveUp(string reason)
    {
        // Closes the stream beneath the writer, since disposing the writer would try to flush
        // leftover text into a file that may have just failed.
        file?.BaseStream.Dispose();
        file = null;
        console.WriteLine($"Not writing {FileName}: {reason}");
    }
}
