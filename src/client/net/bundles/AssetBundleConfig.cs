namespace Quellix.Net;

/// <summary>Which picture bundles exist, and where.</summary>
public static class AssetBundleConfig
{
    public const int STARTING_YEAR = 2006;
    public const int END_YEAR = 2024;

    /// <summary>A picture that changed at or after this Unix time is newer than its bundle.</summary>
    public const long TIMESTAMP_LAST_UPDATE = 1727085900;

    public const string ANDROID_FOLDER = "Android";

    /// <summary>In megabytes.</summary>
    public static int GetSDBundleAverageSize() => 4;

    /// <summary>In megabytes.</summary>
    public static int GetHDBundleAverageSize() => 20;

    /// <summary>The bundles hold plain picture files, so this one folder serves every platform.</summary>
    public static string GetCurrentPlatformAssetFolder() => ANDROID_FOLDER;
}
