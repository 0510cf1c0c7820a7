using Quellix.App;
using Quellix.Duel;
using Quellix.Sandbox.Duels;
using Quellix.Teams;

namespace Quellix.Journeys;

/// <summary>A team battle with bots in the other three seats, drafted through the team requests, into its duels.</summary>
public class DuelTeamJourneys : Journey
{
    private const int Patience = 120;
    private const int PerfectKind = 3;
    private const int BonusQuantity = 2;
    private const int StartingLife = 12;
    private const int StartingGrumz = 12;

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    [Journey]
    public void TheTeamDuelShowsTheMateAndCarriesTipsBothWays() => Legs(() =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);

        // As if the mate had won a duel perfectly: the player's first duel starts with its bonus.
        var teamBattleID = Teams.CurrentTeamBattle!.ID;
        var mateID = (int)Teams.CurrentTeamBattle.GetTeamMateInTeamBattle()!.ID;
        Sandbox.Arrange(world => world.TeamBattles.Find(teamBattleID)!.Bonuses.Add(
            new DuelBonus(PerfectKind, mateID, account.Id, "life&grumz", BonusQuantity)));
        this.DraftByClicks();

        UntilSeen("PERFECT BONUS!", Patience);
        Moment("a team bonus", settle: 0.3f);
        var scene = this.UntilStep(BattleStep.PlayCard);
        Assert.Equal(($"{StartingLife + BonusQuantity}", $"{StartingGrumz + BonusQuantity}"),
            (scene.PlayerInBattleUI.LifeText.Text, scene.PlayerInBattleUI.GrumzText.Text));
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

        // The mates' panel gives way to a card lifted to bet on, and comes back with it to the table.
        this.OpenBetBox(0);
        Until(() => !IsVisible(panel) && !CanClick("Mate"), what: "the mates out of the lifted card's way");
        Moment("a card lifted in a team duel", settle: 0.5f);
        Press(Key.Escape);
        Until(() => CanClick("Mate"), what: "the mates back");

        // The own duel played out, the client follows the mate's, which is in turn now.
        // The attacks beside the two cards stand in front of the arena's props.
        var ownDuel = BattleMng.Instance.CurrentBattle!.ID;
        this.PlayCard(0);
        Until(() => scene.PlayerGrumzGroup.ActiveSelf && scene.OpponentGrumzGroup.ActiveSelf, Patience, "the attacks");
        Moment("the attacks in a team duel", settle: 0.5f);
        this.PlayUntilResult(bet: 0, fromSlot: 1);
        Until(() => BattleMng.Instance.CurrentBattle is { Player.IsLocal: false } && BattleScene.Instance is { IsRunning: true },
            Patience, "the mate's duel");
        Until(() => CanClick("Mate"), Patience, "the mate slot on the mate's duel");
        Moment("watching the mate");

        // A card of the mate's hand opens the composer in place of the zoom.
        var watched = this.UntilStep(BattleStep.PlayCard);
        Click(watched.PlayerCards[1]);
        UntilSeen("Advise your mate");
        Click("Next Grumz");
        Moment("advising the mate", settle: 0.4f);
        Click("Send tip");
        UntilGone("Advise your mate");
        Assert.Single(Teams.CurrentTeamBattle!.SentTips);
        Until(() => IsVisible(watched.BattleTips[1]), what: "the sent tip over the mate's card");

        // Back to the own next duel, which waits for the mate's; and over to the mate's again.
        Click("Mate");
        Assert.True(Sees("Back to my duel") && !Sees("Ask for help"), "The mate slot on the mate's duel offers no way back.");
        Click("Back to my duel");
        Until(() => BattleMng.Instance.CurrentBattle is { Player.IsLocal: true } battle && battle.ID != ownDuel && BattleScene.Instance is { IsRunning: true },
            Patience, "the own next duel");
        Until(() => CanClick("Mate"), Patience, "the mate slot on the own duel");
        Moment("back to my duel");
        Click("Mate");
        Click("Watch my mate");
        Until(() => BattleMng.Instance.CurrentBattle is { Player.IsLocal: false } && BattleScene.Instance is { IsRunning: true },
            Patience, "the mate's duel again");
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));

    // Home before the client has moved on from the own finished duel: the next news of the team battle brings the player
    // to the duel in turn, never back to the one that is over, whose result has no way out while the team battle goes on.
    [Journey]
    public void HomeFromTheOwnFinishedDuelLeadsOnToTheDuelInTurn()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        this.DraftByClicks();
        this.PlayUntilResult(bet: 0);
        var ownDuel = BattleMng.Instance.CurrentBattle!.ID;
        Click("settings");
        Click("Back to home", SettingsView.Instance);
        Until(() => ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_HOME && BattleScene.Instance is null, what: "home");

        Until(() =>
        {
            Assert.False(BattleScene.Instance is { IsRunning: true, CurrentBattleID: var shown } && shown == ownDuel,
                "The finished duel was put back on screen.");
            return BattleScene.Instance is { IsRunning: true } && BattleMng.Instance.CurrentBattle is { Player.IsLocal: false };
        }, Patience, "the mate's duel");
        Until(() => BattleScene.Instance?.CurrentStep is not (null or BattleStep.Init or BattleStep.NewRound), Patience, "the mate's duel set up");
        Moment("the mate's duel after going home", settle: 0.5f);

        // The own next duel follows the mate's, and the team battle plays out to its result.
        var playedAgain = false;
        this.PlayTeamDuelsToResult(meanwhile: () => playedAgain |= BattleMng.Instance.CurrentBattle is { Player.IsLocal: true } battle
            && battle.ID != ownDuel && BattleScene.Instance is { IsRunning: true });
        Assert.True(playedAgain, "The own next duel never came on screen.");
    }

    // The own duel given up from the settings while its cards are still dealt ends before a card could be played: the
    // player is taken on to the duel in turn all the same, not left on the small result of their own duel.
    [Journey]
    public void ForfeitingTheOwnDuelAsItOpensLeadsOnToTheDuelInTurn()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        this.DraftByClicks();
        Until(() => BattleScene.Instance is { IsRunning: true, CurrentStep: BattleStep.Init }
            && BattleMng.Instance.CurrentBattle is { Player.IsLocal: true }, Patience, "the own duel opening");
        var ownDuel = BattleMng.Instance.CurrentBattle!.ID;
        Click("settings");
        Click("Forfeit the fight", SettingsView.Instance);
        Until(() => BattleScene.Instance is { CurrentStep: BattleStep.Result }, Patience, "the own duel's result");
        Moment("the own duel given up as it opened", settle: 0.5f);

        Until(() => BattleScene.Instance is { IsRunning: true } scene && scene.CurrentBattleID != ownDuel
            && BattleMng.Instance.CurrentBattle is { Player.IsLocal: false }, Patience, "the mate's duel");
        this.PlayTeamDuelsToResult();
        this.ContinueToTheLobby();
    }
}
