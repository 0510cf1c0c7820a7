/*
 * Keeps the list of players in step with the room. ShowPlayers clears the list and builds it anew,
 * while RefreshPlayers asks again after each wait and gives the answer to MergePlayers, which
 * changes the existing rows in place.
 */
namespace Quellix.Duel;

// Who is in the room, refreshed every ten seconds.
public partial class RoomView
{
    public void ShowPlayers(List<Player> players, bool skipAnimation)
    {
        if (IsDestroyed || Room is null)
            return;

        ClearPlayers();
        playerListLoader.SetActive(false);
        var isDojo = ModeID == ModesConfig.TUTORIAL;
        var shown = isDojo ? TutorialOrder.Of(players) : players;
        foreach (var (index, player) in shown.Index())
        {
            var line = playersInRoomLayout.Content.Add(new PlayerInRoomPrefab());
            // Counting from one lets the first row pop after 0.1 s and not at once.
            line.SetPlayer(player, index + 1, ModeID, skipAnimation);
            if (isDojo && index < TutorialOrder.LessonsShown && !player.IsTutorialDone)
                line.Highlight();
        }

        playersEmptyNote.SetActive(shown.Count == 0);
        // The callback is cleared after its call, so it runs once and not again when the list is
        // rebuilt.
        Tween.Delay(this, DisplayedDelay, () =>
        {
            onRoomDisplayed?.Invoke();
            onRoomDisplayed = null;
        });
    }

    private IEnumerable<PlayerInRoomPrefab> PlayerLines() =>
        playersInRoomLayout.Content.Children.Select(child => child.Get<PlayerInRoomPrefab>()).OfType<PlayerInRoomPrefab>();

    private void ClearPlayers()
    {
        playersInRoomLayout.Content.DestroyChildren();
        playersEmptyNote.SetActive(false);
    }

    private Routine RefreshPlayers()
    {
        while (IsRunning && Node.ActiveInTree)
        {
            yield return Wait.Seconds(RefreshSeconds);
            // The room may have closed during the wait, so this is checked again before asking.
            // The routine then ends for good and has to be started anew.
            if (!IsRunning || !Node.ActiveInTree)
                yield break;

            RoomsHandler.GetPlayersInRoom(MergePlayers);
        }
    }

    private void MergePlayers(List<Player> answer)
    {
        if (IsDestroyed || Room is null)
            return;

        // A good answer ends the wait of one that failed.
        playerListLoader.SetActive(false);
        var players = ModeID == ModesConfig.TUTORIAL ? TutorialOrder.Of(answer) : answer;
        // Taken before new rows are added, so the removal loop below goes through the old rows
        // only.
        var lines = PlayerLines().ToList();
        foreach (var player in players)
        {
            if (lines.Find(line => line.Player.ID == player.ID) is { } line)
                line.UpdateAvailability(player.IsAvailable);
            else
                playersInRoomLayout.Content.Add(new PlayerInRoomPrefab()).SetPlayer(player, 0, ModeID, skipAnim: false);
        }

        // Has to follow the loop above, which updates the availability that decides here whether a
        // remaining row is moved. Rows of players absent from the answer are destroyed.
        var ids = players.Select(player => player.ID).ToHashSet();
        for (var index = lines.Count - 1; index >= 0; index--)
        {
            var line = lines[index];
            if (!ids.Contains(line.Player.ID))
                line.Node.Destroy();
            else if (!line.Player.IsAvailable)
                line.Node.MoveToFront();
        }

        playersEmptyNote.SetActive(playersInRoomLayout.Content.Children.Count == 0);
    }
}
