/*
 * Sends a fixed list of bad pushes at the points where the client is busy: before each card of a
 * duel, in the room after it, and while waiting in the queue. After each batch the connection must
 * still be validated, and the journey then goes on with an ordinary action, so a push that had
 * changed the state would stop it.
 */
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;

namespace Quellix.Journeys;

/// <summary>Pushes that are malformed, of unknown numbers, of wrong types or missing their fields: each is skipped.</summary>
public sealed class HostilePushJourneys : OnlineJourney
{
    // 12 is left out: a well-formed one signs the player out, as it should.
    private static readonly string[] Frames =
    [
        "", ":", "::::", "-1", "0", "999", "99999999999:1", "2147483648:1", "x:1", "{\"push\": 1}", "[1, 2]", "null", "\0",
        "1:", "1:x", "1:99999999999", "2", "2:", "2:999", "2:-4", "2:x", "2:1:2:3", "5", "5:-1", "5:99999999999", "6:x",
        "7:", "7:{}", "8:1:2", "9", "9:x", "9:-7", "10:99999999999", "11:[", "13:", "14:x", "15", "15:", "15:a_b_c",
        "15:1_2", "15:1_2_3_4", "15:99999999999_1_1", "16", "16:x", "16:-3", "17", "17:x", "18:x", "19:x", "20:x",
        "21:", "22:x", "29", "29:", "29:x", "29:1:", "29:1::x", "29:x:y:z", "30:x", "35:x", "36:{", "37:", "38:x", "39", "40:x",
        "41:", "41:1::2", "42:x", "43:x", "44:x", "45:x", "46:x", "47::", "47:1:Bob:x", "48:x", "49:x", "52:x",
        "2:" + new string('9', 4096), new string('1', 4096), "日本語:名前", "1:<b>", "29:x:<color=red>Eve</color>:@@@",
    ];

    [Journey]
    public void HostilePushesInADuelAndItsRoomAreSkipped()
    {
        // The loop below needs the duel to last for four cards, hence the high life on both sides.
        var account = this.ReachDuel(new DuelPlan { PlayerStarts = true, Life = 40, OpponentLife = 40, Bot = new() { Gestures = false } });
        for (var slot = 0; slot < 4; slot++)
        {
            SendAll(account);
            this.PlayCard(slot, bet: 1);
        }

        this.UntilStep(BattleStep.Result);

        Click("Menu", BattleScene.Instance!.ResultUI);
        var room = this.UntilRoomWithPlayers();
        SendAll(account);
        // Sent once more on its own, so that no later push can hide its effect before the queue is
        // checked.
        Sandbox.SendFrame(account, "15:a_b_c");
        Pass(1);
        Assert.False(MatchmakingMng.Instance.InQueue);
        Assert.True(CanClick("Fight", room));

        // Without bots the search finds nobody, so the player is still in the queue while the
        // pushes arrive. They are let in again for the last search, which has to reach a duel.
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = false);
        Click("Fight", room);
        Until(() => MatchmakingMng.Instance.InQueue);
        SendAll(account);
        Click("Cancel", MatchmakingView.Instance);
        Until(() => !MatchmakingMng.Instance.InQueue);
        Sandbox.Arrange(world => world.Matchmaker.BotsFillIn = true);
        Click("Fight", room);
        this.UntilStep(BattleStep.PlayCard);
    }

    // The client reads one a frame.
    private void SendAll(Account account)
    {
        foreach (var frame in Frames)
            Sandbox.SendFrame(account, frame);
        // One push a frame at 30 frames a second, and a second to spare: 90 pushes would take 3 +
        // 1 = 4 s.
        Pass(Frames.Length / 30f + 1);
        Assert.True(SocketMng.Instance.IsValidated);
    }
}
