/*
 * Plays the shop through its API as a guest and checks the answers against the account and the
 * catalogue. A typical test sets the balance with Server.Arrange, reads shop.packs, buys, and then
 * compares credits, cards and gauges. Time moves only when a test advances the clock, which is how
 * locks, the weekly draw and the daily offers are reached. After Restart the old client's account
 * belongs to a stopped server, so the returned client has to replace it before the account is
 * read.
 */
using System.Text.Json.Nodes;
using Quellix.Sandbox.Shop;

namespace Quellix.Sandbox.Tests;

public sealed class ShopTests : SandboxTest
{
    private const int StarterPackId = 161;
    private const int ClanPackId = 162;
    private const int DailyPackId = 163;

    /// <summary>
    /// Single makes a missing or doubled daily pack fail here instead of handing on a wrong one.
    /// </summary>
    private static JsonNode Daily(JsonNode packs) => packs.List("Packs").Single(pack => pack.Number("id") == DailyPackId);

    [Fact]
    public async Task TheShopListsItsPacksAndAClanPackItsClans()
    {
        var answer = await Guest().Call("shop.packs");
        var packs = answer.List("Packs");
        var clanPack = packs.Single(pack => pack.Number("id") == ClanPackId);

        Assert.Contains(packs, pack => pack.Number("id") == ShopService.ClassicPackId);
        Assert.True(clanPack.List("potentialsClans").Count >= clanPack.Number("nb_clans"));
        // A clan pack lists clans to choose from and therefore no possible characters, while the
        // daily pack names its pool.
        Assert.Null(clanPack["potentialsCharacters"]);
        Assert.Equal(ShopService.DailyPoolSize, Daily(answer).List("potentialsCharacters").Count);
        var excluded = clanPack.List("excludedCharacters").Select(id => World.Catalogue.FindCard((int)id!)!).ToList();
        Assert.NotEmpty(excluded);
        Assert.All(excluded, card => Assert.True(card.Rarity == Rarities.Legendary || Editions.KindOf(card) is not null));
        // Only these four keys are taken as shares that add up to 100; other keys in the object
        // stay out of the sum.
        Assert.Equal(100, clanPack["dropRatesForOneCharacter"]!.AsObject().Where(rate => rate.Key is "c" or "u" or "r" or "cr").Sum(rate => (long)rate.Value!));
    }

    [Fact]
    public async Task WhatTheGaugesAndBundlesHoldIsWrittenInThePlayersLanguage()
    {
        var client = Guest();
        await client.Call("general.setLocale", new { locale = "de" });
        var answer = await client.Call("shop.packs");

        // The lines are compared in order, so a swapped pair fails too.
        Assert.Equal(["500 Didevir", "Eine Sammlerkarte"], Lines(answer["PromoGauge"]!));
        Assert.Equal(["Ein wildes Exemplar einer Karte"], Lines(answer["SkinGauge"]!));
        var collector = answer.List("ShopBundles").Single(bundle => bundle.Number("id") == 3);
        Assert.Equal(("Für eifrige Sammler.", "12 000 Credits"), (collector["description"]!.GetValue<string>(), Lines(collector)[0]));
    }

    private static string[] Lines(JsonNode holder) => [.. holder.List("descriptionData").Select(line => line!.GetValue<string>())];

    [Fact]
    public async Task EveryShopPictureIsPaintedAndNoOtherName()
    {
        var answer = await Guest().Call("shop.packs");
        string[] addresses =
        [
            .. answer.List("Packs").Concat(answer.List("ShopBundles")).Select(item => item.Text("pictureURL")),
            answer.Text("PromoGauge", "pictureURL"),
            answer.Text("ILELottery", "banner"),
        ];

        foreach (var address in addresses)
            Assert.True((await TestClient.Http.GetAsync(address)).IsSuccessStatusCode, address);
        // An unknown picture, an escaped step out of the folder and a name without its extension
        // must each answer 404.
        foreach (var name in new[] { "nothing.png", "..%2Fclassic.png", "classic" })
            Assert.Equal(System.Net.HttpStatusCode.NotFound, (await TestClient.Http.GetAsync(Server.Address + "pictures/shop/" + name)).StatusCode);
    }

    [Fact]
    public async Task PacksOfPickedClansMoveCardsAndCreditsAndFillTheGauges()
    {
        var client = Guest();
        // 600 credits buy two packs at 250 but not three, which makes the purchase of three fail
        // on money alone.
        Server.Arrange(world => client.Account.Credits = 600);
        var clans = World.Catalogue.Clans.Take(2).Select(clan => clan.Id).ToArray();
        (object Purchase, string Reason)[] refused =
        [
            (new { id = ClanPackId, amount = 1, selectedClanIDs = clans[..1] }, "Pick 2 clans"),
            (new { id = ClanPackId, amount = 1, selectedClanIDs = new[] { clans[0], -4 } }, "Pick 2 clans"),
            (new { id = ClanPackId, amount = 9, selectedClanIDs = clans }, "1 to 8"),
            (new { id = ClanPackId, amount = 3, selectedClanIDs = clans }, "credits"),
            (new { id = 999, amount = 1, selectedClanIDs = clans }, "not on sale"),
        ];
        // Nine packs would also cost more than 600 credits, yet the reason names the amount, so
        // that rule has to win over the money. AssertRefused compares the saved files as well, so
        // a refusal may not move anything.
        foreach (var (purchase, reason) in refused)
            await AssertRefused(client, "shop.purchasePack", purchase, reason);

        var answer = await client.Call("shop.purchasePack", new { id = ClanPackId, amount = 2, selectedClanIDs = clans });
        var cards = answer.List("Rewards").SelectMany(pack => pack!.AsArray()).Select(card => card!).ToList();
        // Restarting before the account is read makes the checks below compare the earlier answer
        // with what was saved and loaded again.
        client = await Restart(client);

        Assert.Equal((2, 12), (answer.List("Rewards").Count, cards.Count));
        Assert.All(cards, card => Assert.Equal("card", card.Text("type")));
        Assert.All(cards, card => Assert.Contains(World.Catalogue.Card((int)card.Number("character", "id")).ClanId, clans));
        foreach (var card in cards)
        {
            var copy = new CardCopy((int)card.Number("character", "id"), (int)card.Number("character", "level"), card.Text("character", "state"));
            // A plain copy of level 2 is counted under lvl_2, and one in state s under lvl_2_s.
            // The count is the total after the whole purchase, so a copy drawn twice must show the
            // same final number both times.
            Assert.Equal(client.Account.Owned(copy), card.Number("character", "collectionData", copy.State == Editions.Plain ? $"lvl_{copy.Level}" : $"lvl_{copy.Level}_{copy.State}"));
        }

        // Two packs at 250 take 500 of the 600 credits, and the same 500 goes into both gauges and
        // the lottery.
        Assert.Equal((100, 500), (answer.Number("Player", "credits"), answer.Number("SkinGauge", "nbCredits")));
        Assert.Equal((500, 500), (answer.Number("PromoGauge", "currentValue"), answer.Number("ILELottery", "nbSpentCredits")));
        Assert.Equal(100, client.Account.Credits);
    }

    [Fact]
    public async Task TheStarterPackSellsOnceAndTheGaugesOpenWhenFull()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Credits = 2_050);
        await AssertRefused(client, "shop.purchasePromo", null, "not full");
        Assert.False((await client.Call("shop.hasPromoGauge")).Flag("hasPromoGauge"));

        await client.Call("shop.purchasePack", new { id = StarterPackId, amount = 1 });
        await AssertRefused(client, "shop.purchasePack", new { id = StarterPackId, amount = 1 }, "not on sale");
        Assert.DoesNotContain((await client.Call("shop.packs")).List("Packs"), pack => pack.Number("id") == StarterPackId);
        // A purchase takes at most 8 packs, so thirteen need two calls.
        await client.Call("shop.purchasePack", new { id = ShopService.ClassicPackId, amount = 8 });
        await client.Call("shop.purchasePack", new { id = ShopService.ClassicPackId, amount = 5 });
        Assert.True((await client.Call("shop.hasPromoGauge")).Flag("hasPromoGauge"));
        // Read before the chest opens, so that the reward can be measured as a difference.
        var didevir = client.Account.Didevir;
        var promo = await client.Call("shop.purchasePromo");
        var skin = await client.Call("shop.purchaseSkinGauge");

        Assert.Equal(didevir + ShopService.PromoDidevir, client.Account.Didevir);
        // 2,000 credits went in: a second chest waits in the promotional gauge.
        Assert.Equal((2, ShopService.PromoGaugeMax), (promo.List("Rewards").Count, promo.Number("PromoGauge", "currentValue")));
        // The skin gauge is back at 0 after one opening, so the next attempt is refused, while the
        // promotional gauge still holds a full chest.
        Assert.Equal(("s", 0L), (skin.List("Rewards").Single().Text("character", "state"), skin.Number("SkinGauge", "nbCredits")));
        await AssertRefused(client, "shop.purchaseSkinGauge", null, "not full");
    }

    [Fact]
    public async Task TheDailyPackLocksUntilTomorrowAndABoughtBundleShowsAsBought()
    {
        var client = Guest();
        Server.Arrange(world =>
        {
            client.Account.Credits = 100;
            // Marked straight in the account, under the same name that the listing gives as
            // playstoreID.
            client.Account.Shop.BundlesBought.Add("bundle_season");
        });
        var purchase = new { id = DailyPackId, amount = 1 };
        var daily = Daily(await client.Call("shop.packs"));
        Assert.Null(daily["availableTime"]);

        var cards = (await client.Call("shop.purchasePack", purchase)).List("Rewards")[0].AsArray();
        // The pool comes from the listing read before the purchase, so the cards are held to what
        // the player was shown.
        var pool = daily.List("potentialsCharacters").Select(id => (int)id).ToHashSet();
        Assert.All(cards, card => Assert.Contains((int)card!["character"]!["id"]!, pool));
        var locked = Daily(await client.Call("shop.packs"))["availableTime"]!.GetValue<long>();
        await AssertRefused(client, "shop.purchasePack", purchase, "locked");
        // availableTime counts seconds on the same scale as World.Now, so the difference puts the
        // clock exactly on the unlock, and that instant must already sell.
        Clock.Advance(TimeSpan.FromSeconds(locked - World.Now));
        await client.Call("shop.purchasePack", purchase);

        var bundles = (await client.Call("shop.packs")).List("ShopBundles");
        Assert.All(bundles, bundle => Assert.Contains("bundle_", bundle.Text("playstoreID")));
        Assert.Equal(["bundle_season"], bundles.Where(bundle => bundle.Flag("isPurchased")).Select(bundle => bundle.Text("playstoreID")));
        // 100 less two packs at 30 leaves 40; the locked attempt took nothing.
        Assert.Equal(40, client.Account.Credits);
    }

    [Fact]
    public async Task TheLotteryCountsTheWeeksCreditsAndASureSpenderWinsAnImmortalCopy()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Credits = ShopService.LotterySureCredits);
        // Read before the week turns, so the prize is checked against the pool that was on show
        // while the credits were spent.
        var pool = (await client.Call("shop.packs"))["ILELottery"]!.List("pool");
        var clans = World.Catalogue.Clans.Take(2).Select(clan => clan.Id).ToArray();
        // Four packs at 250 spend 1,000 credits, which is the whole balance and must equal the sum
        // that makes the win sure.
        await client.Call("shop.purchasePack", new { id = ClanPackId, amount = 4, selectedClanIDs = clans });
        Assert.Equal(ShopService.LotterySureCredits, (await client.Call("shop.packs")).Number("ILELottery", "nbSpentCredits"));

        Clock.Advance(TimeSpan.FromDays(7));
        var lottery = (await client.Call("shop.packs"))["ILELottery"]!;
        client = await Restart(client);

        // Read after the restart, so the certificate must have been saved; Single also rules out a
        // second prize.
        var won = client.Account.Certificates.Single();
        // Card and serial must match within one entry, since the card alone would not tell which
        // numbered copy was won.
        Assert.Contains(pool, entry => entry.Number("id") == won.CardId && entry.Number("serial") == won.Serial);
        Assert.Equal(0, lottery.Number("nbSpentCredits"));
        Assert.Single((await client.Call("collections.certificates")).List("Certificates"));
    }

    [Fact]
    public async Task ADailyLegendarySellsOnceADay()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Credits = 5_000);
        var offer = (await client.Call("shop.dailyLds")).List("Characters")[0];
        // Owned counts a copy by card, level and state, so all three are taken from the offer.
        var copy = new CardCopy((int)offer.Number("id"), (int)offer.Number("level"), offer.Text("state"));

        var answer = await client.Call("shop.purchaseDailyLd", new { id = copy.Id });
        // A card already bought is refused for the day, while an id outside the offer gets a
        // different reason.
        await AssertRefused(client, "shop.purchaseDailyLd", new { id = copy.Id }, "today");
        await AssertRefused(client, "shop.purchaseDailyLd", new { id = -1 }, "not on sale");

        Assert.Equal(Rarities.Legendary, World.Catalogue.Card(copy.Id).Rarity);
        Assert.Equal((1, 5_000 - ShopService.DailyLegendaryCost), (client.Account.Owned(copy), answer.Number("Player", "credits")));
        Assert.Equal(copy.Id, (await client.Call("shop.dailyLds")).List("alreadyBoughtIDs").Single().GetValue<int>());
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty((await client.Call("shop.dailyLds")).List("alreadyBoughtIDs"));
    }
}
