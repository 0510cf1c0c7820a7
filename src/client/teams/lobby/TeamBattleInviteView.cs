/*
 * Lists invitable players in pages cut locally from one received list. Show clears the old state
 * and requests the players, ShowPlayers stores the answer, and each page change goes through GoTo,
 * which clamps the page before Refresh rebuilds the rows. Choosing a row sends the invitation and
 * closes the popup.
 */
using Quellix.App;

namespace Quellix.Teams.Lobby;

/// <summary>The players who may be invited into the team, a page at a time, as the server last listed them.</summary>
public sealed partial class TeamBattleInviteView : Component, ITeamView
{
    public const int PLAYERS_PER_PAGE = 30;

    private List<Player> players = [];
    /// <summary>
    /// Counted from zero; GoTo keeps it within the current list.
    /// </summary>
    private int page;

    public static TeamBattleInviteView? Instance => SoleOrNull<TeamBattleInviteView>();

    public bool IsShown => motionPopup.IsShown;

    public int Page => page;

    public IEnumerable<InvitableLine> Lines => playersLayout.Content.Children.Select(line => line.Get<InvitableLine>()!);

    public void Show()
    {
        motionPopup.Show();
        page = 0;
        players = [];
        playersLayout.Content.DestroyChildren();
        pageStrip.Show(0, PLAYERS_PER_PAGE, 0, GoTo);
        emptyNote.SetActive(false);
        TeamBattleHandler.GetInvitablePlayers(this, ShowPlayers);
    }

    /// <summary>Keeps the list as received and draws its first page.</summary>
    public void ShowPlayers(List<Player> received)
    {
        players = received;
        Refresh();
    }

    public void Refresh()
    {
        playersLayout.Content.DestroyChildren();
        // The last page may be short: with 65 players, page 2 runs from index 60 up to, but not
        // including, 65.
        var end = Math.Min(players.Count, (page * PLAYERS_PER_PAGE) + PLAYERS_PER_PAGE);
        for (var index = page * PLAYERS_PER_PAGE; index < end; index++)
            playersLayout.Content.Add(new InvitableLine(players[index], Invite));
        playersLayout.ScrollTo(Vector2.Zero);
        emptyNote.SetActive(players.Count == 0);
        pageStrip.Show(players.Count, PLAYERS_PER_PAGE, page, GoTo);
    }

    public void OnNextPage() => GoTo(page + 1);

    public void OnPreviousPage() => GoTo(page - 1);

    public void Hide() => motionPopup.Hide();

    private void GoTo(int wanted)
    {
        // Subtracting one keeps a full last page from adding an empty one: 60 players give 59 / 30
        // = 1, and 61 give 2. An empty list gives page 0.
        var last = Math.Max(0, (players.Count - 1) / PLAYERS_PER_PAGE);
        page = Math.Clamp(wanted, 0, last);
        Refresh();
    }

    private void Invite(Player player)
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        TeamBattleMng.Instance.InvitePlayerToTeam(player);
        Hide();
    }
}
