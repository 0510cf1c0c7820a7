/*
 * Plays one team battle through and, as each new round opens, compares the duel screen with the
 * sandbox's own reckoning of the same duel. PlayTeamDuelsToResult calls AssertRoundAsInTheSandbox
 * once per new round, and the sums of its calls and return values show afterwards that rounds and
 * bonuses were really seen. The client's result is checked before Continue, because the way back
 * to the lobby ends with CurrentTeamBattle null.
 */
using Quellix.Duel;
using Quellix.Teams;
using Quellix.Teams.Result;

namespace Quellix.Journeys;

/// <summary>Whole team battles against bots, with bots in every seat but the player's, checked against the sandbox round by round.</summary>
public sealed class TeamCourseJourneys : Journey
{
    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    [Journey]
    public void EveryRoundOfATeamBattleShowsTheSandboxsLivesGrumzAndBonuses() => Legs(() =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        this.DraftByClicks(ban: true, picks: 3);
        var rounds = 0;
        var bonuses = 0;
        this.PlayTeamDuelsToResult(() =>
        {
            bonuses += AssertRoundAsInTheSandbox();
            rounds++;
        });
        Moment("the team result", settle: 6);

        // Four duels, each looked at in each of its rounds; the won ones brought their bonuses.
        var held = Sandbox.World.Run(() => Sandbox.World.TeamBattles.BattleOf(account.Id)!);
        Assert.Equal(4, held.Scores.Count);
        // Four scores ask for at least 8 looks, two a duel, so a callback that hardly ran fails
        // here.
        Assert.True(rounds >= held.Scores.Count * 2, $"Only {rounds} rounds were looked at.");
        // A sum of zero passes only when every duel ended with winner 0, since then none was won.
        Assert.True(bonuses > 0 || held.Scores.All(score => score.WinnerId == 0), "No duel carried a bonus into the next.");
        AssertResultAsInTheSandbox(held);
        this.ContinueToTheLobby();
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));

    /// <returns>How many bonuses the round showed.</returns>
    private int AssertRoundAsInTheSandbox()
    {
        var scene = BattleScene.Instance!;
        var battle = BattleMng.Instance.CurrentBattle!;
        // The round on screen is still to be played, so the sandbox is asked for its state through
        // the one before: round 0 in round 1, round 2 in round 3.
        var (state, bonuses, seat) = Sandbox.World.Run(() =>
        {
            var world = Sandbox.World;
            var duel = world.Duels.Get(world.Accounts.Get((int)battle.Player.ID), battle.ID);
            // The duel shown may be the mate's, so the seat follows battle.Player and not the
            // account; 1 - seat is then the opponent's side.
            var seat = duel.Seats[0].PlayerId == battle.Player.ID ? 0 : 1;
            return (world.Duels.StateOf(duel, throughRound: battle.LocalRound - 1), duel.Bonuses.ToList(), seat);
        });

        var where = $"duel {battle.ID}, round {battle.LocalRound}";
        Assert.Equal(($"{state.Sides[seat].Life}", $"{state.Sides[seat].Grumz}", $"{state.Sides[1 - seat].Life}", $"{state.Sides[1 - seat].Grumz}"),
            (scene.PlayerInBattleUI.LifeText.Text, scene.PlayerInBattleUI.GrumzText.Text,
                scene.OpponentInBattleUI.LifeText.Text, scene.OpponentInBattleUI.GrumzText.Text));
        Assert.True(state.Round == battle.LocalRound - 1, where);

        // The bonuses come with the first round only, as the sandbox counted them in.
        var expected = battle.LocalRound == 1 ? bonuses : [];
        // From the second round on the expected list is empty, so no received effect may be left.
        // The lists are compared as joined text, so their order counts too.
        Assert.Equal(Bonuses(expected.Where(bonus => bonus.ToPlayerId == battle.Player.ID)), Bonuses(battle.Player.ReceivedTeamEffects));
        Assert.Equal(Bonuses(expected.Where(bonus => bonus.ToPlayerId == battle.Opponent.ID)), Bonuses(battle.Opponent.ReceivedTeamEffects));
        if (battle.LocalRound == 1 && expected.Count > 0)
            Moment($"bonuses of duel {battle.ID}", settle: 0.2f);
        return battle.LocalRound == 1 ? expected.Count : 0;
    }

    private void AssertResultAsInTheSandbox(Sandbox.Teams.TeamBattle held)
    {
        var result = Teams.CurrentTeamBattle!.Result!;
        Assert.Equal(held.Outcome!.WinningTeamId, result.WinningTeamID);
        Assert.All(result.Teams, team => Assert.Equal(held.Outcome.LifeByTeam[team.ID], team.Life));
        Assert.True(Sees(result.WinningTeamID == 0 ? "Draw" : result.HasWon() ? "Victory" : "Defeat", TeamBattleResultView.Instance));
    }

    /// <summary>
    /// A bonus of kind 3 with Affected "life" and Quantity 2 reads 3:life+2; the overload for the
    /// client's data must build the same form.
    /// </summary>
    private static string Bonuses(IEnumerable<Sandbox.Duels.DuelBonus> bonuses) =>
        string.Join(' ', bonuses.Select(bonus => $"{bonus.Kind}:{bonus.Affected}+{bonus.Quantity}"));

    private static string Bonuses(IEnumerable<TeamBattleAbilityData> bonuses) =>
        string.Join(' ', bonuses.Select(bonus => $"{ServerKind(bonus.ID)}:{Affected(bonus.AttributeAffected)}+{bonus.Quantity}"));

    /// <summary>
    /// Gives the client's ability the sandbox's number; whatever is neither PERFECT nor SURESHOT
    /// counts as 1.
    /// </summary>
    private static int ServerKind(AbilitiesConfig.ID_TEAMBATTLE_ABILITY kind) => kind switch
    {
        AbilitiesConfig.ID_TEAMBATTLE_ABILITY.PERFECT => 3,
        AbilitiesConfig.ID_TEAMBATTLE_ABILITY.SURESHOT => 2,
        _ => 1,
    };

    private static string Affected(AbilitiesConfig.ATTRIBUTE_AFFECTED affected) => affected switch
    {
        AbilitiesConfig.ATTRIBUTE_AFFECTED.LIFE => "life",
        AbilitiesConfig.ATTRIBUTE_AFFECTED.GRUMZ => "grumz",
        AbilitiesConfig.ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ => "life&grumz",
        _ => $"{affected}",
    };
}
