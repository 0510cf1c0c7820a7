/*
 * Routes the battles calls to the matchmaker and the challenges, which hold the state of queues
 * and offers; nothing is kept here. Joining the queue or sending a challenge starts the path, and
 * battles.create ends it by returning the id of the duel.
 */
namespace Quellix.Sandbox.Rooms;

/// <summary>The calls that lead to a duel: the queue and the challenges.</summary>
internal sealed class MatchmakingCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.AddCommand("battles.quickBattle", call => world.Matchmaker.Enqueue(call.Account));
        calls.AddCommand("battles.stopQuickBattle", call => world.Matchmaker.Stop(call.Account));
        calls.Add("battles.quickBattleDeck", Deck);
        calls.AddCommand("battles.challenge", call => world.Challenges.Send(call.Account, OpponentOf(call)));
        calls.AddCommand("battles.refuseChallenge", call => world.Challenges.Refuse(call.Account));
        calls.Add("battles.create", Create);
    }

    private Account OpponentOf(Call call) => world.Accounts.Get(call.Int("opponentID"));

    /// <summary>
    /// An account without a current deck gets an empty list, not null.
    /// </summary>
    private static object Deck(Call call) =>
        new { CharactersList = (call.Account.CurrentDeck?.Cards ?? []).Select(copy => copy.ToJson()) };

    private object Create(Call call)
    {
        // The flag tells which offer is taken up: Confirm demands that the queue offered this very
        // opponent, Accept answers a challenge.
        var duel = call.Flag("isQuickBattle")
            ? world.Matchmaker.Confirm(call.Account, OpponentOf(call))
            : world.Challenges.Accept(call.Account, OpponentOf(call));
        return new { battleID = duel.Id };
    }
}
