using static System.Environment;

namespace Quellix.Desktop;

/// <summary>Where the game keeps its files.</summary>
public static class DataFolders
{
    /// <summary>Under AppData\Local, ~/Library/Application Support or $XDG_DATA_HOME, as the system has it.</summary>
    public static string Default => Path.Combine(
        GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "morvane-quellix" : "Morvane Quellix");

    /// <summary>Creates the chosen folder, or the default one, and gives its full path.</summary>
    /// <exception cref="UsageException">It cannot be created.</exception>
    public static string Prepare(string? chosen)
    {
        var folder = chosen ?? Default;
        try
        {
            return Path.TrimEndingDirectorySeparator(CreatePrivate(folder).FullName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unusable(folder, exception);
        }
    }

    /// <summary>Creates a folder that only this user can enter. On Windows the profile's rights see to that.</summary>
    internal static DirectoryInfo CreatePrivate(string folder) =>
        OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(folder)
            : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    internal static UsageException Unusable(string folder, Exception cause) =>
        new($"Cannot use the data folder {folder}: {cause.Message}");
}
