/*
 * Serves reads and writes from a map in memory that Values loads on first use. Changes only set a
 * flag; Flush writes the whole map when the flag is set, called by the SaveCheck loop, on
 * quitting, or directly. The map belongs to the platform it was loaded from, so after a change of
 * Game.Platform the next access loads again.
 */
namespace Quellix.Records;

/// <summary>The local key-value store: one JSON file, read on first use and written at most once a second.</summary>
public static class SaveHandler
{
    private const string FileName = "save.mq";
    private const float CheckSeconds = 1;

    private static IPlatform? loadedFrom;
    private static JsonMap values = [];
    private static bool shouldSave;
    private static bool lastSaveFailed;
    private static Coroutine? saveCheckCr;

    static SaveHandler() => Game.Quitting += Flush;

    private static string SavePath => Path.Combine(Game.Platform.DataFolder, FileName);

    private static bool IsLoaded => loadedFrom == Game.Platform;

    public static bool HasValue(string key) => Values().ContainsKey(key);

    /// <summary>Throws when the stored value does not convert.</summary>
    public static TValue? GetValue<TValue>(string key, object? defaultValue = null)
    {
        if (Values().TryGetValue(key, out var stored))
            return Raw.To<TValue>(stored);

        // The default is converted like a stored value, so an int 1 serves for a float.
        return defaultValue is null ? default : Raw.To<TValue>(defaultValue);
    }

    public static void SetValue(string key, object? value)
    {
        Values()[key] = value;
        // Must come after Values(), since a load inside it clears the flag.
        shouldSave = true;
    }

    public static void RemoveValue(string key)
    {
        if (Values().Remove(key))
            shouldSave = true;
    }

    /// <summary>Writes pending changes now. After a failure they stay pending, and the next check tries again.</summary>
    public static void Flush()
    {
        // After a change of platform SavePath already points to the new folder, where the old map
        // must not go.
        if (!shouldSave || !IsLoaded)
            return;

        try
        {
            TolvikIO.WriteTextToFile(SavePath, Json.Serialize(values));
            shouldSave = lastSaveFailed = false;
        }
        catch (Exception exception)
        {
            // Failures can repeat with each check, so only the first in a row is logged.
            if (!lastSaveFailed)
                Log.Warning("[Save error] " + exception.Message);
            lastSaveFailed = true;
        }
    }

    private static JsonMap Values()
    {
        if (!IsLoaded)
            Load();
        return values;
    }

    private static void Load()
    {
        values = Data.Parse(TolvikIO.GetTextOrEmpty(SavePath)).DataDict;
        loadedFrom = Game.Platform;
        shouldSave = lastSaveFailed = false;
        Coroutine.Restart(SaveCheck(), ref saveCheckCr);
    }

    private static Routine SaveCheck()
    {
        while (true)
        {
            yield return Wait.RealSeconds(CheckSeconds);
            Flush();
        }
    }
}
