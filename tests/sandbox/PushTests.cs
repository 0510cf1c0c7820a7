/*
 * Drives the push hub through real sockets and checks who hears which frame. A socket first greets
 * with an account's id and belongs to that account only once a signed call names it; Connect does
 * both, Greet only the first half. Tests send pushes from the server and then drain the sockets,
 * where an empty result means that nothing was delivered. Time limits run on the test clock, while
 * closing and counting happen on other threads and are waited for.
 */
using System.Net.WebSockets;

namespace Quellix.Sandbox.Tests;

public sealed class PushTests : SandboxTest
{
    [Fact]
    public async Task AGreetingIsTrustedOnlyAfterThatPlayersSignedCallNamesItsSocket()
    {
        var (victim, impostor) = (Guest(), Guest());
        // Gives the socket's "matchmakingstate" message a visible effect: if the hub accepts it,
        // frame "22" comes back.
        World.Pushes.MatchmakingStateAsked += account => World.Pushes.Send(account.Id, Push.ClubChatUnavailable);
        using var socket = await TestSocket.Greet(Server, victim.Account.Id);

        // Three ways of failing to prove the socket: another player signs, the right player names
        // a wrong socket, and the right player names none.
        await impostor.Refused("general.loginToSocketServer", socket.Login);
        await victim.Refused("general.loginToSocketServer", new { socket = "0123" });
        Assert.Equal(ApiException.Malformed, (await victim.Refused("general.loginToSocketServer")).Id);
        // Sent before the proof, this push is lost and not kept for later: after the login only
        // the one with 4 arrives.
        Server.SendPush(victim.Account, Push.UnreadMessages, 3);
        await socket.Send("matchmakingstate");
        Assert.Empty(await socket.Drain());

        await victim.Call("general.loginToSocketServer", socket.Login);
        Server.SendPush(victim.Account, Push.UnreadMessages, 4);
        await socket.Send("matchmakingstate");
        var frames = await socket.Drain();
        // "20" and "21" answer the successful proof, and "10:4" is the unread count sent after it.
        Assert.Equal(["20", "21", "10:4"], frames.Take(3));
        Assert.Contains("22", frames);
    }

    [Fact]
    public async Task AGreetingInAnothersNameNeitherTakesNorKeepsOutTheOwnersSocket()
    {
        var client = Guest();
        using var impostor = await TestSocket.Greet(Server, client.Account.Id);
        using var own = await client.Connect();
        using var later = await TestSocket.Greet(Server, client.Account.Id);
        // Proving the same socket a second time changes nothing: the owner still receives just the
        // one push.
        await client.Call("general.loginToSocketServer", own.Login);
        Server.SendPush(client.Account, Push.CardsChanged);

        Assert.Equal(["35"], await own.Drain());
        Assert.Empty(await impostor.Drain());
        Assert.Empty(await later.Drain());

        using var again = await TestSocket.Greet(Server, client.Account.Id);
        using var greetsToo = await TestSocket.Greet(Server, client.Account.Id);
        // Now the newer socket is proven, so it takes over. The former one hears "12" and nothing
        // more, and the one that only greeted stays silent.
        await client.Call("general.loginToSocketServer", again.Login);
        Server.SendPush(client.Account, Push.CardsChanged);
        Assert.Equal(["20", "21", "35"], await again.Drain());
        Assert.Equal(["12"], await own.Drain());
        Assert.Empty(await greetsToo.Drain());
    }

    [Fact]
    public async Task ASocketNotProvenSoonIsClosedSoThatAGreetingInAnothersNameLocksNobodyOut()
    {
        var client = Guest();
        using var impostor = await TestSocket.Greet(Server, client.Account.Id);
        // This socket does not even greet, which shows that the time limit covers any unproven
        // socket and not just one that names an account.
        using var silent = await TestSocket.Open(Server);

        // Answered once the hub has taken the socket in, so that its window starts before the clock moves.
        Assert.Empty(await silent.Drain());
        // One second short of the window both sockets must still be open; the next second closes
        // them.
        Clock.Advance(PushHub.ProofWindow - TimeSpan.FromSeconds(1));
        Assert.Empty(await impostor.Drain());
        Clock.Advance(TimeSpan.FromSeconds(1));

        await Assert.ThrowsAnyAsync<WebSocketException>(impostor.Drain);
        await Assert.ThrowsAnyAsync<WebSocketException>(silent.Drain);
        using var own = await client.Connect();
        // Twice the window passes to show that the limit no longer applies once a socket is
        // proven.
        Clock.Advance(PushHub.ProofWindow * 2);
        Server.SendPush(client.Account, Push.CardsChanged);
        Assert.Equal(["35"], await own.Drain());
    }

    [Fact]
    public async Task ANewerConnectionTakesOverFromTheOlder()
    {
        var client = Guest();
        using var older = await client.Connect();
        using var newer = await client.Connect();
        Server.SendPush(client.Account, Push.CardsChanged);

        Assert.Equal(["12"], await older.Drain());
        Assert.Equal(["35"], await newer.Drain());
    }

    [Fact]
    public async Task ASocketThatStopsReadingIsClosedOnceItFallsBehind()
    {
        var (reader, sleeper) = (Guest(), Guest());
        using var readerSocket = await reader.Connect();
        using var sleeperSocket = await sleeper.Connect();
        // The sleeper connected last, so its connection is at the end of the list.
        var connection = Server.Sockets.Open[^1];
        var line = new string('w', 4000);

        // Far more than the network's own buffers hold, so that the rest waits in the sandbox's queue.
        Server.Arrange(world =>
        {
            for (var frame = 0; frame < 8 * SocketConnection.MaxQueued / line.Length; frame++)
                world.Pushes.SendFrame(sleeper.Account.Id, line);
        });

        // The connection is closed on another thread, so the test polls in real time for up to 20
        // seconds. Both must become true: the socket is closed and the hub no longer counts the
        // player as online.
        Assert.True(SpinWait.SpinUntil(() => !connection.IsOpen && !Server.Arrange(world => world.Pushes.IsOnline(sleeper.Account.Id)),
            TimeSpan.FromSeconds(20)));
        Server.SendPush(reader.Account, Push.CardsChanged);
        Assert.Equal(["35"], await readerSocket.Drain());
    }

    [Fact]
    public async Task WhatAStrangersSocketSendsIsRememberedOnlyInPart()
    {
        using var stranger = await TestSocket.Open(Server);
        var frame = new string('s', 4000);
        // This sends 400,000 characters, far above the 65,536 that may be remembered. Sixteen
        // frames of 4,000 and the final "ping" make 64,004, which fits; a seventeenth frame would
        // not.
        for (var sent = 0; sent < 100; sent++)
            await stranger.Send(frame);
        await stranger.Drain();

        var remembered = Assert.Single(Server.Sockets.Open).Received;
        // The newest text is still there, so it is the oldest that gives way.
        Assert.Equal("ping", remembered[^1]);
        Assert.InRange(remembered.Sum(text => text.Length), 60_000, 64 << 10);
    }

    [Fact]
    public async Task DirectEventsPassOnlyWhereARuleAllowsThem()
    {
        var (sender, partner, stranger) = (Guest(), Guest(), Guest());
        World.Pushes.AllowRelay((from, to, _) => from == sender.Account.Id && to == partner.Account.Id);
        using var senderSocket = await sender.Connect();
        using var partnerSocket = await partner.Connect();
        using var strangerSocket = await stranger.Connect();
        using var unproven = await TestSocket.Greet(Server, sender.Account.Id);

        // The rule allows this pair, yet the content is checked too. "2:3:555" arrives shortened
        // to "2:3", "49" passes, and "12" and "x:1" are dropped.
        foreach (var rest in new[] { "2:3:555", "49", "12", "x:1" })
            await senderSocket.Send($"toclient:{partner.Account.Id}:{rest}");
        await strangerSocket.Send($"toclient:{partner.Account.Id}:2:9");
        await unproven.Send($"toclient:{partner.Account.Id}:2:8");
        // Draining the senders first makes sure that their messages have been handled. Read any
        // earlier, the partner's socket could look clean only because nothing had arrived yet.
        await Task.WhenAll(senderSocket.Drain(), strangerSocket.Drain(), unproven.Drain());

        Assert.Equal(["2:3", "49"], await partnerSocket.Drain());
    }

    [Fact]
    public void ASeatHearsItsPushesAfterTheStepThatSentThem()
    {
        var heard = new List<string>();
        Server.Arrange(world =>
        {
            // A seat listens for an account inside the process, without a socket. Its pushes wait
            // until the step ends, so a listener never sees a half-finished step.
            world.Pushes.TakeSeat(7, (push, payload) => heard.Add($"{push} {payload}"));
            world.Pushes.Send(7, Push.BattleCreated, 55);
            heard.Add("step over");
        });

        Assert.Equal(["step over", "BattleCreated 55"], heard);
    }

    [Fact]
    public async Task SocketsCanBeCountedDroppedAndRefused()
    {
        var client = Guest();
        // Without this option the rest of the test could run on the thread that raises
        // Disconnected and hold it up.
        var gone = new TaskCompletionSource<Account>(TaskCreationOptions.RunContinuationsAsynchronously);
        World.Pushes.Disconnected += account => gone.SetResult(account);
        using var socket = await client.Connect();
        await socket.Drain();
        var connection = Assert.Single(Server.Sockets.Open);
        // The count rises on another thread and may lag behind the drained frames, so it is
        // polled.
        Assert.True(SpinWait.SpinUntil(() => connection.FramesHandled == 2, TimeSpan.FromSeconds(10)));
        Assert.Equal(4, connection.FramesSent);

        // Refusal is switched on before the drop, so that no client can slip back in between the
        // two.
        Server.Sockets.Refuse = true;
        Server.Sockets.DropAll();

        await Assert.ThrowsAsync<WebSocketException>(socket.Receive);
        Assert.Same(client.Account, await gone.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        await Assert.ThrowsAsync<WebSocketException>(client.Connect);
        // Refused connections count as attempts too: one was accepted and one turned away.
        Assert.Equal(2, Server.Sockets.Attempts);
    }

    [Fact]
    public void AlarmsRingInsideAdvanceUnlessCancelled()
    {
        var rung = new List<int>();
        var cancelled = World.After(TimeSpan.FromSeconds(2), () => rung.Add(2));
        World.After(TimeSpan.FromSeconds(1), () =>
        {
            // The alarm at one second cancels the one at two. An alarm with no delay set from
            // inside another rings during the same Advance, but only after the current one has
            // finished, hence 1 before 0.
            cancelled.Dispose();
            World.After(TimeSpan.Zero, () => rung.Add(0));
            rung.Add(1);
        });

        Clock.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal([1, 0], rung);
    }
}
