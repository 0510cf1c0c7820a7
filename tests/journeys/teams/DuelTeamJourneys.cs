using Quellix.Duel;
using Quellix.Teams;

namespace Quellix.Journeys;

/// <summary>A team battle with bots in the other three seats, drafted through the team requests, into its duels.</summary>
public class DuelTeamJourneys : Journey
{
    private const int Patience = 120;

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    [Journey]
    public void TheTeamDuelShowsTheMateAndCarriesTipsBothWays()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        Sandbox.Arrange(world => world.Teams.StartWithBots(world.Accounts.Get(account.Id)));
        Teams.GetTeamBattleStatus();
        Until(() => Teams.CurrentTeamBattle is { Step: 1 }, Patience, "the team battle");
        TeamBattleHandler.SetReadyInTeamBattle(Teams.CurrentTeamBattle!.ID);
        Draft(account.Id);

        var scene = this.UntilStep(BattleStep.PlayCard);
        var panel = scene.TeamMateInBattleUI;
        var teamBattle = Teams.CurrentTeamBattle!;
        Assert.True(panel.IsRunning, "A team duel shows no mate.");
        Assert.Equal(teamBattle.GetTeamMateInTeamBattle()!.ID, panel.Mate!.ID);
        Moment("team duel");

        // On the own duel bubble 1 is the local player's, and the bot mate answers an emote in bubble 2.
        var emotes = panel.TeamEmotesUI;
        Click("emotes", panel);
        Until(() => emotes.IsPickerOpen && CanClick("Emote 3", panel), what: "the team's emotes in the duel");
        Moment("team emotes in the duel", settle: 0.6f);
        Click("Emote 3", panel);
        Until(() => emotes.Shown(1) is not null, what: "the own emote in bubble 1");
        Until(() => emotes.Shown(2) is not null, Patience, "the mate's answer in bubble 2");
        Moment("the mate's emote in the duel", settle: 0.3f);

        // The bot mate answers a call for help with a tip on this hand.
        Click("Mate");
        Click("Ask for help");
        Until(() => teamBattle.ReceivedTips.Count > 0, Patience, "the bot mate's tip");
        Until(() => scene.BattleTips.Any(IsVisible), what: "the tip over its card");
        Moment("bot mate's tip", settle: 0.4f);

        Click("Mate");
        Click("Watch my mate");
        Until(() => BattleMng.Instance.CurrentBattle is { Player.IsLocal: false } && BattleScene.Instance is { IsRunning: true },
            Patience, "the mate's duel");
        Until(() => CanClick("Mate"), Patience, "the mate slot on the mate's duel");
        Moment("watching the mate");
        Click("Mate");
        Assert.True(Sees("Back to my duel") && !Sees("Ask for help"), "The mate slot on the mate's duel offers no way back.");
        Click("Mate");

        // A card of the mate's hand opens the composer in place of the zoom.
        var watched = this.UntilStep(BattleStep.PlayCard);
        Click(watched.PlayerCards[1]);
        UntilSeen("Advise your mate");
        Click("Next Grumz");
        Moment("advising the mate", settle: 0.4f);
        Click("Send tip");
        UntilGone("Advise your mate");
        Assert.Equal("2_1_1_0", Assert.Single(Teams.CurrentTeamBattle!.SentTips));
        Until(() => IsVisible(watched.BattleTips[1]), what: "the sent tip over the mate's card");
    }

    private void Draft(int me)
    {
        var sent = (Step: 0, Count: -1);
        Until(() =>
        {
            if (Teams.CurrentTeamBattle is not { } battle || API.IsProcessingRequests)
                return false;

            if (battle.Step >= 5)
                return true;

            var mine = battle.GetPlayerInTeamBattle()!;
            var count = battle.Step == 2 ? mine.Bans.Count : mine.Picks.Count;
            if (sent == (battle.Step, count))
                return false;

            if (battle.Step == 2 && battle.PlayerStepTurnID == me)
                TeamBattleHandler.BanClan(battle.ID, 0);
            else if (battle.Step == 3 && battle.PlayerStepTurnID == me)
                TeamBattleHandler.PickClan(battle.ID, mine.Picks.Count == 0 ? -1 : 0);
            else if (battle.Step == 4 && mine.Deck is null)
                TeamBattleHandler.GenerateDeck(mine.Picks, cards => TeamBattleHandler.CreateDeck(battle.ID, cards));
            else
                return false;

            sent = (battle.Step, count);
            return false;
        }, Patience, "the draft to reach the duels");
    }
}
