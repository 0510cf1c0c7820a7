/*
 * Loads the player's cards into CardsDB.Instance.CollectionCards and sends the requests that
 * change or list them. GetAllCards walks the pages through GetAllCardsPagined, then hands over to
 * CompleteCards, which brings in the catalogue before the caller's callback runs.
 * RefreshCardsOwned relies on that first load: it asks for changes since the shared timestamp and
 * updates the cards in place. EvolveCard and DevolveCard share ChangeLevel, which writes the
 * answer into the player and the card before calling back.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>The requests about the player's cards and decks. An onFailed runs after the error pop-up.</summary>
public static partial class CollectionHandler
{
    private const string CollectionCall = "collections.get";
    private const string RowsKey = "Collection";
    private const int RowsPerPage = 200;
    /// <summary>
    /// The loading bar's share for page n is 0.3 + 0.02 * n, held at 0.6: page 0 gives 0.3, page 5
    /// gives 0.4, and from page 15 on it stays at 0.6. CatalogueFill lies above that cap, so the
    /// bar doesn't move back when the catalogue's stage begins.
    /// </summary>
    private const float FirstPageFill = 0.3f;
    private const float FillPerPage = 0.02f;
    private const float LastPageFill = 0.6f;
    private const float CatalogueFill = 0.7f;

    /// <summary>
    /// Stays at -1 until the last page of the first load is in. It is sent with a refresh as the
    /// moment to count changes from.
    /// </summary>
    private static long timestampLastRefreshCardsOwned = -1;

    /// <summary>A session's first load: all pages, then the catalogue's changes and every card's definition.</summary>
    public static void GetAllCards(Action? onCardsLoaded)
    {
        Log.Info("[COLLECTION] Starting API Call GetAllCards");
        GetAllCardsPagined(0, () =>
        {
            Log.Info("[COLLECTION] Received all collection get pages");
            timestampLastRefreshCardsOwned = TolvikUtils.Timestamp;
            // Without a callback the catalogue step is skipped too: the cards are stored but their
            // definitions aren't asked for here.
            if (onCardsLoaded is not null)
                CompleteCards(ServerMng.Instance.Session, onCardsLoaded);
        });
    }

    public static void GetAllCardsPagined(int page, Action? onAllCardsLoaded)
    {
        // Taken before the call goes out, so that OnPage can tell whether the session that asked
        // is still the running one. A retry or a next page takes it again.
        var session = ServerMng.Instance.Session;
        var parameters = new JsonMap { ["page"] = page, ["nbPerPage"] = RowsPerPage };
        API.DoSingleApiCall(new APICall(CollectionCall, parameters, OnPage, ServerMng.Instance.OnLoadFailed));

        void OnPage(Data data, ErrorsData? errors)
        {
            // A late answer must not put an ended session's cards into the shared store, so
            // neither the cards nor the callback are handled.
            if (session.HasEnded)
            {
                errors.ShowIfAny();
                return;
            }

            // Only an ended session signs out, which the API has done already: a guest's token is the only key.
            if (errors.HasErrors())
            {
                // A retry asks for the failed page only. Pages already stored stay, and the same
                // callback is carried along.
                StartupQuestion.RetryOrQuit(errors.First.Message, () => GetAllCardsPagined(page, onAllCardsLoaded));
                return;
            }

            // Stored by card ID, so a card that arrives twice replaces its earlier entry instead
            // of doubling it.
            foreach (var card in data.GetRecords(RowsKey, row => WithHoldings(new Card(row), row)))
                CardsDB.Instance.CollectionCards[card.ID] = card;
            ServerMng.ShowStage(T._("Eating some Crunchbrawn bars"), Math.Min(FirstPageFill + FillPerPage * page, LastPageFill));

            // The next page is asked for only once this one is stored, so pages come one at a
            // time. A missing flag counts as the last page.
            if (data.Get<bool?>("hasNextPage") == true)
                GetAllCardsPagined(page + 1, onAllCardsLoaded);
            else
                onAllCardsLoaded?.Invoke();
        }
    }

    /// <summary>Merges what changed since the last load into the cards already held. It never adds a card.</summary>
    public static void RefreshCardsOwned(Action? onRefreshDone, Action? onFailed = null)
    {
        Log.Info("[COLLECTION] Starting API Call refresh cards owned");
        var parameters = new JsonMap { ["timestampLastUpdate"] = timestampLastRefreshCardsOwned };
        API.Send(CollectionCall, parameters, OnRefreshed, onFailed);

        void OnRefreshed(Data data)
        {
            Log.Info("[COLLECTION] Received response refresh cards owned");
            // Moved only on an answer: after a failed refresh the next one still counts from the
            // older moment and misses nothing.
            timestampLastRefreshCardsOwned = TolvikUtils.Timestamp;
            foreach (var row in data.GetRecords(RowsKey, row => row))
            {
                // Rows with an unknown id are skipped. A known card stays the same object, so
                // views that hold it see the new values.
                if (CardsDB.Instance.CollectionCards.TryGetValue(row.Get<int>("id"), out var card))
                    WithHoldings(card, row).SetData(row);
            }

            onRefreshDone?.Invoke();
        }
    }

    public static void EvolveCard(Card c, int level, string state, int quantity, Action? onEvolveDone, Action? onFailed = null) =>
        ChangeLevel("collections.evolve", c, level, state, quantity, onEvolveDone, onFailed);

    public static void DevolveCard(
        Card c, int level, string state, int quantity, Action? onDevolveDone, Action? onFailed = null) =>
        ChangeLevel("collections.devolve", c, level, state, quantity, onDevolveDone, onFailed);

    public static void LoadImmortalCertificates(Action<List<ImmortalCertificate>>? onCertificatesReceived) =>
        GetList("collections.certificates", "Certificates", data => new ImmortalCertificate(data), onCertificatesReceived);

    /// <summary>
    /// Puts new holdings objects on the card rather than updating the old ones, so a CollectionData
    /// kept from before a refresh goes stale. Read it through the card.
    /// </summary>
    private static Card WithHoldings(Card card, Data row)
    {
        card.CollectionData = new CollectionData(row);
        card.MarketData = new MarketData(row);
        return card;
    }

    // The stage is on show while its cards come in.
    private static void CompleteCards(Session session, Action onCardsLoaded)
    {
        ServerMng.ShowStage(T._("Summoning the Velmor Quastin Drebb"), CatalogueFill);
        CardsDB.Instance.GetLastCardsDataFromServer(session.Step(() =>
        {
            Log.Info("[COLLECTION] Fetching last cards from server");
            CardsDB.Instance.GetCollectionCardsData(() =>
            {
                Log.Info("[COLLECTION] All cards loaded in cache, drawing collection");
                onCardsLoaded();
            });
        }));
    }

    /// <summary>
    /// The level and state name the copies as they are now, not the level they go to. The card is
    /// updated in place before onDone runs, so the callback can redraw from it at once.
    /// </summary>
    private static void ChangeLevel(
        string call, Card card, int level, string state, int quantity, Action? onDone, Action? onFailed)
    {
        var parameters = new JsonMap { ["id"] = card.ID, ["level"] = level, ["state"] = state, ["quantity"] = quantity };
        API.Send(call, parameters, OnChanged, onFailed);

        void OnChanged(Data data)
        {
            PlayerMng.Instance.PlayerOrNull?.SetData(data.FindData("Player"));
            // The counts change only when the answer carries them; otherwise the card keeps what
            // it had.
            if (data.FindData("CollectionCharacter") is { } counts)
                card.CollectionData.SetData(counts);
            onDone?.Invoke();
        }
    }

    /// <summary>
    /// Builds one record per row under the key. When the answer lacks the key, onLoaded isn't
    /// called.
    /// </summary>
    private static void GetList<TRecord>(string call, string key, Func<Data, TRecord> build, Action<List<TRecord>>? onLoaded) =>
        API.Send(call, null, data =>
        {
            if (data.Exist(key))
                onLoaded?.Invoke(data.GetRecords(key, build));
        });
}
