/*
 * Checks what the client's team state does with timed invitations, refused requests and repeated
 * updates. Updates are fed straight into the team manager, without a server push, and the state is
 * read back after each. The second journey is one sequence: each update builds on the state the
 * last one left.
 */
using Quellix.App;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class TeamDataJourneys : StagedAnswerJourney
{
    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    [Journey]
    public void AnInvitationRunsOutAndARefusedJoinKeepsTheTeam()
    {
        LaunchToHome();
        Teams.OnTeamInviteReceived("<b>Vex</b>", 9);
        UntilSeen(T._("{0} invited you to join their team.", "<b>Vex</b>"));
        Pass(8);
        Assert.True(Sees(T._("{0} invited you to join their team.", "<b>Vex</b>")));
        // Eleven seconds in all by now, so the invitation must close between the eighth and the
        // eleventh, and closing by itself must not send a join.
        Pass(3);
        Assert.False(Sees(T._("{0} invited you to join their team.", "<b>Vex</b>")));
        Assert.Equal(0, CallsTo("teams.join"));

        Teams.UpdateTeam(Data.Parse("""{"id":4,"players":[{"id":1}]}"""));
        RefuseNext("teams.join");
        Teams.OnTeamInviteReceived("Vex", 9);
        Click("Yes", GenericPopupView.Instance);
        Dismiss(Refusal);
        RefuseNext("teams.ready");
        TeamBattleHandler.SetReady(Teams.UpdateTeam);
        Dismiss(Refusal);
        // Both refused calls, the join and the ready, must leave team 4 with its one player.
        Assert.Equal((4, 1), (Teams.CurrentTeam!.ID, Teams.CurrentTeam.Players.Count));
    }

    [Journey]
    public void ATeamBattleKeepsWhatTheClientChoseWhileItsIdStays()
    {
        var me = LaunchToHome().Id;
        // Three braces mark an inserted value here, so the JSON's own double braces stay literal.
        Data Team(int teamBattleID, int duelInTurn) => Data.Parse($$$"""
            {"id":4,"TeamBattle":{"id":{{{teamBattleID}}},"id_battle_turn":{{{duelInTurn}}},"teams":[
              {"id":5,"players":[{"id":-3,"bans":[3,0]},{"id":-4,"bans":[3,7],"deck":[]}]},
              {"id":4,"players":[{"id":{{{me}}},"id_battle":501,"picks":[56,36]},{"id":-2,"forfeit":1}]}]}}
            """);

        Teams.UpdateTeam(Team(70, 501));
        var match = Teams.CurrentTeamBattle!;
        Assert.True(Teams.IsInTeamBattle());
        Assert.Equal((501, -2), (match.WatchingBattleTurnID, match.GetTeamMateInTeamBattle()!.ID));
        // Bans of both opponents merge in order of first sight, without repeats: [3,0] and [3,7]
        // give 3, 0, 7.
        Assert.Equal([3, 0, 7], match.GetBannedClans());
        Assert.Equal((true, true, 0), (match.ShouldShowForfeitPopup(), match.CanForfeit(), match.HasDeckPlayerCount()));
        Assert.False(match.GetPlayerInTeamBattle()!.CanFinishPicks());

        // The player is in neither seat, so the teammate's side is taken as the player's own,
        // though -2 comes second in the data.
        var watched = new Duel.Battle(Data.Parse("""{"Player0":{"Player":{"id":-3}},"Player1":{"Player":{"id":-2}}}"""));
        Assert.Equal((-2, true, false), (watched.Player.ID, watched.Player.IsPlayer, watched.Opponent.IsPlayer));

        // Same id 70, so the watched duel stays 501 although the turn moved to 502, until the
        // client asks for the one being played.
        Teams.UpdateTeam(Team(70, 502));
        Assert.Equal(501, Teams.CurrentTeamBattle!.WatchingBattleTurnID);
        Teams.WatchPlayingBattle();
        Assert.Equal((502, true), (match.WatchingBattleTurnID, Teams.ShouldReloadCompleteBattle));

        // A new id starts afresh and takes its watched duel from the data; an update without a
        // team battle clears it.
        Teams.UpdateTeam(Team(71, 600));
        Assert.Equal(600, Teams.CurrentTeamBattle!.WatchingBattleTurnID);
        Teams.UpdateTeam(Data.Parse("""{"id":4}"""));
        Assert.Null(Teams.CurrentTeamBattle);
    }
}
