namespace Quellix.Sandbox.Accounts;

/// <summary>
/// Checks an account's password, and slows its repeated wrong ones down: after a few in a row, each next try waits longer,
/// and one made sooner is refused untried. Nothing sleeps: the game's one lock stays free for everybody else.
/// </summary>
public sealed class PasswordTries(World world)
{
    /// <summary>Wrong passwords in a row that may be followed by another at once.</summary>
    public const int FreeTries = 3;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    /// <summary>Wrong passwords are forgotten after this long without one.</summary>
    private static readonly TimeSpan Forgiven = TimeSpan.FromMinutes(15);

    private readonly Dictionary<int, (int Wrong, DateTimeOffset At)> tries = [];

    /// <summary>Whether the password is the account's, or a refusal of the call while its wrong ones make it wait.</summary>
    public bool Matches(Account account, string password)
    {
        var now = world.Options.Clock.GetUtcNow();
        var wrong = tries.TryGetValue(account.Id, out var last) && now - last.At < Forgiven ? last.Wrong : 0;
        var wait = last.At + WaitAfter(wrong) - now;
        if (wait > TimeSpan.Zero)
            throw new ApiException($"Too many wrong passwords. Please try again in {(long)Math.Ceiling(wait.TotalSeconds)} s.");

        if (Passwords.Matches(account.PasswordHash, password))
        {
            tries.Remove(account.Id);
            return true;
        }

        tries[account.Id] = (wrong + 1, now);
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
}
