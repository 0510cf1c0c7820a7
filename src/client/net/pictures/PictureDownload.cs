namespace Quellix.Net;

/// <summary>Fetches and decodes a picture off the main thread.</summary>
internal static class PictureDownload
{
    /// <summary>The job has no result when the download fails or is no picture.</summary>
    public static Job<BitmapPicture?> Start(string url) =>
        Background.Run(async () => await Web.Get(url) is { Error: null } answer ? BitmapPicture.Decode(answer.Body) : null);

    /// <summary>The text after the address's last slash.</summary>
    public static string LastSegment(string url) => url[(url.LastIndexOf('/') + 1)..];
}
