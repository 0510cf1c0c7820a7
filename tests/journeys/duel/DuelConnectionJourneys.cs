/*
 * Plays duels through to their result and compares what the client shows or holds with the sandbox
 * server's own duel state. One journey cuts the push socket, leaving the status poll to carry the
 * rounds; the other sets a host and a companion client against each other and compares one text
 * view per seat. Shown, Held and Of reduce panels, client model and server state to the same pair
 * of life and Grumz strings, so that they can be compared directly.
 */
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using DuelState = Quellix.Sandbox.Duels.Rules.DuelState;
using ServerDuel = Quellix.Sandbox.Duels.Duel;
using ServerSide = Quellix.Sandbox.Duels.Rules.Side;

namespace Quellix.Journeys;

/// <summary>A duel whose push channel fails it, or whose opponent is another real client.</summary>
public sealed class DuelConnectionJourneys : Journey
{
    private const string Status = "battles.status";
    private const int LongTurn = 300;

    [Journey]
    public void TheStatusPollCarriesADuelWhoseSocketDropped()
    {
        // The turn clock would ask for the status too as it runs out: here it runs for longer than the journey waits.
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40, TurnSeconds = LongTurn });
        // Refusal comes before the drop, or a client that reconnects at once could be back before
        // the wait below sees it disconnected.
        Sandbox.Sockets.Refuse = true;
        Sandbox.Sockets.DropAll();
        Until(() => !SocketMng.Instance.IsConnected, what: "the client to notice the dropped socket");
        // Counted only after the drop, so that status calls made while the socket was up do not
        // pass for polling.
        var pollsBefore = Sandbox.Calls.Named(Status).Count;

        // The panels take the new lives and Grumz as each round begins.
        var scene = BattleScene.Instance!;
        for (var round = 0; round < 3; round++)
        {
            this.PlayCard(round, bet: 1);
            // The loop counts from zero and LocalRound from one: after the first card, round is 0
            // and the wait is for LocalRound 2.
            Until(() => DuelSteps.IsMyTurn() && BattleMng.Instance.CurrentBattle!.LocalRound == round + 2, 90, $"round {round + 2}");
            AssertSeenAsOnTheServer(account, resolvedRounds: round + 1, Shown(scene.PlayerInBattleUI), Shown(scene.OpponentInBattleUI));
        }

        this.PlayCard(3, bet: 1);
        this.UntilStep(BattleStep.Result);
        // No further round begins to refresh the panels after the fourth card, so the last
        // comparison reads the battle model instead.
        var battle = BattleMng.Instance.CurrentBattle!;
        AssertSeenAsOnTheServer(account, resolvedRounds: 4, Held(battle.Player), Held(battle.Opponent));
        Assert.False(SocketMng.Instance.IsConnected);
        Assert.Empty(Sandbox.Sockets.Open);
        Assert.True(Sandbox.Calls.Named(Status).Count > pollsBefore + 4, "The poll asked for the status.");
        Moment("result without a socket", settle: 5);

        // The pattern matches only a list of exactly one socket that is already validated; a
        // second open one would keep the wait going.
        Sandbox.Sockets.Refuse = false;
        Until(() => Sandbox.Sockets.Open is [{ IsValidated: true }], patience: 20, what: "the socket back");
    }

    [Journey]
    public void TwoRealClientsDuelEachOtherOnOneSandbox()
    {
        var host = Sandbox.Prepared(PreparedAccount.Regular);
        var guest = Sandbox.Prepared(PreparedAccount.Veteran);
        // Must be set before either client looks for a fight, or a bot could take the seat meant
        // for the other.
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        Sandbox.PlanDuel(host, new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40 });
        this.ReachHome(host);

        // Started before the host enters its own fight, because each client's duel waits on the
        // other's moves; waiting for the companion's end here would block both.
        var companion = StartCompanion(nameof(TheCompanionFightsInTheFreeFightRoom), guest);
        FightInTheFreeFightRoom();
        Moment("result", settle: 3);
        var hostSaw = WhatTheDuelShowed();
        var guestSaw = UntilCompanionEnds(companion);

        var duel = Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(host.Id)!);
        Assert.Equal([host.Id, guest.Id], duel.Seats.Select(seat => seat.PlayerId));
        Assert.All(duel.Seats, seat => Assert.Null(seat.Bot));
        var state = Sandbox.DuelStateOf(host);
        // The views mirror each other: seat 0 is the host facing the guest, seat 1 the guest
        // facing the host.
        Assert.Equal((ExpectedView(state, 0, guest), ExpectedView(state, 1, host)), (hostSaw, guestSaw));
    }

    /// <summary>
    /// Started by name from the host's journey, which receives the reported string as the result of
    /// UntilCompanionEnds.
    /// </summary>
    [Journey(IsCompanion = true)]
    public void TheCompanionFightsInTheFreeFightRoom()
    {
        SignInAsTheHostAsked();
        Launch();
        Click("Skip");
        this.UntilHome();
        FightInTheFreeFightRoom();
        ReportToHost(WhatTheDuelShowed());
    }

    // Both clients go the same way, each on its own clock: their turns come as the other plays.
    private void FightInTheFreeFightRoom()
    {
        Click("Fight", this.OpenRoom("mode 1"));
        this.UntilStep(BattleStep.PlayCard);
        this.PlayUntilResult(bet: 1);
    }

    // Each side's life and Grumz, the opponent's name and which of their cards came in each round.
    private static string WhatTheDuelShowed()
    {
        var battle = BattleMng.Instance.CurrentBattle!;
        // Unplayed cards have a negative RoundPlayed and are left out; the first round is 0, so
        // the bound includes it.
        var played = battle.Opponent.CharacterList.Where(card => card.RoundPlayed >= 0).OrderBy(card => card.RoundPlayed);
        return View(Held(battle.Player), Held(battle.Opponent), battle.Opponent.Name, played.Select(card => card.InBattleID));
    }

    private static string ExpectedView(DuelState state, int seat, Account opponent)
    {
        // With two seats, 1 - seat is the opponent. The server records the slot played, which is
        // turned into the in-battle ID the client lists.
        var played = state.Rounds.Select(round => (long)ServerDuel.InBattleId(1 - seat, round.Cards[1 - seat].Move.Slot));
        return View(Of(state.Sides[seat]), Of(state.Sides[1 - seat]), opponent.Name, played);
    }

    private static string View((string Life, string Grumz) player, (string Life, string Grumz) opponent, string name, IEnumerable<long> played) =>
        $"{player} against {name} {opponent}, who played {string.Join(", ", played)}";

    private static (string Life, string Grumz) Shown(PlayerInBattleUI panel) => (panel.LifeText.Text, panel.GrumzText.Text);

    private static (string Life, string Grumz) Held(PlayerInBattle side) => ($"{side.Life}", $"{side.Grumz}");

    private void AssertSeenAsOnTheServer(Account account, int resolvedRounds, (string, string) player, (string, string) opponent)
    {
        // The rounds are indexed from zero here: one resolved round asks for the state through
        // round 0, whose Round must then be 1.
        var state = Sandbox.DuelStateOf(account, throughRound: resolvedRounds - 1);
        var seat = Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.SeatOf(account));
        Assert.Equal(resolvedRounds, state.Round);
        Assert.Equal((Of(state.Sides[seat]), Of(state.Sides[1 - seat])), (player, opponent));
    }

    private static (string Life, string Grumz) Of(ServerSide side) => ($"{side.Life}", $"{side.Grumz}");
}
