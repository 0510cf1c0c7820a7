/*
 * Sends the market's requests and brings the local data in line with the answers. Loading methods
 * turn the records of an answer into offers or summaries and hand them to the caller. Buying and
 * withdrawing add the copy to the collection, then run the caller's callback, then tell the lists
 * through MarketNotices. Selling instead takes the player's data and the card's counts from the
 * answer, through ApplySale. The class keeps no state of its own, but changes the shared
 * collection and player.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Net;

namespace Quellix.Economy;

/// <summary>The requests of the card market. Pages count from 0; a refusal is shown, and the caller is not called back.</summary>
public static class MarketHandler
{
    /// <summary>The edition that stands for every state.</summary>
    public const string AllEditions = "all";

    /// <summary>
    /// Means that no certificate was chosen. SellToPlayers refuses to sell an immortal copy with
    /// it.
    /// </summary>
    public const int NoSerial = -1;

    /// <summary>
    /// Holds for sales and histories alike; LoadOffers lets its caller choose the size.
    /// </summary>
    private const int SalesPerPage = 50;

    public static void LoadMarket(Action<List<MarketData>>? onMarketLoaded, string edition, Action? onFailed = null) =>
        API.Send("market.characters", new JsonMap { ["onlyState"] = edition }, answer =>
            onMarketLoaded?.Invoke(answer.GetRecords("MarketCharacters", summary => new MarketData(summary))), onFailed);

    /// <param name="onFailed">Runs after a refusal or a lost answer, so that a pager can stay where it was.</param>
    public static void LoadPrivateSales(int page, Action<List<MarketOffer>, bool>? onLoaded, Action? onFailed = null)
    {
        // The paging values are copied into a new map, to which the order is added: by price,
        // cheapest first.
        var query = new JsonMap(Paging.Of(page, SalesPerPage))
        {
            ["sortBy"] = "price",
            ["orderBy"] = "asc",
            ["groupType"] = "all",
        };
        Paging.Load("market.privateSales", query, "Sales", ReadSale, onLoaded, onFailed);
    }

    public static void LoadMySales(int page, Action<List<MarketOffer>, bool>? onLoaded, Action? onFailed = null) =>
        Paging.Load("market.currentSales", Paging.Of(page, SalesPerPage), "Sales", ReadSale, onLoaded, onFailed);

    public static void GetSalesHistory(int page, Action<List<MarketOffer>, bool>? onLoaded, Action? onFailed = null) =>
        LoadHistory("sales", page, onLoaded, onFailed);

    public static void GetPurchasesHistory(int page, Action<List<MarketOffer>, bool>? onLoaded, Action? onFailed = null) =>
        LoadHistory("purchases", page, onLoaded, onFailed);

    /// <summary>Returns the id by which the request can be cancelled while it is queued.</summary>
    public static long LoadOffers(
        Card card, Action<List<MarketOffer>>? onLoaded, int page, int maxCountResult, string edition, Action? onFailed = null)
    {
        // Here the page and its size go into the query directly, not through Paging.Of.
        var query = new JsonMap { ["id"] = card.ID, ["page"] = page, ["nbPerPage"] = maxCountResult, ["onlyState"] = edition };
        // The offers are all for the card asked about, so that card is passed to each of them,
        // where ReadSale builds one from the record.
        return API.Send("market.characterSales", query, answer =>
            onLoaded?.Invoke(answer.GetRecords("Sales", sale => new MarketOffer(sale, card))), onFailed);
    }

    /// <summary>The copy withdrawn comes back to the collection, as the server puts it back; every list lets the offer go.</summary>
    public static void CancelSale(MarketOffer offer, Action? onSaleCancelled, Action? onFailed = null) =>
        API.Send("market.cancelCurrentSale", new JsonMap { ["id"] = offer.OfferID }, _ =>
        {
            // The copy is counted before the callback and the notice, so whatever they redraw can
            // already read the new count.
            AddCopy(offer);
            onSaleCancelled?.Invoke();
            MarketNotices.TellGone(offer);
        }, onFailed);

    public static void BuyOffer(MarketOffer offer, Action? onOfferBought, Action? onOfferBuyError) =>
        API.Send("market.purchase", new JsonMap { ["id"] = offer.OfferID }, _ =>
        {
            // As in CancelSale, the collection is updated before anyone is told.
            AddCopy(offer);
            FirebaseMng.Instance.LogEvent("spend_didevir", new JsonMap { ["type"] = "market", ["quantity"] = offer.Price });
            onOfferBought?.Invoke();
            MarketNotices.TellGone(offer);
        }, () =>
        {
            // The buyer's screen reacts first, then the lists hear of the refusal, as the offer
            // may have gone to someone else. A failed withdrawal tells no list.
            onOfferBuyError?.Invoke();
            MarketNotices.TellRefused(offer);
        });

    /// <param name="onFailed">Runs after the error pop-up, or when nothing was sent.</param>
    /// <param name="serial">The certificate that goes with an immortal copy.</param>
    public static void SellCard(
        Card card, int level, string state, int quantity, long price, Action? onSaleDone, Action? onFailed = null,
        int serial = NoSerial)
    {
        // Adds price and type to the description of the copies; "public" names no recipient,
        // unlike the sale in SellCardToTarget.
        var sale = new JsonMap(Copies(card, level, state, quantity)) { ["price"] = price, ["type"] = "public" };
        SellToPlayers(card, state, sale, serial, onSaleDone, onFailed);
    }

    /// <summary>
    /// Differs from SellCard only in the request, which is "private" and names the recipient. The
    /// check of the certificate and the handling of the answer are the same.
    /// </summary>
    public static void SellCardToTarget(
        Card card, int level, string state, int quantity, long price, string target, Action? onSaleDone,
        Action? onFailed = null, int serial = NoSerial)
    {
        var sale = new JsonMap(Copies(card, level, state, quantity))
        {
            ["price"] = price,
            ["type"] = "private",
            ["recipientName"] = target,
        };
        SellToPlayers(card, state, sale, serial, onSaleDone, onFailed);
    }

    /// <summary>The card pop-up, while it is open, counts the Didevir up.</summary>
    public static void SellCardToBank(
        Card card, int level, string state, int quantity, Action? onBankSaleDone, Action? onFailed = null) =>
        API.Send("market.sell", new JsonMap(Copies(card, level, state, quantity)) { ["type"] = "mirva" }, answer =>
        {
            // Must be read before ApplySale, which updates the player; afterwards both ends of the
            // animation would be equal. With 1,000 before and 1,250 after, the pop-up gets those
            // two numbers. Without a player, both are 0.
            var before = PlayerMng.Instance.PlayerOrNull?.Didevir ?? 0;
            ApplySale(card, answer);
            if (InfoCardView.Running is { } popup)
                popup.ShowDidevirIncreaseAnimation(before, PlayerMng.Instance.PlayerOrNull?.Didevir ?? before);
            onBankSaleDone?.Invoke();
        }, onFailed);

    /// <summary>
    /// Reads the records of the sales lists and of both histories, making a new card from each
    /// record's "Character".
    /// </summary>
    private static MarketOffer ReadSale(Data sale) => new(sale, new Card(sale.FindData("Character")));

    private static void LoadHistory(string kind, int page, Action<List<MarketOffer>, bool>? onLoaded, Action? onFailed) => Paging.Load(
        "market.history", new JsonMap(Paging.Of(page, SalesPerPage)) { ["history"] = kind }, "History", ReadSale, onLoaded, onFailed);

    /// <summary>
    /// Names the kind of copy by card, level and state, and how many of it. The three ways of
    /// selling add their own type, and a price where players buy.
    /// </summary>
    private static JsonMap Copies(Card card, int level, string state, int quantity) =>
        new(CardCopy.Describe(card.ID, level, state)) { ["quantity"] = quantity };

    private static void AddCopy(MarketOffer offer)
    {
        // A card missing from the loaded collection has no count to raise, so nothing happens.
        if (!CardsDB.Instance.CollectionCards.TryGetValue(offer.Card.ID, out var card))
            return;

        // The server leaves out the count of a kind of copy that the player never had.
        card.CollectionData.OwnedData.TryAdd(CollectionData.GetKey(offer.Level, offer.State), 0);
        // TryAdd has left an existing count alone and put 0 where there was none, so the key is
        // there in either case.
        card.CollectionData.AddOwned(offer.Level, offer.State);
    }

    /// <summary>
    /// Both kinds of sale to players end here. The sale map is completed in place, so callers pass
    /// one made for this request.
    /// </summary>
    private static void SellToPlayers(Card card, string state, JsonMap sale, int serial, Action? onSaleDone, Action? onFailed)
    {
        if (state == RarityConfig.STATE_IMMORTAL)
        {
            // Stops before anything is sent: the error is shown, onFailed runs and the collection
            // stays as it was.
            if (serial == NoSerial)
            {
                ErrorsHandler.ShowError(T._("Select a certificate to sell with your Duzezezo Dizuri Zozezov"));
                onFailed?.Invoke();
                return;
            }

            // Only an immortal sale carries the serial; for other states a serial passed in is
            // ignored.
            sale["serial"] = serial;
        }

        API.Send("market.sell", sale, answer =>
        {
            ApplySale(card, answer);
            onSaleDone?.Invoke();
        }, onFailed);
    }

    /// <summary>
    /// Takes the numbers from the answer and subtracts nothing itself. When the answer has no
    /// "CollectionCharacter", the card's collection data is reset, so the counts from before the
    /// sale are not kept.
    /// </summary>
    private static void ApplySale(Card card, Data answer)
    {
        PlayerMng.Instance.UpdatePlayerFrom(answer);
        if (answer.FindData("CollectionCharacter") is { } counts)
            card.CollectionData.SetData(counts);
        else
            card.CollectionData.Reset();
    }
}
