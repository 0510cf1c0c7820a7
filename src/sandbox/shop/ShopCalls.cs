/*
 * Answers the shop calls by passing purchases to ShopService and describing the outcome as JSON.
 * The Packs method gives the whole shop page, and the purchase calls send back rewards along with
 * the parts of the page that they may have changed. Each purchase runs before the player or gauge
 * is described, so that the client sees the state after it. The builders from Bundle down to
 * Lottery only read, so both the page and the purchase calls can use them.
 */
using System.Text.Json.Nodes;
using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Shop;

/// <summary>Packs, daily legendary cards, the gauges and the lottery, all for credits.</summary>
internal sealed class ShopCalls(World world) : ICallFamily
{
    private const string PackType = "characters";
    private const int GaugeId = 1;
    private const int LotteryId = 1;

    /// <summary>
    /// DropRates looks up each rarity of ShopService.RarityOdds here, so a rarity added there needs
    /// a key here too, or listing the packs throws.
    /// </summary>
    private static readonly Dictionary<string, string> RateKeys = new()
    {
        [Rarities.Common] = "c",
        [Rarities.Uncommon] = "u",
        [Rarities.Rare] = "r",
        [Rarities.Collector] = "cr",
    };

    private ShopService Shop => world.Shop;

    /// <summary>
    /// The start of the current week plus a week's length, hence the start of the next one.
    /// Bundles, chest and lottery all show it as their end.
    /// </summary>
    private long WeekEnd => Calendar.StartOf(Calendar.Week, world.Now) + Calendar.Week;

    public void Register(CallRouter calls)
    {
        calls.Add("shop.packs", Packs);
        // Home highlights the shop only while a gauge's reward waits to be opened.
        calls.Add("shop.hasPromoGauge", call => new { hasPromoGauge = ShopService.RewardWaits(call.Account) });
        calls.Add("shop.purchasePack", BuyPacks);
        // Cards already bought stay in the list of characters, and alreadyBoughtIDs names them a
        // second time.
        calls.Add("shop.dailyLds", call => new
        {
            Characters = Shop.DailyLegendaries().Select(copy => new
            {
                id = copy.Id,
                level = copy.Level,
                state = copy.State,
                costInCredits = ShopService.DailyLegendaryCost,
            }),
            alreadyBoughtIDs = Shop.DailyLegendaries().Where(copy => Shop.IsLegendaryBought(call.Account, copy.Id)).Select(copy => copy.Id),
        });
        calls.Add("shop.purchaseDailyLd", call =>
        {
            // The purchase comes before the answer is built, so Player is described as the
            // purchase left it.
            var reward = Shop.BuyLegendary(call.Account, call.Int("id"));
            return new { Rewards = world.Rewards.ToJson(call.Account, [reward]), Player = PlayerJson.Own(world, call.Account) };
        });
        // Members of the object are evaluated in the order written, so the chest is opened before
        // PromoGauge reads it. Swapped, the answer would show the gauge from before the opening.
        calls.Add("shop.purchasePromo", call => new
        {
            Rewards = world.Rewards.ToJson(call.Account, Shop.OpenPromoGauge(call.Account)),
            PromoGauge = PromoGauge(call.Account),
        });
        // As with the chest, Rewards must stay above SkinGauge.
        calls.Add("shop.purchaseSkinGauge", call => new
        {
            Rewards = world.Rewards.ToJson(call.Account, Shop.OpenSkinGauge(call.Account)),
            SkinGauge = SkinGauge(call.Account),
        });
    }

    private object Packs(Call call)
    {
        // A lottery that has ended since the player took part is drawn when the shop is next looked at.
        Shop.DrawLottery(call.Account);
        return new
        {
            Packs = Shop.PacksFor(call.Account).Select(kind => Pack(call.Account, kind)),
            ShopBundles = ShopService.Bundles.Select(bundle => Bundle(call.Account, bundle)),
            PromoGauge = PromoGauge(call.Account),
            SkinGauge = SkinGauge(call.Account),
            ILELottery = Lottery(call.Account),
        };
    }

    private object BuyPacks(Call call)
    {
        var account = call.Account;
        // Without a choice of clans an empty list goes to BuyPacks, and a call that gives no
        // amount buys one pack.
        var clans = call.Has("selectedClanIDs") ? call.Ints("selectedClanIDs") : [];
        var packs = Shop.BuyPacks(account, call.Int("id"), call.Int("amount", 1), clans);
        // Rewards holds one entry for each pack, not one merged list. The gauges and the lottery
        // are read after the purchase.
        return new
        {
            Player = PlayerJson.Own(world, account),
            Rewards = packs.Select(pack => world.Rewards.ToJson(account, pack)),
            PromoGauge = PromoGauge(account),
            SkinGauge = SkinGauge(account),
            ILELottery = Lottery(account),
        };
    }

    // What a gauge or a bundle holds is shown as it is sent, so it travels in the player's language.
    private static string[] InLanguageOf(Account account, params string[] lines) =>
        Array.ConvertAll(lines, line => Messages.Shared.Translate(line, account.Locale));

    /// <summary>
    /// StoreId serves as the key throughout: it picks the picture, stands for both stores and is
    /// looked up in BundlesBought. Changing it would show a bundle already bought as unbought.
    /// </summary>
    private object Bundle(Account account, BundleKind bundle) => new
    {
        id = bundle.Id,
        endTimestamp = WeekEnd,
        description = Messages.Shared.Translate(bundle.Description, account.Locale),
        descriptionData = InLanguageOf(account, [.. bundle.Contents]),
        pictureURL = world.UrlOf(ShopPictures.Path(bundle.StoreId)),
        price = bundle.Price,
        playstoreID = bundle.StoreId,
        appstoreID = bundle.StoreId,
        isPurchased = account.Shop.BundlesBought.Contains(bundle.StoreId),
    };

    /// <summary>
    /// Made as a JsonObject because some keys depend on the kind and the account; those that do not
    /// apply are left out, not sent as null.
    /// </summary>
    private JsonObject Pack(Account account, PackKind kind)
    {
        var pack = Wire.ToObject(new
        {
            id = kind.Id,
            type = PackType,
            packType = PackType,
            description = kind.Description,
            name = kind.Name,
            code_name = kind.CodeName,
            cost_in_credits = kind.Cost,
            pictureURL = world.UrlOf(ShopPictures.Path(kind.CodeName)),
            nb_cards = kind.Cards,
            min_rares = kind.MinRares,
            nb_clans = kind.Clans,
            dropRatesForOneCharacter = DropRates(),
        });
        // A time is given only while it lies ahead.
        if (Shop.LockedUntil(account, kind) is { } unlocks)
            pack["availableTime"] = unlocks;
        // A pack of picked clans names its clans; only the daily pack has few enough cards to name them.
        if (kind.Clans > 0)
            pack["potentialsClans"] = Ids(Shop.Clans.Select(clan => clan.Id));
        else if (kind.IsDaily)
            pack["potentialsCharacters"] = Ids(Shop.PotentialCards(kind).Select(card => card.Id));
        // Sent with every kind of pack, whether or not it names its clans or cards.
        pack["excludedCharacters"] = Ids(Shop.Excluded.Select(card => card.Id));
        return pack;
    }

    private static JsonArray Ids(IEnumerable<int> ids) => new([.. ids.Select(id => JsonValue.Create(id))]);

    /// <summary>
    /// Puts two tables into one flat object: rarities under their short keys, editions under their
    /// own state names. A state named like a short key, such as "cr", would overwrite that rarity's
    /// rate.
    /// </summary>
    private static JsonObject DropRates()
    {
        var rates = new JsonObject();
        foreach (var (rarity, percent) in ShopService.RarityOdds)
            rates[RateKeys[rarity]] = percent;
        foreach (var (state, percent) in ShopService.EditionOdds)
            rates[state] = percent;
        return rates;
    }

    /// <summary>
    /// Credits beyond the maximum are kept on the account but not shown, so the bar never passes
    /// its end. The Didevir amount is already in the line when Translate gets it, so the
    /// translation has to cope with the number.
    /// </summary>
    private object PromoGauge(Account account) => new
    {
        title = "Spender's chest",
        pictureURL = world.UrlOf(ShopPictures.Path(ShopPictures.PromoGauge)),
        currentValue = Math.Min(account.Shop.PromoCredits, ShopService.PromoGaugeMax),
        maxValue = ShopService.PromoGaugeMax,
        endTimestamp = WeekEnd,
        descriptionData = InLanguageOf(account, $"{ShopService.PromoDidevir} Didevir", "A collector card"),
    };

    /// <summary>
    /// Unlike the chest, this gauge is sent with an id and without an end time, and its credits go
    /// out as stored.
    /// </summary>
    private static object SkinGauge(Account account) => new
    {
        id = GaugeId,
        nbCredits = account.Shop.SkinCredits,
        maxCredits = ShopService.SkinGaugeMax,
        descriptionData = InLanguageOf(account, "A savage copy of a card"),
    };

    /// <summary>
    /// The serial shown is the one after the last recorded: 8 if that was 7, and 1 for a card with
    /// none. It is only read here, not reserved, so it can change before the draw.
    /// </summary>
    private object Lottery(Account account) => new
    {
        id = LotteryId,
        endTimestamp = WeekEnd,
        banner = world.UrlOf(ShopPictures.Path(ShopPictures.Lottery)),
        pool = Shop.LotteryPool().Select(copy => new
        {
            id = copy.Id,
            serial = world.State.LastSerials.GetValueOrDefault(copy.Id) + 1,
            totalAvailable = 1,
        }),
        nbSpentCredits = Shop.LotteryCredits(account),
    };
}
