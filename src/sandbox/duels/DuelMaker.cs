/*
 * Turns a room, two accounts and an optional plan into a new duel, with the player in seat 0 and
 * the opponent in seat 1. Make takes its draws from one random source in a fixed order: weather,
 * each side's cards, the starter if the plan leaves it open, then the duel's own seed. A planned
 * seed therefore repeats a duel only while that order and the decks stay the same.
 */
namespace Quellix.Sandbox.Duels;

/// <summary>Settles the terms of a new duel: hands, counters, weather and who starts.</summary>
internal sealed class DuelMaker(World world)
{
    public const int StartingGrumz = 12;
    public const int TurnSeconds = 60;

    private const int HandAndSpares = DuelState.HandSize + 2;

    /// <param name="given">Seen from the player. Without one everything is drawn.</param>
    public Duel Make(Room room, Account player, Account opponent, DuelPlan? given, int? lesson)
    {
        var random = new Random(given?.Seed ?? world.Random.Next());
        // Rolled even when a plan is given and the result goes unused, so the later draws keep
        // their place in the sequence.
        var hasWeather = random.Next(100) < room.WeatherPercent;
        var plan = given ?? new DuelPlan { Weather = hasWeather ? Weather.Draw(random) : Weather.None };
        var playerDeck = player.CurrentDeck?.Cards ?? [];

        SideTerms Side(Account account, IReadOnlyList<CardCopy> hand, int? life, int? grumz)
        {
            // ToArray copies the cards, so the shuffle below does not reorder the account's own
            // deck.
            var deck = account.CurrentDeck is { Cards.Count: >= DuelState.HandSize } own
                ? own.Cards.ToArray()
                : new BotDecks(world.Catalogue, random).Build(room.Format, playerDeck);
            random.Shuffle(deck);
            // Planned cards come first, then the shuffled deck fills the places left; a short deck
            // leaves fewer spares.
            return new SideTerms([.. hand.Concat(deck).Take(HandAndSpares)], life ?? room.Life, grumz ?? StartingGrumz);
        }

        SideTerms[] sides =
        [
            Side(player, plan.Hand, plan.Life, plan.Grumz),
            Side(opponent, plan.OpponentHand, plan.OpponentLife, plan.OpponentGrumz),
        ];
        return new Duel
        {
            Id = world.State.NextId(),
            RoomId = room.Id,
            Lesson = lesson,
            TeamBattleId = plan.TeamBattleId,
            Bonuses = plan.Bonuses,
            CreatedAt = world.Now,
            TurnSeconds = plan.TurnSeconds ?? TurnSeconds,
            Seats = [SeatFor(player, plan, room), SeatFor(opponent, plan, room)],
            Terms = new DuelTerms(sides)
            {
                FirstAttacker = (plan.PlayerStarts ?? random.Next(2) == 0) ? 0 : 1,
                Weather = plan.Weather,
                IsNight = !Calendar.IsDay(world.Now),
                Seed = random.Next(),
            },
        };
    }

    private static Seat SeatFor(Account account, DuelPlan plan, Room room) => new()
    {
        PlayerId = account.Id,
        Bot = account.IsResident ? plan.Bot with { IsGentle = plan.Bot.IsGentle || room.Mode is Mode.Tutorial or Mode.Training } : null,
    };
}
