/*
 * Brings the yearly picture bundles into two tables, SD and HD, and serves decoded pictures from
 * them. TryLoadingAssetBundles counts what is missing, asks the player if HD bundles are among it,
 * and starts a routine that opens or downloads the bundles and then calls back. The counts stay in
 * static totals that drive the routine's gauge and progress, so they must be set before it starts.
 * Lookups go to the table for the current quality setting, then to the cache, and decode in the
 * background only if the cache has nothing.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Net;

/// <summary>Loads the yearly bundles of card pictures, each downloaded once per version, and looks pictures up in them.</summary>
public static class AssetBundlesHandler
{
    /// <summary>
    /// Where the last stretch begins on the bar: a share of 0.5 gives 0.85 + 0.15 * 0.5 = 0.925.
    /// </summary>
    private const float StartFill = 0.85f;

    private static readonly Dictionary<int, PictureBundle> BundlesSD = [];
    private static readonly Dictionary<int, PictureBundle> BundlesHD = [];

    private static int totalMissingBundles;
    private static int totalDownloadedBundles;
    private static Coroutine? downloadAssetBundleCr;

    /// <summary>
    /// Add enforces the budget at once, while the 60 seconds count only when Trim is called.
    /// </summary>
    public static PictureCache DecodedPictures { get; } = new(budget: 96 * 1024 * 1024, keepSeconds: 60);

    private static bool IsHDOn => SettingsMng.Instance.CurrentHDCharactersIndex > 0;

    private static GenericPopupView Popup => GenericPopupView.Instance;

    public static int GetMissingSDBundlesCount() => BundleID.All(isHD: false).Count(id => id.IsMissing);

    public static int GetMissingHDBundlesCount() => BundleID.All(isHD: true).Count(id => id.IsMissing);

    public static bool HasSomeHDBundles() => BundleID.All(isHD: true).Any(id => !id.IsMissing);

    /// <summary>Asks before downloading HD bundles. Calls back when the bundles are loaded or the player has declined.</summary>
    public static void TryLoadingAssetBundles(Action? callback, bool isStart)
    {
        // Has to come before the counting, because IsHDOn reads this index: a start with no HD
        // bundle on disk then counts hd as 0 and asks nothing.
        if (isStart && !HasSomeHDBundles())
            SettingsMng.Instance.CurrentHDCharactersIndex = 0;

        var (sd, hd) = (GetMissingSDBundlesCount(), IsHDOn ? GetMissingHDBundlesCount() : 0);
        (totalMissingBundles, totalDownloadedBundles) = (sd + hd, 0);
        // Missing SD bundles alone are fetched without a question.
        if (hd == 0)
        {
            Start();
            return;
        }

        // With 3 SD and 2 HD bundles missing, 3 * 4 + 2 * 20 makes 52 MB.
        var megabytes = sd * AssetBundleConfig.GetSDBundleAverageSize() + hd * AssetBundleConfig.GetHDBundleAverageSize();
        var question = T._(
            "Missing {0} assets required to enable HD character pictures, would you like to download them? "
            + "Estimated download size : {1} MB",
            totalMissingBundles,
            megabytes);
        Ask(question, OnAccepted, OnDeclined);

        void Start() => StartAssetBundlesDownload(callback, isStart);

        void OnAccepted()
        {
            if (Web.IsOnMobileData())
                Ask(T._("You're not connected via Wi-fi, start the download anyway?"), Start, () => callback?.Invoke());
            else
                Start();
        }

        void OnDeclined()
        {
            // HD goes off, and no bundle is loaded on this path, not even SD.
            SettingsMng.Instance.CurrentHDCharactersIndex = 0;
            callback?.Invoke();
        }

        void Ask(string text, Action onYes, Action onNo)
        {
            if (isStart)
                Popup.Insist(T._("Download assets"), text, onYes, onNo);
            else
                Popup.Show(T._("Download assets"), text, onYes, onNo);
        }
    }

    public static void StartAssetBundlesDownload(Action? callback, bool isStart) =>
        Coroutines.SecureStart(DownloadAssetsBundles(isStart, IsHDOn, callback), ref downloadAssetBundleCr);

    /// <summary>Answers at once unless the picture has to be decoded first. An HD picture never falls back to SD.</summary>
    public static void GetCharacterPictureFromBundle(string name, int year, Action<Picture> onFound, Action onAbsent)
    {
        if (!(IsHDOn ? BundlesHD : BundlesSD).TryGetValue(year, out var bundle) || !bundle.Holds(name))
        {
            onAbsent();
            return;
        }

        // The quality is part of the key, so the SD and HD versions of one picture never stand in
        // for each other. The key is fixed before decoding, so a setting changed meanwhile cannot
        // file the picture wrongly.
        var key = $"{IsHDOn}/{year}/{name}";
        if (DecodedPictures.Find(key) is { } decoded)
        {
            onFound(decoded);
            return;
        }

        // Two requests for one picture before the first is decoded both decode it; the cache keeps
        // the first result and counts its bytes once.
        Background.Compute(() => bundle.Decode(name), decoding =>
        {
            if (decoding.Result is not { } picture)
            {
                onAbsent();
                return;
            }

            DecodedPictures.Add(key, picture);
            onFound(picture);
        });
    }

    internal static void GetCharacterPicture(string url, int year, long lastUpdate, Action<Picture> onFound, Action onAbsent)
    {
        // A picture last changed at 1727085899 comes from its bundle; one changed at 1727085900 is
        // reported absent.
        if (lastUpdate < AssetBundleConfig.TIMESTAMP_LAST_UPDATE)
            GetCharacterPictureFromBundle(PictureDownload.LastSegment(url), year, onFound, onAbsent);
        else
            onAbsent();
    }

    /// <param name="share">How much of the first loading's last stretch is done.</param>
    internal static void ShowStartProgress(float share) =>
        ServerMng.ShowStage(T._("Opening portals to the rift"), StartFill + (1 - StartFill) * share);

    private static Routine DownloadAssetsBundles(bool isStart, bool includeHD, Action? callback)
    {
        var isDownloading = totalMissingBundles > 0;
        // With nothing missing, the 18 years between the two constants serve as a rough count for
        // the progress.
        var remaining = isDownloading ? totalMissingBundles : AssetBundleConfig.END_YEAR - AssetBundleConfig.STARTING_YEAR;
        if (isDownloading)
        {
            Popup.Show(T._("Download"), T._("Downloading assets..."));
            Popup.HideButtons();
        }

        // Taken before the waits, so the check in the loop asks about the session in which the
        // loading began.
        var session = ServerMng.Instance.Session;
        var ids = BundleID.All(isHD: false).Concat(includeHD ? BundleID.All(isHD: true) : []).ToList();

        // A wait takes a frame, so those already on disk are opened side by side; downloads still go one at a time.
        var opening = ids.Where(id => !id.IsMissing && !LoadedOf(id).ContainsKey(id.Year))
            .ToDictionary(id => id, id => Background.Run(() => PictureBundle.Load(id)));
        foreach (var id in ids)
        {
            if (isDownloading)
                ShowGauge();
            if (LoadedOf(id).ContainsKey(id.Year))
                continue;

            // Missing bundles are not in the dictionary, so their job starts only here, when their
            // turn comes.
            var loading = opening.GetValueOrDefault(id) ?? Background.Run(() => PictureBundle.Load(id));
            if (!loading.IsDone)
                yield return loading;
            // A bundle that failed to load is skipped without being marked as stored, so a missing
            // one is counted again next time.
            if (loading.Result is not { } bundle)
                continue;

            Keep(id, bundle);
            // Stops at 1 because it is a divisor and more bundles may load than were counted. From
            // 3 the shares run 1/2, 1, 1.
            remaining = Math.Max(remaining - 1, 1);
            if (isStart && !session.HasEnded)
                ShowStartProgress(1f / remaining);
        }

        if (isDownloading)
            Popup.HideProgress();
        Log.Info($"Loaded {BundlesSD.Count} SD asset bundles");
        Log.Info($"Loaded {BundlesHD.Count} HD asset bundles");
        callback?.Invoke();
    }

    private static Dictionary<int, PictureBundle> LoadedOf(BundleID id) => id.IsHD ? BundlesHD : BundlesSD;

    private static void ShowGauge() =>
        Popup.SetGauge((float)totalDownloadedBundles / totalMissingBundles, $"{totalDownloadedBundles}/{totalMissingBundles}");

    private static void Keep(BundleID id, PictureBundle bundle)
    {
        // Tested before the key is stored, since storing it ends IsMissing. Bundles opened from
        // disk therefore do not move the gauge.
        if (id.IsMissing)
            totalDownloadedBundles++;
        SaveHandler.SetValue(id.StoreKey, true);
        Log.Info($"Downloaded {id.Quality} bundle year {id.Year}");
        LoadedOf(id)[id.Year] = bundle;
    }
}
