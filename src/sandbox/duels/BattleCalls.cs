namespace Quellix.Sandbox.Duels;

/// <summary>The calls of a duel in progress, and its result.</summary>
internal sealed class BattleCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("battles.ongoingBattleID", Ongoing);
        calls.Add("battles.status", Status);
        calls.AddCommand("battles.play", Play);
        calls.AddCommand("battles.quit", call => world.Duels.Quit(DuelOf(call), SeatOf(call)));
        calls.Add("battles.result", Result);
        calls.Add("characterdialogues.getForBattle", call => new { CharacterDialogues = Dialogues.For(ViewOf(call, round: 0)) });
    }

    private Duel DuelOf(Call call) => world.Duels.Get(call.Account, call.Long("id"));

    private int SeatOf(Call call) => DuelOf(call).SeatOf(call.Account);

    /// <summary>A team mate or opponent who does not play the duel may still look at it.</summary>
    private Duel WatchedOf(Call call) => world.Duels.Watched(call.Account, call.Long("id"));

    private DuelView ViewOf(Call call, int? round)
    {
        var duel = WatchedOf(call);
        return new(world, duel, world.Duels.SeatFor(duel, call.Account)!.Value, round);
    }

    private object? Ongoing(Call call) =>
        world.Duels.OngoingOf(call.Account) is { } duel ? new { Battle = new { id = duel.Id } } : null;

    private object? Status(Call call)
    {
        // Asked at every return home, and by a result screen that reconnects. Any battle in the answer would open the
        // fight and an error would close the result, so only a request from inside the duel gets a finished one.
        int? round = call.Has("round") ? call.Int("round") : null;
        if (call.Long("id") == 0 || (round is null && WatchedOf(call).IsFinished))
            return null;

        // Only a player's client starts a turn clock, unless no player has a client.
        var duel = WatchedOf(call);
        var watches = duel.IsPlayedBy(call.Account.Id) || duel.Seats.All(seat => seat.Bot is not null);
        if (round is { } shown && watches)
            world.Duels.Watch(duel, world.Duels.SeatFor(duel, call.Account)!.Value, shown);

        var messages = duel.Lesson is { } lesson ? Dojo.Find(lesson)?.Messages : null;
        return new
        {
            Battle = StatusJson.Of(world, ViewOf(call, round)),
            Tutorial = messages is { Count: > 0 } ? new { messages } : null,
        };
    }

    private void Play(Call call)
    {
        var seat = SeatOf(call);
        var slot = call.Int("characterInBattleID") - Duel.InBattleId(seat, 0);
        world.Duels.Play(DuelOf(call), seat, new Move(slot, call.Int("grumz"), call.Flag("fury")));
    }

    private object Result(Call call)
    {
        ApiException.ThrowIf(!WatchedOf(call).IsFinished, "This battle is not over yet.");
        return new { Battle = ResultJson.Of(world, ViewOf(call, round: null)) };
    }
}
