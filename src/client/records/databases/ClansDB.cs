using Quellix.Content.Cards;

namespace Quellix.Records;

/// <summary>The raw clan objects, from the baseline, the file cache and the server; the newest wins.</summary>
public sealed class ClansDB
{
    private const string DownloadFailureText =
        "An error occured while downloading clans data, please check your connection and restart the application";

    private readonly CatalogueCache cache = new(GetClansFolder());
    private readonly CatalogueDownload download = new("clans.get", "Clans", DownloadFailureText);

    // Each session takes fresh records, which it may change.
    private Lazy<List<Data>> baselineClans = new(ParseBaselineClans);

    public ClansDB() => Instance = this;

    public static ClansDB Instance { get; private set; } = new();

    public Dictionary<int, Data> ClansData { get; } = [];

    public static string GetClansFolder() => "Clans/";

    public long GetTimestampLastUpdate() => cache.GetTimestampLastUpdate();

    /// <summary>Reads the baseline's clans off the main thread, so that the session's first load finds them ready.</summary>
    public void ReadBaselineAhead()
    {
        var reading = baselineClans;
        Background.Compute(() => reading.Value);
    }

    /// <summary>The start of a session: updates the clans, then loads them all and the baseline's cards with them.</summary>
    public void GetAllClansData(Action<List<Data>>? onLoaded)
    {
        if (!cache.ReadAll().TrueForAll(IsClan))
            cache.Wipe();

        Update(isAwaited: true, () =>
        {
            LoadBaseline();
            foreach (var clan in cache.ReadAll().Where(IsClan))
                ClansData[clan.Get<int>("id")] = clan;

            Log.Info("[DATA] All clans data loaded, with cards in each clan");
            onLoaded?.Invoke([.. ClansData.Values]);
        });
    }

    /// <summary>Does not call back for a clan that even the server does not know.</summary>
    public void GetClanData(int id, Action<Data>? onLoaded)
    {
        if (ClansData.TryGetValue(id, out var known))
        {
            onLoaded?.Invoke(known);
            return;
        }

        var isCached = cache.Holds(id);
        if (TryDeliver(id, isCached ? cache.Read(id) : ReadBaseline(id), onLoaded))
            return;

        if (isCached)
            cache.Wipe();
        else
            Log.Info($"[DATA] Clan data not found locally for id {id}");

        GetLastClansDataFromServer(() =>
        {
            if (!TryDeliver(id, cache.Holds(id) ? cache.Read(id) : ReadBaseline(id), onLoaded))
                Log.Warning($"[DATA] Clan with id {id} can't be fetched from server, skipping data");
        });
    }

    public void GetLastClansDataFromServer(Action? onUpdated = null) => Update(isAwaited: false, onUpdated);

    private static bool IsClan(Data data) => Raw.TryConvert(data.DataDict.GetValueOrDefault("id"), typeof(int), out _);

    private static Data ReadBaseline(int id) => Data.Parse(Resources.Texts.Find($"{GetClansFolder()}Data/{id}"));

    private bool TryDeliver(int id, Data clan, Action<Data>? onLoaded)
    {
        if (!IsClan(clan))
            return false;

        clan.RemoveData("nbOwnedDistinct");
        ClansData[id] = clan;
        onLoaded?.Invoke(clan);
        return true;
    }

    // Made from the read-only catalogue rather than taken from the shelf of texts, which belongs to the main thread.
    private static List<Data> ParseBaselineClans() => [.. Baseline.ClanKeys.Select(key => Data.Parse(Baseline.Text(key))).Where(IsClan)];

    // Waits for a reading ahead that is still under way, or reads here if none began.
    private void LoadBaseline()
    {
        var clans = baselineClans.Value;
        baselineClans = new(ParseBaselineClans);
        foreach (var clan in clans)
        {
            ClansData.TryAdd(clan.Get<int>("id"), clan);
            foreach (var card in CardData.ReadAll(clan.GetRecords("Characters", definition => definition)))
                CardsDB.Instance.CardsData[card.ID] = card;
        }
    }

    private void Update(bool isAwaited, Action? onUpdated)
    {
        Log.Info("[DATA] Fetching server for clan data");
        download.Start(GetTimestampLastUpdate(), isAwaited, received =>
        {
            var clans = received.FindAll(IsClan);
            clans.ForEach(Store);
            cache.WriteUpdate(clans.ConvertAll(clan => (clan.Get<int>("id"), clan.DataDict)));
            onUpdated?.Invoke();
        });
    }

    private void Store(Data clan)
    {
        var id = clan.Get<int>("id");
        ClansData[id] = clan;
        ClansMng.InstanceOrNull?.AddOrUpdate(clan);
    }
}
