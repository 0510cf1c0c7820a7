/*
 * Answers a request for a year's card pictures with one zip. The address is matched first, then
 * the zip is packed afresh or taken through a disk lookup that admits one request at a time.
 * Packing hands each card level to the painters and builds the archive in memory.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Pictures;

/// <summary>Serves the card pictures of one year and quality as a zip, painted on half the cores and then kept on disk.</summary>
internal sealed partial class BundleEndpoint(World world, Studio studio, Painters painters, PaintedFolder kept)
{
    private readonly SemaphoreSlim painting = new(1, 1);

    public async Task Handle(HttpContext context)
    {
        var name = BundleName().Match(context.Request.Path.Value![SitePaths.Bundles.Length..]);
        if (!name.Success)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var (isHd, year) = (name.Groups["quality"].Value == "hd", int.Parse(name.Groups["year"].Value));
        // Such bundles bypass the folder: its name depends on the painters' build and the card
        // count, not on these options, so a kept empty zip would later pass for the full one.
        var isCheap = world.Options.TinyPictures || world.Options.EmptyBundles;
        var bundle = await (isCheap ? Pack(year, isHd) : Cached(name.Value, year, isHd));
        await Wire.Write(context, "application/zip", bundle);
    }

    private async Task<byte[]> Cached(string name, int year, bool isHd)
    {
        // Looking only after the wait lets a second request for the same bundle find the first
        // one's result.
        await painting.WaitAsync();
        try
        {
            if (kept.Find(name) is { } known)
                return known;

            var bundle = await Pack(year, isHd);
            kept.Keep(name, bundle);
            return bundle;
        }
        finally
        {
            painting.Release();
        }
    }

    private async Task<byte[]> Pack(int year, bool isHd)
    {
        var subjects = world.Catalogue.Cards
            .Where(card => card.Released.Year == year && !world.Options.EmptyBundles)
            .SelectMany(card => card.Levels.Select(level => (Card: card, level.Level)))
            .ToList();
        // WhenAll returns results in task order, so Zip below pairs each picture with its subject.
        var pictures = await Task.WhenAll(subjects.Select(subject => painters.Run(() => studio.Card(subject.Card, subject.Level, isHd))));

        using var bundle = new MemoryStream();
        // Disposing the archive writes its directory, so this block must end before ToArray.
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
