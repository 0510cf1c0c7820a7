using Quellix.Duel;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Bots;
using Quellix.TeamDuel;
using Quellix.Teams;
using SandboxPush = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Journeys;

/// <summary>The mate's panel and the tips on a duel whose team battle the client holds as the server sent it.</summary>
public class DuelPanelJourneys : Journey
{
    private const int MateID = -2;

    // Slow enough a bot that the round stays open while the panel is looked at.
    private static readonly BotBehaviour Deliberate = new() { ThinkSeconds = 6 };

    [Journey]
    public void TheMateIsAskedForHelpAndABonusAndATipReachTheOwnDuel()
    {
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, Bot = Deliberate });
        var scene = BattleScene.Instance!;
        var battle = BattleMng.Instance.CurrentBattle!;
        var panel = scene.TeamMateInBattleUI;
        TeamBattleMng.Instance.UpdateTeam(Team(account.Id, battle.Opponent.ID));
        var teamBattle = TeamBattleMng.Instance.CurrentTeamBattle!;
        panel.Show(teamBattle.GetTeamMateInTeamBattle()!, teamBattle.GetOpponentTeamSpectator(battle.Opponent.ID));
        Moment("panel");

        Click("Mate");
        UntilSeen("Ask for help");
        Moment("mate's buttons");
        Click("Ask for help");
        Until(() => Sandbox.Sockets.Open.Any(socket => socket.Received.Contains($"toclient:{MateID}:49")), what: "the help request");
        UntilSeen("Help asked!");
        Assert.False(Sees("Watch my mate"));
        Moment("help asked", settle: 0.3f);
        Pass(HelpBubble.PopSeconds * 2 + HelpBubble.StaySeconds);
        Assert.False(Sees("Help asked!"));

        // A second request restarts the bubble, which then lasts from that one.
        Sandbox.SendPush(account, SandboxPush.AskTeammateHelp);
        UntilSeen("Your mate needs help!");
        Moment("mate needs help", settle: 0.3f);
        Pass(0.7f);
        Sandbox.SendPush(account, SandboxPush.AskTeammateHelp);
        Pass(2.2f);
        Assert.True(Sees("Your mate needs help!"));
        Pass(0.6f);
        Assert.False(Sees("Your mate needs help!"));

        var (life, grumz) = (scene.PlayerInBattleUI.DisplayedLife, scene.PlayerInBattleUI.DisplayedGrumz);
        panel.ShowTeamBattleAbility(new TeamBattleAbilityData(Data.Parse(
            $$"""{"id":3,"toPlayerID":{{account.Id}},"attributeAffected":"life&grumz","attributeAction":"increase","quantity":2}""")));
        UntilSeen("PERFECT BONUS!");
        Moment("team bonus", settle: 0.4f);
        Pass(TeamBonusSide.Seconds + 0.2f);
        Assert.Equal((life + 2, grumz + 2), (scene.PlayerInBattleUI.DisplayedLife, scene.PlayerInBattleUI.DisplayedGrumz));

        // The mate's tips are for this hand; a malformed one is dropped.
        Sandbox.SendPush(account, SandboxPush.TeammateTip, "9_1_4_0");
        Sandbox.SendPush(account, SandboxPush.TeammateTip, "2_1_4_1");
        UntilSeenLike("Play me on round {0} with {1}");
        Assert.Equal(["2_1_4_1"], teamBattle.ReceivedTips);
        Assert.True(IsVisible(scene.BattleTips[1]));
        Moment("mate's tip", settle: 0.4f);

        // The composer, as the zoomed card opens it on the mate's hand.
        scene.CardInBattleZoomedUI.OnTipBox(1);
        UntilSeen("Advise your mate");
        Click("Next Round");
        Click("Fury");
        Moment("composer", settle: 0.4f);
        Click("Send tip");
        Until(() => Sandbox.Sockets.Open.Any(socket => socket.Received.Any(frame => frame.StartsWith($"toclient:{account.Id}:50:1_", StringComparison.Ordinal))),
            what: "the tip");
        UntilGone("Advise your mate");
        Assert.Single(teamBattle.SentTips);
        Assert.False(IsVisible(scene.BattleTips[0]), "An own tip drew on the own hand.");

        // With the local player in the mate slot (watching the mate's duel), the avatar offers the way back.
        panel.Show(teamBattle.GetPlayerInTeamBattle()!, teamBattle.GetOpponentTeamSpectator(battle.Opponent.ID));
        Click("Mate");
        UntilSeen("Back to my duel");
        Assert.False(Sees("Ask for help"));
        Click("Mate");
        UntilGone("Back to my duel");
    }

    private static Data Team(int me, long opponent) => Data.Parse($$$"""
        {"id":4,"TeamBattle":{"id":70,"step":5,"id_battle_turn":501,"ids_battles":[501,502],"teams":[
          {"id":4,"players":[{"id":{{{me}}},"id_battle":501,"name":"Me"},{"id":{{{MateID}}},"id_battle":502,"name":"<b>Orrin</b>"}]},
          {"id":5,"players":[{"id":{{{opponent}}},"id_battle":501,"name":"Rival"},{"id":-4,"id_battle":502,"name":"Sable"}]}]}}
        """);
}
