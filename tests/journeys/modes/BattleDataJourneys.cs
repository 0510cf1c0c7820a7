/*
 * Feeds staged server answers to the battle and mode data and checks the objects that come out,
 * with hardly any screen involved. An answer or a fault is queued first, the load is called, and
 * UntilAnswered lets the reply arrive before the asserts. NewBattle builds a round-two battle in
 * which the signed-in player has played one card.
 */
using Quellix.App;
using Quellix.Duel;

namespace Quellix.Journeys;

public sealed class BattleDataJourneys : StagedAnswerJourney
{
    private const string Victory = """{"Battle":{"result":"win"},"Ranking":[{"rank":3}]}""";

    [Journey]
    public void LaterStatusesAreMergedIntoTheSameCards()
    {
        var me = LaunchToHome().Id;
        var battle = NewBattle(me);
        var card = battle.Player.CharacterList[0];
        // The player is sent as Player1 and still becomes battle.Player, so the sides are told
        // apart by id. Positions count from 1.
        Assert.Equal((me, true, 1), (battle.Player.ID, card.IsPlayerCard, card.PosInBattle));
        // The order is part of the check: the lookup gives null before LocalRound is read and the
        // card afterwards.
        Assert.Null(battle.GetCurrentPlayerCardInBattle());
        Assert.Equal(2, battle.LocalRound);
        Assert.Same(card, battle.GetCurrentPlayerCardInBattle());

        // This status merges into the card with inBattleID 11. The id goes from 5 to 6 and is
        // flagged as changed, while a power of -1 and a grumzUsed of 0 leave the earlier 8 and 3
        // standing. Card 12 is new and takes position 2.
        battle.SetData(Data.Parse("""
            {"Player1":{"life":9,"Characters":[{"inBattleID":11,"id":6,"roundPower":-1,"grumzUsed":0},{"inBattleID":12,"id":7}]}}
            """));
        Assert.Same(card, battle.Player.GetCharacter(11));
        Assert.Equal((6, true, 8, 3), (card.ID, card.HasChangedID, card.RoundPower, card.GrumzUsed));
        Assert.Equal((9, true), (battle.Player.Life, battle.Player.GetCharacterByPos(2)!.IsPlayerCard));
    }

    [Journey]
    public void LoadingTheResultAlwaysCallsBack()
    {
        var me = LaunchToHome().Id;
        // Loads into a fresh battle, so that no outcome carries over, and insists on exactly one
        // callback.
        Battle Load()
        {
            var (battle, calls) = (NewBattle(me), 0);
            battle.LoadResult(battle.Player, battle.Opponent, () => calls++);
            UntilAnswered();
            Assert.Equal(1, calls);
            return battle;
        }

        RefuseNext("battles.result");
        Assert.True(Load() is { Result: null, ResultError: Refusal });
        Sandbox.Faults.Once("battles.result", Fault.NoAnswer);
        Assert.StartsWith(T._(ConnectionError), Load().ResultError);

        // Missions are an extra: whether their request is refused or lost, the win still counts,
        // without an error and with an empty list.
        foreach (var failure in new[] { Fault.Error(Refusal), Fault.NoAnswer })
        {
            AnswerNext("battles.result", Victory);
            Sandbox.Faults.Once("missions.progressedInBattle", failure);
            Assert.True(Load() is { ResultError: null, Result: { GameResult: Result.Win, MissionsProgressed: [] } });
        }

        AnswerNext("battles.result", Victory);
        AnswerNext("missions.progressedInBattle", """{"Missions":[{"quantity":2}]}""");
        Assert.True(Load().Result is { ResultRanking: [{ Rank: 3 }], MissionsProgressed: [{ Quantity: 2 }] });
    }

    [Journey]
    public void RoomsFileThemselvesUnderTheirModesOnce()
    {
        LaunchToHome();
        var modes = BattleRulesMng.Instance;
        // Both loads are sent before either is answered, so a room filed twice would show up as a
        // repeated ID.
        modes.LoadRooms(null);
        modes.LoadRooms(null);
        modes.LoadPlayerData(null);
        UntilAnswered();

        var firstModes = modes.BattleRules.Take(3).Select(mode => mode.ID);
        Assert.Equal([ModesConfig.RIFT, ModesConfig.TUTORIAL, ModesConfig.TRAINING], firstModes);
        Assert.All(modes.BattleRules, mode => Assert.Distinct(mode.Rooms.Select(room => room.ID)));
        Assert.True(modes.HasDoneFiveTutorials());
        // Missing player data counts as lessons not done.
        modes.GetBattleRule(ModesConfig.TUTORIAL)!.PlayerData = null;
        Assert.False(modes.HasDoneFiveTutorials());
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, and the spaces after the id keep
    /// JSON's own closing braces apart from them.
    /// </summary>
    private static Battle NewBattle(int me) => new(Data.Parse($$$"""
        {"id":77,"round":2,"Player0":{"Player":{"id":-5},"Characters":[]},
         "Player1":{"Characters":[{"inBattleID":11,"id":5,"roundPlayed":1,"roundPower":8,"grumzUsed":3}],
                    "Player":{"id":{{{me}}} } } }
        """));
}
