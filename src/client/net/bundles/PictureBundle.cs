using System.IO.Compression;

namespace Quellix.Net;

/// <summary>A zip of card pictures, kept in the data folder and read one picture at a time.</summary>
internal sealed class PictureBundle
{
    private const int LargestPicture = 32 * 1024 * 1024;

    private readonly ZipArchive zip;
    private readonly HashSet<string> names;

    private PictureBundle(Stream content)
    {
        zip = new ZipArchive(content);
        names = [.. zip.Entries.Where(entry => entry.Length <= LargestPicture).Select(entry => entry.FullName)];
    }

    /// <summary>From the data folder, or from the host if the file is absent or damaged. Null when that fails too.</summary>
    public static async Task<PictureBundle?> Load(BundleID id)
    {
        var path = Path.Combine(Game.Platform.DataFolder, "Bundles", $"{id.Name}.{id.Version}.zip");
        if (File.Exists(path) && Open(() => File.OpenRead(path)) is { } kept)
            return kept;

        var answer = await Web.Get(id.Address);
        if (Open(() => new MemoryStream(answer.Body)) is not { } downloaded)
            return null;

        // Read from its file it takes no memory, but a full disk is no reason to go without it.
        return Open(() => Keep(path, id, answer.Body)) ?? downloaded;
    }

    public bool Holds(string name) => names.Contains(name);

    /// <summary>Any thread.</summary>
    public BitmapPicture? Decode(string name)
    {
        byte[] encoded;
        lock (zip)
        {
            var entry = zip.GetEntry(name)!;
            encoded = new byte[entry.Length];
            using var content = entry.Open();
            content.ReadExactly(encoded);
        }

        return BitmapPicture.Decode(encoded);
    }

    private static FileStream Keep(string path, BundleID id, byte[] content)
    {
        AtomicFile.Write(path, content);
        foreach (var otherVersion in Directory.GetFiles(Path.GetDirectoryName(path)!, id.Name + ".*").Except([path]))
            File.Delete(otherVersion);
        return File.OpenRead(path);
    }

    private static PictureBundle? Open(Func<Stream> open)
    {
        Stream? content = null;
        try
        {
            content = open();
            return new PictureBundle(content);
        }
        catch (Exception exception) when (exception is InvalidDataException || TolvikIO.IsFileError(exception))
        {
            content?.Dispose();
            return null;
        }
    }
}
