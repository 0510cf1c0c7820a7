using Quellix.Collection;
using Quellix.Duel;

namespace Quellix.Journeys;

/// <summary>Decks: the automatic deck of a room, the deck builder, formats, and the deck that then fights.</summary>
public sealed class DeckJourneys : Journey
{
    [Journey]
    public void ARoomsAutomaticDeckIsBuiltFromTheClansChosen()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        var room = this.OpenRoom("mode 1");
        Click("Decks", room);
        Click("Automatic deck", room);
        Until(() => AutoDeckPopupView.Instance is { IsShown: true }, what: "the automatic deck");
        var popup = AutoDeckPopupView.Instance!;
        Moment("autodeck-rooms");

        this.PickAutoDeckRoom(room.Room!.Name);
        var chosen = this.ChooseAutoDeckClans(2);
        Moment("autodeck-clans");

        Click("Generate", popup);
        Until(() => popup.CardsGenerated.Count > 0, what: "the generated deck");
        Until(() => Visible<CardUIPrefab>(popup).Count == popup.CardsGenerated.Count && Visible<CardUIPrefab>(popup).TrueForAll(card => card.IsLoaded));
        Assert.True(Sees(string.Join(", ", chosen.Select(clan => clan.Name)), popup));
        var format = Sandbox.World.Rooms.Get(room.Room.ID).Format;
        var owned = Sandbox.World.Run(() => popup.CardsGenerated.TrueForAll(card =>
            account.Owned(new(card.ID, card.Level, card.State)) >= popup.CardsGenerated.Count(same => same.Equals(card))));
        Assert.True(owned);
        Assert.Empty(format.BrokenBy([.. popup.CardsGenerated.Select(card => new Sandbox.Collection.CardCopy(card.ID, card.Level, card.State))]));
        Moment("autodeck-result", settle: 1);

        // Back to the clans, they are still chosen; back to the rooms, they are not.
        Click("Other clans", popup);
        Until(() => !API.IsProcessingRequests && popup.ClanChips.Count > 0);
        Assert.Equal(chosen.Count, popup.SelectedClans.Count);
        this.PickAutoDeckRoom(T._("Select a room"));
        Assert.Empty(popup.SelectedClans);
        Assert.False(CanClick("Generate", popup));
        Click("close", popup);
    }
}
