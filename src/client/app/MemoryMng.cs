using Quellix.Net;

namespace Quellix.App;

/// <summary>Lets go of decoded pictures that nobody has asked for in a while.</summary>
public sealed class MemoryMng : Component
{
    private const float CleanSeconds = 5;

    private Coroutine? cleanMemoryCr;

    public static MemoryMng Instance => Sole<MemoryMng>();

    protected override void OnStart() => Coroutines.SecureStart(CleanMemory(), ref cleanMemoryCr);

    private Routine CleanMemory()
    {
        while (Node.ActiveInTree)
        {
            AssetBundlesHandler.DecodedPictures.Trim();
            TextureAPI.Downloaded.Trim();
            yield return Wait.Seconds(CleanSeconds);
        }
    }
}
