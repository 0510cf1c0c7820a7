/*
 * Downloads pictures through one queue and hands each to a callback, or fades it into an image.
 * Both LoadSprite overloads end in the callback one, which enqueues and starts ProcessQueue unless
 * it is running; that coroutine waits for each DownloadImage before taking the next item.
 * ImageRequest decides whether an image still wants its picture when it arrives.
 * LoadCharacterPictureSprite tries an asset bundle first and passes the queue as its fallback.
 */
using Quellix.App;

namespace Quellix.Net;

/// <summary>Downloads the pictures of interface images, strictly one at a time.</summary>
public static class SpriteAPI
{
    private const int MAX_CACHE = 5;

    private static readonly Dictionary<string, Picture> SpriteCache = [];
    private static readonly Queue<SpriteQueueItem> SpriteQueue = [];

    private static bool isProcessing;
    private static Coroutine? downloadImageCr;

    /// <summary>The image is transparent until its picture fades in. A failed download calls nothing.</summary>
    public static void LoadSprite(Element caller, string? url, Image? image, Action? callback = null)
    {
        var request = new ImageRequest(image);
        request.HideUntilLoaded();
        LoadSprite(caller, url, sprite =>
        {
            request.Show(sprite);
            // Runs even when a later request has taken the image and Show did nothing.
            callback?.Invoke();
        });
    }

    /// <summary>Dropped if the caller is gone when its turn comes.</summary>
    public static void LoadSprite(Element caller, string? url, Action<Picture> callback)
    {
        if (string.IsNullOrEmpty(url))
            return;

        SpriteQueue.Enqueue(new SpriteQueueItem(caller, url, callback));
        if (!isProcessing)
            Coroutines.SecureStart(ProcessQueue(), ref downloadImageCr);
    }

    /// <summary>A card's picture, from the bundle of its year when that has it.</summary>
    public static void LoadCharacterPictureSprite(Element caller, string? url, int year, long timestampLastUpdate, Image image)
    {
        if (string.IsNullOrEmpty(url))
            return;

        var request = new ImageRequest(image);
        // Show may run before the next call returns; this flag then keeps the image from being
        // hidden after its picture was set.
        var isWaiting = true;
        AssetBundlesHandler.GetCharacterPicture(url, year, timestampLastUpdate, Show, () => LoadSprite(caller, url, Show));
        if (isWaiting)
            request.HideUntilLoaded();

        void Show(Picture picture)
        {
            isWaiting = false;
            request.Show(picture);
        }
    }

    private static Routine ProcessQueue()
    {
        isProcessing = true;
        while (SpriteQueue.TryDequeue(out var item))
        {
            if (!Element.Exists(item.Caller))
                continue;

            // Looked up at the item's turn, so a repeat of an address queued during its download
            // can use that result.
            if (SpriteCache.TryGetValue(item.URL, out var cached))
                Log.Guard(cached, item.Callback);
            else
                yield return Wait.For(DownloadImage(item));
        }

        isProcessing = false;
    }

    private static Routine DownloadImage(SpriteQueueItem item)
    {
        var download = PictureDownload.Start(item.URL);
        yield return download;

        if (download.Result is not Picture sprite)
        {
            Log.Warning("Sprite download error");
            yield break;
        }

        SpriteCache[item.URL] = sprite;
        // The sixth address empties the whole cache, its own picture included; the callback still
        // gets it from the local variable.
        if (SpriteCache.Count > MAX_CACHE)
            SpriteCache.Clear();
        Log.Guard(sprite, item.Callback);
    }

    private readonly record struct SpriteQueueItem(Element Caller, string URL, Action<Picture> Callback);
}
