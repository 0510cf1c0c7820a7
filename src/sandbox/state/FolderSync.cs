using System.Runtime.InteropServices;

namespace Quellix.Sandbox.State;

/// <summary>
/// Makes the names in a folder last a power cut: a renamed file is only safe once its folder is synced. .NET opens no
/// folder as a file, so the system is asked directly; where it has no such calls, the folder is left to the system.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle;
        try
        {
            handle = Open(folder, ReadOnly);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }

        if (handle < 0)
            throw new IOException($"The folder {folder} cannot be opened to sync it (error {Marshal.GetLastPInvokeError()}).");

        try
        {
            if (FileSync(handle) != 0)
                throw new IOException($"The folder {folder} cannot be synced (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
