/*
 * Drives a team battle through its draft against bots in the sandbox, as far as the deck builder
 * or the player's first pick. One journey sends the team, ban and pick requests through
 * TeamBattleHandler and lets TakeDraftTurn play each turn, then builds and sends a deck on screen.
 * The other two start from ReachTheFirstPick, which skips the bans by clicks and stops while the
 * turn is still the player's. They all read progress from TeamBattleMng's CurrentTeamBattle, so
 * each step waits for that state before it acts.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Deck;
using Quellix.Teams.Draft;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The decks step reached for real: a team with a bot, queued against bots, through the bans and picks.</summary>
public sealed class DeckBuilderDraftJourneys : Journey
{
    /// <summary>
    /// The limit for waits that span other players' turns, which last far longer than one answer
    /// from the server.
    /// </summary>
    private const float DraftPatience = 240;

    [Journey]
    public void AfterTheDraftTheDeckBuilderOffersThePickedClanAndSends()
    {
        this.ReachHome(PreparedAccount.Regular);
        var teams = TeamBattleMng.Instance;
        var view = TeamBattleDeckBuilderView.Instance!;
        TeamBattleHandler.CreateNewTeam();
        Until(() => !API.IsProcessingRequests);
        List<Player> invitable = [];
        TeamBattleHandler.GetInvitablePlayers(view, players => invitable = players);
        // The callback replaces the empty list when the answer comes; First on the next line would
        // throw on an empty one.
        Until(() => invitable.Count > 0);
        teams.InvitePlayerToTeam(invitable.First(player => player.LevelNumber > 1));
        UntilSeen("OK");
        Click("OK");
        Pass(3);
        TeamBattleHandler.SetReady(teams.UpdateTeam);
        Until(() => !API.IsProcessingRequests);
        TeamBattleHandler.StartFindingOpponents();
        Until(() => teams.CurrentTeamBattle is not null, 60);

        int? picked = null;
        // The condition itself plays the draft: each poll takes at most one step for the player,
        // until the deck builder shows. The clan chosen is kept in picked from one poll to the
        // next.
        Until(() =>
        {
            TakeDraftTurn(teams.CurrentTeamBattle!, ref picked);
            return view.IsShown;
        }, DraftPatience);

        // A shown view may have no cards yet, and Assert.All passes on an empty list, so the
        // checks wait for a filled one.
        Until(() => view.FilteredCards is { Count: > 0 });
        Pass(1);
        Moment("offered");
        Assert.All(view.AvailableCards, card => Assert.Equal(picked, card.ClanID));
        // Clan 0 leads the list, ahead of the one clan picked: a pick of 31 must give 0, 31.
        Assert.Equal([0, picked!.Value], view.AvailableClans.Select(clan => clan.ID));
        AssertDrawnAtTheirLevel(view.Holders.Where(holder => holder.Node.ActiveSelf && holder.SpawnedCard is not null)
            .Select(holder => ((CardInDeck)holder.CardInCollection!.Card, new List<string> { holder.SpawnedCard!.PowerText.Text })));

        Click("deck tab");
        Pass(1.5f);
        Click("Automatic deck");
        Until(() => !API.IsProcessingRequests);
        Pass(0.5f);
        Moment("automatic deck");
        Assert.Equal(TeamDeckPanel.DeckSize, view.SelectedCards.Count);
        Assert.All(view.SelectedCards, card => Assert.Contains(card, view.AvailableCards));
        Assert.True(view.DeckPanel.SendButton.Interactable);
        AssertDrawnAtTheirLevel(view.DeckPanel.Lines.Select(line => (line.Card, line.Node.GetAllInChildren<Label>().ConvertAll(label => label.Text))));

        Click("send deck");
        // Either sign counts as sent, the panel's text or the view closing.
        Until(() => view.DeckPanel.DeckSentText.Node.ActiveSelf || !view.IsShown);
        Moment("sent");
        var mine = teams.CurrentTeamBattle!.GetPlayerInTeamBattle()!;
        // The order counts too: the deck held by the team battle must list the same ids and levels
        // in the order of selection.
        Assert.Equal(view.SelectedCards.Select(card => (card.ID, card.Level)), mine.Deck!.Select(card => (card.ID, card.Level)));
    }

    [Journey]
    public void ARandomPickShowsAtOnceEvenWithoutThePushChannel()
    {
        var view = ReachTheFirstPick();
        var teams = TeamBattleMng.Instance;

        // No push tells of the pick: the answer's own status shows the clan taken and the turn passed, long before the clock.
        Sandbox.Sockets.Refuse = true;
        // Refusing comes first, so that a dropped client cannot connect again in between.
        Sandbox.Sockets.DropAll();
        Click("Random", view);
        Until(() => teams.CurrentTeamBattle!.PlayerStepTurnID != Player.LocalID, 3, "the turn passed on");
        Assert.Single(teams.CurrentTeamBattle!.GetPlayerInTeamBattle()!.Picks);
        Assert.Equal(T._("Select clans to build your deck ({0}/{1} max)", 1, 8), view.Title);
        Sandbox.Sockets.Refuse = false;
    }

    [Journey]
    public void APickWithNoClanWarnsOnceAndTheWarningEndsWithTheTurn()
    {
        var view = ReachTheFirstPick();
        var teams = TeamBattleMng.Instance;
        var popup = GenericPopupView.Instance;
        // With so little time left, the warning is still open when the turn ends.
        Until(() => teams.CurrentTeamBattle!.GetStepTimeLeft() <= 2, DraftPatience, "the turn's clock nearly out");

        // Openings is a running count, so only its growth is compared: from 4, two presses must
        // lead to 5.
        var opened = popup.Openings;
        Click("Pick", view);
        UntilSeen("Select at least one clan to pick");
        Moment("a pick with no clan");
        // The same press heard a second time, as by another handler.
        view.OnPickClans();
        Assert.Equal(opened + 1, popup.Openings);

        // A team battle that has become null also ends this wait.
        Until(() => teams.CurrentTeamBattle is not { PlayerStepTurnID: var turn } || turn != Player.LocalID, DraftPatience, "the clock out");
        Until(() => !popup.IsShown, 3, "the warning of the turn gone");
        Assert.Equal(opened + 1, popup.Openings);
        Moment("the turn passed on");
    }

    private TeamBattlePicksAndBansView ReachTheFirstPick()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        this.StartTeamBattleWithBots(account);
        var teams = TeamBattleMng.Instance;
        Until(() => TeamBattlePicksAndBansView.Instance is { IsShown: true }, DraftPatience, "the draft");
        var view = TeamBattlePicksAndBansView.Instance!;
        // Each poll skips a ban if one is due and no request is under way, then tests for the
        // player's own turn in the picks step.
        Until(() =>
        {
            var battle = teams.CurrentTeamBattle!;
            if (battle.PlayerStepTurnID == Player.LocalID && battle.Step == TeamBattleConfig.STEP_BANS && view.CanBan && !API.IsProcessingRequests)
                Click("Skip", view);
            return battle.Step == TeamBattleConfig.STEP_PICKS && battle.PlayerStepTurnID == Player.LocalID && view.CanPick;
        }, DraftPatience, "the player's first pick");
        return view;
    }

    // The first clan on offer has cards that start above the first level: each shows the figures of its own.
    private static void AssertDrawnAtTheirLevel(IEnumerable<(CardInDeck Card, List<string> Texts)> drawn)
    {
        // Listed once because two assertions go through it; the first keeps the second from
        // passing on nothing.
        var cards = drawn.ToList();
        Assert.NotEmpty(cards);
        // One label's whole text must equal the power: for a power of 7, a label reading "17" does
        // not count.
        Assert.All(cards, card => Assert.True(card.Card.Evos.Contains(card.Card.GetEvo()) && card.Texts.Contains(Raw.Text(card.Card.GetEvo().Power)),
            $"{card.Card.Name} at level {card.Card.Level} reads {string.Join(" | ", card.Texts)}"));
    }

    // One request a turn, and only on the player's own turn; the status pushes bring the next.
    private void TakeDraftTurn(TeamBattle battle, ref int? picked)
    {
        Pass(0.5f);
        if (API.IsProcessingRequests || battle.PlayerStepTurnID != Player.LocalID)
        {
            // Readiness is sent from within this early exit, and no more once the player reads as
            // ready.
            if (battle.Step == TeamBattleConfig.STEP_READY && battle.GetPlayerInTeamBattle() is { IsReady: false })
                TeamBattleHandler.SetReadyInTeamBattle(battle.ID, teams => TeamBattleMng.Instance.UpdateTeam(teams));
            return;
        }

        var me = battle.GetPlayerInTeamBattle()!;
        if (battle.Step == TeamBattleConfig.STEP_BANS && me.Bans.Count == 0)
        {
            TeamBattleHandler.BanClan(battle.ID, TeamBattleHandler.SkipBan);
        }
        else if (battle.Step == TeamBattleConfig.STEP_PICKS)
        {
            var banned = battle.GetBannedClans();
            // Chosen on the first pick turn only, then kept: the first clan on offer that is not
            // banned, excluded here or already picked by a player of either team.
            picked ??= TeamBattleMng.Instance.AvailableClans!.First(clan =>
                !banned.Contains(clan) && clan is not (Clan.LeadersID or Clan.OculusID) && !battle.Teams.Any(team =>
                    team.Players.Any(player => player.Picks.Contains(clan))));
            // The first turn sends the clan; on a later turn Picks holds it, so FinishPicks goes
            // instead. The deck builder's checks rely on this single pick.
            TeamBattleHandler.PickClan(battle.ID, me.Picks.Contains(picked.Value) ? TeamBattleHandler.FinishPicks : picked.Value);
        }
    }
}
