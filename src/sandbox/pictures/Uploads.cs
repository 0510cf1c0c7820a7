using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Quellix.Engine.Platform;
using SkiaSharp;

namespace Quellix.Sandbox.Pictures;

/// <summary>The pictures that players have sent, named after their content so that a new one gets a new address.</summary>
internal sealed partial class Uploads(string dataFolder)
{
    private const int MaxBytes = 2 << 20;

    /// <summary>What the largest file takes in Base64, with room for line breaks.</summary>
    public const int MaxEncodedLength = MaxBytes / 3 * 4 * 2;
    private const int MaxSide = 1024;

    private readonly string folder = Path.Combine(dataFolder, PicturePaths.UploadFolder);

    /// <summary>Keeps a picture and returns its name, or refuses the call. The bytes decide the extension.</summary>
    public string Keep(byte[] file)
    {
        ApiException.ThrowIf(file.Length > MaxBytes, "This file is too large.");
        using var stream = new MemoryStream(file);
        using var codec = SKCodec.Create(stream);
        var extension = codec?.EncodedFormat switch
        {
            SKEncodedImageFormat.Gif => "gif",
            SKEncodedImageFormat.Jpeg => "jpg",
            _ => throw new ApiException("This file is not a GIF or JPEG picture."),
        };
        ApiException.ThrowIf(Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide, "This picture is too large.");

        var name = $"{Convert.ToHexStringLower(SHA256.HashData(file))}.{extension}";
        try
        {
            // On disk before the account that names it.
            AtomicFile.Write(Path.Combine(folder, name), file, durable: true);
            FolderSync.Sync(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw ApiException.NotSaved();
        }

        return name;
    }

    public EncodedPicture? Find(string name)
    {
        var path = Path.Combine(folder, name);
        return UploadName().IsMatch(name) && File.Exists(path)
            ? new EncodedPicture(Path.GetExtension(name) == ".gif" ? "image/gif" : "image/jpeg", File.ReadAllBytes(path))
            : null;
    }

    [GeneratedRegex(@"^[0-9a-f]{64}\.(gif|jpg)\z")]
    private static partial Regex UploadName();
}
