/*
 * Binds the "teams." call names to the team service: each handler acts for the calling account,
 * and all but the list of invitable players answer through TeamAnswer, which writes the team as
 * that caller sees it.
 */
namespace Quellix.Sandbox.Teams;

/// <summary>The calls that form a team: create, invite, join, leave, ready.</summary>
internal sealed class TeamCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("teams.get", call => TeamAnswer(call, world.Teams.TeamOf(call.Account.Id)));
        calls.Add("teams.create", Create);
        calls.Add("teams.invite", call =>
        {
            world.Teams.Invite(call.Account, world.Accounts.Get(call.Int("playerID")));
            return TeamAnswer(call, world.Teams.TeamOf(call.Account.Id));
        });
        calls.Add("teams.join", call => TeamAnswer(call, world.Teams.Join(call.Account, call.Int("teamID"))));
        // Kick gives back no team, so the caller's is looked up afresh: once the caller has left
        // or the team is deleted, the answer is null.
        calls.Add("teams.kick", call =>
        {
            world.Teams.Kick(call.Account, call.Int("playerID"));
            return TeamAnswer(call, world.Teams.TeamOf(call.Account.Id));
        });
        calls.Add("teams.ready", call => TeamAnswer(call, world.Teams.Ready(call.Account)));
        calls.Add("teams.invitablePlayers", call => new
        {
            Players = world.Teams.Invitable(call.Account).Select(player => PlayerJson.Public(world, player, call.Account)),
        });
    }

    private object? Create(Call call)
    {
        // A quick team was made when its mates met, so Confirm only finds it, and throws if it has
        // broken up.
        var team = call.Flag("fromQuickTeam") ? world.Teams.Confirm(call.Account) : world.Teams.Create(call.Account);
        world.Teams.Tell(team);
        return TeamAnswer(call, team);
    }

    private object? TeamAnswer(Call call, Team? team) =>
        team is null ? null : new { Team = TeamJson.Of(world, team, call.Account) };
}
