/*
 * Checks the records behind the cards: definitions, levels, abilities, owned copies, market
 * figures, rewards, clan statistics and the card cache on disk. Most tests build a record from a
 * small piece of JSON and read it back through its properties, while the last ones go through the
 * shared CardsDB. Definition turns a catalogue card into the JSON form that the client reads, for
 * the tests that need a complete one.
 */
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Progression;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Tests;

public sealed class CardTests : OfflineGame
{
    [Fact]
    public void Every_card_of_the_catalogue_reads_as_a_definition()
    {
        foreach (var shipped in Catalogue.Default.Cards)
        {
            var card = new Card(new CardData(Definition(shipped).DataDict));

            Assert.Equal((shipped.Name, shipped.Biography), (card.Name, card.Biography));
            // The levels must run from LevelMin to LevelMax in order and without a gap.
            Assert.Equal(Enumerable.Range(card.LevelMin, card.LevelMax - card.LevelMin + 1), card.Evos.Select(evo => evo.Level));
            Assert.All(card.Evos, evo => Assert.NotEqual("", evo.GetCurrentAbility()!.Description));
        }
    }

    /// <summary>
    /// One key of a sound definition is overwritten at a time, so a refusal can be put down to that
    /// key. The values are JSON text: "null" becomes a JSON null and "\"high\"" a string where a
    /// number belongs.
    /// </summary>
    [Theory]
    [InlineData("name", "null")]
    [InlineData("isMiss", "0")]
    [InlineData("evos", "[]")]
    [InlineData("evos", """{"1":{"power":1}}""")]
    [InlineData("levelMax", "\"high\"")]
    public void A_flawed_definition_is_refused(string key, string value)
    {
        var definition = Definition(Catalogue.Default.Cards[0]);
        definition.DataDict[key] = Json.Deserialize(value);

        Assert.Null(CardData.TryRead(definition));
    }

    [Fact]
    public void A_card_without_its_definition_has_placeholder_levels()
    {
        // Nothing is known of card 5 here, yet the level asked for comes back, with power and
        // damage 1.
        var evo = new Card(5).GetEvo(3);

        Assert.Equal((3, 1, 1, "No ability"), (evo.Level, evo.Power, evo.Damages, evo.Ability?.Description));
    }

    [Fact]
    public void A_missing_night_picture_falls_back_on_the_day_picture_of_its_edition()
    {
        var evo = new CardEvo(1, Data.Parse("""{"HDURL":"hd","nightHDURL":"hd-night","ILEHDURL":"immortal"}"""));

        Assert.Equal("hd-night", evo.GetPictureURL(immortal: false, hd: true, night: true));
        // The immortal edition has no night picture here. It falls back on its own day picture,
        // not on the night picture of the normal edition.
        Assert.Equal("immortal", evo.GetPictureURL(immortal: true, hd: true, night: true));
    }

    /// <summary>
    /// With the clock of these tests "6:0" makes it day and "6:1" night. In the last case the night
    /// ability is an empty object, which counts as none, so ability 1 stays in force.
    /// </summary>
    [Theory]
    [InlineData("6:0", """{"id":2}""", 1)]
    [InlineData("6:1", """{"id":2}""", 2)]
    [InlineData("6:1", "{}", 1)]
    public void The_night_ability_applies_at_night_if_there_is_one(string range, string nightAbility, int inForce)
    {
        Scenes.Open(new DaytimeMng());
        // The object itself is thrown away; building it is what makes the time range known to the
        // game.
        _ = new ClientParams(new Data(new JsonMap { ["dayTimeRange"] = range }));
        var evo = new CardEvo(1, Data.Parse($$"""{"ability":{"id":1},"nightAbility":{{nightAbility}}}"""));

        Assert.Equal(inForce, evo.GetCurrentAbility()?.ID);
    }

    [Fact]
    public void A_battle_ability_has_plain_texts_and_a_structured_form()
    {
        var ability = new Ability(bonus: true, data: Data.Parse("""
            {"description":"[clan:12] +1 [star]","abilityData":{"value":-3,"clanRequirement":"3,12, 25","oppClanRequirement":"",
             "attributeAffected":"pwr&dmg","attributeAction":"stop_modif","specialAction":"convert_opp_pwr_to_atk",
             "positionRequirement":"attacker","sideAffected":"Both"}}
            """));
        var effect = ability.AbilityData!;

        Assert.Equal("<sprite name=\"12\"> +1 <sprite name=\"star\">", ability.DescriptionInBattle);
        // No long text was sent, so a placeholder stands in, worded for a bonus because of the
        // constructor's flag.
        Assert.Equal(("", "No bonus"), (ability.Description, ability.LongDescriptionInBattle));
        // The value loses its sign, -3 becoming 3; the minimum, which was not sent, reads -1; and
        // "Both" reads as PLAYER.
        Assert.Equal((3, -1, SITE_AFFECTED.PLAYER), (effect.Value, effect.ValueMin, effect.SideAffected));
        Assert.Equal([3, 12, 25], effect.ClanRequirement!);
        // An empty text gives an empty list, not null.
        Assert.Empty(effect.OpponentClanRequirement!);
        Assert.Equal(POSITION_REQUIREMENT.ATTACKER, effect.PositionRequirement);
        Assert.Equal(ATTRIBUTE_AFFECTED.POWER_AND_DAMAGES, effect.AttributeAffected);
        Assert.Equal(ATTRIBUTE_ACTION.STOP_MODIFICATION, effect.AttributeAction);
        Assert.Equal(SPECIAL_ACTION.CONVERT_OPPONENT_POWER_TO_ATTACK, effect.SpecialAction);
    }

    [Fact]
    public void Owned_copies_are_counted_by_level_and_state()
    {
        var owned = new CollectionData(Data.Parse("""{"id":77,"lvl_1":2,"lvl_2_m3":1,"lvl_4_s":1,"lvl_4_p":1,"lvl_5_i":0}"""));
        owned.AddOwned(3, "p");
        owned.AddOwned(1, "", -1);

        // The 4 copies are one at level 1 (2 less the one taken away), one at level 3 and two at
        // level 4; the copy under "lvl_2_m3" is not among them. State "s" ranks above "p".
        Assert.Equal((4, 4, "s"), (owned.TotalOwned, owned.GetHighestLevelOwned(), owned.GetHighestStateOwned()));
        // The entry "lvl_5_i" has a count of 0 and so names no lowest level; 0 means none.
        Assert.Equal((1, 0), (owned.GetLowestOwnedForState(""), owned.GetLowestOwnedForState("i")));

        owned.Reset();
        // Reset brings the counts to zero but leaves OwnedData with its entries.
        Assert.Equal((0, 5, ""), (owned.TotalOwned, owned.OwnedData.Count, owned.GetHighestStateOwned()));
    }

    [Fact]
    public void Market_figures_do_not_fall_back_from_one_state_to_another()
    {
        var market = new MarketData(Data.Parse("""{"min_price":40,"min_price_s":0,"sales":7,"sales_p":3,"lvl_1":9}"""));

        // State "p" has no price and answers 0 instead of the plain 40. The 0 of state "s" does
        // not count as the lowest price.
        Assert.Equal((0, 40), (market.GetPriceForState("p"), market.GetMinPrice()));
        // The total adds up the states, 7 + 3.
        Assert.Equal((10, 3), (market.GetSales(), market.GetSalesForState("p")));
        Assert.Equal(MarketData.NoPrice, new MarketData().GetMinPrice());
    }

    [Fact]
    public void A_malformed_reward_does_not_cost_the_others()
    {
        var rewards = Reward.ListOf(Json.Deserialize("""
            [{"type":"card","value":5,"character":{"id":8,"state":"p"}},{"type":"credits","value":"lots"},3,
             {"type":"didevir","value":"5000000000"}]
            """));

        // A bad entry keeps its place with a value of 0, so the indexes below still match the
        // JSON. The last amount comes as text and is too large for an int.
        Assert.Equal([0, 0, 0, 5_000_000_000], rewards.Select(reward => reward.Value));
        Assert.Equal((8, "p", null), (rewards[0].Card?.ID, rewards[0].Card?.State, rewards[2].Type));
    }

    [Fact]
    public void Clan_statistics_list_only_the_rarities_that_the_clan_has()
    {
        // Clan 4 gets two common cards and a rare one, of which only the first is owned, twice and
        // in state "p". Clan 5 gets a single card of rarity "cr".
        Collect(1, """ "clanID":4,"rarity":"c","collectionData":{"lvl_2_p":2},"marketData":{"min_price":9,"min_price_p":50} """);
        Collect(2, """ "clanID":4,"rarity":"c" """);
        Collect(3, """ "clanID":4,"rarity":"r" """);
        Collect(4, """ "clanID":5,"rarity":"cr","collectionData":{"lvl_1_p":1} """);
        var plain = CardsDB.Instance.GetAllClanCardsStats(4);
        var collectors = CardsDB.Instance.GetAllClanCardsStats(5);

        // One of three cards is owned, however many copies there are. The figure by rarity is a
        // fraction instead, 1 of 2 commons giving "0.5".
        Assert.Equal("33%", plain["totalOwnedPercent"]);
        Assert.Equal(("0/3", "1/3"), (plain["totalOwnedNormal"], plain["totalOwnedPrismatic"]));
        Assert.Equal("0.5", plain["totalCommonOwnedPercent"]);
        Assert.DoesNotContain(plain.Keys, key => key.Contains("Golden") || key.Contains("Uncommon"));
        // The "cr" card counts as golden although its copy is stored under state "p", so the
        // prismatic share stays 0.
        Assert.Equal(("1/1", "0"), (collectors["totalGoldenOwned"], collectors["totalOwnedPrismaticPercent"]));
        // Two copies at the price of their own state, 2 * 50; the plain price of 9 plays no part,
        // and card 4 has no price to add.
        Assert.Equal(100, CardsDB.Instance.GetTotalCollectionValue());

        // The outer pairs of braces in the string are literal ones, so the callers pass bare keys.
        static void Collect(int id, string keys) => CardsDB.Instance.CollectionCards[id] = new Card(Data.Parse($"{{{keys}}}"));
    }

    /// <summary>
    /// The cache needs both conditions: the last case is newer than the baseline but comes from
    /// another version, and is dropped.
    /// </summary>
    [Theory]
    [InlineData(-1, GameConfig.GAME_VERSION, false)]
    [InlineData(1, GameConfig.GAME_VERSION, true)]
    [InlineData(1, "1.36.0", false)]
    public void The_cache_holds_while_newer_than_the_baseline_and_of_this_version(int newerBy, string version, bool holds)
    {
        // The files are laid down before the test first touches CardsDB, as if an earlier session
        // had left them.
        TolvikIO.WriteTextToFile(PathOf("Cards/7.json"), "{}");
        TolvikIO.WriteTextToFile(PathOf("Cards/Timestamp.txt"), Raw.Text(Baseline.Timestamp + newerBy));
        TolvikIO.WriteTextToFile(PathOf("Cards/Version.txt"), version);

        Assert.Equal(Baseline.Timestamp + (holds ? newerBy : 0), CardsDB.Instance.GetTimestampLastUpdate());
        Assert.Equal(holds, CardsDB.Instance.DoesCardFileExists(7));
        // The version on disk is the current one afterwards, whether the cache held or not.
        Assert.Equal(GameConfig.GAME_VERSION, File.ReadAllText(PathOf("Cards/Version.txt")));
    }

    private static Data Definition(CardDefinition card) => Data.Parse(CatalogueJson.Card(card).ToJsonString());
}
