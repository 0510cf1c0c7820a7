/*
 * Checks the socket channel between game and server, and the status polling that stands in for it.
 * The sandbox's sockets can refuse, drop or ignore the client, and the journeys read the frames
 * received, the times of the attempts and the calls made. Delays are compared in the game's own
 * time.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;

namespace Quellix.Journeys;

public sealed class SocketJourneys : OnlineJourney
{
    private const string Status = "battles.status";

    [Journey]
    public void TheChannelGreetsKeepsAliveAndSurvivesNonsense()
    {
        var account = LaunchToHome();
        var connection = Assert.Single(Sandbox.Sockets.Open);
        Assert.True(connection.IsValidated);
        Assert.Equal([$"id_player:{account.Id}", "ping", "matchmakingstate"], connection.Received.Take(3));

        // Unknown types, missing fields and text in place of numbers must not break the channel:
        // the check below still finds an ack and a pong.
        foreach (var frame in (string[])["", "99:1", "x", "29:1", "29:x:y:z", "34:?", "37:x", "41:a:b", "47:1:Bob", "1", "ping"])
            Sandbox.SendFrame(account, frame);
        Pass(1);
        SocketMng.Instance.SendDirectEvent(77, SocketMng.EVENT_TYPE.EMOTE, "3", "555");
        SocketMng.Instance.SendDirectEvent(77, SocketMng.EVENT_TYPE.ASK_TEAMMATE_HELP);
        Step();
        // An event is written as receiver, type number and arguments. Without arguments the frame
        // ends at the type, as in 77:49.
        Assert.Equal(["ack", "pong", "toclient:77:2:3:555", "toclient:77:49"], connection.Received.TakeLast(4));

        var before = connection.Received.Count;
        Pass(20);
        Assert.Equal(["matchmakingstate", "matchmakingstate", "ping"], connection.Received.Skip(before).Take(3));
        // Six frames in all: the three above, twice over.
        Assert.Equal(before + 6, connection.Received.Count);

        Sandbox.SendFrame(account, "47:1:<b>Bob:5");
        UntilSeen(T._("{0} invited you to join their team.", "<b>Bob"));
    }

    [Journey]
    public void ARefusedChannelComesBackWithAGrowingDelay()
    {
        Sandbox.Sockets.Refuse = true;
        SignInRegular();
        LaunchPastIntro();
        // ToList runs the waits once and in order. Left lazy, the two passes below would wait
        // again for attempts already gone by.
        var times = Enumerable.Range(1, 7).Select(TimeOfAttempt).ToList();
        // Seven attempts give six gaps, which double from 1 and stay at 16.
        Assert.Equal([1, 2, 4, 8, 16, 16], times.Zip(times.Skip(1), (earlier, later) => (int)Math.Round(later - earlier)));

        // Regaining the focus does not wait, and what was missed is asked for.
        Pass(1);
        Sandbox.Sockets.Refuse = false;
        Sandbox.Calls.Clear();
        Game.ReportFocus(true);
        // The patience of 1 is far below the delay of 16 reached above, so only an immediate
        // attempt passes.
        Until(() => CallsTo(Status) == 1, patience: 1);

        // Once the last retry has woken, a pong brings the delay back to a second.
        Pass(30);
        Sandbox.Sockets.DropAll();
        Until(() => !SocketMng.Instance.IsConnected, patience: 16);
        // A patience of 1.5 admits a delay of one second but not the next step of two.
        Until(() => Sandbox.Sockets.Open is [{ IsValidated: true }], patience: 1.5f);
    }

    [Journey]
    public void TheStatusIsPolledOnlyWhileTheChannelIsDown()
    {
        LaunchToHome();
        Sandbox.Calls.Clear();
        StatusHandler.ShouldGetStatus = true;
        Pass(7);
        Assert.Equal(0, CallsTo(Status));

        // Ignored pings make the game give up the open connection, and refusal keeps it from
        // getting another.
        Sandbox.Sockets.IgnorePings = Sandbox.Sockets.Refuse = true;
        Until(() => !SocketMng.Instance.IsConnected);
        Pass(10);
        Assert.Equal(3, CallsTo(Status));
    }

    [Journey]
    public void ABusyServerIsAskedAgainAndTheCallbackSurvives()
    {
        LaunchToHome();
        Sandbox.Calls.Clear();
        Sandbox.Faults.Always("battles.ongoingBattleID", Fault.Error("Busy", Error.Busy));
        var callbacks = 0;
        StatusHandler.SendGetStatus(() => callbacks++);
        Pass(6);
        Assert.Equal((6, 0), (CallsTo("battles.ongoingBattleID"), callbacks));

        Sandbox.Faults.Clear();
        StatusHandler.GetStatusNow();
        StatusHandler.GetStatusNow();
        Pass(1);
        // Both requests go out, but the waiting callback runs for the first answer only.
        Assert.Equal((2, 1), (CallsTo(Status), callbacks));
    }

    private double TimeOfAttempt(int attempt)
    {
        // The count is compared for equality, so attempts have to be asked for in turn: one
        // already passed would never match.
        Until(() => Sandbox.Sockets.Attempts == attempt);
        return Time.Real;
    }
}
