/*
 * Builds the fixed list of rooms once and answers questions about it. Where a player is comes from
 * the account's Arena.RoomId, so no list of occupants is kept: RoomOf and HumansIn work it out at
 * each call. Obstacle is the gate before a fight, which the matchmaker asks for both sides.
 */
namespace Quellix.Sandbox.Rooms;

/// <summary>The rooms, who is in them, and who may fight there.</summary>
public sealed class RoomService
{
    private readonly World world;

    internal RoomService(World world)
    {
        this.world = world;
        var formats = world.Formats;
        // What a room leaves out comes from Room's defaults: 12 life, no weather, a full purse.
        // Accounts store the ids in RoomId, so a changed id would move whoever is in that room.
        All =
        [
            new(1, Mode.Tutorial, "Dojo", formats.Open, 1, "Short duels with borrowed cards, each teaching one thing."),
            new(2, Mode.Training, "Training", formats.Open, 1, "Try any deck against the computer. Nothing is at stake.")
                { WeatherPercent = 25, PursePercent = 50 },
            new(3, Mode.FreeFight, "Free Fight", formats.Open, 2, "Any deck, any opponent. Join the queue or send a challenge.")
                { WeatherPercent = 35 },
            new(4, Mode.Tourney, "Tourney", formats.Street, 4, "Score all the points you can before the tourney closes.")
                { PursePercent = 150 },
            new(5, Mode.Survivor, "Survivor", formats.Survivor, 8, "Win all the duels you can. One defeat ends the run.")
                { PursePercent = 150 },
            new(6, Mode.Vov, "VOV", formats.Vov, 10, "Ranked duels with strict decks and 14 life. Climb the six leagues.")
                { Life = 14, PursePercent = 200 },
            new(7, Mode.Events, "Storm Season", formats.Street, 3, "The sky has its say in every duel.")
                { WeatherPercent = 100, PursePercent = 150, Mascot = "Keyspark" },
            new(8, Mode.Events, "Common Folk", formats.Commoners, 3, "Commons and uncommons only, from two clans or more.")
                { PursePercent = 150, Mascot = "Picket Polly" },
            new(9, Mode.Events, "Clash of Giants", formats.Heavyweight, 6, "At least 28 stars a deck, and 16 life.")
                { Life = 16, PursePercent = 150, Mascot = "Tectonn" },
            new(10, Mode.TeamDraft, "Team Draft", formats.Open, 1, "Two against two: ban, pick, build a deck, and fight as a team."),
        ];
        // The formats get a lookup by room id, which runs when they ask and gives null for an
        // unknown room.
        formats.OfRoom = id => Find(id)?.Format;
        // Graduate gets 1 for a Rookie and the full count of lessons for other prepared accounts.
        world.Accounts.PreparedAccountMade += (account, prepared) =>
            Dojo.Graduate(account, prepared == PreparedAccount.Rookie ? 1 : Dojo.Lessons.Count);
    }

    public IReadOnlyList<Room> All { get; }

    /// <summary>
    /// A null id equals no room's id, so an account that is nowhere gets null from RoomOf.
    /// </summary>
    public Room? Find(long? id) => All.FirstOrDefault(room => room.Id == id);

    /// <summary>The room with this id, or a refusal of the call.</summary>
    public Room Get(long id) => Find(id) ?? throw new ApiException("This room does not exist.");

    /// <summary>
    /// The first in list order: three rooms share Mode.Events, so asking for that mode gives Storm
    /// Season. First throws for a mode without a room.
    /// </summary>
    public Room Of(Mode mode) => All.First(room => room.Mode == mode);

    public Room? RoomOf(Account account) => Find(account.Arena.RoomId);

    /// <summary>
    /// Players who lost their connection keep their RoomId, so the check for being online is what
    /// leaves them out.
    /// </summary>
    public IEnumerable<Account> HumansIn(Room room) => world.Accounts.AllToRead
        .Where(account => !account.IsResident && account.Arena.RoomId == room.Id && world.Pushes.IsOnline(account.Id));

    /// <summary>Why the account cannot fight in the room now, in words for that player; null when it can.</summary>
    public string? Obstacle(Account account, Room room)
    {
        // Residents pass unchecked, so their level, lessons and deck never block a duel.
        if (account.IsResident)
            return null;

        // A missing deck is judged as one with no cards, and only the first broken rule is
        // reported.
        var brokenRule = room.Format.BrokenBy(account.CurrentDeck?.Cards ?? []).FirstOrDefault();
        // The first arm that fits wins, so the order sets which reason is shown. A level 2 player
        // without the basics who tries VOV hears of the tutorials, not of level 10. The Dojo's arm
        // stands after the battle checks, which hold there too, and before the deck check, which
        // its fixed hands do not need.
        return room.Mode switch
        {
            _ when world.Duels.OngoingOf(account) is not null => "You are already in a battle.",
            _ when world.TeamBattles.BattleOf(account.Id) is not null => "You are in a team battle.",
            Mode.Tutorial => null,
            not Mode.Training when !Dojo.HasBasics(account) => "Finish the base five tutorials first.",
            _ when account.Level < room.MinLevel => $"This room opens at level {room.MinLevel}.",
            Mode.Tourney when !TourneyPlanning.IsRunning(world.Now) => "No tourney is running. The next one starts on the hour.",
            _ when brokenRule is not null => $"Your current deck does not suit this room: {brokenRule.Description}",
            _ => null,
        };
    }
}
