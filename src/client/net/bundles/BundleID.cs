using System.Globalization;

namespace Quellix.Net;

/// <summary>Names one version of one year's bundle, in one quality.</summary>
internal sealed record BundleID(int Year, bool IsHD, uint Version)
{
    public string Quality => IsHD ? "HD" : "SD";

    /// <summary>In the local store once this version has been loaded.</summary>
    public string StoreKey => $"BUNDLE_{Quality}_{Year}_{Version}";

    public bool IsMissing => !SaveHandler.HasValue(StoreKey);

    public string Name => (IsHD ? "character_pictures_hd_" : "character_pictures_low_") + Year;

    public string Address =>
        $"{ServerConfig.BUNDLE_HOST}bundles/{AssetBundleConfig.GetCurrentPlatformAssetFolder().ToLowerInvariant()}/{Name}";

    /// <summary>By year. A year without a version resource has no bundle.</summary>
    public static IEnumerable<BundleID> All(bool isHD)
    {
        for (var year = AssetBundleConfig.STARTING_YEAR; year <= AssetBundleConfig.END_YEAR; year++)
        {
            var text = Resources.Texts.Find($"AssetBundlesVersions/{year}_Version");
            if (uint.TryParse(text, CultureInfo.InvariantCulture, out var version))
                yield return new BundleID(year, isHD, version);
        }
    }
}
