/*
 * Lists the images of the platform's pictures folder and hands the path of the clicked one to the
 * callback given to Show. Show reads the folder before it opens the popup, then starts Fill, which
 * adds the thumbnails as they are decoded in the background. Only the path is passed on, so the
 * receiver reads the file itself.
 */
using Quellix.UI;

namespace Quellix.Community;

/// <summary>Lets the player choose one of the newest images of their pictures folder.</summary>
public sealed partial class GalleryPicker : Component
{
    private const int MostShown = 60;

    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".gif", ".webp"];

    private Action<string>? onPicked;
    private Coroutine? filling;

    public void Show(Action<string> onPathPicked)
    {
        if (FindPictures(Game.Platform.PicturesFolder) is not { } paths)
        {
            GenericPopupView.Instance.Show("Error", "You need to allow Morvane Quellix to access storage to upload an avatar");
            return;
        }

        onPicked = onPathPicked;
        popup.Show();
        folderText.Text = RichText.Escape(Game.Platform.PicturesFolder);
        emptyNote.SetActive(paths.Count == 0);
        thumbnails.DestroyChildren();
        Coroutine.Restart(Fill(paths), ref filling, this);
    }

    public void Hide() => popup.Hide();

    /// <summary>Null when the folder may not be read.</summary>
    private static List<string>? FindPictures(string folder)
    {
        try
        {
            // A missing folder gives an empty list, and so the empty note, while null makes Show
            // ask for access. The list is filled here, inside the try, because a lazy sequence
            // would throw later in the caller.
            return Directory.Exists(folder) ? [.. Newest(new DirectoryInfo(folder).EnumerateFiles())] : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Filtering comes before the limit, so other files take no places: of 100 images among 500
    /// files, the 60 last written remain.
    /// </summary>
    private static IEnumerable<string> Newest(IEnumerable<FileInfo> files) => files
        .Where(file => Extensions.Contains(file.Extension, StringComparer.OrdinalIgnoreCase))
        .OrderByDescending(file => file.LastWriteTimeUtc)
        .Take(MostShown)
        .Select(file => file.FullName);

    // One at a time: a photograph takes much memory while it is shrunk.
    private Routine Fill(List<string> paths)
    {
        // The popup is checked before each path, so closing it keeps the next file from being
        // read.
        foreach (var path in paths.TakeWhile(_ => popup.IsShown))
        {
            var reading = Background.Compute(() => AvatarFile.Read(path) is { } file ? BitmapPicture.Decode(file.Bytes) : null);
            yield return reading;

            // A file that gave no picture is passed over without a message.
            if (reading.Result is { } picture)
                thumbnails.Add(Thumbnail(picture, Path.GetFileName(path), () => Pick(path)));
        }
    }

    private void Pick(string path)
    {
        Hide();
        onPicked?.Invoke(path);
    }
}
