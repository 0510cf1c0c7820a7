using System.Globalization;
using Quellix.UI;

namespace Quellix.Records;

/// <summary>The files of the cards or clans that changed since the baseline. They hold for one version of the client.</summary>
internal sealed class CatalogueCache(string folder)
{
    private const string Extension = ".json";
    private const string TimestampFile = "Timestamp.txt";
    private const string VersionFile = "Version.txt";

    private string FolderPath => Path.Combine(Game.Platform.DataFolder, folder);

    public bool Holds(int id) => TolvikIO.DoesFileExists(PathOf(id));

    /// <summary>Empty for a missing or damaged file.</summary>
    public Data Read(int id) => ReadFile(PathOf(id));

    /// <inheritdoc cref="Read"/>
    public List<Data> ReadAll() =>
        [.. TolvikIO.GetAllFilePathsInFolder(FolderPath).Where(path => Path.GetExtension(path) == Extension).Select(ReadFile)];

    public bool Write(int id, JsonMap entry) => Attempt(() => TolvikIO.WriteTextToFile(PathOf(id), Json.Serialize(entry)));

    /// <summary>Stores what an update brought. Its time is noted last, so an interrupted update is asked for again.</summary>
    public void WriteUpdate(IReadOnlyCollection<(int ID, JsonMap Entry)> entries)
    {
        if (entries.Count > 0 && entries.All(changed => Write(changed.ID, changed.Entry)))
            Attempt(() => TolvikIO.WriteTextToFile(PathOf(TimestampFile), Raw.Text(TolvikUtils.Timestamp)));
    }

    /// <summary>The time up to which we are current. A cache that is no newer than the baseline is dropped.</summary>
    public long GetTimestampLastUpdate()
    {
        CheckVersion();
        var baselineTime = ParseTime(Resources.Texts.Find(folder + "Data/Timestamp"));
        var cacheTime = ParseTime(TolvikIO.GetTextOrEmpty(PathOf(TimestampFile)));
        if (cacheTime > baselineTime)
            return cacheTime;

        Wipe();
        return baselineTime;
    }

    /// <summary>The next update then brings everything since the baseline.</summary>
    public void Wipe() => Attempt(() =>
    {
        // First, so that a wipe cut short does not leave a cache with holes that passes for current.
        if (TolvikIO.DoesFileExists(PathOf(TimestampFile)))
            File.Delete(PathOf(TimestampFile));
        TolvikIO.ClearDirectory(FolderPath);
        TolvikIO.WriteTextToFile(PathOf(VersionFile), GameConfig.GAME_VERSION);
    });

    private static Data ReadFile(string path) => Data.Parse(TolvikIO.GetTextOrEmpty(path));

    private static long ParseTime(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : 0;

    // The game plays on from memory when the disk is full or read-only.
    private static bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (TolvikIO.IsFileError(exception))
        {
            Log.Warning($"[DATA] Can't write to the cache: {exception.Message}");
            return false;
        }
    }

    private void CheckVersion()
    {
        if (TolvikIO.GetTextOrEmpty(PathOf(VersionFile)) == GameConfig.GAME_VERSION)
        {
            Log.Info("[VERSION] Version checked, no need to flush cards/clans data");
            return;
        }

        Log.Info("[VERSION] Version mismatch, flushing old data");
        Wipe();
    }

    private string PathOf(int id) => PathOf(Raw.Text(id) + Extension);

    private string PathOf(string file) => Path.Combine(FolderPath, file);
}
