/*
 * Drives the deck panel, the format browser and the automatic deck popup through their click
 * handlers against an in-process sandbox server. Each test first calls Open, which builds the
 * scene, signs a guest in and leaves the starting deck of eight cards open for editing. Client and
 * server hold separate collections, so tests that grant cards to be saved or evolved write them to
 * both. Settle lets requests finish and Pass moves time on; checks then compare the panel's lines,
 * the deck's temporary cards and the calls the server recorded. Faults staged on the server
 * replace its next answer.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Sandbox.Accounts;
using Quellix.Sandbox.Api;
using Quellix.UI;
using SandboxCopy = Quellix.Sandbox.Collection.CardCopy;

namespace Quellix.Tests;

/// <summary>The deck panel and the automatic deck against the sandbox: the cards a guest owns and the deck it starts with.</summary>
public sealed class DeckbuilderTests : OnlineGame
{
    private const string SaveCall = "collections.saveDeck";
    private const string DeleteCall = "collections.deleteDeck";

    /// <summary>
    /// Open fills these three, so a test that touches them earlier meets null.
    /// </summary>
    private Account account = null!;
    private DeckbuilderUI builder = null!;
    private FormatsUI formats = null!;

    /// <summary>
    /// Asked of the panel at each use, so it follows a change of deck. A test that needs one
    /// particular deck later keeps it in a local.
    /// </summary>
    private Deck Edited => builder.GetEditingDeck();

    [Fact]
    public void A_line_removes_its_own_card_once_and_an_absent_kind_removes_nothing()
    {
        // The guest owns two copies, so the third add is refused: the deck goes from 8 to 10
        // cards, not 11.
        Open();
        var held = GrantDouble();
        builder.AddCardToSelectedDeck(held.Card, held.Level, held.State);
        builder.AddCardToSelectedDeck(held.Card, held.Level, held.State);
        builder.AddCardToSelectedDeck(held.Card, held.Level, held.State);
        Assert.Equal(2, Edited.TemporaryCharacters.Count(card => card.Equals(held)));

        // The later of two equal lines goes, with its own card, and a second tap while it shrinks does nothing.
        var lines = builder.CardsInDeck.Where(line => line.Card.Equals(held)).ToList();
        // The card leaves the deck at the first tap while its line stays a moment to shrink. The
        // second tap lands on that dying line and must not take the other copy.
        builder.OnDeckCardClicked(lines[1]);
        builder.OnDeckCardClicked(lines[1]);
        Assert.Single(Edited.TemporaryCharacters, card => card.Equals(held));
        // Equal cards are distinct objects, so identity shows which of the two was removed.
        Assert.Same(lines[0].Card, Edited.TemporaryCharacters.Single(card => card.Equals(held)));
        // A second is enough for the shrinking line to go, which leaves 9 lines.
        Pass(1);
        Assert.Equal(9, builder.CardsInDeck.Count);

        // The first call takes the last copy, 9 to 8; the second finds none and must leave the
        // other cards alone.
        builder.RemoveCardFromSelectedDeck(held);
        builder.RemoveCardFromSelectedDeck(held);
        Assert.Equal(8, Edited.TemporaryCharacters.Count);
        Assert.DoesNotContain(Edited.TemporaryCharacters, card => card.Equals(held));
        Pass(1);
        Assert.Equal(8, builder.CardsInDeck.Count);
    }

    /// <summary>
    /// A new deck has ID 0 until it is saved, so two of them can be told apart by reference but not
    /// by ID. Removing the first must neither close nor empty the second.
    /// </summary>
    [Fact]
    public void Unsaved_decks_are_told_apart_and_leave_without_a_request()
    {
        Open();
        builder.OnNewDeckClicked();
        var first = Edited;
        builder.OnDeckCardsBack();
        builder.OnNewDeckClicked();
        var second = Edited;
        var held = GrantDouble();
        builder.AddCardToSelectedDeck(held.Card, held.Level, held.State);

        builder.OnDeckRemoving(first);
        Settle();

        Assert.Empty(Server.Calls.Named(DeleteCall));
        Assert.Same(second, Edited);
        Assert.DoesNotContain(first, builder.LoadedDecks);
        Assert.Single(Edited.TemporaryCharacters);

        // Deleting the edited one from the panel sends nothing either.
        builder.OnDeleteDeck();
        Settle();
        Assert.Empty(Server.Calls.Named(DeleteCall));
        Assert.False(builder.IsEditingDeck());
        // What remains is the deck the guest started with.
        Assert.Single(builder.LoadedDecks);
    }

    [Fact]
    public void A_saved_deck_is_the_one_the_server_holds_and_what_changed_meanwhile_stays_an_edit()
    {
        Open();
        var held = GrantDouble();
        builder.AddCardToSelectedDeck(held.Card, held.Level, held.State);
        builder.OnSaveDeck();
        // Added after the save was sent but before its answer. The request carries 9 cards, so the
        // answer must set the saved cards to 9 without dropping the tenth from the edit.
        builder.AddCardToSelectedDeck(held.Card, held.Level, held.State);
        Settle();

        var stored = Server.World.Run(() => account.CurrentDeck!.Cards);
        Assert.Equal(9, stored.Count);
        Assert.Single(Server.Calls.Named(SaveCall));
        Assert.True(Edited.IsEdited());
        Assert.Equal(9, Edited.Cards.Count);
        Assert.Equal(10, Edited.TemporaryCharacters.Count);
    }

    /// <summary>
    /// Owned copies are written as level:count, and -1 means no level to move to. With "4:1 2:2"
    /// and level 4 in the deck, the previous level is 2, skipping the unowned 3. One 2 already in
    /// the deck still leaves a copy, but two use them up and give -1. With "1:1 3:1" the next level
    /// from 1 is 3, until the deck holds that 3.
    /// </summary>
    [Theory]
    [InlineData("4:1 2:2", 4, "", 2, -1)]
    [InlineData("4:1 2:2", 4, "2", 2, -1)]
    [InlineData("4:1 2:2", 4, "2 2", -1, -1)]
    [InlineData("1:1 3:1", 1, "", -1, 3)]
    [InlineData("1:1 3:1", 1, "3", -1, -1)]
    public void A_level_button_moves_to_the_nearest_owned_level_not_yet_in_the_deck(
        string owned, int level, string alsoInDeck, int previous, int next)
    {
        Open();
        var card = CardsDB.Instance.CollectionCards.Values.First(card => card.LevelMin == 1 && card.LevelMax == 5 && !card.IsZuvivaz);
        card.CollectionData.OwnedData.Clear();
        // Levels and counts are read as single digits: "4:1" gives level 4 from the first
        // character and count 1 from the third.
        foreach (var pair in owned.Split(' '))
            card.CollectionData.OwnedData[CollectionData.GetKey(pair[0] - '0', "")] = pair[2] - '0';
        // With the starting cards gone, the card added next is the first line, which the checks
        // below rely on.
        Edited.TemporaryCharacters.Clear();
        builder.RefreshDisplayedCards();

        builder.AddCardToSelectedDeck(card, level, "");
        foreach (var used in alsoInDeck.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            builder.AddCardToSelectedDeck(card, int.Parse(used), "");
        Settle();
        var line = builder.CardsInDeck[0];
        // The levels on offer depend on the copies the deck uses, so the line is refreshed once
        // the other copies are in.
        line.Refresh();

        Assert.Equal((previous, next), (line.GetAvailablePreviousLevel(), line.GetAvailableNextLevel()));
        Assert.Equal((previous != -1, next != -1), (line.PreviousEvoBtn.Interactable, line.NextEvoBtn.Interactable));
        if (previous == -1)
            return;

        line.OnPreviousLevel();
        Assert.Equal(previous, Edited.TemporaryCharacters[0].Level);
        Assert.True(Edited.IsEdited());
    }

    /// <summary>
    /// Here the buttons follow the card's level range, not other owned copies: at level 1 there is
    /// nothing below, at level 2 both ways are open although the guest was granted a single copy.
    /// </summary>
    [Fact]
    public void An_immortal_copy_evolves_on_the_server_and_a_refusal_leaves_its_buttons_usable()
    {
        Open();
        var card = CardsDB.Instance.CollectionCards.Values.First(card => card.LevelMin == 1 && card.LevelMax == 5 && !card.IsZuvivaz);
        Server.Arrange(world => world.Cards.Add(account, new SandboxCopy(card.ID, 1, RarityConfig.STATE_IMMORTAL)));
        card.CollectionData.OwnedData[CollectionData.GetKey(1, RarityConfig.STATE_IMMORTAL)] = 1;
        builder.AddCardToSelectedDeck(card, 1, RarityConfig.STATE_IMMORTAL);
        Settle();
        var line = builder.CardsInDeck[^1];
        Assert.Equal((false, true), (line.PreviousEvoBtn.Interactable, line.NextEvoBtn.Interactable));

        // This fault answers one call, so the first attempt is refused and the second reaches the
        // sandbox.
        Server.Faults.Once("collections.evolve", Fault.Error("The workshop is closed."));
        line.OnNextLevel();
        // The button is off while the request is under way, which keeps a second tap from evolving
        // twice.
        Assert.False(line.NextEvoBtn.Interactable);
        Settle();
        Assert.True(GenericPopupView.Instance.IsShown);
        Assert.True(line.NextEvoBtn.Interactable);
        Assert.Equal(1, line.Card.Level);

        line.OnNextLevel();
        Settle();
        Assert.Equal(2, line.Card.Level);
        // Both sides must agree on the new level: the server moved the copy and the client counted
        // it without loading the collection again.
        Assert.Equal(1, Server.World.Run(() => account.Owned(new SandboxCopy(card.ID, 2, RarityConfig.STATE_IMMORTAL))));
        Assert.Equal(1, card.CollectionData.GetOwnedForLevel(2, RarityConfig.STATE_IMMORTAL));
        Assert.Equal((true, true), (line.PreviousEvoBtn.Interactable, line.NextEvoBtn.Interactable));
    }

    // Chips by letter, with their compatible cards: a 5, b 4, c 2, d 9, and the leaders' L 20, which count as one.
    [Theory]
    [InlineData("ab", true)]
    [InlineData("ac", false)]
    [InlineData("abd", true)]
    [InlineData("abcd", false)]
    [InlineData("Ld", true)]
    [InlineData("Lc", false)]
    [InlineData("", false)]
    public void The_clans_chosen_must_be_few_enough_and_hold_enough_cards(string chosen, bool canGenerate)
    {
        Open();
        var popup = OpenAutoDeck("""[{"id":"a","nb":5},{"id":"b","nb":4},{"id":"c","nb":2},{"id":"d","nb":9},{"id":"L","nb":20}]""");
        foreach (var letter in chosen)
            popup.OnSelectClan(ClanOf(letter));

        Assert.Equal(chosen.Length, popup.SelectedClans.Count);
        Assert.Equal(canGenerate, popup.CanGenerate);
    }

    /// <summary>
    /// Selecting is capped at eight, apart from the limit of three that decides whether a deck can
    /// be generated.
    /// </summary>
    [Fact]
    public void Eight_clans_at_most_and_a_choice_ends_with_another_room_or_none()
    {
        Open();
        var popup = OpenAutoDeck("""[{"id":"a","nb":5},{"id":"b","nb":4},{"id":"c","nb":2},{"id":"d","nb":9},{"id":"e","nb":1},{"id":"f","nb":1},{"id":"g","nb":1},{"id":"h","nb":1},{"id":"i","nb":1}]""");
        foreach (var letter in "abcdefghi")
            popup.OnSelectClan(ClanOf(letter));
        Assert.Equal(8, popup.SelectedClans.Count);
        // The ninth clan, i, was ignored above. A second tap on a unselects it, and the place it
        // frees lets i in, at the end of the list.
        popup.OnSelectClan(ClanOf('a'));
        popup.OnSelectClan(ClanOf('i'));
        Assert.Equal(ClanOf('i'), popup.SelectedClans[^1]);

        // A room that offers fewer clans drops the others, which could be neither seen nor unchosen there.
        StageClans("""[{"id":"b","nb":4},{"id":"i","nb":1}]""");
        popup.OnRoomSelected(2);
        Settle();
        // The clans that survive keep the order in which they were chosen.
        Assert.Equal([ClanOf('b'), ClanOf('i')], popup.SelectedClans);

        popup.OnRoomSelected(0);
        Assert.Empty(popup.SelectedClans);
    }

    [Fact]
    public void An_automatic_deck_saved_with_no_deck_open_goes_into_a_new_one()
    {
        Open();
        var popup = OpenAutoDeck("""[{"id":"a","nb":5},{"id":"b","nb":4},{"id":"d","nb":9}]""");
        foreach (var letter in "abd")
            popup.OnSelectClan(ClanOf(letter));
        // The staged answer repeats the cards of the open deck, so the generated ones are known to
        // exist in the client's card list.
        var owned = Edited.TemporaryCharacters;
        var characters = string.Join(",", owned.Select(card => $$"""{"id":{{card.ID}},"level":{{card.Level}},"state":"{{card.State}}"}"""));
        Server.Faults.Once("autodeck.generate", Fault.Body($$$"""{"autodeck.generate":{"data":{"Characters":[{{{characters}}}]},"errors":[]}}"""));
        popup.OnGenerate();
        Settle();
        Assert.Equal(owned.Count, popup.CardsGenerated.Count);

        var decks = builder.LoadedDecks.Count();
        // Leaving the deck first is the point: with none open, saving has to make a deck rather
        // than fill the edited one.
        builder.OnDeckCardsBack();
        Assert.False(builder.IsEditingDeck());
        popup.OnSaveDeck();

        Assert.True(builder.IsEditingDeck());
        Assert.Equal(decks + 1, builder.LoadedDecks.Count());
        Assert.Equal(0, Edited.ID);
        // The new deck takes the generated list itself, not a copy, so a later change to either
        // shows in both. It stays local with ID 0 until the player saves it.
        Assert.Same(popup.CardsGenerated, Edited.TemporaryCharacters);
        Assert.DoesNotContain(SaveCall, Server.Calls.Names);
    }

    [Fact]
    public void The_pinned_format_narrows_the_grid_and_judges_the_edited_deck()
    {
        Open();
        formats.Show();
        Settle();
        var commoners = Server.World.Formats.Commoners;
        // The formats come in the server's order, so the test steps on until it meets the one it
        // wants.
        while (formats.CurrentDeckFormat!.ID != commoners.Id)
            formats.OnNextFormat();

        List<CardInCollection> grid = [.. CardsDB.Instance.CollectionCards.Values.Select(card => new CardInCollection(card, 1, ""))];
        // The filter removes cards from the list it is given. While nothing is pinned it leaves
        // the list whole, even with a format chosen.
        formats.FilterCardsByCriteria(grid);
        Assert.Equal(CardsDB.Instance.CollectionCards.Count, grid.Count);

        formats.OnPinFormat();
        formats.FilterCardsByCriteria(grid);
        Assert.NotEmpty(grid);
        Assert.DoesNotContain(grid, held => held.Card.IsLeader || held.Card.Rarity > RarityConfig.RARITIES.UNCOMMON);
        Assert.True(formats.PinFormat);

        // Browsing wraps round past "None", and the pin follows the chosen format.
        var count = Server.World.Formats.All.Count + 1;
        for (var step = 0; step < count; step++)
            formats.OnNextFormat();
        Assert.Equal(commoners.Id, formats.CurrentDeckFormat!.ID);
        formats.OnPinFormat();
        Assert.False(formats.PinFormat);
    }

    /// <summary>
    /// Letters are positions, not names: a is the first ordinary clan, c the third. The three
    /// special IDs are skipped so that a letter never lands on one, and L names the leaders. The
    /// clans must be loaded first.
    /// </summary>
    private static Clan ClanOf(char letter) =>
        letter == 'L' ? ClansMng.Instance.GetClan(Clan.LeadersID)! : ClansMng.Instance.Clans.Where(clan => clan.ID is not (Clan.AllClansID or Clan.LeadersID or Clan.OculusID)).ElementAt(letter - 'a');

    /// <summary>
    /// Turns the short notation into the server's answer. Letters are replaced with their quotes,
    /// so "a" becomes a bare number while the key "id" is untouched. The answer serves one call, so
    /// stage it just before the room selection that asks for the clans.
    /// </summary>
    private void StageClans(string clans)
    {
        foreach (var letter in "abcdefghiL")
            clans = clans.Replace($"\"{letter}\"", ClanOf(letter).ID.ToString(CultureInfo.InvariantCulture)).Replace("\"nb\"", "\"nbCompatibleChars\"");
        Server.Faults.Once("autodeck.clans", Fault.Body($$$"""{"autodeck.clans":{"data":{"maxClansSelected":3,"nbMinCharacters":8,"Clans":{{{clans}}}},"errors":[]}}"""));
    }

    /// <summary>
    /// The rooms must have loaded before the first step, and the clans must be staged before room 1
    /// is selected, because that selection requests them.
    /// </summary>
    private AutoDeckPopupView OpenAutoDeck(string clans)
    {
        var popup = Scenes.Root.Add(new AutoDeckPopupView());
        BattleRulesMng.Instance.LoadRooms(null);
        Settle();
        popup.OnFirstStep(null);
        StageClans(clans);
        popup.OnRoomSelected(1);
        Settle();
        return popup;
    }

    /// <summary>
    /// Gives the guest two copies of a level 1 card, on the server and in the client's own counts.
    /// The panel limits adding by the client's count, while saving is answered by the server.
    /// </summary>
    private CardInCollection GrantDouble()
    {
        var card = CardsDB.Instance.CollectionCards.Values.First(card => card.LevelMin == 1 && !card.IsZuvivaz);
        Server.Arrange(world => world.Cards.Add(account, new SandboxCopy(card.ID, 1), 2));
        card.CollectionData.OwnedData[CollectionData.GetKey(1, "")] = 2;
        return new CardInCollection(card, 1, "");
    }

    /// <summary>
    /// Warnings count too, as Keep drops plain log messages alone. Open checks that this is empty
    /// once the panel has started.
    /// </summary>
    private readonly List<string> errors = [];

    public override void Dispose()
    {
        // The log event outlives this instance, so a handler left on it would go on collecting
        // messages from later tests.
        Log.MessageReceived -= Keep;
        base.Dispose();
    }

    private void Keep(string message, string trace, LogType type)
    {
        if (type != LogType.Log)
            errors.Add(message);
    }

    /// <summary>
    /// The order matters. The log is watched before the scene exists, the token is set before the
    /// first request, and the cards are loaded before the collection that refers to them. The
    /// panels stay hidden until that data is in, since they read it when they become active.
    /// </summary>
    private void Open()
    {
        Log.MessageReceived += Keep;
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new ClansMng(), new SettingsMng(), new DaytimeMng(),
            new PlayerMng(), new OneSignalMng(), new TapjoyMng(), new CommonAssetsMng(), new GameMng().Hidden(), new FirstLoadingView().Hidden(), new GenericPopupView(), new GenericFXsUI(), new BattleRulesMng(),
            new DeckbuilderUI().Hidden().As(out builder), new FormatsUI().Hidden().As(out formats)));
        account = Server.CreateGuest();
        var token = Server.IssueAccessToken(account);
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        ClansMng.Instance.LoadClans(null);
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = account.Id, ["maxDecks"] = account.MaxDecks }));
        CollectionHandler.GetAllCardsPagined(0, null);
        Settle();
        CardsDB.Instance.GetCollectionCardsData(null);
        Settle();

        builder.SetActive(true);
        formats.SetActive(true);
        Settle();
        Pass(1);
        Settle();
        Assert.True(builder.IsEditingDeck());
        Assert.Empty(errors);
        // Start-up requests are forgotten here, so tests count their own calls.
        Server.Calls.Clear();
    }
}
