/*
 * Keeps the lobby in step with the manager's current team. Refresh redraws the places, readiness,
 * invitation and search buttons, while the buttons' handlers pass requests on to
 * TeamBattleHandler. The status line has two writers: StatusOf supplies a fixed text, and the
 * RefreshTimer coroutine rewrites it each second during a search. SetMatchmaking starts that
 * timer, and StopMatchmaking, OnDisable or a Refresh that finds no search going on ends it.
 */
using Quellix.App;
using Quellix.Teams.Emotes;
using Quellix.UI;

namespace Quellix.Teams.Lobby;

/// <summary>
/// The team before its team battle: the two places, who is ready, the invitation, the search for an opponent team
/// and one status line, which the queue's timer owns while it runs.
/// </summary>
public sealed partial class TeamBattleMatchmakingView : Component, ITeamView
{
    private const float TickSeconds = 1;

    /// <summary>
    /// Held so that the timer can be stopped, and so that Refresh can tell whether the status line
    /// is taken.
    /// </summary>
    private Coroutine? refreshTimerCr;

    public static TeamBattleMatchmakingView? Instance => SoleOrNull<TeamBattleMatchmakingView>();

    public bool IsShown => motionPopup.IsShown;

    /// <summary>The team's emotes while it has no team battle.</summary>
    public TeamEmotesUI TeamEmotesUI => teamEmotesUI;

    public string Status => statusText.Text;

    public bool CanStartMatchmaking => matchmakingButton.Node.ActiveSelf;

    public bool CanStopMatchmaking => stopMatchmakingButton.Node.ActiveSelf;

    public bool OffersInvitation => inviteSlot.ActiveSelf;

    public TeamPlace FirstPlace => firstPlace;

    public TeamPlace SecondPlace => secondPlace;

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    private bool IsTimerRunning => refreshTimerCr is { IsDone: false };

    public void Show()
    {
        motionPopup.Show();
        Refresh();
    }

    public void Hide() => motionPopup.Hide();

    public void Refresh()
    {
        var team = Teams.CurrentTeam;
        // Without a team the local player is shown alone with the invitation open. This branch
        // returns before ShowSearch, so it has to clear the status and hide both search buttons
        // itself.
        if (team is null)
        {
            firstPlace.ShowPlayer(PlayerMng.Instance.Player);
            secondPlace.ShowNobody();
            inviteSlot.SetActive(true);
            ShowNobodyReady();
            SetStatus("");
            matchmakingButton.SetActive(false);
            stopMatchmakingButton.SetActive(false);
            return;
        }

        ShowMember(firstPlace, team, 0);
        var isFull = team.Players.Count >= 2;
        inviteSlot.SetActive(!isFull);
        // Readiness is shown per member only with two players; a lone member sees the not ready
        // mark and no button, whatever their own flag says.
        if (isFull)
        {
            ShowMember(secondPlace, team, 1);
            ShowReadiness(firstPlace, team.Players[0]);
            ShowReadiness(secondPlace, team.Players[1]);
        }
        else
        {
            secondPlace.ShowNobody();
            ShowNobodyReady();
        }

        ShowSearch(team);
    }

    public void OnInviteFriend()
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        TeamBattleInviteView.Instance?.Show();
    }

    public void OnReady()
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        TeamBattleHandler.SetReady(Teams.UpdateTeam);
    }

    public void OnStartMatchmaking()
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        // The start button is hidden from the callback, not on the press, so it stays visible
        // until the handler calls back.
        TeamBattleHandler.StartFindingOpponents(() => matchmakingButton.SetActive(false));
    }

    public void OnStopMatchmaking()
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        TeamBattleHandler.StopFindingOpponents();
    }

    public void LeaveTeam()
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        var popup = GenericPopupView.Instance;
        // The cases run from narrow to broad. A manual team in the queue is refused first, so the
        // confirmation below it is reached only outside matchmaking. A team from quick matching is
        // left by stopping its search, since it has no leader's delete or leave step here.
        if (Teams.CurrentTeam is not { } team)
            Hide();
        else if (team.IsManualTeam && Teams.IsInMatchmaking)
            popup.Show(T._("Wait!"), T._("Can't leave a team while in matchmaking"));
        else if (team.IsManualTeam)
            popup.Show(T._("Wait!"), T._(team.IsPlayerLeader() ? "Do you really want to delete your team?" : "Do you really want to leave your team?"),
                () => TeamBattleHandler.DeleteOrLeaveTeam());
        else
            popup.Show(T._("Wait!"), T._("Do you really want to leave your team?"), () => TeamBattleHandler.StopFindingOpponents());
    }

    /// <summary>Push 40: the team is queued; the timer takes the status line.</summary>
    public void SetMatchmaking(string rawInfos)
    {
        // An unreadable payload is logged and dropped, leaving a timer that is already running and
        // its text untouched.
        if (QueueClock.Parse(rawInfos) is not { } clock)
        {
            Log.Warning("Unreadable team queue status: " + rawInfos);
            return;
        }

        // While this coroutine runs and the search lasts, Refresh leaves the status line alone, so
        // a redraw does not wipe the elapsed time.
        Coroutines.SecureStart(RefreshTimer(clock), ref refreshTimerCr);
    }

    /// <summary>Push 42: the team left the queue.</summary>
    public void StopMatchmaking()
    {
        Coroutines.SecureStop(ref refreshTimerCr);
        // StatusOf reads IsInMatchmaking, so the manager must have cleared it before this call, or
        // a ready team still reads as searching.
        if (Teams.CurrentTeam is { } team)
            SetStatus(StatusOf(team));
    }

    /// <summary>
    /// The timer is not resumed from here: a later Refresh writes the plain status until
    /// SetMatchmaking is called again.
    /// </summary>
    protected override void OnDisable() => Coroutines.SecureStop(ref refreshTimerCr);

    private static void ShowMember(TeamPlace place, Team team, int index)
    {
        // A missing index yields null and an empty place. In a team from quick matching the mate
        // stays anonymous, and only the local player is shown by name.
        var member = team.Players.ElementAtOrDefault(index);
        if (member is null)
            place.ShowNobody();
        else if (team.IsManualTeam || member.IsLocal)
            place.ShowPlayer(member);
        else
            place.ShowAnonymous();
    }

    // A player who is not ready sees a button for themselves and a mark for the mate.
    private static void ShowReadiness(TeamPlace place, PlayerInTeamBattle member) =>
        place.ShowReadiness(member.IsReady ? TeamPlace.Readiness.Ready
            : member.IsLocal ? TeamPlace.Readiness.CanReady : TeamPlace.Readiness.NotReady);

    private void ShowNobodyReady()
    {
        firstPlace.ShowReadiness(TeamPlace.Readiness.NotReady);
        secondPlace.ShowReadiness(TeamPlace.Readiness.NotReady);
    }

    private void ShowSearch(Team team)
    {
        // Being queued is not enough: if a member is no longer ready, the search counts as over
        // here, which stops the timer and hides the stop button.
        var isSearching = team.IsEveryoneReady() && Teams.IsInMatchmaking;

        // The timer counts a search: one that ended unheard, as while signed out, takes it along.
        if (!isSearching)
            Coroutines.SecureStop(ref refreshTimerCr);
        // Written unless a live timer owns the line. A search whose timer has not started yet
        // still gets its plain text.
        if (!isSearching || !IsTimerRunning)
            SetStatus(StatusOf(team));
        // Starting takes a manual team of at least two, all ready, not yet queued, with the local
        // player as leader. The count matters because a lone ready leader would pass the other
        // tests.
        matchmakingButton.SetActive(team.IsEveryoneReady() && !Teams.IsInMatchmaking && team.IsManualTeam
            && team.IsPlayerLeader() && team.Players.Count > 1);
        stopMatchmakingButton.SetActive(isSearching && team.IsManualTeam && team.IsPlayerLeader());
    }

    private void SetStatus(string status)
    {
        // An empty status also hides the icon, as for a leader who is free to start and needs no
        // message.
        statusText.Text = status;
        statusIcon.SetActive(status.Length > 0);
    }

    // Alone, nobody can be waited for: the player is shown the way on.
    private static string StatusOf(Team team) =>
        team.Players.Count < 2 ? T._("Invite a player to form your team")
        : !team.IsEveryoneReady() ? T._("Waiting until everyone is ready...")
        : Teams.IsInMatchmaking ? T._("Searching opponents")
        : !team.IsManualTeam ? T._("Connecting to matchmaking servers...")
        : team.IsPlayerLeader() ? ""
        : T._("Waiting for the Team Leader to start matchmaking");

    // The clock is read once; each second then adds one.
    private Routine RefreshTimer(QueueClock clock)
    {
        var estimate = clock.EstimateText();
        // For example, a pushed start of 1000 is stored as 998, so at 1005 the count begins at 7
        // and reads 00:07.
        var elapsed = clock.ElapsedAt(TolvikUtils.Timestamp);
        // Has no end of its own; it runs until the coroutine is stopped through refreshTimerCr.
        while (true)
        {
            SetStatus(QueueClock.Status(elapsed, estimate));
            yield return Wait.RealSeconds(TickSeconds);
            elapsed++;
        }
    }
}
