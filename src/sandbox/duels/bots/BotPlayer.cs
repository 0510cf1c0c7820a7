/*
 * Plays one seat of one duel through steps delayed with world.After. Look plans a turn when the
 * seat is to move: it drops the steps of the earlier plan, then PlanTurn lays out gestures at
 * fractions of the thinking time and the move at its end. Gestures and play share one lazily
 * chosen move. AnswerEmote stands apart, as its delayed reply is not among the steps that a new
 * plan cancels.
 */
namespace Quellix.Sandbox.Duels.Bots;

/// <summary>A bot in one duel: it takes its time, fidgets with its cards as a person does, and plays.</summary>
internal sealed class BotPlayer(World world, Duel duel, int seat)
{
    private const double LeastThinkSeconds = 2;
    private const double MostThinkSeconds = 4;
    private const double MoodChance = 0.3;

    // Shows off its level: the receiver draws it from the sender's record.
    private const int LevelEmote = 26;

    private static readonly TimeSpan EmoteDelay = TimeSpan.FromSeconds(1.5);
    private static readonly int[] FriendlyEmotes = [2, 9, 12];
    private static readonly int[] ProudEmotes = [1, 9, 13, 14, LevelEmote];
    private static readonly int[] WorriedEmotes = [4, 6, 15, 16];

    private readonly BotBehaviour behaviour = duel.Seats[seat].Bot ?? new BotBehaviour();
    private readonly List<IDisposable> steps = [];
    /// <summary>
    /// The move count and turn start last planned for. If the same turn gets a new start time, the
    /// pair differs and Look plans again.
    /// </summary>
    private (int Moves, long StartsAt)? plannedTurn;
    private int? answeredAtMove;

    public bool IsDone => duel.IsFinished;

    /// <summary>Plans its turn, if it is to move and has not planned this one yet.</summary>
    public void Look()
    {
        var state = world.Duels.StateOf(duel);
        var turn = (duel.Moves.Count, duel.TurnStartsAt);
        // With StallsInRound null the last comparison is false, so the bot plays on; with 2 it
        // plans nothing from round 2 on.
        if (state.SeatToMove != seat || plannedTurn == turn || state.Round >= behaviour.StallsInRound)
            return;

        plannedTurn = turn;
        steps.ForEach(step => step.Dispose());
        steps.Clear();
        // Seed and move count fix the draws, so planning the same turn again gives the same
        // thinking time, glance and mood.
        PlanTurn(state, new Random(unchecked(duel.Terms.Seed + duel.Moves.Count)));
    }

    /// <summary>At most once a turn, so that it cannot be made to chatter.</summary>
    public void AnswerEmote()
    {
        if (!behaviour.Gestures || answeredAtMove == duel.Moves.Count)
            return;

        // Marked before the delay runs, so a second emote within those 1.5 seconds gets no second
        // reply.
        answeredAtMove = duel.Moves.Count;
        world.After(EmoteDelay, () => Send(Push.Emote, Pick(FriendlyEmotes, world.Random)));
    }

    private void PlanTurn(DuelState state, Random random)
    {
        var think = behaviour.ThinkSeconds ?? double.Lerp(LeastThinkSeconds, MostThinkSeconds, random.NextDouble());
        // A turn may start in the future, and the wait comes on top of the share. With a start 3
        // seconds ahead and 4 seconds of thought, a share of 0.2 falls 3.8 seconds from now.
        var wait = Math.Max(0, duel.TurnStartsAt - world.Now);
        void At(double share, Action step) => steps.Add(world.After(TimeSpan.FromSeconds(wait + (share * think)), () =>
        {
            if (!duel.IsFinished)
                step();
        }));

        if (state.Round == behaviour.QuitsInRound)
        {
            At(1, () => world.Duels.Quit(duel, seat));
            return;
        }

        // Decided only when first needed: a turn is planned again when the player's client catches up.
        var glanced = Duel.InBattleId(seat, Pick([.. state.PlayableSlots(seat)], random));
        var emote = Mood(state, random);
        // Each read gives the same move, so the card whose bet box it opens is the card it plays.
        var move = new Lazy<Move>(() => Decide(state, random));
        int Chosen() => Duel.InBattleId(seat, move.Value.Slot);

        if (behaviour.Gestures)
        {
            if (emote is { } number)
                At(0.05, () => Send(Push.Emote, number));

            At(0.2, () => Send(Push.HoverCard, glanced));
            At(0.35, () => Send(Push.UnhoverCard, glanced));
            At(0.4, () => Send(Push.HoverCard, Chosen()));
            At(0.55, () => Send(Push.UnhoverCard, Chosen()));
            At(0.6, () => Send(Push.OpenGrumzBox, Chosen()));
            At(0.95, () => Send(Push.CloseGrumzBox, Chosen()));
        }

        At(1, () => world.Duels.Play(duel, seat, move.Value));
    }

    private Move Decide(DuelState state, Random random) =>
        behaviour.Script.ElementAtOrDefault(state.Round) is { } scripted && state.Objection(seat, scripted) is null
            ? scripted
            : behaviour.IsGentle ? new BotStrategy(state, random).ChooseGently() : new BotStrategy(state, random).Choose();

    /// <summary>
    /// About three turns in ten bring an emote: proud after a round won, worried after one lost,
    /// friendly before any is resolved.
    /// </summary>
    private int? Mood(DuelState state, Random random)
    {
        if (random.NextDouble() >= MoodChance)
            return null;

        return Pick(state.Rounds is [.., var last] ? last.Winner == seat ? ProudEmotes : WorriedEmotes : FriendlyEmotes, random);
    }

    private static int Pick(int[] choices, Random random) => choices[random.Next(choices.Length)];

    private void Send(Push directEvent, int value) =>
        world.Pushes.Relay(duel.Seats[seat].PlayerId, duel.Seats[1 - seat].PlayerId, directEvent, value);
}
