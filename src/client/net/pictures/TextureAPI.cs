using Quellix.App;

namespace Quellix.Net;

/// <summary>Downloads the textures of 3D cards, all at once.</summary>
public static class TextureAPI
{
    private const long CacheBudget = 32 << 20;
    private const double KeptSeconds = 60;

    /// <summary>Trimmed with the decoded bundle pictures, so that a long session does not keep every card it met.</summary>
    public static PictureCache Downloaded { get; } = new(CacheBudget, KeptSeconds);

    /// <summary>Once the download has started it calls back whatever became of the caller; a failed one calls nothing.</summary>
    public static void LoadTexture(Element caller, string? url, Action<Picture> callback)
    {
        if (string.IsNullOrEmpty(url) || !Element.Exists(caller))
            return;

        if (Downloaded.Find(url) is { } cached)
            callback(cached);
        else
            Coroutines.FreeStart(DownloadImage(url, callback));
    }

    /// <summary>A card's picture, from the bundle of its year when that has it. It may come after a later one.</summary>
    public static void LoadCharacterPictureTexture(
        Element caller, string? url, int year, long timestampLastUpdate, Action<Picture> callback)
    {
        if (!string.IsNullOrEmpty(url))
            AssetBundlesHandler.GetCharacterPicture(url, year, timestampLastUpdate, callback, Download);

        void Download() => LoadTexture(caller, url, callback);
    }

    private static Routine DownloadImage(string url, Action<Picture> callback)
    {
        var download = PictureDownload.Start(url);
        yield return download;

        if (download.Result is not { } texture)
        {
            Log.Warning("Texture download error");
            yield break;
        }

        Downloaded.Add(url, texture);
        callback(texture);
    }
}
