using System.Security.Cryptography;
using Quellix.Content.Art;
using Quellix.Engine.Platform;

namespace Quellix.Sandbox.Pictures;

/// <summary>
/// Keeps painted files between runs. Named after the build of the painters, so that new art is never hidden by old files.
/// Each file has its digest beside it: one that a crash or a full disk damaged is painted again rather than served.
/// Usable from any thread.
/// </summary>
internal sealed class PaintedFolder(World world)
{
    private readonly string folder = Path.Combine(world.Options.DataFolder, "painted",
        $"{typeof(FighterPainter).Module.ModuleVersionId:N}-{world.Catalogue.Cards.Count}");

    private const string DigestSuffix = ".sha256";

    private readonly Lock writing = new();
    private bool othersGone;

    /// <summary>Null for a file that was never kept, cannot be read or is not what was kept.</summary>
    public byte[]? Find(string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            if (!File.Exists(path) || !File.Exists(path + DigestSuffix))
                return null;

            var content = File.ReadAllBytes(path);
            return SHA256.HashData(content).AsSpan().SequenceEqual(File.ReadAllBytes(path + DigestSuffix)) ? content : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a file, and lets go of those of other builds.</summary>
    public void Keep(string name, byte[] content)
    {
        // Two requests for one picture paint it side by side; their writes would share the pending file.
        lock (writing)
        {
            try
            {
                var path = Path.Combine(folder, name);
                AtomicFile.Write(path, content);
                AtomicFile.Write(path + DigestSuffix, SHA256.HashData(content));
                LetGoOfOtherBuilds();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                world.ReportFailure($"A painted file could not be kept: {exception.Message}");
            }
        }
    }

    private void LetGoOfOtherBuilds()
    {
        if (othersGone)
            return;

        foreach (var stale in Directory.GetDirectories(Path.GetDirectoryName(folder)!).Where(other => other != folder))
            Directory.Delete(stale, recursive: true);
        othersGone = true;
    }
}
