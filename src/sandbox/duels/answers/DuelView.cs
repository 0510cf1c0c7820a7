namespace Quellix.Sandbox.Duels.Answers;

/// <summary>A duel as one seat may see it, no further than the round that its client is showing.</summary>
internal sealed class DuelView
{
    public DuelView(World world, Duel duel, int viewer, int? round)
    {
        Duel = duel;
        Viewer = viewer;
        Account = world.Accounts.Get(duel.Seats[viewer].PlayerId);
        Room = world.Rooms.Get(duel.RoomId);
        State = world.Duels.StateOf(duel, round ?? int.MaxValue);
        Round = Math.Min(round ?? int.MaxValue, State.Round);
    }

    public Duel Duel { get; }

    public int Viewer { get; }

    public Account Account { get; }

    public Room Room { get; }

    public DuelState State { get; }

    public int Round { get; }

    /// <summary>The shown round, once both cards are played.</summary>
    public RoundResult? Resolved => State.Rounds.ElementAtOrDefault(Round);

    /// <summary>The last resolved round in which this card fought, or -1.</summary>
    public int LastRoundOf(int seat, int slot) => State.Rounds.FindLastIndex(round => round.Cards[seat].Move.Slot == slot);

    public bool IsInFog(int seat, int slot)
    {
        var hidden = State.Weather.ValueUnder(WeatherKind.Fog);
        var first = (DuelState.HandSize - hidden) / 2;
        return IsUnrevealed(seat, slot) && slot >= first && slot < first + hidden;
    }

    public bool IsDisguised(int seat, int slot) =>
        IsUnrevealed(seat, slot) && State.Sides[seat].Hand[slot].DisguisedAs is not null;

    private bool IsUnrevealed(int seat, int slot) => seat != Viewer && LastRoundOf(seat, slot) < 0;
}
