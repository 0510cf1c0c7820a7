/*
 * Checks the step in which a player picks a deck: tapping cards in and out, the limits on sending,
 * automatic decks, the clan arrows and the countdown. Open builds the page, signs in, loads clans
 * and shows the view on a team whose decks are empty, so it must run before Card, which needs the
 * clans. Tests then hand over cards with OnCardsReceived and act on the view. Hold stands for a
 * status answer in which the server already has the local player's deck.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Sandbox.Api;
using Quellix.Teams;
using Quellix.Teams.Deck;
using Quellix.UI;

namespace Quellix.Tests;

/// <summary>The decks step on a team held by the manager as the status answers carry it, with the cards as they are listed.</summary>
public sealed class TeamDeckBuilderTests : OnlineGame
{
    private const int Me = 7;
    /// <summary>
    /// Sent as time_step_max with time_running 0, so the countdown starts at 100 s.
    /// </summary>
    private const int StepSeconds = 100;

    /// <summary>
    /// Open fills these for the test; until then they are null.
    /// </summary>
    private TeamBattleDeckBuilderView view = null!;
    private Clan first = null!, second = null!;

    private TeamDeckPanel Panel => view.DeckPanel;

    /// <summary>
    /// Seven cards of 3 and one of 4 make 25 stars, which passes; 6 x 3 + 2 x 4 = 26 doesn't, and
    /// turns red. Nine cards of one star stay within the stars but break the count, so both limits
    /// are tested apart.
    /// </summary>
    [Theory]
    [InlineData("3 3 3 3 3 3 3 4", true, "8</color>/8", "25</color>")]
    [InlineData("3 3 3 3 3 3 4 4", false, "8</color>/8", "<color=#FF0600>26</color>")]
    [InlineData("3 3 3 3 3 3 3", false, "<color=#FF0600>7</color>/8", "21</color>")]
    [InlineData("1 1 1 1 1 1 1 1 1", false, "<color=#FF0600>9</color>/8", "9</color>")]
    public void Only_eight_cards_of_at_most_25_stars_can_be_sent(string levels, bool sendable, string cards, string stars)
    {
        Open();
        var deck = levels.Split(' ').Select((level, index) => Card(100 + index, int.Parse(level))).ToList();
        view.OnCardsReceived(deck);
        // Cards beyond the eighth are still taken into the deck; it is sending that is blocked.
        deck.ForEach(view.OnClickOnCard);

        Assert.Equal(sendable, Panel.SendButton.Interactable);
        Assert.Equal(cards, Panel.CardsCountText.Text);
        Assert.StartsWith(stars, Panel.StarsCountText.Text);
    }

    [Fact]
    public void Taps_add_and_remove_until_the_server_holds_the_deck()
    {
        Open();
        // Nine cards leave one outside the deck of eight held later, so a tap on a card not in
        // that deck can be tried too.
        var cards = Enumerable.Range(1, 9).Select(id => Card(id, 3)).ToList();
        view.OnCardsReceived(cards);
        Assert.Equal(9, view.FilteredCards!.Count);
        Assert.False(view.CardsLoader.ActiveSelf);

        // A second tap on a card in the deck takes it out; a tap on a line does too.
        view.OnClickOnCard(cards[0]);
        view.OnClickOnCard(cards[1]);
        view.OnClickOnCard(cards[0]);
        // Single also checks that the three taps left just one line.
        view.OnDeckCardClicked(Panel.Lines.Single());
        Assert.Empty(view.SelectedCards);
        Pass(1);
        Assert.Equal((0, 0), (Panel.CardsCount, Panel.StarsCount));

        // The one copy the cell was given is what the deck holds, not a look-alike of another kind.
        view.OnClickOnCard(new CardInCollection(cards[2], 3, "").Card);
        Assert.True(view.IsCardAlreadyInDeck(cards[2]));
        Assert.False(view.IsCardAlreadyInDeck(new Card(null)));

        // From here the server holds a deck, so the taps on cards and lines and the automatic deck
        // below must change nothing: the selection stays at the card picked before.
        Hold(cards.Take(8));
        view.Refresh();
        view.OnClickOnCard(cards[8]);
        view.OnClickOnCard(cards[2]);
        view.OnDeckCardClicked(Panel.Lines[0]);
        view.OnAutoDeckGenerated(cards[..3]);
        Settle();

        Assert.Equal([cards[2]], view.SelectedCards);
        Assert.False(Panel.SendButton.Node.ActiveSelf);
        // One of the four players has a non-empty deck in the team data, the local one.
        Assert.Equal("Deck sent (1/4)", Panel.DeckSentText.Text);
        Assert.Empty(Server.Calls.Named("autodeck.generate"));

        // Opened again, it lays out the deck the server holds, and marks none of the grid's cards.
        view.Show();
        Settle();
        Assert.Equal(8, Panel.Lines.Count);
        Assert.Empty(view.SelectedCards);
        Assert.False(Panel.SendButton.Node.ActiveSelf);
    }

    [Fact]
    public void A_send_that_gets_no_answer_can_be_tried_again()
    {
        Open();
        var deck = Enumerable.Range(1, 8).Select(id => Card(id, 1)).ToList();
        view.OnCardsReceived(deck);
        deck.ForEach(view.OnClickOnCard);
        // The fault hits the next deck call once, so the request goes out but gets no answer.
        Server.Faults.Once("teambattles.deck", Fault.NoAnswer);

        view.OnConfirmDeck();
        // The button is off while the request is pending, which prevents a second send; it comes
        // back with the chosen cards intact.
        Assert.False(Panel.SendButton.Interactable);
        Settle();

        Assert.True(Panel.SendButton.Interactable);
        Assert.Equal(8, view.SelectedCards.Count);
    }

    [Fact]
    public void The_automatic_deck_replaces_the_deck_but_not_with_a_card_still_to_come_out()
    {
        Open();
        // A day ahead on the game's clock, so the card is still unreleased throughout the test.
        var tomorrow = Clock.GetUtcNow().ToUnixTimeSeconds() + 86400;
        var sleeping = Card(50, 2, extra: $"\"isZuvivaz\":true,\"next_evo_release_time\":{tomorrow},");
        var cards = Enumerable.Range(1, 4).Select(id => Card(id, 2)).Append(sleeping).ToList();
        view.OnCardsReceived(cards);
        view.OnClickOnCard(sleeping);
        view.OnClickOnCard(cards[0]);
        Run(30);

        // The card tapped earlier is dropped, the repeated card counts once and the unreleased one
        // is left out. That leaves two cards of 2 stars, hence (2, 4) below.
        view.OnAutoDeckGenerated([cards[1], cards[1], sleeping, cards[2]]);

        Assert.Equal([cards[1], cards[2]], view.SelectedCards);
        Assert.Equal((2, 4), (Panel.CardsCount, Panel.StarsCount));
        // About 70 s should remain after Run(30); replacing the deck doesn't restart the
        // countdown. The margin of 1 s allows for frame steps.
        Assert.InRange(view.TimeLeft, StepSeconds - 31, StepSeconds - 29);
    }

    [Fact]
    public void The_arrows_step_from_the_clan_shown_and_a_card_that_loads_later_joins_the_grid()
    {
        Open();
        var late = Card(9, 1, clan: second);
        // Marked as not loaded so that the view has to fetch its data, which Settle completes.
        late.IsCardDataLoaded = false;
        view.OnCardsReceived([Card(1, 1), Card(2, 1), late]);
        Settle();

        // Its clan is the one its loaded data names.
        List<int> clans = [.. new[] { Clan.AllClansID, first.ID, late.ClanID }.Distinct()];
        Assert.Equal(clans, view.AvailableClans.Select(clan => clan.ID));
        Assert.Equal(3, view.FilteredCards!.Count);

        // Stepping back from the first entry, the one for all clans, wraps to the last. The first
        // step forward wraps round again and the second reaches the first real clan.
        view.OnPreviousClan();
        Assert.Equal(clans[^1], view.CurrentClan!.ID);
        view.OnNextClan();
        view.OnNextClan();
        Assert.Equal(first.ID, view.CurrentClan!.ID);
    }

    [Fact]
    public void An_empty_card_list_shows_an_empty_grid_rather_than_a_loader()
    {
        Open();
        // An empty list is a finished answer, so the loader must go even though there is nothing
        // to show.
        view.OnCardsReceived([]);

        Assert.False(view.CardsLoader.ActiveSelf);
        Assert.Empty(view.FilteredCards!);
    }

    [Fact]
    public void The_countdown_turns_red_at_a_fifth_and_asks_for_the_status_once_two_seconds_after_it_ends()
    {
        Open();
        view.OnCardsReceived([Card(1, 1)]);
        Server.Calls.Clear();

        // 79 s leaves 21, still above a fifth of 100; two more leave 19, which is red.
        Run(StepSeconds * 0.79);
        Assert.Equal(new Color(1, 1, 1, 1), view.TimerText.Color);
        Run(StepSeconds * 0.02);
        Assert.Equal(new Color(1, 0, 0, 1), view.TimerText.Color);
        Assert.EndsWith("seconds left", view.TimerText.Text);

        // The three runs add up to about 102 s, so the text reads 0 while no status request has
        // gone out yet.
        Run(StepSeconds * 0.2 + 1);
        Settle();
        Assert.Equal("0 seconds left", view.TimerText.Text);
        Assert.Empty(Server.Calls.Named("teams.get"));
        Run(1.5);
        // Ten further seconds show that the request isn't repeated.
        Run(10);
        Settle();
        Assert.Single(Server.Calls.Named("teams.get"));
    }

    // Frame by frame, as the countdown counts.
    private void Run(double seconds)
    {
        // The last pass takes just the remainder, so Run(0.25) passes 0.1, 0.1 and 0.05.
        for (var left = seconds; left > 0; left -= 0.1)
            Pass(Math.Min(0.1, left));
    }

    /// <summary>
    /// Without a clan the card goes to first, so call this after Open. The padded id keeps names in
    /// id order when sorted as text.
    /// </summary>
    private CardInDeck Card(int id, int level, Clan? clan = null, string extra = "") =>
        TeamDeckCards.Make(id, (clan ?? first).ID, level, power: 5, name: $"Card {id:00}", extra: extra);

    private void Open()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new ClansMng(), new SettingsMng(), new DaytimeMng(),
            new PlayerMng(), new OneSignalMng(), new TapjoyMng(), new CommonAssetsMng(), new GameMng().Hidden(), new FirstLoadingView().Hidden(),
            new GenericFXsUI(), new TeamBattleMng(), new GenericPopupView(),
            new TeamBattleDeckBuilderView().As(out view)));
        var token = Server.IssueAccessToken(Server.CreateGuest());
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        ClansMng.Instance.LoadClans(null);
        // Replaces the guest's id with the one that Team gives to the local member.
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = Me }));
        Settle();
        (first, second) = (ClansMng.Instance.Clans[1], ClansMng.Instance.Clans[2]);
        TeamBattleMng.Instance.UpdateTeam(Team([]));
        view.Show();
        Settle();
        // Forgets the calls made while opening, so tests count those that follow.
        Server.Calls.Clear();
    }

    private void Hold(IEnumerable<CardInDeck> deck) =>
        TeamBattleMng.Instance.UpdateTeam(Team([.. deck.Select(card => card.GetStateData())]));

    /// <summary>
    /// Both team entries are built in full, and the outer team reuses the player list of the first,
    /// so the two views of the own team can't disagree. The deck goes to the local member alone;
    /// the other three stay empty.
    /// </summary>
    private Data Team(JsonList deck)
    {
        JsonMap Member(int id, JsonList? held = null) => new()
        {
            ["id"] = id,
            ["name"] = $"P{id}",
            ["picks"] = new JsonList { first.ID, 0 },
            ["deck"] = held ?? [],
        };

        var teams = new JsonList
        {
            new JsonMap { ["id"] = 5, ["players"] = new JsonList { Member(Me, deck), Member(8) } },
            new JsonMap { ["id"] = 6, ["players"] = new JsonList { Member(9), Member(10) } },
        };
        var teamBattle = new JsonMap
        {
            ["id"] = 11,
            ["id_room"] = 1,
            ["step"] = 4,
            ["time_running"] = 0,
            ["time_step_max"] = StepSeconds,
            ["teams"] = teams,
        };
        return new Data(new JsonMap { ["id"] = 5, ["manual_team"] = 1, ["players"] = teams[0] is JsonMap own ? own["players"] : null, ["TeamBattle"] = teamBattle });
    }
}
