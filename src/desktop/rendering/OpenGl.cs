using System.Runtime.InteropServices;

namespace Quellix.Desktop.Rendering;

/// <summary>The few calls of the system's OpenGL library that Raylib does not pass on.</summary>
internal static partial class OpenGl
{
    private const string Library = "libGL.so.1";

    private static bool missing;

    /// <summary>Hands the GPU what was sent so far, to start on while more comes; where the library is not found, does nothing.</summary>
    public static void Flush()
    {
        if (missing)
            return;

        try
        {
            GlFlush();
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
            Log.Info($"[RENDER] Frames are handed to the GPU whole: {problem.Message}");
        }
    }

    [LibraryImport(Library, EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
