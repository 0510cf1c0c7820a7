/*
 * Checks the lobby where a team of two gets ready and searches for opponents, and the paged list
 * of players to invite. Hold installs a team written as a short string, SetInMatchmakingInfo sets
 * whether it is searching, and Show or Refresh makes the lobby display both, so they come last.
 * The queue's payload is tested on its own through QueueClock and then through the lobby's status
 * line.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Lobby;
using Quellix.UI;
using static Quellix.Teams.Lobby.TeamPlace.Readiness;
using static Quellix.Tests.TeamFixtures;

namespace Quellix.Tests;

public sealed class LobbyTests : OfflineGame
{
    private readonly TeamBattleMatchmakingView lobby = new();
    private readonly TeamBattleInviteView invitations = new();

    public LobbyTests()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new SettingsMng(), new PlayerMng(), new TeamBattleMng(), new MatchmakingMng(), new OneSignalMng(), new TapjoyMng(), new ScenesMng(), new CommonAssetsMng(),
            lobby, invitations, new GenericPopupView()));
        SignIn();
    }

    /// <summary>
    /// Members are written as id:leader:ready, the local player being 7 and the mate 8. In "8:1:1
    /// 7:0:0" the mate leads and is ready, while the local player is neither, so the places show
    /// Ready and CanReady. After the members come manual, searching, the status, whether an
    /// invitation is offered, whether a search may start, and the two places.
    /// </summary>
    public static TheoryData<string, bool, bool, string, bool, bool, TeamPlace.Readiness, TeamPlace.Readiness> Teams => new()
    {
        // A team of one: the invitation and a word to use it, no ready button, and no search for a lone leader even if the
        // server says ready.
        { "7:1:0", true, false, "Invite a player to form your team", true, false, NotReady, NotReady },
        { "7:1:1", true, false, "Invite a player to form your team", true, false, NotReady, NotReady },
        // The local player who is not ready gets the button; the mate a mark.
        { "8:1:1 7:0:0", true, false, "Waiting until everyone is ready...", false, false, Ready, CanReady },
        { "7:1:1 8:0:1", true, false, "", false, true, Ready, Ready },
        { "8:1:1 7:0:1", true, false, "Waiting for the Team Leader to start matchmaking", false, false, Ready, Ready },
        { "7:1:1 8:0:1", true, true, "Searching opponents", false, false, Ready, Ready },
        { "8:0:1 7:0:1", false, false, "Connecting to matchmaking servers...", false, false, Ready, Ready },
    };

    [Theory]
    [MemberData(nameof(Teams))]
    public void TheLobbyShowsTheTeamAndOnlyTheLeaderOfAFullReadyTeamMaySearch(
        string members, bool manual, bool searching, string status, bool invites, bool canStart,
        TeamPlace.Readiness first, TeamPlace.Readiness second)
    {
        Hold(Team(members, manual));
        TeamBattleMng.Instance.SetInMatchmakingInfo(searching);
        lobby.Show();

        Assert.Equal(status, lobby.Status);
        Assert.Equal(invites, lobby.OffersInvitation);
        Assert.Equal(canStart, lobby.CanStartMatchmaking);
        // Only the leader of a manual team that is searching may stop the search. Of the rows
        // above, the one with "Searching opponents" alone meets this.
        Assert.Equal(searching && manual && members.StartsWith("7:1", StringComparison.Ordinal), lobby.CanStopMatchmaking);
        Assert.Equal((first, second), (lobby.FirstPlace.Shown, lobby.SecondPlace.Shown));
    }

    /// <summary>
    /// The team is not manual here, so the mate in the first place has no name, while the local
    /// player is known in the second. Once the same two form a manual team, a refresh is enough to
    /// name the mate.
    /// </summary>
    [Fact]
    public void AMateFoundByQuickMatchingStaysAnonymousAndTheLocalPlayerNever()
    {
        Hold(Team("8:0:1 7:0:0", manual: false));
        lobby.Show();
        Assert.True(lobby.FirstPlace.ShowsAnonymous);
        Assert.False(lobby.FirstPlace.ShowsPlayer);
        Assert.Equal(Me, lobby.SecondPlace.Player?.ID);

        // By invitation the mate is named, literally.
        Hold(Team("8:1:1 7:0:0"));
        lobby.Refresh();
        Assert.Equal(Mate, lobby.FirstPlace.Player?.ID);
    }

    /// <summary>
    /// The payload's second field is the start and the third the estimate in seconds. Elapsed time
    /// is now minus start plus 2, never below zero: 1058 - 1000 + 2 = 60 gives 01:00. Hours are
    /// dropped from both texts, so 3725 seconds read 02:05 and 4002 seconds 06:42. An estimate of
    /// zero or less shows dashes.
    /// </summary>
    [Theory]
    [InlineData("20_1000_125", 990, "(02:05 estimated)", "00:00")]
    [InlineData("20_1000_3725", 1000, "(02:05 estimated)", "00:02")]
    [InlineData("20_1000_0", 998, "(--:-- estimated)", "00:00")]
    [InlineData("20_1000_-5", 998, "(--:-- estimated)", "00:00")]
    [InlineData("20_1000_60", 1058, "(01:00 estimated)", "01:00")]
    [InlineData("20_1000_60", 5000, "(01:00 estimated)", "06:42")]
    public void TheQueueTimerCountsFromTheServersStartAndTheEstimateStands(string payload, long now, string estimate, string elapsed)
    {
        var clock = QueueClock.Parse(payload)!.Value;
        Assert.Contains(estimate, clock.EstimateText(), StringComparison.Ordinal);
        Assert.StartsWith(" <size=24>", clock.EstimateText(), StringComparison.Ordinal);
        Assert.Equal(elapsed, QueueClock.MinutesSeconds(clock.ElapsedAt(now)));
    }

    /// <summary>
    /// Missing fields, a field that is no number, and a number beyond the range of a 32-bit integer
    /// all parse to null, and the lobby then keeps its plain status without a timer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("20_1000")]
    [InlineData("20_x_10")]
    [InlineData("20_1000_9999999999")]
    public void AnUnreadableQueuePushLeavesTheStatusAlone(string payload)
    {
        Assert.Null(QueueClock.Parse(payload));
        Hold(Team("7:1:1 8:0:1"));
        TeamBattleMng.Instance.SetInMatchmakingInfo(true);
        lobby.Show();
        lobby.SetMatchmaking(payload);
        Assert.Equal("Searching opponents", lobby.Status);
    }

    [Fact]
    public void TheRunningTimerOwnsTheStatusUntilTheTeamLeavesTheQueue()
    {
        Hold(Team("7:1:1 8:0:1"));
        TeamBattleMng.Instance.SetInMatchmakingInfo(true);
        lobby.Show();
        var now = TolvikUtils.Timestamp;

        // The start lies in the future: the timer starts at zero, then adds one a second.
        lobby.SetMatchmaking($"20_{now + 30}_90");
        Assert.Equal("Searching opponents : 00:00 <size=24>(01:30 estimated)</size>", lobby.Status);
        Pass(1);
        Pass(1);
        // A refresh would normally write the plain status. It must not do so while the timer runs.
        lobby.Refresh();
        Assert.StartsWith("Searching opponents : 00:02", lobby.Status, StringComparison.Ordinal);

        TeamBattleMng.Instance.SetInMatchmakingInfo(false);
        lobby.StopMatchmaking();
        Assert.Equal("", lobby.Status);
        // One more second shows that the timer has really stopped and does not write over the
        // cleared status.
        Pass(1);
        Assert.Equal("", lobby.Status);
    }

    /// <summary>
    /// A search under way refuses the leader before any question is asked. Otherwise the leader is
    /// asked about deleting the team and the other member about leaving it, and in all three cases
    /// the lobby stays open.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Can't leave a team while in matchmaking")]
    [InlineData(true, false, "Do you really want to delete your team?")]
    [InlineData(false, false, "Do you really want to leave your team?")]
    public void LeavingAManualTeamAsksOrRefuses(bool leader, bool searching, string question)
    {
        Hold(Team(leader ? "7:1:1 8:0:1" : "8:1:1 7:0:1"));
        TeamBattleMng.Instance.SetInMatchmakingInfo(searching);
        lobby.Show();
        lobby.LeaveTeam();
        Assert.True(GenericPopupView.Instance.IsShown);
        Assert.Contains(question, TextsUnder(GenericPopupView.Instance.Node), StringComparer.Ordinal);
        Assert.True(lobby.IsShown);
    }

    /// <summary>
    /// Pages hold 30 players, so 31 make two pages with one line on the last, and an empty list
    /// still has one page.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(30, 1, 30)]
    [InlineData(31, 2, 1)]
    [InlineData(61, 3, 1)]
    public void TheInvitationListShowsThirtyAPage(int count, int pages, int onLastPage)
    {
        invitations.ShowPlayers([.. Enumerable.Range(0, count).Select(index => new Player(new Data(new JsonMap { ["id"] = 100 + index, ["name"] = $"<b>P{index}" })))]);
        Assert.Equal(Math.Min(count, 30), invitations.Lines.Count());

        // Two presses more than there are pages, to show that the page number, counted from 0,
        // stops at the last one.
        for (var page = 0; page < pages + 2; page++)
            invitations.OnNextPage();
        Assert.Equal(pages - 1, invitations.Page);
        Assert.Equal(onLastPage, invitations.Lines.Count());
        // Ids start at 100, so with 61 players the third page begins with 100 + 2 * 30 = 160.
        if (count > 0)
            Assert.Equal(100 + ((pages - 1) * 30), invitations.Lines.First().Player.ID);

        invitations.OnPreviousPage();
        // One step back from the last page, which with a single page stays at 0.
        Assert.Equal(Math.Max(0, pages - 2), invitations.Page);
    }

    /// <summary>
    /// Gathers the node's own labels before those of its children, all the way down. It does not
    /// check whether a node is active, so hidden texts are included.
    /// </summary>
    private static IEnumerable<string> TextsUnder(Node node) =>
        node.Components.OfType<Label>().Select(label => label.Text).Concat(node.Children.SelectMany(TextsUnder));
}
