namespace Quellix.Sandbox.Duels;

/// <summary>The handles by which tests arrange duels from outside a call.</summary>
public static class DuelArrangements
{
    /// <summary>Fixes the account's next duel, whether it comes from a queue, a challenge or the Dojo.</summary>
    public static void PlanDuel(this SandboxServer server, Account account, DuelPlan plan) =>
        server.Arrange(world => world.Duels.Plan(account, plan));

    /// <summary>Starts a duel at once and tells the players. The opponent is a bot of the room unless one is given.</summary>
    public static Duel StartDuel(
        this SandboxServer server, Account account, DuelPlan plan, Mode mode = Mode.FreeFight, Account? opponent = null) =>
        server.World.Run(() =>
        {
            var world = server.World;
            var room = world.Rooms.Of(mode);
            account.Arena.RoomId = room.Id;
            world.Duels.Plan(account, plan);
            return world.Duels.Start(room, account, opponent ?? world.Bots.OpponentIn(room));
        });

    /// <summary>The life, Grumz, hands and rounds of the account's latest duel. Who planned it has seat 0.</summary>
    public static DuelState DuelStateOf(this SandboxServer server, Account account, int throughRound = int.MaxValue) =>
        server.World.Run(() => server.World.Duels.StateOf(
            server.World.Duels.LatestOf(account.Id) ?? throw new InvalidOperationException($"{account.Name} has had no duel."),
            throughRound));

    /// <summary>Has a bot of the free fight room challenge the account, and returns that bot.</summary>
    public static Account ChallengeFromBot(this SandboxServer server, Account account, string message = "") =>
        server.World.Run(() =>
        {
            var world = server.World;
            var bot = world.Bots.OpponentIn(world.Rooms.Of(Mode.FreeFight));
            world.Challenges.Send(bot, account, message);
            return bot;
        });

    /// <summary>Marks the first fight and the lessons as done, and raises the level to that of the highest room.</summary>
    public static void OpenEveryRoom(this SandboxServer server, Account account) => server.Arrange(world =>
    {
        Dojo.Graduate(account, Dojo.Lessons.Count);
        account.Level = Math.Max(account.Level, world.Rooms.All.Max(room => room.MinLevel));
    });
}
