using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Quellix.Engine.Platform;
using SkiaSharp;

namespace Quellix.Sandbox.Pictures;

/// <summary>
/// The pictures that players have sent, named after their content so that a new one gets a new address. Only the pictures
/// in use are kept.
/// </summary>
internal sealed partial class Uploads(World world)
{
    // The client sends a small JPEG, or a GIF as it is: room for an animated one, not for a folder filled by one player.
    public const int MaxBytes = 1 << 20;

    /// <summary>What the largest file takes in Base64, with room for line breaks.</summary>
    public const int MaxEncodedLength = MaxBytes / 3 * 4 * 2;

    public const int MaxSide = 512;

    private readonly string folder = Path.Combine(world.Options.DataFolder, PicturePaths.UploadFolder);

    /// <summary>
    /// Makes a picture the account's, or refuses the call. The former one is deleted once the change is saved, unless
    /// another player's picture is the same file.
    /// </summary>
    public void Give(Account account, byte[] file)
    {
        var (former, name) = (account.UploadedPicture, Keep(file));
        account.UploadedPicture = name;
        account.PictureVersion++;
        if (former is not null && former != name && !world.Accounts.AllToRead.Any(other => other.UploadedPicture == former))
            world.AfterSaving(() => Delete(former));
    }

    public EncodedPicture? Find(string name)
    {
        if (!UploadName().IsMatch(name))
            return null;

        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, name));
            return new EncodedPicture(Path.GetExtension(name) == ".gif" ? "image/gif" : "image/jpeg", bytes);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Keeps a picture and returns its name, or refuses the call. The bytes decide the extension.</summary>
    private string Keep(byte[] file)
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
        var path = Path.Combine(folder, name);
        var isNew = !File.Exists(path);
        try
        {
            // On disk before the account that names it, and gone with the step if that is taken back, unless another
            // player's picture is the same file.
            AtomicFile.Write(path, file, durable: true);
            if (isNew)
                world.UndoIfTakenBack(() => Delete(name));
            FolderSync.Sync(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw ApiException.NotSaved();
        }

        return name;
    }

    private void Delete(string name)
    {
        // The name comes from an account's file, which must not reach outside the folder.
        if (!UploadName().IsMatch(name))
            return;

        try
        {
            File.Delete(Path.Combine(folder, name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            world.ReportFailure($"The replaced picture {name} could not be deleted: {exception.Message}");
        }
    }

    [GeneratedRegex(@"^[0-9a-f]{64}\.(gif|jpg)\z")]
    private static partial Regex UploadName();
}
