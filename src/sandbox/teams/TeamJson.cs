/*
 * Turns a team, and the battle it is in, into the JSON the client reads. Of writes the team
 * through Plain and adds the battle when there is one; Battle writes both teams through Plain
 * again, not through Of, which would nest the battle within itself without end. The viewer is
 * passed all the way down, because it shapes the public player data and the order of the duels.
 */
using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Teams;

/// <summary>
/// Writes the "Team" object. The client keeps the old value of any key left out, so every key is always sent, and
/// a team battle that is left out is dropped.
/// </summary>
internal static class TeamJson
{
    public static JsonObject Of(World world, Team team, Account viewer)
    {
        var json = Plain(world, team, viewer);
        if (team.BattleId is { } id && world.TeamBattles.Find(id) is { } battle)
            json["TeamBattle"] = Battle(world, battle, viewer);

        return json;
    }

    /// <summary>
    /// Average throws on an empty sequence, so a team must have a member; TeamService adds the
    /// leader as it makes one. The cast drops the fraction: scores of 1000 and 1025 give 1012.
    /// </summary>
    private static JsonObject Plain(World world, Team team, Account viewer) => Wire.ToObject(new
    {
        id = team.Id,
        average_score = (int)team.Members.Average(member => ScoreOf(world, member.PlayerId)),
        manual_team = team.IsManual ? 1 : 0,
        players = team.Members.Select(member => Member(world, member, viewer)),
    });

    private static JsonObject Member(World world, Member member, Account viewer) =>
        PlayerJson.Public(world, world.Accounts.Get(member.PlayerId), viewer).With(new
        {
            bans = member.Bans,
            picks = member.Picks,
            leader = member.IsLeader ? 1 : 0,
            ready = member.IsReady ? 1 : 0,
            forfeit = member.Forfeits ? 1 : 0,
            id_battle = member.DuelId,
            score = ScoreOf(world, member.PlayerId),
            deck = member.Deck.Select(copy => copy.ToJson()),
        });

    /// <summary>
    /// Every duel, the ones of the moment first: the duel in turn, the viewer's own, its mate's. The client's switch
    /// between the two duels of the team takes the first id it does not show.
    /// </summary>
    private static List<int> DuelsFor(World world, TeamBattle battle, Account viewer)
    {
        var team = world.Teams.TeamOf(viewer.Id);
        var own = team?.Find(viewer.Id)?.DuelId ?? 0;
        var mate = team?.MateOf(viewer.Id)?.DuelId ?? 0;
        // Ids of 0, for no duel, fall out because DuelIds does not hold them. With duels 11, 12
        // and 13, the third in turn and the viewer's own, and 12 the mate's, the list is 13, 12,
        // 11. It relies on Distinct keeping the first of each id in place.
        return [.. new[] { battle.DuelInTurn, own, mate }.Where(battle.DuelIds.Contains).Concat(battle.DuelIds).Distinct()];
    }

    private static JsonObject Battle(World world, TeamBattle battle, Account viewer)
    {
        // Only the steps before the duels run against a clock. The time sent is capped at the
        // step's length: 34 seconds into a step of 30 gives 30.
        var running = battle.Step is TeamStep.Battles or TeamStep.Result ? 0 : world.Now - battle.StepStartedAt;
        var json = Wire.ToObject(new
        {
            id = battle.Id,
            date_creation = battle.CreatedAt,
            id_room = battle.RoomId,
            step = (int)battle.Step,
            id_player_step_turn = battle.TurnPlayerId,
            teams = world.TeamBattles.TeamsOf(battle).Select(team => Plain(world, team, viewer)),
            ids_battles = DuelsFor(world, battle, viewer),
            id_battle_turn = battle.DuelInTurn,
            time_last_update = world.Now,
            time_running = Math.Min(running, battle.StepSeconds),
            time_step_max = battle.StepSeconds,
            timestamp_last_forfeit = battle.LastForfeitAt,
        });
        // The outcome is null until TeamDuels concludes the battle, so the result appears only
        // from then on.
        if (battle.Outcome is { } outcome)
            json["result"] = Result(world, battle, outcome);

        return json;
    }

    /// <summary>
    /// Each member needs an entry in the outcome's Players, or the lookup throws. Conclude writes
    /// one for each member of both teams, so the teams must keep their members as long as the
    /// result is shown. A winning team id of 0 means a draw.
    /// </summary>
    private static JsonObject Result(World world, TeamBattle battle, TeamOutcome outcome) => Wire.ToObject(new
    {
        winningTeamID = outcome.WinningTeamId,
        teams = world.TeamBattles.TeamsOf(battle).Select(team => new
        {
            id = team.Id,
            life = outcome.LifeByTeam.GetValueOrDefault(team.Id),
            players = team.Members.Select(member => new
            {
                id = member.PlayerId,
                newScore = outcome.Players[member.PlayerId].NewScore,
                rewards = world.Rewards.ToJson(world.Accounts.Get(member.PlayerId), outcome.Players[member.PlayerId].Rewards),
            }),
        }),
    });

    private static int ScoreOf(World world, int playerId) => world.TeamBattles.ScoreOf(playerId);
}
