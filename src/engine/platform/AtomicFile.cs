using System.Text;

namespace Quellix.Engine.Platform;

/// <summary>Replaces a file so that a crash at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public const string PendingSuffix = ".tmp";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates missing folders. The file is readable by this user alone.</summary>
    /// <param name="durable">
    /// The content reaches the disk before it replaces the old, so that a power cut cannot leave an empty file under the
    /// name; the caller syncs the folder when the new name itself must last.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var pending = path + PendingSuffix;
        try
        {
            using (var stream = new FileStream(pending, options))
            {
                stream.Write(content);
                if (durable)
                    stream.Flush(flushToDisk: true);
            }

            File.Move(pending, path, overwrite: true);
        }
        catch (IOException)
        {
            // A part written to a full disk would keep it full.
            Forget(pending);
            throw;
        }
    }

    private static void Forget(string pending)
    {
        try
        {
            File.Delete(pending);
        }
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
        {
            // The next write of this file replaces it.
        }
    }
}
