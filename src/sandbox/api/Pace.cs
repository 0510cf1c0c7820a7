namespace Quellix.Sandbox.Api;

/// <summary>
/// How often one caller may make a call: a burst at once, then one more every interval. Held in memory under the game's
/// lock; a caller whose burst has come back whole is forgotten, so that it stays small.
/// </summary>
public sealed class Pace
{
    private const int ForgetAbove = 256;

    private readonly int burst;
    private readonly TimeSpan every;
    private readonly Func<Call, string> callerOf;

    // By caller, when the next call would be on time if none came before it.
    private readonly Dictionary<string, DateTimeOffset> due = [];

    private Pace(int burst, TimeSpan every, Func<Call, string> callerOf) => (this.burst, this.every, this.callerOf) = (burst, every, callerOf);

    /// <summary>Counts by the signed-in player, or by the address of one who is not.</summary>
    public static Pace PerSender(int burst, TimeSpan every) =>
        new(burst, every, call => call.IsSignedIn ? $"player {call.Account.Id}" : $"address {call.Address}");

    /// <summary>Counts by the address that the call came from, whoever signed it and over however many connections.</summary>
    public static Pace PerAddress(int burst, TimeSpan every) => new(burst, every, call => $"address {call.Address}");

    /// <summary>Lets the call in, or refuses it with the time to wait.</summary>
    public void Admit(Call call, DateTimeOffset now)
    {
        var caller = callerOf(call);
        var next = due.TryGetValue(caller, out var at) && at > now ? at : now;
        var early = next - now - (every * (burst - 1));
        if (early > TimeSpan.Zero)
            throw TooFast(early);

        Forget(now);
        due[caller] = next + every;
    }

    // In whole seconds, so that the wait it names is never too short.
    private static ApiException TooFast(TimeSpan wait) =>
        new($"You are going too fast. Please try again in {Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds))} s.");

    private void Forget(DateTimeOffset now)
    {
        if (due.Count < ForgetAbove)
            return;

        foreach (var (caller, at) in due.Where(entry => entry.Value <= now).ToList())
            due.Remove(caller);
    }
}
