/*
 * Turns the slot machine's calls into answers: the bets are read straight from SlotMachine, while
 * spins and the unique reward go through world.Slots, which keeps the rules and the state.
 */
namespace Quellix.Sandbox.Slots;

/// <summary>The slot machine, played for Didevir.</summary>
internal sealed class SlotCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("slotmachine.get", _ => new { bets = SlotMachine.Bets });
        calls.Add("slotmachine.spin", Spin);
        calls.Add("slotmachine.uniqueReward", UniqueReward);
    }

    private object Spin(Call call)
    {
        // Runs before the answer is built, so Player is read after the bet and winnings are
        // booked. A bet outside SlotMachine.Bets throws before anything is paid.
        var result = world.Slots.Spin(call.Account, call.Int("bet"));
        return new
        {
            spins = result.Spins.Select(spin => new { slotsByReel = spin.Grid.ToJson(), didevir = spin.Didevir }),
            totalDidevir = result.Total,
            Player = PlayerJson.Own(world, call.Account),
            Rewards = result.Rewards.Count > 0 ? world.Rewards.ToJson(call.Account, result.Rewards) : null,
        };
    }

    private object UniqueReward(Call call)
    {
        // The description is empty once this week's card is won; accumulated can pass 3, as later
        // bonuses still count.
        var (description, accumulated) = world.Slots.UniqueReward(call.Account);
        return new
        {
            descriptionData = description.Select(line => line.English),
            descriptionDataPhrases = description.Select(line => line.ToJson()),
            nbBonusToWin = SlotMachine.BonusesForUniqueReward,
            nbBonusAccumulated = accumulated,
        };
    }
}
