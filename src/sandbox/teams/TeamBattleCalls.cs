/*
 * Binds the names of the team battle calls to the world's services, which check and do the work.
 * Nearly all calls only read arguments and pass them on with the caller's account. Commands get no
 * answer of their own from here, while the others return an object to be sent back; of these, only
 * the ready call also changes a battle.
 */
namespace Quellix.Sandbox.Teams;

/// <summary>The calls of a team battle: the queue, the draft, the decks, the forfeit and the end.</summary>
internal sealed class TeamBattleCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("teambattles.clans", _ => new { clanIDs = DraftRules.Clans(world.Catalogue) });
        calls.AddCommand("teambattles.quickTeamBattle", call => world.Teams.Queue(call.Account));
        calls.AddCommand("teambattles.stopQuickTeamBattle", call => world.Teams.Stop(call.Account));
        calls.AddCommand("teambattles.create", call => world.TeamBattles.Confirm(call.Account, call.Int("opponentTeamID")));
        calls.Add("teambattles.ready", call => Then(call, () => world.TeamBattles.Ready(call.Account, BattleId(call))));
        calls.AddCommand("teambattles.ban", call => world.TeamBattles.Ban(call.Account, BattleId(call), call.Int("clanID")));
        calls.AddCommand("teambattles.pick", call => world.TeamBattles.Pick(call.Account, BattleId(call), call.Int("clanID")));
        calls.Add("teambattles.charactersForClans", call =>
            new { charactersData = world.TeamBattles.Offered(call.Account).Select(copy => copy.ToJson()) });
        // Each sent object becomes a card copy here, but whether the cards make a legal deck is
        // decided in SendDeck.
        calls.AddCommand("teambattles.deck", call => world.TeamBattles.SendDeck(
            call.Account, BattleId(call), call.Objects("charactersData").ConvertAll(CardCopy.From)));
        calls.AddCommand("teambattles.forfeit", call => world.TeamBattles.Forfeit(call.Account, BattleId(call)));
        calls.AddCommand("teambattles.end", call => world.TeamBattles.End(call.Account, BattleId(call)));
    }

    private static int BattleId(Call call) => call.Int("teamBattleID");

    /// <summary>
    /// Runs the action before reading the team, so the answer shows the state after it. A caller
    /// without a team gets null.
    /// </summary>
    private object? Then(Call call, Action action)
    {
        action();
        return world.Teams.TeamOf(call.Account.Id) is { } team ? new { Team = TeamJson.Of(world, team, call.Account) } : null;
    }
}
