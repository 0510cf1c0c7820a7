using System.IO.Compression;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Quellix.Content.Art;
using Quellix.Engine.Platform;

namespace Quellix.Sandbox.Pictures;

/// <summary>Serves the card pictures of one year and quality as a zip, painted on all cores and then kept on disk.</summary>
internal sealed partial class BundleEndpoint(World world, Studio studio)
{
    /// <summary>Named after the build of the painters, so that new art is never hidden by old bundles.</summary>
    private readonly string folder = Path.Combine(world.Options.DataFolder, "painted",
        $"{typeof(FighterPainter).Module.ModuleVersionId:N}-{world.Catalogue.Cards.Count}");

    private readonly Lock painting = new();

    public async Task Handle(HttpContext context)
    {
        var name = BundleName().Match(context.Request.Path.Value![SitePaths.Bundles.Length..]);
        if (!name.Success)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var (isHd, year) = (name.Groups["quality"].Value == "hd", int.Parse(name.Groups["year"].Value));
        var isCheap = world.Options.TinyPictures || world.Options.EmptyBundles;
        var bundle = isCheap ? Pack(year, isHd) : Cached(Path.Combine(folder, name.Value), year, isHd);
        await Wire.Write(context, "application/zip", bundle);
    }

    private byte[] Cached(string path, int year, bool isHd)
    {
        lock (painting)
        {
            if (File.Exists(path))
                return File.ReadAllBytes(path);

            var bundle = Pack(year, isHd);
            Keep(path, bundle);
            return bundle;
        }
    }

    private void Keep(string path, byte[] bundle)
    {
        try
        {
            AtomicFile.Write(path, bundle);
            foreach (var stale in Directory.GetDirectories(Path.GetDirectoryName(folder)!).Where(other => other != folder))
                Directory.Delete(stale, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            world.ReportFailure($"A picture bundle could not be kept: {exception.Message}");
        }
    }

    private byte[] Pack(int year, bool isHd)
    {
        var subjects = world.Catalogue.Cards
            .Where(card => card.Released.Year == year && !world.Options.EmptyBundles)
            .SelectMany(card => card.Levels.Select(level => (Card: card, level.Level)))
            .ToList();
        var pictures = new EncodedPicture[subjects.Count];
        Parallel.For(0, subjects.Count,
            index => pictures[index] = studio.Card(subjects[index].Card, subjects[index].Level, isHd));

        using var bundle = new MemoryStream();
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Create))
        {
            foreach (var ((card, level), picture) in subjects.Zip(pictures))
            {
                var name = new CardPictureAddress(card.Id, level, isHd).FileName;
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(picture.Bytes);
            }
        }

        return bundle.ToArray();
    }

    [GeneratedRegex(@"^character_pictures_(?<quality>low|hd)_(?<year>20[0-9]{2})\z")]
    private static partial Regex BundleName();
}
