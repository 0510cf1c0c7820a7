using System.Runtime.InteropServices;

namespace Quellix.Desktop;

/// <summary>
/// Tunes the C library's allocator, which holds the textures under software GL and the pictures being painted.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    // Above this a block gets pages of its own, given back the moment it is freed. Left to itself the allocator raises the
    // line as large blocks come and go, and then keeps the room of every texture it ever held.
    private const int OwnPagesFrom = 128 * 1024;

    /// <summary>Where the allocator is not the GNU one, this changes nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MmapThresholdOption, OwnPagesFrom);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[MEMORY] The allocator cannot be tuned here: {problem.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
