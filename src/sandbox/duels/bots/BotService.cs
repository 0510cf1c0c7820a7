/*
 * Gives bot accounts a listener at the push hub and turns what they hear into actions. Asking for
 * a bot fetches its resident account and seats it, while Resume seats the known bots again when
 * the world opens. Hear then wakes the bot's players for duel changes and emotes, passes team
 * pushes on, and answers challenges after a delay. Players are made on demand for each duel and
 * seat, and dropped at a later push once their duel is finished.
 */
namespace Quellix.Sandbox.Duels.Bots;

/// <summary>Seats the bots at the push hub, where they hear what a connected player would, and answers for them.</summary>
public sealed class BotService
{
    private static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(2);

    private readonly World world;
    /// <summary>
    /// A kept player remembers which turn it has planned; a new one for each push would plan the
    /// same turn again. The seat is in the key so that two bots in one duel have a player each.
    /// </summary>
    private readonly Dictionary<(int Duel, int Seat), BotPlayer> players = [];

    internal BotService(World world)
    {
        this.world = world;
        world.Opened += Resume;
    }

    /// <summary>
    /// Starts as Accept, the first value of the enum.
    /// </summary>
    public ChallengeAnswer ChallengeAnswer { get; set; }

    /// <summary>Made when first needed, so that a game which never duels has none.</summary>
    public IReadOnlyList<Account> Regulars => [.. BotRoster.Regulars.Select(Seat)];

    /// <summary>
    /// Outside tutorial and training the level decides: by the roster's levels, a MinLevel of 100
    /// leaves two regulars, at 104 and 141.
    /// </summary>
    public IReadOnlyList<Account> In(Room room) => room.Mode switch
    {
        Mode.Tutorial => [.. Dojo.Lessons.Select(TeacherOf)],
        Mode.Training => [.. BotRoster.SparringPartners.Select(Seat)],
        _ => [.. Regulars.Where(bot => bot.Level >= room.MinLevel)],
    };

    /// <summary>A bot of the room, a free one if there is any: a bot can play several duels at once.</summary>
    public Account OpponentIn(Room room) => In(room).MaxBy(bot => (world.Matchmaker.IsFree(bot), world.Random.Next()))!;

    public Account TeacherOf(Lesson lesson)
    {
        // The lesson's number serves as the teacher's level, raised to 1 if it is lower.
        var teacher = Seat(new BotRoster.Entry(lesson.Teacher, Math.Max(1, lesson.Number)));
        teacher.AvatarCardId = lesson.Plan.OpponentHand[0].Id;
        return teacher;
    }

    private Account Seat(BotRoster.Entry entry)
    {
        // Must be asked before Resident, which hands back an account either way. Country and
        // league are set only at the first seating, so later changes to them last.
        var isNew = world.Accounts.Find(entry.Name) is null;
        var bot = world.Accounts.Resident(entry.Name, entry.Level);
        if (isNew)
            (bot.Country, bot.League) = (entry.Country, entry.League);

        Listen(bot);
        return bot;
    }

    private void Listen(Account bot) => world.Pushes.TakeSeat(bot.Id, (push, _) => Hear(bot, push));

    private void Resume()
    {
        bool IsBot(Account account) =>
            BotRoster.IsRegular(account) || BotRoster.IsSparringPartner(account) || Dojo.TaughtBy(account) is not null;

        foreach (var bot in world.Accounts.All.Where(IsBot))
        {
            Listen(bot);
            // Acts as if a push had come, so that a bot already on turn in an ongoing duel plans
            // its move without waiting for a real one.
            Hear(bot, Push.BattleChanged);
        }
    }

    private void Hear(Account bot, Push push)
    {
        switch (push)
        {
            case Push.BattleCreated or Push.BattleChanged:
                PlayersOf(bot).ForEach(player => player.Look());
                break;
            case Push.Emote:
                PlayersOf(bot).ForEach(player => player.AnswerEmote());
                break;
            case Push.AskTeammateHelp or Push.TeammateEmote:
                world.TeamBattles.Bots.Hear(bot, push);
                break;
            case Push.ChallengeReceived when ChallengeAnswer != ChallengeAnswer.Ignore:
                world.After(AnswerDelay, () => AnswerChallenge(bot));
                break;
        }
    }

    private List<BotPlayer> PlayersOf(Account bot)
    {
        // ToList finishes the walk over the dictionary before entries are removed from it.
        foreach (var (key, _) in players.Where(entry => entry.Value.IsDone).ToList())
            players.Remove(key);

        return [.. world.Duels.Ongoing.Where(duel => duel.IsPlayedBy(bot.Id)).Select(duel => PlayerOf(duel, duel.SeatOf(bot)))];
    }

    private BotPlayer PlayerOf(Duel duel, int seat) => players.TryGetValue((duel.Id, seat), out var player)
        ? player
        : players[(duel.Id, seat)] = new BotPlayer(world, duel, seat);

    private void AnswerChallenge(Account bot)
    {
        // Checked again now, since things may have changed during the delay. Whatever does not
        // lead to acceptance ends in a refusal, even if the setting has turned to Ignore
        // meanwhile.
        if (ChallengeAnswer == ChallengeAnswer.Accept && world.Challenges.ChallengerOf(bot) is { } challenger
            && world.Challenges.ObstacleTo(bot, challenger) is null)
        {
            world.Challenges.Accept(bot, challenger);
        }
        else
        {
            world.Challenges.Refuse(bot);
        }
    }
}
