namespace Quellix.Sandbox.Rooms;

/// <summary>Challenges between players, and against the computer opponents, who need not be asked.</summary>
public sealed class ChallengeService(World world)
{
    /// <summary>The clients count down this long.</summary>
    private static readonly TimeSpan Countdown = TimeSpan.FromSeconds(10);

    /// <summary>A yes given at the last moment still has to travel.</summary>
    private static readonly TimeSpan Lifetime = Countdown + TimeSpan.FromSeconds(2);

    private sealed record Challenge(Account From, Room Room, DateTimeOffset SentAt);

    /// <summary>By the id of the challenged player.</summary>
    private readonly Dictionary<int, Challenge> challenges = [];

    public Account? ChallengerOf(Account account) => PendingFor(account)?.From;

    public void Send(Account from, Account to, string message = "")
    {
        var room = world.Rooms.RoomOf(from) is { Mode: Mode.Training or Mode.Events } own ? own : world.Rooms.Of(Mode.FreeFight);
        ApiException.ThrowIf(from == to, "You cannot challenge yourself.");
        ApiException.ThrowIfAny(world.Rooms.Obstacle(from, room));

        var isListening = world.Pushes.IsOnline(to.Id) && (!to.IsResident || BotRoster.IsRegular(to));
        ApiException.ThrowIf(!isListening, "This player is not online.");
        var isBusy = !world.Matchmaker.IsFree(to) || (ChallengerOf(to) ?? from) != from;
        ApiException.ThrowIf(isBusy, "This player is busy.");

        challenges[to.Id] = new Challenge(from, room, world.Options.Clock.GetUtcNow());
        world.Pushes.Send(to.Id, Push.ChallengeReceived, $"{from.Id}:{from.Name}:{Wire.Base64(message)}");
    }

    public void Refuse(Account account)
    {
        // A client also refuses when its countdown ends; by then the challenger has been told that it expired.
        if (challenges.Remove(account.Id, out var challenge) && AgeOf(challenge) < Countdown)
            world.Pushes.Send(challenge.From.Id, Push.ChallengeRefused);
    }

    /// <summary>Why the account cannot take up this player's challenge; null when it can.</summary>
    public string? ObstacleTo(Account account, Account challenger)
    {
        if (PendingFor(account) is not { } challenge || challenge.From != challenger)
            return "This challenge has expired.";

        return world.Rooms.Obstacle(challenger, challenge.Room) is null
            ? world.Rooms.Obstacle(account, challenge.Room)
            : "This player is no longer available.";
    }

    /// <summary>Starts a duel against a computer opponent or against the account's challenger, or refuses the call.</summary>
    public Duel Accept(Account account, Account opponent)
    {
        var lesson = Dojo.TaughtBy(opponent);
        if (lesson is not null || BotRoster.IsSparringPartner(opponent))
            return FightComputer(account, opponent, lesson);

        ApiException.ThrowIfAny(ObstacleTo(account, opponent));
        challenges.Remove(account.Id, out var challenge);
        return world.Duels.Start(challenge!.Room, opponent, account);
    }

    private Duel FightComputer(Account account, Account computer, Lesson? lesson)
    {
        var room = world.Rooms.Of(lesson is null ? Mode.Training : Mode.Tutorial);
        ApiException.ThrowIfAny(world.Rooms.Obstacle(account, room));
        return world.Duels.Start(room, account, computer, lesson);
    }

    private Challenge? PendingFor(Account account) =>
        challenges.GetValueOrDefault(account.Id) is { } challenge && AgeOf(challenge) < Lifetime ? challenge : null;

    private TimeSpan AgeOf(Challenge challenge) => world.Options.Clock.GetUtcNow() - challenge.SentAt;
}
