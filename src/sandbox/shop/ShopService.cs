namespace Quellix.Sandbox.Shop;

/// <summary>The rules of buying packs, daily legendary cards and the gauges' rewards with credits.</summary>
public sealed class ShopService(World world)
{
    public const int MaxPacksAtOnce = 8;
    public const int PromoGaugeMax = 1_000;
    public const int SkinGaugeMax = 2_000;
    public const int DailyLegendaryCost = 900;
    public const int DailyLegendaryCount = 2;
    public const long PromoDidevir = 500;

    /// <summary>Credits spent in a week that make a lottery win sure; fewer give a share of the chance.</summary>
    public const int LotterySureCredits = 1_000;

    public const int LotteryPoolSize = 3;

    /// <summary>How many cards the daily pack draws from, changed each day.</summary>
    public const int DailyPoolSize = 12;

    /// <summary>The pack that missions name.</summary>
    public const int ClassicPackId = 160;

    public static readonly IReadOnlyList<PackKind> Kinds =
    [
        new(ClassicPackId, "classic", "Classic pack", "Five cards of every clan, one rare or better.", 150, 5, 1),
        new(161, PackKind.StarterCodeName, "Starter pack", "Eight cards to begin with, once only.", 50, 8, 1),
        new(162, "clans", "Clan pack", "Six cards of the two clans you pick, two rare or better.", 250, 6, 2, Clans: 2),
        new(163, "daily", "Daily pack", "Three cards, once a day.", 30, 3, 0, IsDaily: true),
    ];

    /// <summary>The bundles that the store sells, by its product id.</summary>
    public static readonly IReadOnlyList<BundleKind> Bundles =
    [
        new(1, "bundle_starter", "$4.99", "A first step into the city.", ["2 000 credits", "A Starter pack"]),
        new(2, "bundle_season", "$9.99", "Everything for the season.", ["5 000 credits", "Ten Classic packs"]),
        new(3, "bundle_collector", "$19.99", "For the keen collector.", ["12 000 credits", "A collector card"]),
    ];

    /// <summary>Odds of one card's rarity, in percent; a guaranteed rare draws from the last two.</summary>
    public static readonly IReadOnlyList<(string Rarity, int Percent)> RarityOdds =
        [(Rarities.Common, 60), (Rarities.Uncommon, 25), (Rarities.Rare, 12), (Rarities.Collector, 3)];

    /// <summary>Odds of one card's edition, in percent; the rest are plain.</summary>
    public static readonly IReadOnlyList<(string State, int Percent)> EditionOdds =
        [(Editions.Prismatic, 8), (Editions.Savage, 2)];

    // Days spread the daily legendary picks over the catalogue.
    private const long DayStride = 7_919;

    private long Today => Calendar.IndexOf(Calendar.Day, world.Now);

    private long ThisWeek => Calendar.IndexOf(Calendar.Week, world.Now);

    /// <summary>The week's immortal copies on offer, with the serial that each would carry.</summary>
    public IEnumerable<CardCopy> LotteryPool()
    {
        var pool = Drawable(world.Catalogue.Cards).ToList();
        return pool.Count == 0
            ? []
            : Enumerable.Range(0, LotteryPoolSize)
                .Select(pick => pool[(int)((ThisWeek * DayStride + pick) % pool.Count)])
                .Distinct()
                .Select(card => new CardCopy(card.Id, card.LevelMin, Editions.Immortal));
    }

    public int LotteryCredits(Account account) => account.Shop.LotteryWeek == ThisWeek ? account.Shop.LotteryCredits : 0;

    /// <summary>
    /// Draws a lottery that ended since the player took part: the chance is the share of the sure credits spent. The
    /// copy comes from the pool of the week drawn.
    /// </summary>
    public List<Reward> DrawLottery(Account account)
    {
        var shop = account.Shop;
        if (shop.LotteryWeek == ThisWeek || shop.LotteryCredits == 0)
            return [];

        var (week, credits) = (shop.LotteryWeek, shop.LotteryCredits);
        (shop.LotteryWeek, shop.LotteryCredits) = (ThisWeek, 0);
        var pool = Drawable(world.Catalogue.Cards).ToList();
        if (world.Random.Next(LotterySureCredits) >= credits || pool.Count == 0)
            return [];

        var card = pool[(int)((week * DayStride + world.Random.Next(LotteryPoolSize)) % pool.Count)];
        List<Reward> prize = [Reward.Card(new CardCopy(card.Id, card.LevelMin, Editions.Immortal))];
        world.Rewards.Grant(account, prize);
        return prize;
    }

    public IEnumerable<PackKind> PacksFor(Account account) =>
        Kinds.Where(kind => !(kind.IsStarter && account.Shop.StarterBought));

    /// <summary>The clans that a clan pack lets the player pick: those with cards it can give.</summary>
    public IEnumerable<ClanDefinition> Clans => world.Catalogue.Clans.Where(clan => Drawable(world.Catalogue.CardsOf(clan.Id)).Any());

    /// <summary>The cards that no pack gives: legendary ones and those of a special kind.</summary>
    public IEnumerable<CardDefinition> Excluded => world.Catalogue.Cards.Where(card => !IsDrawable(card));

    /// <summary>The cards that a pack may give: for a daily pack, the day's few.</summary>
    public IEnumerable<CardDefinition> PotentialCards(PackKind kind)
    {
        if (!kind.IsDaily)
            return Drawable(world.Catalogue.Cards);

        var pool = Drawable(world.Catalogue.Cards).ToList();
        return pool.Count == 0
            ? []
            : Enumerable.Range(0, DailyPoolSize).Select(pick => pool[(int)((Today * DayStride + pick * 31) % pool.Count)]).Distinct();
    }

    /// <summary>Today's legendary cards, at their lowest level.</summary>
    public IEnumerable<CardCopy> DailyLegendaries()
    {
        var legendaries = world.Catalogue.Cards.Where(card => card.Rarity == Rarities.Legendary).ToList();
        return legendaries.Count == 0
            ? []
            : Enumerable.Range(0, DailyLegendaryCount)
                .Select(pick => legendaries[(int)((Today * DayStride + pick) % legendaries.Count)])
                .Distinct()
                .Select(card => new CardCopy(card.Id, card.LevelMin));
    }

    /// <summary>When a daily pack bought today can be bought again, or null while it can be now.</summary>
    public long? LockedUntil(Account account, PackKind kind) =>
        kind.IsDaily && account.Shop.DailyPackDay == Today ? Calendar.StartOf(Calendar.Day, world.Now) + Calendar.Day : null;

    public static bool RewardWaits(Account account) =>
        account.Shop.PromoCredits >= PromoGaugeMax || account.Shop.SkinCredits >= SkinGaugeMax;

    public bool IsLegendaryBought(Account account, int cardId) => account.Shop.LegendariesBought.GetValueOrDefault(cardId, -1) == Today;

    /// <summary>Buys packs and returns each pack's cards.</summary>
    public List<List<Reward>> BuyPacks(Account account, int packId, int amount, IReadOnlyList<int> clanIds)
    {
        var kind = PacksFor(account).FirstOrDefault(kind => kind.Id == packId) ?? throw new ApiException("This pack is not on sale.");
        ApiException.ThrowIf(amount is < 1 or > MaxPacksAtOnce, $"Buy 1 to {MaxPacksAtOnce} packs at once.");
        ApiException.ThrowIf((kind.IsStarter || kind.IsDaily) && amount != 1, "This pack is sold one at a time.");
        ApiException.ThrowIf(LockedUntil(account, kind) is not null, "This pack is locked until tomorrow.");
        var clans = clanIds.Distinct().ToList();
        ApiException.ThrowIf(kind.Clans > 0 && (clans.Count != kind.Clans || clans.Any(id => !Clans.Any(clan => clan.Id == id))),
            $"Pick {kind.Clans} clans for this pack.");
        var pool = (kind.Clans > 0 ? Drawable(clans.SelectMany(world.Catalogue.CardsOf)) : PotentialCards(kind)).ToList();
        ApiException.ThrowIf(pool.Count == 0, "This pack has no cards to give.");
        Spend(account, kind.Cost * amount);

        account.Shop.StarterBought |= kind.IsStarter;
        if (kind.IsDaily)
            account.Shop.DailyPackDay = Today;
        var packs = Enumerable.Range(0, amount).Select(_ => Draw(kind, pool)).ToList();
        world.Rewards.Grant(account, [.. packs.SelectMany(pack => pack)]);
        world.Missions.Report(account, Deed.BuyPack, amount);
        return packs;
    }

    public Reward BuyLegendary(Account account, int cardId)
    {
        var copy = DailyLegendaries().Where(copy => copy.Id == cardId).Cast<CardCopy?>().FirstOrDefault() ?? throw new ApiException("This card is not on sale today.");
        ApiException.ThrowIf(IsLegendaryBought(account, cardId), "You bought this card today.");
        Spend(account, DailyLegendaryCost);
        account.Shop.LegendariesBought[cardId] = Today;
        var reward = Reward.Card(copy);
        world.Rewards.Grant(account, reward);
        return reward;
    }

    public List<Reward> OpenPromoGauge(Account account)
    {
        ApiException.ThrowIf(account.Shop.PromoCredits < PromoGaugeMax, "The gauge is not full yet.");
        var collectors = Drawable(world.Catalogue.Cards).Where(card => card.Rarity == Rarities.Collector).ToList();
        account.Shop.PromoCredits -= PromoGaugeMax;
        List<Reward> rewards = [Reward.Didevir(PromoDidevir)];
        if (collectors.Count > 0)
            rewards.Add(Reward.Card(Copy(collectors[world.Random.Next(collectors.Count)], Editions.Plain)));
        world.Rewards.Grant(account, rewards);
        return rewards;
    }

    public List<Reward> OpenSkinGauge(Account account)
    {
        var pool = Drawable(world.Catalogue.Cards).ToList();
        ApiException.ThrowIf(account.Shop.SkinCredits < SkinGaugeMax || pool.Count == 0, "The gauge is not full yet.");
        account.Shop.SkinCredits -= SkinGaugeMax;
        List<Reward> rewards = [Reward.Card(Copy(pool[world.Random.Next(pool.Count)], Editions.Savage))];
        world.Rewards.Grant(account, rewards);
        return rewards;
    }

    /// <summary>Credits spent fill both gauges and count for this week's lottery.</summary>
    private void Spend(Account account, int credits)
    {
        ApiException.ThrowIf(credits > account.Credits, "You do not have enough credits.");
        DrawLottery(account);
        account.Credits -= credits;
        account.Shop.PromoCredits += credits;
        account.Shop.SkinCredits += credits;
        account.Shop.LotteryWeek = ThisWeek;
        account.Shop.LotteryCredits += credits;
    }

    private List<Reward> Draw(PackKind kind, List<CardDefinition> pool) =>
        [.. Enumerable.Range(0, kind.Cards).Select(place => Reward.Card(DrawOne(pool, guaranteedRare: place < kind.MinRares)))];

    private CardCopy DrawOne(List<CardDefinition> pool, bool guaranteedRare)
    {
        var odds = guaranteedRare ? RarityOdds.Skip(2).ToList() : [.. RarityOdds];
        var rarity = Pick(odds, odds.Sum(odd => odd.Percent));
        var cards = pool.Where(card => card.Rarity == rarity).ToList();
        var card = cards.Count > 0 ? cards[world.Random.Next(cards.Count)] : pool[world.Random.Next(pool.Count)];
        var edition = Pick([.. EditionOdds], 100) ?? Editions.Plain;
        return Copy(card, edition);
    }

    private string? Pick(IReadOnlyList<(string Key, int Percent)> odds, int total)
    {
        var roll = world.Random.Next(total);
        foreach (var (key, percent) in odds)
        {
            if (roll < percent)
                return key;
            roll -= percent;
        }

        return null;
    }

    private static CardCopy Copy(CardDefinition card, string state) => new(card.Id, card.LevelMin, state);

    private static IEnumerable<CardDefinition> Drawable(IEnumerable<CardDefinition> cards) => cards.Where(IsDrawable);

    private static bool IsDrawable(CardDefinition card) => card.Rarity != Rarities.Legendary && Editions.KindOf(card) is null;
}
