/*
 * Checks the battle state kept on the client: how server data is merged into a battle, its sides
 * and its cards, and how rules such as fury cost or grumz shown follow from it. Status and Hand
 * build the server's JSON, and SetData applies later, partial updates on top. The constructor
 * opens a page with the managers, since several rules are read through BattleMng.Instance,
 * PlayerMng.Instance or SettingsMng.Instance. Which side counts as the player's depends on whether
 * SignIn was called.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Duel;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class BattleRecordTests : OfflineGame
{
    private const int Me = 7;
    private const int Rival = 9;
    private const int Infiltrated = 40;

    public BattleRecordTests() =>
        Scenes.Open(Ui.Page(
            new BattleMng(), new TeamBattleMng(), new PlayerMng(), new OneSignalMng(), new TapjoyMng(), new SettingsMng(), new ScenesMng()));

    /// <summary>
    /// The Last value is whatever came last, -1 until something arrives, while the shown value
    /// skips entries that are not real. A -1 is never real. A 0 is real for the attack, so "24 0"
    /// shows 0, but a 0 for the grumz used does not replace an earlier 3.
    /// </summary>
    [Theory]
    [InlineData("grumzUsed", "", -1, 0)]
    [InlineData("grumzUsed", "0", 0, 0)]
    [InlineData("grumzUsed", "3 0", 0, 3)]
    [InlineData("grumzUsed", "3 -1 2", 2, 2)]
    [InlineData("roundPower", "5 -1", -1, 5)]
    [InlineData("roundPower", "0", 0, 0)]
    [InlineData("roundAttack", "-1", -1, 0)]
    [InlineData("roundAttack", "24 0", 0, 0)]
    [InlineData("roundDamage", "4 -1 -1", -1, 4)]
    public void A_round_value_shows_the_last_real_one(string key, string received, int last, int shown)
    {
        var card = new CardInBattle(new Data());
        // Values arrive one update at a time on the same card, since the rule depends on what the
        // card received before.
        foreach (var value in received.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            card.SetData(new Data(new JsonMap { [key] = int.Parse(value, CultureInfo.InvariantCulture) }));

        // The last arm serves roundDamage and would also catch an unknown key, so a new key in the
        // rows needs an arm of its own.
        var values = key switch
        {
            "grumzUsed" => (card.LastGrumzUsed, card.GrumzUsed),
            "roundPower" => (card.LastRoundPower, card.RoundPower),
            "roundAttack" => (card.LastRoundAttack, card.RoundAttack),
            _ => (card.LastRoundDamage, card.RoundDamage),
        };
        Assert.Equal((last, shown), values);
    }

    [Fact]
    public void The_local_side_is_found_by_its_player_and_its_cards_follow_it()
    {
        // Status places the local player on Player1, so signing in must make the battle swap its
        // view: Player is then the second side of the JSON.
        SignIn();
        var battle = new Battle(Status(round: 0));

        Assert.Equal((Me, Rival), (battle.Player.ID, battle.Opponent.ID));
        Assert.Same(battle.Player1, battle.Player);
        Assert.Equal((true, false), (battle.Player.IsPlayer, battle.Opponent.IsPlayer));
        Assert.All(battle.Player.CharacterList, card => Assert.True(card.IsPlayerCard));
        Assert.All(battle.Opponent.CharacterList, card => Assert.False(card.IsPlayerCard));
        // Positions count from 1 in the order in which the cards were received.
        Assert.Equal([1, 2, 3, 4], battle.Opponent.CharacterList.Select(card => card.PosInBattle));
        Assert.True(battle.IsPlayerTurn());
        Assert.Equal((13, 9), (battle.Player.ServerGrumz, battle.Opponent.Life));
    }

    /// <summary>
    /// Same data as above but with no sign-in, so Player falls back to Player0, which is the rival
    /// here.
    /// </summary>
    [Fact]
    public void Without_a_local_player_the_first_side_stands_for_the_player()
    {
        var battle = new Battle(Status(round: 0));

        Assert.Equal((Rival, Me), (battle.Player.ID, battle.Opponent.ID));
    }

    [Fact]
    public void The_shown_round_starts_from_the_servers_when_first_read()
    {
        SignIn();
        // Starts with a comma because Status appends it after the first card of the local side.
        var played = """,{"inBattleID":11,"roundPlayed":1},{"inBattleID":12,"roundPlayed":0}""";
        var battle = new Battle(Status(round: 2, played));

        // The order of these checks matters. No card is found until LocalRound is read, and that
        // first read takes over the server's round 2. A card belongs to the shown round when its
        // roundPlayed is one less than LocalRound, so 11 is the current card and 12 the previous
        // one.
        Assert.Null(battle.GetCurrentPlayerCardInBattle());
        Assert.Equal(2, battle.LocalRound);
        Assert.Equal(11, battle.GetCurrentPlayerCardInBattle()?.InBattleID);
        Assert.Equal(12, battle.GetPreviousPlayerCardInBattle()?.InBattleID);
        Assert.Null(battle.GetCurrentOpponentCardInBattle());

        // Once started, the shown round no longer follows the server: Round moves to 3 while
        // LocalRound stays at 2 until it is raised by hand.
        battle.SetData(Status(round: 3));
        Assert.Equal((2, 3), (battle.LocalRound, battle.Round));
        // Round 3 looks for a card with roundPlayed 2, and neither card has it.
        battle.LocalRound++;
        Assert.Null(battle.GetCurrentPlayerCardInBattle());
        Assert.False(battle.HasPlayerPlayedThisRound());
    }

    [Fact]
    public void A_later_hand_swaps_cards_in_place_and_appends_new_ones()
    {
        var battle = new Battle(Status(round: 0));
        var side = battle.Player0!;
        var (first, second) = (side.CharacterList[0], side.CharacterList[1]);

        // Cards are matched by inBattleID. Card 1 changes its id from 100 to 101, card 2 repeats
        // the id it had, and 50 is unknown and gets added.
        battle.SetData(Data.Parse("""
            {"Player0":{"Characters":[
                {"inBattleID":1,"id":101,"roundPower":6},{"inBattleID":2,"id":101},{"inBattleID":50,"id":104}]}}
            """));

        // The object fetched before the update is checked, because cards are updated in place and
        // references held elsewhere must stay valid.
        Assert.Equal((true, 101, 6), (first.HasChangedID, first.ID, first.RoundPower));
        Assert.False(second.HasChangedID);
        Assert.Same(first, side.CharacterList[0]);
        // Cards 3 and 4 are missing from the update but stay, which gives 5. The new card takes
        // position 3 from its place in the received list, not from the merged one. Life was not
        // sent and keeps its 9.
        Assert.Equal((5, 3, 9), (side.CharacterList.Count, side.CharacterList[^1].PosInBattle, side.Life));
    }

    /// <summary>
    /// The free grumz index is added to the server's amount, 12 + 1 = 13, but the first tutorial
    /// shows 0 whatever the server sent or the setting says.
    /// </summary>
    [Theory]
    [InlineData(0, false, 12, 12)]
    [InlineData(1, false, 12, 13)]
    [InlineData(1, true, 12, 0)]
    [InlineData(0, true, 5, 0)]
    public void Displayed_grumz_add_the_free_one_and_are_none_in_the_first_tutorial(
        int free, bool tutorial, int server, int shown)
    {
        SettingsMng.Instance.CurrentFreeGrumzIndex = free;
        var rule = tutorial ? ModesConfig.TUTORIAL : ModesConfig.FREE_FIGHT;
        var battle = new Battle(Data.Parse($$$"""
            {"id":5,"battleRuleID":{{{rule}}},"Player0":{"grumz":{{{server}}},"baseGrumz":{{{server}}}}}
            """));
        // IsFirstTutorial answers for the manager's current battle, so this battle has to be made
        // current before the question.
        BattleMng.Instance.CurrentBattle = battle;

        Assert.Equal((shown, shown), (battle.Player0!.Grumz, battle.Player0.BaseGrumz));
        Assert.Equal(tutorial, BattleMng.Instance.IsFirstTutorial());

        // Tutorial messages end the first tutorial state, even though the battle rule set earlier
        // is not changed by this update.
        battle.SetData(Data.Parse("""{"Tutorial":{"messages":["Hello"]}}"""));
        Assert.False(BattleMng.Instance.IsFirstTutorial());
    }

    [Fact]
    public void A_clan_counts_distinct_cards_and_its_bonus_needs_two_or_a_card_that_wakes_them_all()
    {
        var clan = new Clan(Infiltrated, "Lurkers");
        // Both infiltrated cards share id 300, so they count once and miss the two that a bonus
        // needs.
        var pair = new PlayerInBattle(Hand(Infiltrated, Infiltrated, -1));
        // Despite the name this hand has three different cards, 300 to 302, all infiltrated into
        // the clan.
        var twoCards = new PlayerInBattle(Hand(Infiltrated, Infiltrated, Infiltrated, firstID: 300, sameID: false));
        // Same hand as pair, but the first card's special action enables the bonus with a single
        // distinct card.
        var woken = new PlayerInBattle(Hand(Infiltrated, Infiltrated, -1, special: "activate_all_bonuses"));

        Assert.Equal((1, false), (pair.HowManyOfClan(clan), pair.IsBonusEnabled(clan)));
        Assert.Equal((3, true), (twoCards.HowManyOfClan(clan), twoCards.IsBonusEnabled(clan)));
        Assert.Equal((true, true, false), (woken.IsBonusEnabled(clan), woken.HasActivateAllBonuses(), woken.HasOverdose()));
    }

    /// <summary>
    /// The weather's value means something different for each id: with 6 it is added to the usual
    /// fury cost of 3, so -1 gives 2 and 2 gives 5; with 3 it is the least grumz to play, and with
    /// 10 the last round. The remaining ids act as switches, and 13 sets both night and replay.
    /// Checking all seven answers in each row also shows that a weather leaves the other rules
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, false, 0, 4, false, false, false)]
    [InlineData(6, -1, 2, false, 0, 4, false, false, false)]
    [InlineData(6, 2, 5, false, 0, 4, false, false, false)]
    [InlineData(7, 0, 3, true, 0, 4, false, false, false)]
    [InlineData(3, 2, 3, false, 2, 4, false, false, false)]
    [InlineData(10, 3, 3, false, 0, 3, false, false, false)]
    [InlineData(11, 0, 3, false, 0, 4, true, false, false)]
    [InlineData(4, 0, 3, false, 0, 4, false, true, false)]
    [InlineData(13, 0, 3, false, 0, 4, false, true, true)]
    public void The_weather_bends_the_rules(
        int weather, int value, int furyCost, bool noFury, int minimum, int maxRound, bool day, bool night, bool replay)
    {
        // Weather 0 leaves the whole BattleWeather entry out, so the first row covers a battle
        // without weather. The comma belongs to the text so that the JSON stays valid either way.
        var battleWeather = weather > 0 ? $$""","BattleWeather":{"id":{{weather}},"value":{{value}}}""" : "";
        BattleMng.Instance.CurrentBattle = new Battle(Data.Parse($$"""{"id":5{{battleWeather}}}"""));
        var mng = BattleMng.Instance;

        Assert.Equal(
            (furyCost, noFury, minimum, maxRound, day, night, replay),
            (mng.GetFuryCost(), mng.IsFuryDisabledByWeather(), mng.MinimumGrumzToPlay(), mng.MaxRound(),
                mng.ShouldForceDaytime(), mng.ShouldForceNighttime(), mng.CanReplayCard()));
    }

    /// <summary>
    /// The managers are asked before a battle was set. They must fall back to the same numbers as a
    /// battle without weather, and a card lookup must give null instead of throwing.
    /// </summary>
    [Fact]
    public void Without_a_battle_the_rules_are_the_usual_ones()
    {
        var mng = BattleMng.Instance;

        Assert.Equal(
            (3, false, 0, 4, false),
            (mng.GetFuryCost(), mng.IsFuryDisabledByWeather(), mng.MinimumGrumzToPlay(), mng.MaxRound(), mng.IsFirstTutorial()));
        Assert.Null(mng.GetCardByID(100));
    }

    /// <summary>
    /// Needs the PlayerMng that the constructor's page opens. The sides of a battle are then
    /// matched against this ID.
    /// </summary>
    private static void SignIn() => PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = Me }));

    private static Data Status(int round, string played = "") => Data.Parse($$$"""
        {"id":5,"round":{{{round}}},"turnPlayerID":{{{Me}}},"status":"playing",
         "Player0":{"life":9,"grumz":10,"Player":{"id":{{{Rival}}},"name":"Rival"},
                    "Characters":[{"inBattleID":1,"id":100},{"inBattleID":2,"id":101},
                                  {"inBattleID":3,"id":102},{"inBattleID":4,"id":103}]},
         "Player1":{"life":12,"grumz":13,"Player":{"id":{{{Me}}},"name":"Me"},
                    "Characters":[{"inBattleID":10,"id":200}{{{played}}}]}}
        """);

    /// <summary>
    /// The first two cards share one id unless sameID is false, which lets a test tell distinct
    /// cards from mere copies. The special action goes to the first card alone, and an infiltrated
    /// value of -1 leaves a card in its own clan.
    /// </summary>
    private static Data Hand(int infiltrated1, int infiltrated2, int infiltrated3, int firstID = 300, bool sameID = true, string special = "") =>
        new(new JsonMap
        {
            ["Characters"] = new JsonList
            {
                Card(1, firstID, infiltrated1, special),
                Card(2, sameID ? firstID : firstID + 1, infiltrated2, ""),
                Card(3, firstID + 2, infiltrated3, ""),
            },
        });

    private static JsonMap Card(int inBattleID, int id, int infiltrated, string special) => new()
    {
        ["inBattleID"] = inBattleID,
        ["id"] = id,
        ["infiltratedClanID"] = infiltrated,
        ["Ability"] = new JsonMap { ["abilityData"] = new JsonMap { ["specialAction"] = special } },
    };
}
