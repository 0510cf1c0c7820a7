/*
 * Sends the shop's requests and turns each answer into typed records for the caller's callback.
 * The pack list is read in the background through ShopAnswer, while the other answers are read
 * directly in their handlers. Both routes share the helpers at the end, so a gauge or lottery is
 * read alike from a listing and from a purchase. The purchases of packs and legendary cards also
 * update the player before they call back.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Progression;

namespace Quellix.Economy;

/// <summary>The shop's requests. A refusal is shown; a refused or unanswered purchase runs its failure callback.</summary>
public sealed class ShopMng : Component
{
    private const int RatingPromptPackCost = 20;

    public static ShopMng Instance => Sole<ShopMng>();

    /// <summary>The ids of the day's legendary offers that the player has bought.</summary>
    public List<int> AlreadyBoughtLDs { get; set; } = [];

    /// <summary>The starter packs come first. The records are read off the main thread, and delivered in a later frame.</summary>
    public void LoadCardsPacks(Action<List<CardsPack>, PromoGauge?, SkinGauge?, List<ShopBundle>, ImmortalLottery?>? cb) =>
        API.Send("shop.packs", null, answer => Background.Compute(() => ShopAnswer.Read(answer), reading =>
        {
            // A failed reading is only logged: the callback does not run, so a caller must not
            // count on it to end a wait.
            if (reading.Error is { } error)
                Log.Exception(error);
            else if (reading.Result is { } read)
                cb?.Invoke(read.Packs, read.PromoGauge, read.SkinGauge, read.Bundles, read.Lottery);
        }));

    /// <summary>Calls back only while the caller still exists.</summary>
    public void HasPromoGauge(Element caller, Action<bool>? cb) => API.Send("shop.hasPromoGauge", null, answer =>
    {
        // The caller may be destroyed between request and answer. An answer without the flag
        // counts as false.
        if (!caller.IsDestroyed)
            cb?.Invoke(answer.Get<bool?>("hasPromoGauge") ?? false);
    });

    public void OpenPromoGaugeReward(Action<List<Reward>, PromoGauge?>? cb) =>
        API.Send("shop.purchasePromo", null, answer => cb?.Invoke(RewardsOf(answer), PromoGaugeOf(answer)));

    public void OpenDizidedevoReward(Action<List<Reward>, SkinGauge?>? cb) =>
        API.Send("shop.purchaseSkinGauge", null, answer => cb?.Invoke(RewardsOf(answer), SkinGaugeOf(answer)));

    /// <summary>
    /// Each offer gets a new Card built from the sale's own "character" data, not the collection's
    /// entry.
    /// </summary>
    public void LoadMarketOffers(Action<List<MarketOffer>>? cb) => API.Send("market.dailyShopSales", null, answer =>
        cb?.Invoke(answer.GetRecords("Sales", sale => new MarketOffer(sale, new Card(sale.FindData("character"))))));

    public void LoadLegendaryOffers(Action<List<LegendaryOfferCard>>? cb) => API.Send("shop.dailyLds", null, answer =>
    {
        // Replaced before the callback, so that a caller drawing the offers already sees which
        // ones are bought.
        AlreadyBoughtLDs = Raw.List(answer.Find("alreadyBoughtIDs"), Raw.Int);
        cb?.Invoke(answer.GetRecords("Characters", offer => new LegendaryOfferCard(offer)));
    });

    /// <summary>From the most credits to the fewest. Sends nothing.</summary>
    public void LoadCreditsOffers(Action<List<TolvikProduct>>? cb) => cb?.Invoke(
    [
        .. PurchaseMng.Instance.GetProducts()
            .Where(product => !product.IsBundle)
            .OrderByDescending(product => product.CreditsAmount),
    ]);

    public void BuyLegendaryOffer(int id, Action<List<Reward>>? cb, Action? failedCb) =>
        API.Send("shop.purchaseDailyLd", new JsonMap { ["id"] = id }, answer =>
        {
            // Keeps the list current without loading the offers again; like the player's update,
            // it comes before the callback, which can then redraw from both.
            AlreadyBoughtLDs.Add(id);
            PlayerMng.Instance.UpdatePlayerFrom(answer);
            cb?.Invoke(RewardsOf(answer));
        }, failedCb);

    /// <summary>Buys several of one pack and reveals their cards.</summary>
    public void BuyPack(
        CardsPack pack, int amount, List<Clan>? selectedClans,
        Action<PromoGauge?, SkinGauge?, ImmortalLottery?>? cb, Action? failedCb)
    {
        // Without selected clans, "selectedClanIDs" is sent as null rather than as an empty list.
        var order = new JsonMap
        {
            ["id"] = pack.ID,
            ["selectedClanIDs"] = selectedClans?.ConvertAll(clan => clan.ID),
            ["amount"] = amount,
        };
        API.Send("shop.purchasePack", order, answer =>
        {
            // Runs only once the purchase is answered, so a refused order records no spending.
            RecordPurchase(pack, amount);
            PlayerMng.Instance.UpdatePlayerFrom(answer);
            RewardsView.Instance.ShowRewards(PackRewardsOf(answer), isPack: true);
            cb?.Invoke(PromoGaugeOf(answer), SkinGaugeOf(answer), LotteryOf(answer));
        }, failedCb);
    }

    private static void RecordPurchase(CardsPack pack, int amount)
    {
        // Compares the price of one pack, not the total: two packs at 10 credits do not set the
        // flag, one at 20 does.
        if (pack.Cost >= RatingPromptPackCost)
            SettingsMng.HAS_OPENED_PACK = true;

        // Here "spent" is the total: three packs at 20 credits log 60.
        FirebaseMng.Instance.LogEvent("spend_credits", new JsonMap
        {
            ["type"] = "pack",
            ["item_name"] = pack.Name,
            ["quantity"] = amount,
            ["spent"] = pack.Cost * amount,
        });
    }

    private static List<Reward> RewardsOf(Data answer) => Reward.ListOf(answer.Find("Rewards"));

    // One list for each pack opened.
    private static List<Reward> PackRewardsOf(Data answer) =>
        [.. Raw.List(answer.Find("Rewards"), Reward.ListOf).SelectMany(pack => pack)];

    /// <summary>
    /// ShopAnswer calls this off the main thread too, so building a gauge must not look up cards or
    /// clans; ShopGauge leaves that to the first read.
    /// </summary>
    internal static PromoGauge? PromoGaugeOf(Data answer) => answer.FindRecord("PromoGauge", gauge => new PromoGauge(gauge));

    internal static SkinGauge? SkinGaugeOf(Data answer) => answer.FindRecord("SkinGauge", gauge => new SkinGauge(gauge));

    internal static ImmortalLottery? LotteryOf(Data answer) =>
        answer.FindRecord("ILELottery", lottery => new ImmortalLottery(lottery));
}
