/*
 * Checks AbilityFeedbackHandler against a table of hand-written battles, without playing a duel.
 * Each case is built into battle JSON around one tested card, parsed into the client's own Battle,
 * and judged; the answers are then compared with the table in order. The launch to home only
 * supplies the player's ID.
 */
using Quellix.Duel;

namespace Quellix.Journeys;

/// <summary>Which conditions a card in the hand is drawn as meeting, from the state of a duel.</summary>
public sealed class HandConditionJourneys : OnlineJourney
{
    /// <summary>
    /// Stands for no infiltrated clan. The tested card is of clan 1, so a requirement for clan 7
    /// fails with this value and is met when 7 is passed.
    /// </summary>
    private const int NotInfiltrated = -1;
    private const string Opponent = """{"Player":{"id":-5},"Characters":[{"inBattleID":21,"id":5,"clanID":2}]}""";
    /// <summary>
    /// The leading comma lets this follow the tested card inside the Characters array; an empty
    /// string leaves that card alone there.
    /// </summary>
    private const string Won = """,{"inBattleID":12,"id":6,"clanID":3,"roundPlayed":0,"roundWon":true}""";
    /// <summary>
    /// With this card in hand, a part asking for a defender and clan 9 counts as met even on the
    /// player's own turn.
    /// </summary>
    private const string RemovesConditions =
        """,{"inBattleID":12,"id":6,"clanID":1,"Ability":{"abilityData":{"specialAction":"remove_conditions"}}}""";

    [Journey]
    public void AHandCardMeetsWhatCanBeJudgedBeforeItIsPlayed()
    {
        var me = LaunchToHome().Id;

        // The first card of the hand carries the part and waits to be played; the rest of the hand sets the scene.
        (string Part, string Hand, int ClanID, bool PlayerTurn, int Round, bool Played, bool Met)[] cases =
        [
            ("""{"positionRequirement":"attacker"}""", "", NotInfiltrated, true, 1, false, true),
            ("""{"positionRequirement":"attacker"}""", "", NotInfiltrated, false, 1, false, false),
            ("""{"positionRequirement":"defender"}""", "", NotInfiltrated, false, 1, false, true),
            ("""{"previousRoundRequirement":"win"}""", "", NotInfiltrated, true, 1, false, false),
            ("""{"previousRoundRequirement":"lose"}""", "", NotInfiltrated, true, 1, false, false),
            ("""{"previousRoundRequirement":"win"}""", Won, NotInfiltrated, true, 2, false, true),
            ("""{"previousRoundRequirement":"lose"}""", Won, NotInfiltrated, true, 2, false, false),
            ("""{"clanRequirement":"7"}""", "", NotInfiltrated, true, 1, false, false),
            ("""{"clanRequirement":"7"}""", "", 7, true, 1, false, true),
            ("""{"specialAction":"extra_round"}""", RemovesConditions, NotInfiltrated, true, 1, false, false),
            ("""{"specialAction":"extra_round"}""", "", 7, true, 1, false, true),
            ("""{"positionRequirement":"defender","clanRequirement":"9"}""", RemovesConditions, NotInfiltrated, true, 1, false, true),
            ("""{"isClanmatesCountLinked":true}""", "", NotInfiltrated, true, 1, false, true),
            ("""{"isClanmatesCountLinked":true}""", Won, NotInfiltrated, true, 2, false, false),
            ("""{"betGrumzLink":"more","valueCondition":3}""", "", NotInfiltrated, true, 2, true, false),
            ("""{"betGrumzLink":"more","valueCondition":3}""", "", NotInfiltrated, true, 2, false, true),
        ];

        var results = cases.Select(test =>
        {
            var battle = Battle(me, test.Part, test.Hand, test.PlayerTurn, test.Round);
            var card = battle.Player.CharacterList[0];
            // The bet matters only once played: GrumzUsed is 3, which is not more than the
            // condition's 3, so the played case fails while the unplayed one is met.
            return AbilityFeedbackHandler.IsAbilityInHandRequirementsMet(
                battle, test.ClanID, isPlayerAbility: true, card.Ability.AbilityData!, test.Played, card.GrumzUsed);
        });

        Assert.Equal(cases.Select(test => test.Met), results);
    }

    private static Battle Battle(int me, string part, string hand, bool isPlayerTurn, int round)
    {
        // Three dollar signs make only triple braces interpolate, so the single and double braces
        // of the JSON stay literal.
        var card = $$$"""{"inBattleID":11,"id":5,"clanID":1,"grumzUsed":3,"Ability":{"abilityData":{{{part}}}}}""";
        // The -5 must match the player ID inside Opponent.
        var turn = isPlayerTurn ? me : -5;
        // The JSON counts rounds from zero: a case for round 2 is written as round 1, while
        // LocalRound is set to 2.
        var battle = new Battle(Data.Parse($$$"""
            {"id":77,"round":{{{round - 1}}},"turnPlayerID":{{{turn}}},"Player0":{{{Opponent}}},
             "Player1":{"Player":{"id":{{{me}}}},"Characters":[{{{card}}}{{{hand}}}]}}
            """));
        battle.LocalRound = round;
        battle.CheckCurrentCourage();
        return battle;
    }
}
