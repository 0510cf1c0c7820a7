/*
 * Answers the calendar's two calls by passing the caller's account to world.Advent, which decides
 * what is open or claimed, and writing the rewards as JSON.
 */
namespace Quellix.Sandbox.Advent;

/// <summary>The rewards calendar: its days, and the claim of one.</summary>
internal sealed class AdventCalls(World world) : ICallFamily
{
    /// <summary>
    /// Fits an id of the form yyyy-MM-dd.
    /// </summary>
    private const int DayIdLength = 10;

    public void Register(CallRouter calls)
    {
        calls.Add("advent.get", Get);
        calls.Add("advent.claim", Claim);
    }

    private object Get(Call call) => new
    {
        Days = world.Advent.Days(call.Account).Select(day => new
        {
            id = day.Id,
            claimed = day.Claimed,
            available = day.Available,
            Rewards = world.Rewards.ToJson(call.Account, day.Rewards),
        }),
    };

    private object Claim(Call call)
    {
        var id = call.Text("id", maxLength: DayIdLength);
        // Throws for an unknown, unopened or already claimed day before anything is granted.
        var rewards = world.Advent.Claim(call.Account, id);
        return new { Rewards = world.Rewards.ToJson(call.Account, rewards) };
    }
}
