/*
 * Keeps named secrets in memory and saves them as one encrypted JSON file. Both the values and the
 * protector are lazy, so the disk is untouched until the first Get, Set or Remove, which loads the
 * file through Read. Each change then encrypts and writes the whole dictionary again. The keys
 * live in their own folder, and damaged ones are moved away before the key ring is opened.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Quellix.Engine;
using Quellix.Engine.Platform;

namespace Quellix.Desktop;

/// <summary>
/// Secrets in one encrypted file. A file that cannot be read counts as empty, and the player signs in again; it is set
/// aside rather than overwritten, as is a damaged key, in case a copy of the key folder can still open it.
/// </summary>
public sealed class ProtectedStorage : ISecureStorage
{
    public const string FileName = "secrets.bin";
    public const string KeyFolderName = "keys";
    public const string SetAsideSuffix = ".unreadable";

    private readonly string path;
    private readonly Lazy<IDataProtector> protector;
    private readonly Lazy<Dictionary<string, string>> values;

    public ProtectedStorage(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        protector = new(() => CreateProtector(Path.Combine(dataFolder, KeyFolderName)));
        values = new(Read);
    }

    public string? Get(string key) => values.Value.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        values.Value[key] = value;
        Write();
    }

    /// <summary>
    /// Saves once after all the changes, where calling the other Set for each would encrypt and
    /// write the file every time.
    /// </summary>
    public void Set(IReadOnlyDictionary<string, string> changes)
    {
        foreach (var (key, value) in changes)
            values.Value[key] = value;
        Write();
    }

    /// <summary>
    /// Stays false until the values are first loaded, so it tells something only after a Get, Set
    /// or Remove.
    /// </summary>
    public bool WasUnreadable { get; private set; }

    public void Remove(string key)
    {
        // An absent key changes nothing, so the file is not written.
        if (values.Value.Remove(key))
            Write();
    }

    private static IDataProtector CreateProtector(string keyFolder)
    {
        var keys = DataFolders.CreatePrivate(keyFolder);
        // Has to run before the provider is created, as the provider reads this folder.
        DropDamagedKeys(keys);
        var provider = DataProtectionProvider.Create(keys, builder =>
        {
            // This name and the purpose string below both go into the encryption, so changing
            // either makes existing secrets unreadable.
            builder.SetApplicationName("Quellix");
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
        return provider.CreateProtector("SecureStorage");
    }

    // One unreadable key makes the whole ring unusable, for writing as well.
    private static void DropDamagedKeys(DirectoryInfo keys)
    {
        foreach (var file in keys.GetFiles("*.xml"))
        {
            try
            {
                using var stream = file.OpenRead();
                XDocument.Load(stream);
            }
            catch (XmlException)
            {
                // The stream is already closed here, so the file can be moved. Its name now ends
                // in .xml.unreadable, which keeps it out of the key ring and of the next search.
                file.MoveTo(file.FullName + SetAsideSuffix, overwrite: true);
            }
        }
    }

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            var json = protector.Value.Unprotect(File.ReadAllBytes(path));
            // JSON holding only null deserializes to null, which counts as no secrets.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException or IOException or UnauthorizedAccessException)
        {
            // Losing a damaged key also ends here: Unprotect throws a CryptographicException when
            // the key that encrypted the file is gone.
            Log.Warning($"[Storage] {FileName} cannot be read and is set aside: {exception.Message}");
            WasUnreadable = true;
            SetAside();
            return [];
        }
    }

    private void SetAside()
    {
        try
        {
            File.Move(path, path + SetAsideSuffix, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Storage] {FileName} cannot be set aside: {exception.Message}");
        }
    }

    private void Write() => AtomicFile.Write(path, protector.Value.Protect(JsonSerializer.SerializeToUtf8Bytes(values.Value)));
}
