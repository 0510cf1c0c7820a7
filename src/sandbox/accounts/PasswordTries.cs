namespace Quellix.Sandbox.Accounts;

/// <summary>
/// Checks an account's password, and slows a guesser's repeated wrong ones down: after a few in a row, each next try waits
/// longer, and one made sooner is refused untried. They are counted by who tries, never by the account alone, so that a
/// stranger's guesses never keep the owner out. Nothing sleeps: the game's one lock stays free for everybody else.
/// </summary>
public sealed class PasswordTries(World world)
{
    /// <summary>Wrong passwords in a row that may be followed by another at once.</summary>
    public const int FreeTries = 3;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    /// <summary>Wrong passwords are forgotten after this long without one.</summary>
    private static readonly TimeSpan Forgiven = TimeSpan.FromMinutes(15);

    private const int ForgetAbove = 256;

    private readonly Dictionary<string, (int Wrong, DateTimeOffset At)> tries = [];

    /// <summary>The one who tries on the login page: the login that it binds, whose request tokens are paced.</summary>
    public static string ByLogin(Token request) => $"login {request.Key}";

    /// <summary>The one who tries in the game: the session, which only its account's owner holds.</summary>
    public static string BySession(Token access) => $"session {access.Key}";

    /// <summary>Whether the password is the account's, or a refusal of the call while this guesser's wrong ones make it wait.</summary>
    public bool Matches(Account account, string password, string guesser)
    {
        var now = world.Options.Clock.GetUtcNow();
        var wrong = tries.TryGetValue(guesser, out var last) && now - last.At < Forgiven ? last.Wrong : 0;
        var wait = last.At + WaitAfter(wrong) - now;
        if (wait > TimeSpan.Zero)
            throw new ApiException($"Too many wrong passwords. Please try again in {(long)Math.Ceiling(wait.TotalSeconds)} s.");

        if (Passwords.Matches(account.PasswordHash, password))
        {
            tries.Remove(guesser);
            return true;
        }

        Forget(now);
        tries[guesser] = (wrong + 1, now);
        return false;
    }

    /// <summary>How long a try must wait after so many wrong ones in a row: none for the first few, then twice as long each time.</summary>
    public static TimeSpan WaitAfter(int wrong)
    {
        if (wrong < FreeTries)
            return TimeSpan.Zero;

        var doublings = Math.Min(wrong - FreeTries, 16);
        return TimeSpan.FromTicks(Math.Min(FirstWait.Ticks << doublings, LongestWait.Ticks));
    }

    private void Forget(DateTimeOffset now)
    {
        if (tries.Count < ForgetAbove)
            return;

        foreach (var (guesser, _) in tries.Where(entry => now - entry.Value.At >= Forgiven).ToList())
            tries.Remove(guesser);
    }
}
