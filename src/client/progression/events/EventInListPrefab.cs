/*
 * Shows one event room in the events list, with its picture, name, description and a button to
 * enter it. The list adds the cell, then calls SetEventRoom, which must come before a touch
 * because OnEnter uses the room stored there.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The cell of one event room.</summary>
public sealed class EventInListPrefab(EventsView list) : Component
{
    private const float PopTime = 0.25f;
    private const float PopStagger = 0.1f;

    private Label eventName = null!, eventDescription = null!;
    private Image eventAvatarImg = null!, bgImg = null!;
    private Room room = null!;

    public void SetEventRoom(Room eventRoom, int indexInList)
    {
        room = eventRoom;
        ImageAPI.LoadImage(this, room.PictureURL, eventAvatarImg);
        // Each cell starts a little after the one above: index 3 waits 0.3 s and is full size at
        // 0.55 s.
        bgImg.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack).After(indexInList * PopStagger);
        // Escaped after translation, so that markup in a room's name shows as plain characters.
        eventName.Text = RichText.Escape(T._(room.Name));
        eventDescription.Text = RichText.Escape(room.Description);
    }

    public void OnEnter()
    {
        // The list starts closing before the room opens; without a home scene, closing is all that
        // happens.
        list.OnBack();
        HomeScene.Instance?.OnRoom(room);
    }

    protected override Node Build() =>
        Ui.Stack(
            Ui.Box(
                Ui.Row(Space.Large,
                    Ui.Slot(136, 136).As(out eventAvatarImg),
                    Ui.Column(0,
                        Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out eventName),
                        Ui.Paragraph(TypeSize.Caption).Colored(Palette.Muted).Height(76).Set(it => it.Truncates = true)
                            .As(out eventDescription)).FillWidth(),
                    Ui.SmallButton("Enter", OnEnter, Tone.Positive)).Fill()).Fill().As(out bgImg))
        .Height(184).FillWidth();
}
