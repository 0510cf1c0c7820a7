namespace Quellix.Records;

/// <summary>File helpers for which a missing file or folder is an empty one.</summary>
public static class TolvikIO
{
    public static bool DoesFileExists(string path) => File.Exists(path);

    public static string GetTextFromFile(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Also takes a file that cannot be read for an empty one.</summary>
    public static string GetTextOrEmpty(string path)
    {
        try
        {
            return GetTextFromFile(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return "";
        }
    }

    /// <summary>Creates missing folders and replaces the file atomically.</summary>
    public static void WriteTextToFile(string path, string content) => AtomicFile.Write(path, content);

    /// <summary>Empties the folder and keeps it.</summary>
    public static void ClearDirectory(string path)
    {
        if (!Directory.Exists(path))
            return;

        foreach (var file in Directory.GetFiles(path))
            File.Delete(file);
        foreach (var folder in Directory.GetDirectories(path))
            Directory.Delete(folder, recursive: true);
    }

    public static string[] GetAllFilePathsInFolder(string path) => Directory.Exists(path) ? Directory.GetFiles(path) : [];

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
