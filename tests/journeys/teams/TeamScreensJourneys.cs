/*
 * Shows the team screens on hand-written server answers and checks their texts, paging and layout.
 * Stage queues a teams.get answer, has the client ask for its status and waits for the reply, so a
 * journey walks from screen to screen by staging the next state. Team and Battle build that JSON
 * around the signed-in account, with the player's team as 31 and the rivals as 32. The forfeit
 * journey instead hands its data straight to UpdateTeam.
 */
using Quellix.App;
using Quellix.Teams;
using Quellix.Teams.Draft;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Lobby;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The team screens on staged answers, so that each is seen on a known team and team battle.</summary>
public sealed class TeamScreensJourneys : StagedAnswerJourney
{
    /// <summary>
    /// Journeys and Battle vary this text with string.Replace, looking for "ready":1, "picks":[]
    /// and the name exactly as written. Replace returns the text unchanged when it finds nothing,
    /// so a changed space or value here would drop the variation without an error.
    /// </summary>
    private const string Mate = """{"id":-8,"name":"<i>Orla</i> Venn","level":31,"country":"fr","leader":0,"ready":1,"picks":[],"bans":[]}""";
    /// <summary>
    /// One of the two is not ready, so with the player and the mate ready the found screen has
    /// three of four.
    /// </summary>
    private const string Rivals = """
        {"id":32,"manual_team":1,"players":[
          {"id":-20,"name":"Tamsin","level":12,"leader":1,"ready":1,"bans":[0],"picks":[]},
          {"id":-21,"name":"Hollis","level":55,"leader":0,"ready":0,"bans":[],"picks":[]}]}
        """;

    private const string LongName = "WILHELMINA WOLFSBURG";

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    [Journey]
    public void TheLobbyShowsTheTeamAndPagesThePlayersToInvite()
    {
        var me = this.ReachHome(PreparedAccount.Regular);
        Stage(Team(me, ready: 0, mate: ""));
        UntilSeen("Invite a player");
        Moment("a team of one");

        // Indexes 0 to 34 give ids -100 to -134 and levels 1 to 35. The one answer carries all of
        // them and none is staged for page two, where Player 30 must be: a page may hold 30 at
        // most.
        var players = string.Join(',', Enumerable.Range(0, 35).Select(index => $$"""{"id":{{-100 - index}},"name":"Player {{index}}","level":{{index + 1}}}"""));
        AnswerNext("teams.invitablePlayers", $$"""{"Players":[{{players}}]}""");
        Click("invite", TeamBattleMatchmakingView.Instance);
        UntilSeen("Player 0");
        Moment("the players to invite");
        Click("2", TeamBattleInviteView.Instance);
        UntilSeen("Player 30");
        Moment("their second page");
        Click("close", TeamBattleInviteView.Instance);

        Stage(Team(me, ready: 1, mate: Mate));
        UntilSeen("Orla");
        Moment("a full team, ready");
        TeamBattleMatchmakingView.Instance!.TeamEmotesUI.Send((EmotesConfig.EMOTE)4);
        Moment("an emote", settle: 0.3f);
        Pass(3);
        Click("emotes", TeamBattleMatchmakingView.Instance);
        Moment("the emote picker", settle: 1);
        Click("Emote 7", TeamBattleMatchmakingView.Instance);
        Until(() => !TeamBattleMatchmakingView.Instance.TeamEmotesUI.IsPickerOpen);

        Teams.SetInMatchmakingInfo(true);
        // The middle field is when the search began: 63 seconds ago reads 01:03, and looking for
        // 01:0 leaves six more seconds before the check would miss.
        TeamBattleMatchmakingView.Instance.SetMatchmaking($"20_{TolvikUtils.Timestamp - 63}_125");
        Stage(Team(me, ready: 1, mate: Mate));
        Assert.True(Sees("01:0"));
        Assert.False(Sees("Start"));
        Moment("searching");

        // A search that ended while the player was away, its end unheard: the status says what the team waits for.
        Teams.SetInMatchmakingInfo(false);
        Stage(Team(me, ready: 0, mate: Mate));
        Pass(2);
        // The whole status is compared, so a search clock left standing in it would fail.
        Assert.Equal(T._("Waiting until everyone is ready..."), TeamBattleMatchmakingView.Instance.Status);
    }

    [Journey]
    public void TheLobbysButtonsLieClearOfItsPlacesAndList() => LobbyClearOfItsButtons();

    [Journey(Size = "1024x768")]
    public void TheLobbysButtonsLieClearOfItsPlacesAndListOnASquarerScreen() => LobbyClearOfItsButtons();

    [Journey]
    public void AForfeitVoteDrainsItsTenSeconds()
    {
        var me = this.ReachHome(PreparedAccount.Regular);
        var voter = Mate.Replace("\"ready\":1", "\"ready\":1,\"forfeit\":1", StringComparison.Ordinal);
        // Only the mate inside the team battle carries the vote; the one in the team list does
        // not. A vote three seconds old leaves seven of its ten to be seen draining.
        Teams.UpdateTeam(Data.Parse(Team(me, ready: 1, mate: Mate,
            battle: Battle(me, step: 5, extra: "", mate: voter, lastForfeit: TolvikUtils.Timestamp - 3))));
        Teams.ShouldOpenTeamBattleForfeitView();
        UntilSeen("Forfeit vote");
        Moment("a vote started by the mate");

        // The staged team battle is not the sandbox's, so the vote is not cast here.
        Click("close", TeamBattleForfeitView.Instance);
        UntilGone("Forfeit vote");
    }

    [Journey]
    public void ATeamBattleIsFoundDraftedAndEnds()
    {
        var me = this.ReachHome(PreparedAccount.Regular);
        Stage(Team(me, ready: 1, mate: Mate, battle: Battle(me, step: 1, extra: "")));
        UntilSeenLike("{0}/{1} players ready");
        Moment("found");

        Stage(Team(me, ready: 1, mate: Mate, battle: Battle(me, step: 2, extra: "")));
        UntilSeen("Select one clan to ban");
        Moment("bans");

        Stage(Team(me, ready: 1, mate: Mate, battle: Battle(me, step: 3, extra: "", picks: "[12,4]")));
        UntilSeenLike("Select clans to build your deck ({0}/{1} max)");
        Moment("picks");

        // A status with the same clans on offer keeps the chips, so that a press under way is not lost with its chip.
        var draft = TeamBattlePicksAndBansView.Instance!;
        // Copied into a list of its own, so that the comparison holds the chips from before the
        // second answer against those after it.
        var chips = draft.Chips.ToList();
        Stage(Team(me, ready: 1, mate: Mate, battle: Battle(me, step: 3, extra: "", picks: "[12,4]")));
        Assert.Equal(chips, draft.Chips);

        // Starts with a comma because Battle puts it right behind its teams array. Winner 31 is
        // the player's team, hence Victory.
        var result = $$"""
            ,"result":{"winningTeamID":31,"teams":[
              {"id":31,"life":14,"players":[{"id":{{me.Id}},"newScore":45,"rewards":[{"type":"didevir","value":250},{"type":"battlepoints","value":40}]},{"id":-8,"newScore":45,"rewards":[]}]},
              {"id":32,"life":0,"players":[{"id":-20,"newScore":3,"rewards":[]},{"id":-21,"newScore":3,"rewards":[]}]}]}
            """;
        Stage(Team(me, ready: 1, mate: Mate, battle: Battle(me, step: 6, extra: result)));
        UntilSeen("Victory");
        Moment("the result", settle: 6);
    }

    // The fullest lobby: the longest names, a pending invitation, a whole page of players to invite, the queue's clock.
    private void LobbyClearOfItsButtons()
    {
        var me = this.ReachHome(PreparedAccount.Veteran);
        var lobby = TeamBattleMatchmakingView.Instance!;
        var leader = $$"""{"id":{{me.Id}},"name":"{{LongName}}","level":120,"country":"de","leader":1,"ready":1,"bans":[],"picks":[]}""";
        var mate = Mate.Replace("<i>Orla</i> Venn", LongName.ToLowerInvariant(), StringComparison.Ordinal);
        // Written out here because Team would put in the account's own name and level 20, not the
        // longest name.
        Stage($$"""{"id":31,"manual_team":1,"players":[{{leader}}]}""");
        UntilSeen("Invite a player");
        AssertClear("a team of one", lobby, lobby.FirstPlace.Node, lobby.SecondPlace.Node);

        // One player more than a page holds, so the first page is full and a second exists.
        // Cutting two letters and adding a two-digit index keeps each name at LongName's 20
        // characters.
        var players = string.Join(',', Enumerable.Range(0, TeamBattleInviteView.PLAYERS_PER_PAGE + 1)
            .Select(index => $$"""{"id":{{-100 - index}},"name":"{{LongName[..^2]}}{{index:00}}","level":{{index + 100}},"country":"de"}"""));
        AnswerNext("teams.invitablePlayers", $$"""{"Players":[{{players}}]}""");
        Click("invite", lobby);
        var invitations = TeamBattleInviteView.Instance!;
        Until(() => invitations.Lines.Count() == TeamBattleInviteView.PLAYERS_PER_PAGE, what: "a whole page to invite");
        Wheel(invitations.Lines.First(), -100);
        AssertClear("the last players to invite", invitations, Visible<ScrollView>(invitations).Single().Node);
        Click("close", invitations);

        Stage($$"""{"id":31,"manual_team":1,"players":[{{leader}},{{mate}}]}""");
        Until(() => lobby.CanStartMatchmaking, what: "the start of the search");
        AssertClear("a full team, ready", lobby, lobby.FirstPlace.Node, lobby.SecondPlace.Node);

        Teams.SetInMatchmakingInfo(true);
        // One second short of an hour, so the clock is about to pass 59:59 when the layout is
        // checked.
        lobby.SetMatchmaking($"20_{TolvikUtils.Timestamp - 3599}_3725");
        Stage($$"""{"id":31,"manual_team":1,"players":[{{leader}},{{mate}}]}""");
        Until(() => lobby.CanStopMatchmaking, what: "the search");
        AssertClear("searching", lobby, lobby.FirstPlace.Node, lobby.SecondPlace.Node);
        // Teams is one shared instance, so the search set by hand is taken back at the end.
        Teams.SetInMatchmakingInfo(false);
    }

    // No control of the view that lies outside what it lists may lie over it.
    private void AssertClear(string moment, Component view, params Node[] listed)
    {
        Moment(moment);
        // Buttons under a listed node belong to it and overlap it by nature, so only those outside
        // are kept.
        var controls = Visible<SlabButton>(view).Where(control => !listed.Any(control.Node.IsUnder)).ToList();
        // Without a single button the loops would check nothing and pass.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            foreach (var list in listed)
            {
                Assert.True(control.Node.ScreenBounds.Intersect(list.ScreenBounds).IsEmpty,
                    $"{moment}: {control.Node.Path} at {control.Node.ScreenBounds} lies over {list.Path} at {list.ScreenBounds}.");
            }
        }
    }

    private void Stage(string team)
    {
        // The answer has to be queued before the request that is to receive it.
        AnswerNext("teams.get", $$"""{"Team":{{team}}}""");
        Teams.GetTeamBattleStatus();
        UntilAnswered();
    }

    /// <summary>
    /// An empty mate or battle leaves out its comma as well, so the JSON stays valid: with mate ""
    /// the player is alone in the list.
    /// </summary>
    private static string Team(Account me, int ready, string mate, string battle = "") => $$"""
        {"id":31,"manual_team":1,"players":[{"id":{{me.Id}},"name":"{{me.Name}}","level":20,"leader":1,"ready":{{ready}},"bans":[],"picks":[]}{{(mate.Length > 0 ? "," + mate : "")}}]
         {{(battle.Length > 0 ? ",\"TeamBattle\":" + battle : "")}}}
        """;

    /// <summary>
    /// The player is on turn in whatever step is staged, and picks sets the player's clans only.
    /// The mate's empty picks become [9,0] here, which needs that exact text in mate; the rivals
    /// stay as they are. Anything in extra must bring its own leading comma.
    /// </summary>
    private static string Battle(Account me, int step, string extra, string picks = "[]", string mate = Mate, long lastForfeit = 0) => $$"""
        {"id":90,"step":{{step}},"id_room":200,"id_player_step_turn":{{me.Id}},"time_running":4,"time_step_max":30,
         "timestamp_last_forfeit":{{lastForfeit}},"ids_battles":[],"id_battle_turn":0,
         "teams":[{"id":31,"manual_team":1,"players":[
             {"id":{{me.Id}},"name":"{{me.Name}}","level":20,"leader":1,"ready":1,"bans":[7],"picks":{{picks}}},{{mate.Replace("\"picks\":[]", "\"picks\":[9,0]", StringComparison.Ordinal)}}]},
           {{Rivals}}]{{extra}}}
        """;
}
