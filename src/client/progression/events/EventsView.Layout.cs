/*
 * Lays out the events screen: a menu dialog on the left and, beside it, a box that holds the room
 * list, the empty note and the loader. The page starts hidden, and its MotionPopup is what shows
 * and hides it.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class EventsView
{
    private MotionPopup motionPopup = null!;
    /// <summary>
    /// The two groups are separate nodes because they move apart: the menu grows as a whole, while
    /// the list box unfolds along X only.
    /// </summary>
    private Node baseGroup = null!, eventsGroup = null!, loader = null!, emptyNote = null!;
    private ScrollView eventList = null!;

    /// <summary>
    /// The back arrow and Escape both run OnBack, so either way out plays the same closing.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.88f),
            Ui.Row(Space.Large,
                Ui.Dialog(Ui.Title("Events", TypeSize.Heading), width: 560,
                    Ui.Picture("Modes/5").Fill(),
                    Ui.Text("Rooms with rules of their own, open for a limited time.").FillWidth(),
                    Ui.SmallButton("Running events", OnRunningEvents, icon: "calendar").FillWidth(),
                    Ui.SmallButton("Create an event", OnCreateEvent, icon: "plus").FillWidth(),
                    Ui.SmallButton("More information", OnMoreRoomInfos, icon: "help").FillWidth()).FillHeight().As(out baseGroup),
                Ui.Box(Palette.Night,
                    Ui.List().As(out eventList),
                    Ui.EmptyNote("calendar", "No event is running").As(out emptyNote),
                    Ui.Loader().As(out loader)).Width(1080).FillHeight().As(out eventsGroup)).Height(760).Offset(0, -Space.Wide),
            Ui.IconButton("back", OnBack).At(Anchor.TopLeft).As(out Node backArrow))
        .OnKey(Key.Escape, KeyPriority.Overlay, OnBack)
        .Hidden()
        .With(new MotionPopup(null, backArrow), out motionPopup);
}
