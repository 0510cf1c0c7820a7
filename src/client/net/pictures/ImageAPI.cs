using Quellix.App;

namespace Quellix.Net;

/// <summary>Puts the picture at a web address into an interface image. GIFs are animated, and load one at a time.</summary>
public static class ImageAPI
{
    private const int FramesPerPause = 10;
    private const float PauseSeconds = 0.1f;

    private static readonly Queue<GifInQueue> GifsQueue = [];

    private static bool isProcessingGif;
    private static Coroutine? requestAndApplyGifCr;

    /// <summary>An empty address leaves the image as it is and calls back at once; a failed download calls nothing.</summary>
    public static void LoadImage(Element caller, string? url, Image image, Action? callback = null)
    {
        if (string.IsNullOrEmpty(url))
            callback?.Invoke();
        else if (IsGif(url))
            LoadGif(caller, url, image, callback);
        else
            SpriteAPI.LoadSprite(caller, url, image, callback);
    }

    public static bool IsGif(string url) => Path.GetExtension(PictureDownload.LastSegment(url)).Contains(".gif");

    public static void LoadGif(Element caller, string? url, Image image, Action? callback = null)
    {
        if (string.IsNullOrEmpty(url))
            return;

        GifsQueue.Enqueue(new GifInQueue(caller, url, new ImageRequest(image), callback));
        if (!isProcessingGif)
            Coroutines.SecureStart(ProcessGifs(), ref requestAndApplyGifCr);
    }

    private static Routine ProcessGifs()
    {
        isProcessingGif = true;
        while (GifsQueue.TryDequeue(out var gif))
        {
            if (Element.Exists(gif.Caller) && gif.Img.Target is not null)
                yield return Wait.For(RequestAndApplyGif(gif));
        }

        isProcessingGif = false;
    }

    private static Routine RequestAndApplyGif(GifInQueue gif)
    {
        var decoding = Background.Run(async () => GifDecoder.Decode((await Web.Get(gif.URL)).Body));
        yield return decoding;

        // A damaged or missing file is the server's matter: the image stays hidden and the queue moves on.
        if (decoding.Result is not { } frames)
        {
            Log.Warning("GIF download error: " + decoding.Error!.Message);
            yield break;
        }

        // Long animations take their turn slowly, so that a page of them does not arrive in one frame.
        for (var ready = FramesPerPause; ready < frames.Count; ready += FramesPerPause)
            yield return Wait.RealSeconds(PauseSeconds);

        if (gif.Img.Target is { } image)
            (image.Node.Get<GifPlayer>() ?? image.Node.AddComponent(new GifPlayer())).Play(image, frames);
        Log.Guard(gif.Callback);
    }

    private sealed record GifInQueue(Element Caller, string URL, ImageRequest Img, Action? Callback);
}
