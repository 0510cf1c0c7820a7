namespace Quellix.Net;

/// <summary>Decoded pictures within a budget of bytes. The one asked for longest ago goes first.</summary>
public sealed class PictureCache(long budget, double keepSeconds)
{
    private readonly OrderedDictionary<string, (BitmapPicture Picture, double UsedAt)> entries = [];

    public long Bytes { get; private set; }

    public BitmapPicture? Find(string key)
    {
        if (!entries.Remove(key, out var entry))
            return null;

        entries.Add(key, (entry.Picture, Time.Real));
        return entry.Picture;
    }

    public void Add(string key, BitmapPicture picture)
    {
        if (entries.TryAdd(key, (picture, Time.Real)))
            Bytes += picture.Pixels.Length;
        while (Bytes > budget)
            DropOldest();
    }

    /// <summary>Drops what nobody has asked for in a while. An image that shows such a picture keeps it.</summary>
    public void Trim()
    {
        while (entries.Count > 0 && Time.Real - entries.GetAt(0).Value.UsedAt > keepSeconds)
            DropOldest();
    }

    private void DropOldest()
    {
        Bytes -= entries.GetAt(0).Value.Picture.Pixels.Length;
        entries.RemoveAt(0);
    }
}
