/*
 * Plays the deck features through the user interface and checks each result against the sandbox
 * world behind the client. One journey has a room's automatic deck generated from chosen clans and
 * saves it only as an unsaved edit of the deck open in the collection. The other runs two legs in
 * order: MakeAndFight fills, edits, saves and makes current a new deck, then fights with it, and
 * SeeTheSameDecks signs in again and compares the lists. The second leg depends on the decks the
 * first leaves in the world and on the shared deck name.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using Quellix.UI;
using SandboxCopy = Quellix.Sandbox.Collection.CardCopy;

namespace Quellix.Journeys;

/// <summary>Decks: the automatic deck of a room, the deck builder, formats, and the deck that then fights.</summary>
public sealed class DeckJourneys : Journey
{
    /// <summary>
    /// The angle brackets look like markup, so every check that this name is seen also shows that
    /// it is drawn as plain text.
    /// </summary>
    private const string NewName = "Night <Shift>";

    [Journey]
    public void ADeckIsMadeEditedSavedMadeCurrentAndFoughtWith() => Legs(MakeAndFight, SeeTheSameDecks);

    [Journey]
    public void ARoomsAutomaticDeckIsBuiltFromTheClansChosen()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        var room = this.OpenRoom("mode 1");
        Click("Decks", room);
        Click("Automatic deck", room);
        // Both views are awaited because the pop-up's Save later writes into the builder of the
        // collection.
        Until(() => AutoDeckPopupView.Instance is { IsShown: true } && CollectionView.Instance is { HasEntered: true }, what: "the automatic deck");
        var popup = AutoDeckPopupView.Instance!;
        Moment("autodeck-rooms");

        this.PickAutoDeckRoom(room.Room!.Name);
        var chosen = this.ChooseAutoDeckClans(2);
        Moment("autodeck-clans");

        Click("Generate", popup);
        Until(() => popup.CardsGenerated.Count > 0, what: "the generated deck");
        // The counts are compared first, since TrueForAll is true on an empty list and would pass
        // before a single card was spawned.
        Until(() => Visible<CardUIPrefab>(popup).Count == popup.CardsGenerated.Count && Visible<CardUIPrefab>(popup).TrueForAll(card => card.IsLoaded));
        Assert.True(Sees(string.Join(", ", chosen.Select(clan => clan.Name)), popup));
        var format = Sandbox.World.Rooms.Get(room.Room.ID).Format;
        // Duplicates count: a card that the result holds twice needs two owned copies of the same
        // ID, level and state, so an account with one copy fails here.
        var owned = Sandbox.World.Run(() => popup.CardsGenerated.TrueForAll(card =>
            account.Owned(new(card.ID, card.Level, card.State)) >= popup.CardsGenerated.Count(same => same.Equals(card))));
        Assert.True(owned);
        // The format belongs to the sandbox, so the client's cards are turned into sandbox copies
        // before it is asked which rules they break. An empty answer means the deck fits the room.
        Assert.Empty(format.BrokenBy([.. popup.CardsGenerated.Select(card => new Sandbox.Collection.CardCopy(card.ID, card.Level, card.State))]));
        Moment("autodeck-result", settle: 1);

        // Back to the clans, they are still chosen; back to the rooms, they are not.
        Click("Other clans", popup);
        Until(() => !API.IsProcessingRequests && popup.ClanChips.Count > 0);
        Assert.Equal(chosen.Count, popup.SelectedClans.Count);
        // Picking the placeholder entry leaves no room selected, which must also empty the clans
        // and disable Generate.
        this.PickAutoDeckRoom(T._("Select a room"));
        Assert.Empty(popup.SelectedClans);
        Assert.False(CanClick("Generate", popup));

        // Saved, the result becomes the edit of the deck open in the collection, and nothing more.
        this.PickAutoDeckRoom(room.Room.Name);
        this.ChooseAutoDeckClans(2);
        Click("Generate", popup);
        Until(() => !API.IsProcessingRequests && CanClick("Save", popup));
        var builder = CollectionView.Instance!.DeckbuilderUI;
        var current = builder.GetEditingDeck();
        // Taken before Save, so that the comparison at the end shows the stored deck kept its size
        // while the client's edit changed.
        var before = Sandbox.World.Run(() => account.CurrentDeck!.Cards.Count);
        Click("Save", popup);
        Until(() => !popup.IsShown && builder.CardsInDeck.Count == popup.CardsGenerated.Count);
        // The deck being edited must stay the same object. The generated cards land in its
        // TemporaryCharacters, which is what makes it count as edited and puts the asterisk after
        // its name.
        Assert.Same(current, builder.GetEditingDeck());
        Assert.Equal(popup.CardsGenerated, current.TemporaryCharacters);
        Assert.True(current.IsEdited());
        UntilSeen(current.Name + "*");
        Assert.Equal(before, Sandbox.World.Run(() => account.CurrentDeck!.Cards.Count));
        Moment("autodeck-saved", settle: 1);
    }

    private void MakeAndFight()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        // Saved before the client reaches home. This second deck gives the list something to
        // delete later, and it is one of the three lines expected there.
        Sandbox.Arrange(world => world.Decks.Save(account, null, "Spare", [.. account.CurrentDeck!.Cards]));
        this.ReachHome(account);
        var view = this.OpenCollection();
        var builder = view.DeckbuilderUI;
        this.UntilDeckShown(8);
        Assert.True(builder.GetEditingDeck().IsCurrent);
        Moment("current-deck", settle: 1);

        // A new deck, filled from the grid by long presses.
        Click("decks", builder);
        Until(() => builder.DeckSelectionLayout.Children.Count > 0 && !API.IsProcessingRequests, what: "the deck list");
        Moment("deck-list");
        Click("free slot", builder.DeckListPopup);
        // An unsaved deck has ID 0. Saving gives it a positive one, which the wait after Save
        // relies on.
        Until(() => builder.IsEditingDeck() && builder.GetEditingDeck().ID == 0);
        UntilSeen(T._("New deck") + "*");
        this.FillFromGrid(view, 10);
        Moment("deck-filled", settle: 1);

        // Out again: a tap on a line, and a long press on a copy that the deck holds every one of.
        var deck = builder.GetEditingDeck();
        Click(builder.CardsInDeck[^1]);
        Until(() => deck.TemporaryCharacters.Count == 9 && builder.CardsInDeck.Count == 9);
        // The holder must be active, hold a card whose owned copies are all in the deck, and have
        // at least one there. A long press on such a card takes a copy out instead of adding one,
        // so the deck goes from 9 cards to 8.
        var full = view.Holders.First(holder => holder.Node.ActiveSelf && holder.CardInCollection is { } entry
            && builder.HasMaxCardInSelectedDeck(entry.Card.ID, entry.Level, entry.State, entry.Card.CollectionData.GetOwnedForLevel(entry.Level, entry.State))
            && builder.IsCardContainedInSelectedDeck(entry));
        LongPress(full.SpawnedCard!);
        Until(() => deck.TemporaryCharacters.Count == 8 && builder.CardsInDeck.Count == 8);
        Assert.DoesNotContain(deck.TemporaryCharacters, card => card.Equals(full.CardInCollection));

        // A level that the player owns and has not used yet.
        var line = builder.CardsInDeck.First(line => line.NextEvoBtn.Interactable || line.PreviousEvoBtn.Interactable);
        // The level is copied out now because the click changes this same card object. Read
        // afterwards, both values would be equal.
        var (card, before) = (line.Card, line.Card.Level);
        Click(line.NextEvoBtn.Interactable ? line.NextEvoBtn : line.PreviousEvoBtn);
        Assert.NotEqual(before, card.Level);
        // Found by reference, not by equality: the level change must alter the held card in place,
        // neither replacing nor doubling it.
        Assert.Same(card, deck.TemporaryCharacters.Single(held => ReferenceEquals(held, card)));

        // A long touch on a line opens the card; closing it keeps what the line shows.
        LongPress(line);
        var popup = this.UntilCardPopup("infos");
        Assert.Same(card, popup.Card);
        Click("close", popup);
        Until(() => InfoCardView.Running is null);
        Assert.Same(card, line.Card);

        Click("rename", builder);
        Type(NewName);
        Click("Yes", GenericPopupView.Instance);
        Assert.True(Sees(NewName + "*", builder));
        Moment("deck-renamed");
        Click("Save", builder);
        // Both conditions matter: the positive ID shows that the deck was stored, and IsEdited
        // turning false shows that the client took the stored cards as its own.
        Until(() => deck.ID > 0 && !deck.IsEdited(), what: "the saved deck");
        var saved = Sandbox.World.Run(() => account.Decks.Single(held => held.Id == deck.ID));
        Assert.Equal(NewName, saved.Name);
        Assert.Equal(Copies(deck.Cards), saved.Cards.Select(copy => (copy.Id, copy.Level, copy.State)).Order());
        Assert.True(Sees(NewName, builder));

        // The list: make it current, and delete the other deck.
        Click("decks", builder);
        // Three lines are the deck the account began with, Spare and the one just saved.
        Until(() => !API.IsProcessingRequests && builder.DeckSelectionLayout.GetAllInChildren<DeckLinePrefab>().Count == 3);
        Click("deck " + NewName, builder.DeckListPopup);
        // The current deck is read from the world, so this waits for the change to be stored. The
        // next wait lets the client finish its own requests before another click.
        Until(() => Sandbox.World.Run(() => account.CurrentDeckId) == deck.ID, what: "the new current deck");
        Until(() => !API.IsProcessingRequests);
        var spare = builder.DeckSelectionLayout.GetAllInChildren<DeckLinePrefab>().Single(held => held.Deck.Name == "Spare");
        Click("delete", spare);
        Assert.True(Sees(T._("Are you sure you want to delete the deck {0}?", "Spare"), GenericPopupView.Instance));
        Click("Yes", GenericPopupView.Instance);
        Until(() => Sandbox.World.Run(() => account.Decks.TrueForAll(held => held.Name != "Spare")), what: "the deck deleted");
        Until(() => !API.IsProcessingRequests);
        Moment("deck-current-chosen");

        // Closing the list opens the current deck again.
        Click("close", builder.DeckListPopup);
        this.UntilDeckShown(8);
        Assert.Same(deck, builder.GetEditingDeck());

        // A pinned format narrows the grid to the cards it allows.
        var shown = view.FilteredCards!.Count;
        Click(view.FiltersUI.FormatsButton);
        var formats = view.FormatsUI;
        Until(() => formats.CurrentDeckFormat is not null && !API.IsProcessingRequests, what: "the formats");
        var commoners = Sandbox.World.Formats.Commoners;
        // Steps through the formats one click at a time, so it ends only when the wanted one is
        // among those the button reaches.
        while (formats.CurrentDeckFormat!.ID != commoners.Id)
            Click("next format", formats);
        Moment("format-chosen");
        Click("Pin", formats);
        Until(() => view.FilteredCards is not null && !API.IsProcessingRequests);
        Assert.InRange(view.FilteredCards!.Count, 1, shown - 1);
        Assert.All(view.FilteredCards, entry => Assert.True(commoners.Admits(new SandboxCopy(entry.Card.ID, entry.Level, entry.State))));
        Click("close", formats);
        Assert.True(Sees(commoners.Name, view.PinnedFormatGroup));
        Moment("format-pinned", settle: 1);

        // The next duel is drawn from the deck just made current.
        Click("back", view);
        this.UntilHome();
        var room = this.OpenRoom("mode 1");
        // The plan has to be in place before Fight is clicked, since that click starts the duel.
        Sandbox.PlanDuel(account, new DuelPlan { Life = 40, OpponentLife = 40 });
        Click("Fight", room);
        this.UntilStep(BattleStep.PlayCard);
        // Only IDs are compared, and only as membership, because the duel shows some of the deck's
        // cards rather than all of them.
        var ids = deck.Cards.Select(held => held.ID).ToHashSet();
        Assert.All(BattleScene.Instance!.PlayerCards, table => Assert.Contains(table.Card!.ID, ids));
        Moment("duel-with-deck", settle: 1);
        this.PlayUntilResult(bet: 0);
    }

    private void SeeTheSameDecks()
    {
        var account = this.ReachHome(Sandbox.Prepared(PreparedAccount.Regular));
        var view = this.OpenCollection();
        this.UntilDeckShown(8);
        // The list is built inside Run, so the world's decks are not enumerated outside it. Names,
        // current flags and order must all match the client's.
        var held = Sandbox.World.Run(() => account.Decks.Select(deck => (deck.Name, deck.Id == account.CurrentDeckId)).ToList());
        Assert.Equal(held, view.DeckbuilderUI.LoadedDecks.Select(deck => (deck.Name, deck.IsCurrent)));
        Assert.Equal(NewName, view.DeckbuilderUI.GetEditingDeck().Name);
    }

    /// <summary>
    /// Sorts the copies by ID, level and state, so two decks compare equal whatever the order of
    /// their cards, while a repeated copy still counts each time.
    /// </summary>
    private static IEnumerable<(int, int, string)> Copies(IEnumerable<CardInDeck> cards) =>
        cards.Select(card => (card.ID, card.Level, card.State)).Order();
}
