/*
 * Builds the JSON of teams and team battles from short roster strings and puts it into the
 * client's managers. Team and TeamBattle both turn a roster into players through Member, and the
 * text from TeamBattle can be nested in Team. The battle's teams are numbered from 31, so the
 * first roster matches the id that Team gives. SignIn and Hold work through manager instances, so
 * a test opens its page first.
 */
using Quellix.App;
using Quellix.Teams;

namespace Quellix.Tests;

/// <summary>Team answers as the server shapes them, for a local player of id <see cref="Me"/>.</summary>
internal static class TeamFixtures
{
    public const int Me = 7;
    public const int Mate = 8;

    public static void SignIn() => PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = Me, ["name"] = "Me" }));

    /// <param name="members">"id:leader:ready" for each member, in the server's order.</param>
    public static Data Team(string members, bool manual = true, string? teamBattle = null) => Data.Parse($$"""
        {"id":31,"average_score":0,"manual_team":{{(manual ? 1 : 0)}},
         "players":[{{string.Join(',', members.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Member))}}]
         {{(teamBattle is null ? "" : ",\"TeamBattle\":" + teamBattle)}}}
        """);

    /// <summary>
    /// "7:1:0" gives id 7, leader 1, ready 0. Text that isn't in three parts is taken whole as the
    /// id, with leader and ready 0. StepPopupTests replaces pieces of this output, so key order and
    /// spacing matter.
    /// </summary>
    public static string Member(string member)
    {
        var (id, leader, ready) = member.Split(':') is [var a, var b, var c] ? (a, b, c) : (member, "0", "0");
        return $$"""{"id":{{id}},"name":"P{{id}}","leader":{{leader}},"ready":{{ready}},"forfeit":0,"bans":[],"picks":[]}""";
    }

    /// <param name="teams">Two rosters as for <see cref="Team"/>, separated by "|".</param>
    public static string TeamBattle(int step, string teams, int timeRunning = 0, int timeStepMax = 30, long lastForfeit = 0) =>
        $$"""
        {"id":90,"step":{{step}},"id_room":200,"id_player_step_turn":0,"time_running":{{timeRunning}},
         "time_step_max":{{timeStepMax}},"timestamp_last_forfeit":{{lastForfeit}},"ids_battles":[],"id_battle_turn":0,
         "teams":[{{string.Join(',', teams.Split('|').Select((roster, index) =>
             $$"""{"id":{{31 + index}},"manual_team":1,"players":[{{string.Join(',', roster.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Member))}}]}"""))}}]}
        """;

    public static void Hold(Data team) => TeamBattleMng.Instance.UpdateTeam(team);
}
