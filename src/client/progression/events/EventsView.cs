/*
 * Opens the events screen, loads the rooms of running events and fills the list with a cell for
 * each. Enabling the view starts the music, the opening tweens and the request; ShowEvents then
 * takes the answer, and OnBack folds everything away.
 */
using Quellix.App;
using Quellix.Duel;

namespace Quellix.Progression;

/// <summary>The pop-up that lists the rooms of running events.</summary>
public sealed partial class EventsView : Component
{
    private const float OpenTime = 0.33f;
    private const float FoldTime = 0.1f;
    private const float CloseTime = 0.25f;

    public void Init() => motionPopup.Show();

    public void ClearEvents()
    {
        eventList.Content.DestroyChildren();
        emptyNote.SetActive(false);
    }

    /// <summary>
    /// The list folds in the first 0.1 s, then the menu shrinks until 0.35 s.
    /// </summary>
    public void OnBack()
    {
        CancelTweens();
        eventsGroup.ScaleTo(Axis.X, 0, FoldTime);
        baseGroup.ScaleTo(0, CloseTime).Eased(Ease.OutBack).After(FoldTime);
        motionPopup.Hide();
    }

    protected override void OnEnable()
    {
        SoundMng.Instance.PlayMusic("music_rooms");
        // Tweens left from a closing would otherwise go on shrinking the groups while they open.
        CancelTweens();
        baseGroup.Scaled(0).ScaleTo(1, OpenTime).Eased(Ease.OutBack);
        // Folded flat first, the list waits 0.33 s for the menu to grow and is fully open at 0.66
        // s.
        eventsGroup.Scale = new Vector3(0, 1, 1);
        eventsGroup.ScaleTo(Axis.X, 1, OpenTime).Eased(Ease.OutBack).After(OpenTime);
        ClearEvents();
        loader.SetActive(true);
        EventsHandler.LoadEventRooms(ShowEvents);
    }

    protected override void OnDisable() => SoundMng.Instance.StopMusic();

    private static void OnRunningEvents() => LinkURL.OpenPage("/events/list.php");

    private static void OnCreateEvent() => LinkURL.OpenPage("/events/admin/");

    private static void OnMoreRoomInfos() => LinkURL.OpenPage("/game/gamemodes/", "&gamemode=events");

    private void CancelTweens()
    {
        Tween.Cancel(baseGroup);
        Tween.Cancel(eventsGroup);
    }

    private void ShowEvents(List<Room> rooms)
    {
        // The answer can come after the view is gone, when there is no list left to fill.
        if (IsDestroyed)
            return;

        // An earlier opening's answer may have filled the list meanwhile.
        ClearEvents();
        loader.SetActive(false);
        emptyNote.SetActive(rooms.Count == 0);
        foreach (var (index, room) in rooms.Index())
            eventList.Content.Add(new EventInListPrefab(this)).SetEventRoom(room, index);
    }
}
