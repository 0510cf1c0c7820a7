using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Records;

/// <summary>The definitions of all cards, the player's collection and the running boosts, each by card id.</summary>
public sealed partial class CardsDB
{
    private const int HiddenCardID = 0;
    private const int BoostRefreshSeconds = 600;

    private const string DownloadFailureText =
        "An error occured while downloading characters data, please check your connection and restart the application";

    private readonly CatalogueCache cache = new(GetCardsFolder());
    private readonly CatalogueDownload download = new("characters.get", "Characters", DownloadFailureText);

    // The definitions in memory that are what their files hold, so that a file is read once and not at every look-up.
    private readonly Dictionary<int, CardData> matchingFiles = [];

    private long lastBoostsRefresh;

    public CardsDB() => Instance = this;

    public static CardsDB Instance { get; private set; } = new();

    /// <summary>Every card, owned or not, as the one object that all screens share. Empty until loaded.</summary>
    public Dictionary<int, Card> CollectionCards { get; set; } = [];

    public Dictionary<int, CardData> CardsData { get; } = [];

    public Dictionary<int, CardBoost> CardsBoosts { get; private set; } = [];

    public static string GetCardsFolder() => "Cards/";

    public long GetTimestampLastUpdate() => cache.GetTimestampLastUpdate();

    public bool DoesCardFileExists(int id) => cache.Holds(id);

    /// <summary>Null for a damaged file.</summary>
    public CardData? LoadCardDataFromFile(int id)
    {
        if (CardData.TryRead(cache.Read(id)) is not { } definition)
            return null;

        Keep(definition);
        return definition;
    }

    /// <summary>The definition if it is known without asking the server. A cached file is newer than the baseline.</summary>
    public CardData? FindCardData(int id)
    {
        if (id == HiddenCardID)
            return new CardData(hidden: true);
        if (!IsAsInItsFile(id) && DoesCardFileExists(id))
            return LoadCardDataFromFile(id);

        return CardsData.TryGetValue(id, out var definition) ? definition : null;
    }

    /// <summary>Calls back at once for a known card, later for one that is fetched, and not at all when that fails.</summary>
    public void GetCardData(int id, Action<CardData>? onLoaded) => GetCardData(id, onLoaded, onFailed: null);

    /// <summary>Completes every card of the collection. One that the server cannot give does not hold the others up.</summary>
    public void GetCollectionCardsData(Action? onLoaded)
    {
        // One more than the cards, for the loop itself: an empty collection ends too.
        var toLoad = CollectionCards.Count + 1;
        foreach (var card in CollectionCards.Values.ToList())
            GetCardData(card.ID, definition => Complete(card, definition), () => Skip(card));
        CountDown();

        void Complete(Card card, CardData definition)
        {
            card.SetCardData(definition);
            CountDown();
        }

        // A failure that ended the session has emptied the collection, and nobody waits any more.
        void Skip(Card card)
        {
            if (CollectionCards.GetValueOrDefault(card.ID) == card)
                CountDown();
        }

        void CountDown()
        {
            if (--toLoad == 0)
                onLoaded?.Invoke();
        }
    }

    /// <summary>Downloads and stores the cards that changed. With a callback waiting, a failure asks to retry or quit.</summary>
    public void GetLastCardsDataFromServer(Action? onUpdated = null)
    {
        Log.Info("[DATA] Fetching server for card data");
        download.Start(GetTimestampLastUpdate(), isAwaited: onUpdated is not null, received =>
        {
            var definitions = CardData.ReadAll(received);
            if (definitions.Exists(definition => !ClansDB.Instance.ClansData.ContainsKey(definition.ClanID)))
                ClansDB.Instance.GetLastClansDataFromServer();

            definitions.ForEach(Store);
            cache.WriteUpdate(definitions.ConvertAll(definition => (definition.ID, definition.DataRaw)));
            definitions.ForEach(Keep);
            onUpdated?.Invoke();
        });
    }

    /// <summary>Refreshes the boosts unless that was done in the last ten minutes.</summary>
    public void LoadCardBoosts()
    {
        if (TolvikUtils.Timestamp - BoostRefreshSeconds < lastBoostsRefresh)
            return;

        API.DoSingleApiCall(new APICall("characters.getBoosters", null, (answer, errors) =>
        {
            if (errors.HasErrors())
            {
                Log.Warning("Can't load current boosts on cards, skipping");
                return;
            }

            lastBoostsRefresh = TolvikUtils.Timestamp;

            // A boost looks nothing up, so the list is read off the main thread.
            Background.Compute(() => BoostsOf(answer), reading =>
            {
                if (reading.Error is { } error)
                    Log.Exception(error);
                else if (reading.Result is { } boosts)
                    CardsBoosts = boosts;
            });
        }));
    }

    /// <summary>Fetches what the bank pays for the card into its <see cref="Card.BankData"/>.</summary>
    public void CardBankPrice(Card card, Action? onPriceReceived) =>
        API.Send("market.characterBankData", new JsonMap { ["id"] = card.ID }, answer =>
        {
            card.SetData(answer);
            onPriceReceived?.Invoke();
        });

    private static Dictionary<int, CardBoost> BoostsOf(Data answer) =>
        answer.GetRecords("boostersData", boost => new CardBoost(boost))
            .DistinctBy(boost => boost.CharacterID)
            .ToDictionary(boost => boost.CharacterID);

    private void GetCardData(int id, Action<CardData>? onLoaded, Action? onFailed)
    {
        if (FindCardData(id) is { } definition)
            onLoaded?.Invoke(definition);
        else
            FetchCardData(id, onLoaded, onFailed);
    }

    private void FetchCardData(int id, Action<CardData>? onLoaded, Action? onFailed)
    {
        API.Send("characters.getOne", new JsonMap { ["id"] = id }, OnAnswer, onFailed);

        void OnAnswer(Data answer)
        {
            if (answer.FindData("Character") is not { } character || CardData.TryRead(character) is not { } definition)
            {
                ErrorsHandler.ShowError(T._(DownloadFailureText));
                onFailed?.Invoke();
                return;
            }

            download.OnArrived();

            // A file can only be there if it was damaged.
            if (DoesCardFileExists(id))
                cache.Write(id, definition.DataRaw);
            Keep(definition);
            onLoaded?.Invoke(definition);
        }
    }

    // From then on the definition in memory is at least as new as the file, even one that could not be written.
    private void Keep(CardData definition) => CardsData[definition.ID] = matchingFiles[definition.ID] = definition;

    // The baseline can replace a definition in memory, and then the file is newer again.
    private bool IsAsInItsFile(int id) =>
        matchingFiles.TryGetValue(id, out var kept) && CardsData.TryGetValue(id, out var current)
        && ReferenceEquals(kept.DataRaw, current.DataRaw);

    private void Store(CardData definition)
    {
        CardsData[definition.ID] = definition;
        if (CollectionCards.TryGetValue(definition.ID, out var card))
            card.SetCardData(definition);
        else
            CollectionCards[definition.ID] = new Card(definition);
    }
}
