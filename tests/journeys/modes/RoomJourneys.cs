/*
 * Walks from the play view through modes and rooms to a fight and back, and checks the lists along
 * the way. Clicks go to the app, while Sandbox.World.Run reads the server's side, so a journey can
 * tell that both agree on room, deck and opponent. Whether bots fill the queue is arranged before
 * each Fight, as it decides if the player waits or plays. Waits on API.IsProcessingRequests let an
 * answer take effect before the screen is read. Lines gives a room's rows in the order of its
 * layout.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>From the home screen to a fight: the play view, its modes and their rooms.</summary>
public sealed class RoomJourneys : Journey
{
    /// <summary>
    /// The server's id for the room that "mode 1" leads to, compared with where the account really
    /// is.
    /// </summary>
    private const int FreeFightRoom = 3;

    [Journey]
    public void APlayerGoesFromHomeThroughARoomToAFightAndBack()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // Level 9 is one short of what mode 3 asks for. The second deck copies the first one's
        // cards, so there is another deck to switch to. Both are saved before the player reaches
        // home.
        Sandbox.Arrange(world =>
        {
            account.Level = 9;
            world.Decks.Save(account, null, "Night Shift", [.. account.Decks[0].Cards]);
        });
        this.ReachHome(account);

        Click("Play");
        Until(() => PlayView.Instance is { HasEntered: true } view && view.ModesLayout.Children.Count > 0, what: "the modes");
        Moment("play-view", settle: 1.2f);

        // VOV opens at level 10.
        Click("mode 3");
        Assert.True(Sees(T._("This mode is locked until you reach level {0}!", 10), GenericPopupView.Instance));
        Moment("locked-mode");
        Click("OK", GenericPopupView.Instance);
        Assert.Null(RoomView.Running);

        Click("mode 1");
        var room = this.UntilRoomWithPlayers();
        // Read on the server, which shows that the room was joined and not merely displayed.
        Assert.Equal(FreeFightRoom, Sandbox.World.Run(() => account.Arena.RoomId));
        Assert.True(Sees("Quillon", room));
        Moment("room-players", settle: 1);

        // Deck choice: another deck becomes the one that fights.
        Click("Decks", room);
        var format = Sandbox.World.Rooms.Get(FreeFightRoom).Format;
        // First throws unless the account has a deck that is not the current one and that the
        // room's format accepts.
        var other = Sandbox.World.Run(() => account.Decks.First(deck => deck.Id != account.CurrentDeckId && format.Accepts(deck.Cards)));
        Click("deck " + other.Name, room);
        // The choice has to arrive at the server first; then the client's remaining requests are
        // left to finish before the picture is taken.
        Until(() => Sandbox.World.Run(() => account.CurrentDeckId) == other.Id, what: "the new current deck");
        Until(() => !API.IsProcessingRequests);
        Moment("room-decks");
        Click("format", room);
        UntilSeen("• " + format.Rules[0].Description);
        Moment("room-format");
        Click("OK");

        // Queue, cancel, queue again: a bot takes the seat.
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        // With bots held back nobody takes the seat, so the player stays in the queue long enough
        // to cancel.
        Click("Fight", room);
        Until(() => MatchmakingMng.Instance.InQueue);
        Pass(2);
        Moment("queued");
        Click("Cancel", MatchmakingView.Instance);
        Until(() => !MatchmakingMng.Instance.InQueue);
        // Lives that last the four rounds.
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = true);
        Sandbox.PlanDuel(account, new DuelPlan { Life = 40, OpponentLife = 40 });
        Click("Fight", room);
        this.UntilStep(BattleStep.PlayCard);
        Moment("duel", settle: 1);
        this.PlayUntilResult(bet: 1, furySlot: 1);
        // One request for each of the four rounds, so no move was sent twice.
        Assert.Equal(4, Sandbox.Calls.Names.Count(name => name == "battles.play"));
        Until(() => BattleScene.Instance!.ResultUI.IsRunning);
        if (GenericPopupView.Instance.IsShown)
            Click("OK", GenericPopupView.Instance);
        Moment("result", settle: 2);

        // Fight again queues in the same room; the way back leads to that room.
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        // Bots are off again, or a second fight could start before Cancel is clicked.
        Click("Fight again");
        Until(() => MatchmakingMng.Instance.InQueue);
        Click("Cancel", MatchmakingView.Instance);
        Until(() => !MatchmakingMng.Instance.InQueue);
        Click("Menu");
        room = this.UntilRoomWithPlayers();
        Assert.Equal(ModesConfig.FREE_FIGHT, room.Room!.IDBattleRule);
        // The remembered mode is back at 0 once the way back has led to its room.
        Assert.Equal(0, MatchmakingMng.Instance.LastBattleRuleID);
        Assert.True(PlayView.Instance!.IsRunning);
        Moment("back-in-room", settle: 1);
        Click("back", room);
        // Leaving counts only when the server no longer has the account in a room.
        Until(() => Sandbox.World.Run(() => account.Arena.RoomId) is null, what: "the room left");
    }

    [Journey]
    public void AListThatFailsToLoadSaysSoAndAGoodAnswerEndsTheWait()
    {
        this.ReachHome(PreparedAccount.Regular);
        // Fails a single request, so that Try again below gets a good list.
        Sandbox.Faults.Once("rooms.list", Fault.Error("The rooms are being swept."));
        Click("Play");
        UntilSeen("The rooms are being swept.");
        Click("OK", GenericPopupView.Instance);
        Assert.True(Sees("The modes could not be loaded"));
        // A failed load must not leave the spinner turning beside its message.
        Assert.Empty(Visible<Spinner>(PlayView.Instance));
        Moment("modes-failed");

        // The room's first players request fails; its refresh ten seconds later fills the list and ends the wait.
        Sandbox.Faults.Once("rooms.onlinePlayers", Fault.Error("Nobody answers the door."));
        Click("Try again");
        Until(() => PlayView.Instance!.ModesLayout.Children.Count > 0, what: "the modes");
        Click("mode 1");
        // One call made and none pending means the failure has been dealt with, and the refresh
        // has not yet run.
        Until(() => Sandbox.Calls.Names.Count(name => name == "rooms.onlinePlayers") == 1 && !API.IsProcessingRequests);
        Pass(1);
        Assert.NotEmpty(Visible<Spinner>(RoomView.Running));
        Moment("players-failed");
        // With the second passed above this makes ten, when the refresh is due; its good answer
        // fills the list and removes the spinner.
        Pass(9);
        var room = this.UntilRoomWithPlayers();
        Assert.Empty(Visible<Spinner>(room));
    }

    [Journey]
    public void TheRiftsRoomShowsItsRankingWithoutJoiningAndTheClanBonusToggles()
    {
        this.ReachHome(PreparedAccount.Veteran);
        Click("Play");
        Until(() => PlayView.Instance!.ModesLayout.Children.Count > 0, what: "the modes");
        Click("Esquarro bonus");
        Pass(0.5f);
        // Either text will do, as which one shows depends on the clock.
        Assert.True(Sees("By day") || Sees("By night"));
        Moment("clan-bonus");
        Click("Esquarro bonus");
        Assert.False(Sees("By day") || Sees("By night"));

        Click("mode 99");
        Until(() => Sandbox.Calls.Names.Contains("therift.ranking") && !API.IsProcessingRequests, what: "the Rift's ranking");
        Pass(1);
        Assert.True(Sees("Your rank :", RoomView.Running) && !CanClick("Players", RoomView.Running));
        Moment("rift-room");
        Click("back", RoomView.Running);
        Until(() => RoomView.Running is null);
        // The Rift's room is only looked at, so the server must hear neither a join nor a leave.
        Assert.DoesNotContain("rooms.join", Sandbox.Calls.Names);
        Assert.DoesNotContain("rooms.leave", Sandbox.Calls.Names);
    }

    [Journey]
    public void TheListsRefreshGreysABusyPlayerAndMovesThemLast()
    {
        this.ReachHome(PreparedAccount.Regular);
        var room = this.OpenRoom("mode 1");
        var quillon = Sandbox.World.Run(() => Sandbox.World.Bots.Regulars.Single(bot => bot.Name == "Quillon"));
        // Without this, finding Quillon last after the refresh would not show that he moved.
        Assert.NotEqual("Quillon", Lines(room)[^1].Player.Name);

        // Another account fights him, which makes him busy while this player just watches the
        // list.
        Sandbox.StartDuel(Sandbox.Prepared(PreparedAccount.Veteran), new DuelPlan(), opponent: quillon);
        // Long enough for the list's refresh, which is then left to finish. The rows are read
        // anew, as the earlier ones may be out of date.
        Pass(10);
        Until(() => !API.IsProcessingRequests);
        var last = Lines(room)[^1];
        Assert.Equal("Quillon", last.Player.Name);
        Assert.False(last.Player.IsAvailable);
        // He has to be moved and not added a second time.
        Assert.Single(Lines(room), line => line.Player.Name == "Quillon");
    }

    [Journey]
    public void TheEventsCardListsTheEventsWhoseRoomsOpenFromThere()
    {
        this.ReachHome(PreparedAccount.Regular);
        Click("Play");
        Until(() => PlayView.Instance!.ModesLayout.Children.Count > 0, what: "the modes");
        Click("mode 5");
        Until(() => CanClick("Enter"), what: "the events");
        // The events card lists events in place; a room opens only through Enter.
        Assert.Null(RoomView.Running);
        Click("Enter");
        var room = this.UntilRoomWithPlayers();
        Assert.Equal(ModesConfig.EVENTS, room.Room!.IDBattleRule);
        Assert.True(Sees(room.Room.Name, room));
        Moment("event-room", settle: 1);
    }

    /// <summary>
    /// Returns a copy in layout order, so [^1] is the bottom row and a later refresh does not
    /// change the list.
    /// </summary>
    private static List<PlayerInRoomPrefab> Lines(RoomView room) =>
        [.. room.PlayersInRoomLayout.Children.Select(line => line.Get<PlayerInRoomPrefab>()!)];
}
