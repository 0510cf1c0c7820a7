/*
 * Drives the event list, the XP reserve tooltip and the ranking rows from a Veteran's home screen.
 * One journey makes two loads of the event list overlap, then refuses a third. The other feeds
 * ranking rows from a single JSON line and compares their texts and colours.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class StandingJourneys : Journey
{
    [Journey]
    public void EventRoomsAreListedOnceHoweverTheirLoadsOverlap()
    {
        this.ReachHome(PreparedAccount.Veteran);
        // Holding the first load while the list is left and reopened leaves two loads open at the
        // release; appending both answers would show a name twice.
        var held = Sandbox.Faults.Hold("rooms.list");
        HomeScene.Instance!.OnEventRooms();
        Click("back");
        Pass(0.5f);
        HomeScene.Instance.OnEventRooms();
        held.Release();
        Moment("events", settle: 1.5f);
        var names = Visible<EventInListPrefab>().Select(cell => VisibleTexts(cell)[0]).ToList();
        Assert.NotEmpty(names);
        Assert.Distinct(names);

        Press(Key.Escape);
        Pass(0.5f);
        // A refused load must read as an empty list, without an error pop-up.
        Sandbox.Faults.Once("rooms.list", Fault.Error("Closed"));
        HomeScene.Instance.OnEventRooms();
        UntilSeen("No event is running");
        Assert.False(GenericPopupView.Instance.IsShown);
    }

    [Journey]
    public void TheReserveAndRankingLinesAreShown()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        Click("xp reserve");
        Until(() => Sees($"{TolvikText.GetCleanNumber(account.ReserveXp)} / ", XPToolTipView.Instance));
        Moment("reserve");
        Press(Key.Escape);

        var line = new Data(Json.Deserialize("""{"name":"<b>Vex","score":1250,"level":27,"grade":"Veteran","guild":"Owls"}"""));
        var list = HomeScene.Instance!.Node.Add(Ui.Column(Space.Small).Width(720));
        for (var rank = 2; rank <= 4; rank++)
            list.Add(new RankingLinePrefab(isInRoomUI: rank > 2)).SetRankingLine(new RankingLine(line, rank), 1);
        Moment("ranking");
        // The name keeps its literal <b>, so a player's name is not read as markup.
        Assert.Equal(["2", "27", "<b>Vex", T._("Veteran"), "Owls", $"1250 {T._("pts")}"], VisibleTexts(list.Children[0]));
        // Ranks 2, 3 and 4 in order: yellow ends after rank 3.
        Assert.Equal([Palette.Yellow, Palette.Yellow, Color.White], list.Children.Select(row => Visible<Label>(row)[0].Color));
    }
}
