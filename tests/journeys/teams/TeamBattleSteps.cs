using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Deck;
using Quellix.Teams.Draft;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Found;
using Quellix.Teams.Lobby;
using Quellix.Teams.Result;

namespace Quellix.Journeys;

/// <summary>The way through a team battle on the real sandbox, as a player clicks it, and the check after a restart.</summary>
public static class TeamBattleSteps
{
    /// <summary>A team battle's steps wait on bots and on the server's turn clocks.</summary>
    public const float StepPatience = 240;

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    extension(Journey journey)
    {
        /// <summary>Opens a team battle for this player with bots in the other three seats, and readies in the found pop-up.</summary>
        public void StartTeamBattleWithBots(Account account)
        {
            journey.Sandbox.Arrange(world => world.Teams.StartWithBots(world.Accounts.Get(account.Id)));
            Teams.GetTeamBattleStatus();
            journey.ReadyWhenFound();
        }

        public void ReadyWhenFound()
        {
            journey.Until(() => TeamBattleFoundView.Instance is { IsShown: true, CanReady: true }, StepPatience, "the team battle found");
            journey.Click("Ready", TeamBattleFoundView.Instance);
        }

        /// <summary>
        /// Takes the player's turns in the draft view by its buttons: bans the first clan on offer, or skips, picks the first
        /// clans that are open until it has this many, then Done; then sends the automatic deck.
        /// </summary>
        public void DraftByClicks(bool ban = false, int picks = 2)
        {
            journey.Until(() => TeamBattlePicksAndBansView.Instance is { IsShown: true }, StepPatience, "the draft");
            var view = TeamBattlePicksAndBansView.Instance!;
            journey.Until(() =>
            {
                if (Teams.CurrentTeamBattle is not { } battle || battle.Step > TeamBattleConfig.STEP_PICKS)
                    return true;

                if (!API.IsProcessingRequests && (view.CanBan || view.CanPick) && battle.PlayerStepTurnID == Player.LocalID)
                    journey.TakeDraftTurn(view, battle, ban, picks);
                return false;
            }, StepPatience, "the draft to end");
            journey.SendAutomaticDeck();
        }

        /// <summary>In the deck builder: the automatic deck, then Send.</summary>
        public void SendAutomaticDeck()
        {
            journey.Until(() => TeamBattleDeckBuilderView.Instance is { IsShown: true, FilteredCards: not null }, StepPatience, "the deck builder");
            var view = TeamBattleDeckBuilderView.Instance!;
            journey.Click("deck tab", view);
            journey.Pass(1.5f);
            journey.Click("Automatic deck", view);
            journey.Until(() => view.SelectedCards.Count == TeamDeckPanel.DeckSize && !API.IsProcessingRequests, what: "the automatic deck");
            journey.Click("send deck", view);
            journey.Until(() => Teams.CurrentTeamBattle?.GetPlayerInTeamBattle()?.Deck is not null || !view.IsShown, what: "the deck sent");
        }

        /// <summary>
        /// Plays the player's duels, the first open card of each round with no Grumz, and follows the mate's, until the
        /// team result shows. At the start of every round on the duel shown, <paramref name="afterRound"/> looks;
        /// <paramref name="meanwhile"/> is asked at every step of the way.
        /// </summary>
        public void PlayTeamDuelsToResult(Action? afterRound = null, Action? meanwhile = null)
        {
            var seen = (Battle: 0L, Round: -1);
            journey.Until(() =>
            {
                if (TeamBattleResultView.Instance is { IsShown: true })
                    return true;

                meanwhile?.Invoke();
                if (BattleScene.Instance is { IsRunning: true } scene && BattleMng.Instance.CurrentBattle is { } battle
                    && scene.CurrentStep == BattleStep.PlayCard && !API.IsProcessingRequests)
                {
                    if ((battle.ID, battle.LocalRound) != seen)
                    {
                        seen = (battle.ID, battle.LocalRound);
                        afterRound?.Invoke();
                    }

                    // A vote to give up covers the hand until it lapses or ends the team battle.
                    if (battle.Player.IsLocal && DuelSteps.IsMyTurn() && TeamBattleForfeitView.Instance is not { IsShown: true })
                        journey.PlayCard(FirstOpenSlot(battle));
                }

                return false;
            }, StepPatience * 4, "the team result");
        }

        /// <summary>Continue on the team result: once every human has, the team goes back to its lobby.</summary>
        public void ContinueToTheLobby()
        {
            journey.ContinueFromTheResult();
            journey.UntilTheLobby();
        }

        public void ContinueFromTheResult()
        {
            journey.Click("Continue", TeamBattleResultView.Instance);
            journey.Until(() => TeamBattleResultView.Instance is not { IsShown: true }, what: "the result closed");
        }

        public void UntilTheLobby() => journey.Until(
            () => TeamBattleMatchmakingView.Instance is { IsShown: true } && Teams.CurrentTeamBattle is null, StepPatience, "the lobby");

        /// <summary>Starts the game again: the team and its team battle on screen are the sandbox's.</summary>
        public void RestartShowsTheTeam(PreparedAccount prepared)
        {
            journey.Launch();
            journey.Click(T._("Skip"));
            // The lobby of a team covers home, and a duel under way opens at once.
            journey.Until(() => HomeView.Running is { HasEntered: true } || BattleScene.Instance is { IsRunning: true }, what: "home or the duel");
            var account = journey.Sandbox.Prepared(prepared);
            var held = journey.Sandbox.World.Run(() =>
            {
                var team = journey.Sandbox.World.Teams.TeamOf(account.Id);
                var battle = journey.Sandbox.World.TeamBattles.BattleOf(account.Id);
                return team is null ? null : new
                {
                    team.Id,
                    Members = string.Join(',', team.Members.Select(member => member.PlayerId)),
                    Step = (int?)battle?.Step ?? 0,
                };
            });

            journey.Until(() => !API.IsProcessingRequests && (held is null || Teams.CurrentTeam is not null), StepPatience, "the team");
            if (held is null)
            {
                Assert.Null(Teams.CurrentTeam);
                Assert.False(TeamBattleMatchmakingView.Instance is { IsShown: true }, "A lobby without a team.");
            }
            else
            {
                var shown = Teams.CurrentTeam!;
                Assert.Equal((held.Id, held.Members, held.Step),
                    (shown.ID, string.Join(',', shown.Players.Select(player => player.ID)), shown.TeamBattle?.Step ?? 0));
                if (held.Step == 0)
                    journey.Until(() => TeamBattleMatchmakingView.Instance is { IsShown: true }, what: "the lobby");
            }

            if (BattleScene.Instance is { IsRunning: true })
                journey.Until(() => BattleScene.Instance?.CurrentStep is not (null or BattleStep.Init or BattleStep.NewRound), StepPatience, "the duel set up");
            journey.Moment("after a restart", settle: 1);
        }
    }

    private static void TakeDraftTurn(this Journey journey, TeamBattlePicksAndBansView view, TeamBattle battle, bool ban, int picks)
    {
        var mine = battle.GetPlayerInTeamBattle()!;
        if (battle.Step == TeamBattleConfig.STEP_BANS)
        {
            if (!ban)
            {
                journey.Click("Skip", view);
                return;
            }

            journey.Click(view.Chips.First(chip => !battle.GetBannedClans().Contains(chip.Clan!.ID)));
            journey.Moment("a clan to ban", settle: 0.3f);
            journey.Click("Ban", view);
            return;
        }

        var chosen = mine.Picks.Count(clan => clan != TeamBattleHandler.FinishPicks);
        if (chosen >= picks && mine.CanFinishPicks())
        {
            journey.Click("Done", view);
            return;
        }

        var open = view.Chips.First(chip => chip.Clan is { ID: not (Clan.LeadersID or Clan.OculusID) } clan
            && !mine.Picks.Contains(clan.ID) && Journey.IsVisible(chip));
        journey.Click(open);
        journey.Until(() => view.SelectedClanID == open.Clan!.ID, what: "the clan chosen");
        if (chosen == 0)
            journey.Moment("a clan to pick", settle: 0.3f);
        journey.Click("Pick", view);
    }

    private static int FirstOpenSlot(Battle battle) =>
        Math.Max(0, battle.Player.CharacterList.FindIndex(card => card.RoundPlayed < 0));
}
