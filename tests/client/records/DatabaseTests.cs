/*
 * Runs the card and clan databases through whole sessions: sign in, ask for data, let the requests
 * settle, then look at the calls the server counted, the records in memory and the files on disk.
 * Restart begins a new session over the same files, which is how the tests tell what was kept in
 * memory from what was cached. Server.Faults makes chosen calls fail, to follow the retries and
 * the popup.
 */
using Quellix.Content.Cards;
using Quellix.Sandbox.Api;
using Quellix.UI;

namespace Quellix.Tests;

/// <summary>The card and clan databases against the sandbox, over real sockets.</summary>
public sealed class DatabaseTests() : OnlineGame(Served)
{
    private const string CardsCall = "characters.get";
    private const string OneCardCall = "characters.getOne";

    /// <summary>
    /// It is static because the base constructor takes it, and stands before NewCard because static
    /// fields are set in the order they are written. The 450 extra cards make the update too large
    /// for one page.
    /// </summary>
    private static readonly Catalogue Served = Catalogue.Default.EnlargedTo(Catalogue.Default.Cards.Count + 450);
    /// <summary>
    /// Changed after the baseline that the client already has, so its current data has to come from
    /// the server.
    /// </summary>
    private static readonly CardDefinition NewCard = Served.Cards.First(card => card.LastUpdate > Baseline.Timestamp);
    private static readonly Fault Busy = Fault.Error("Busy");

    private static CardsDB Cards => CardsDB.Instance;

    [Fact]
    public void Changed_cards_come_page_by_page_and_only_once()
    {
        SignIn();
        var updated = false;
        Cards.GetLastCardsDataFromServer(() => updated = true);
        Settle();

        Assert.True(updated);
        Assert.True(Server.Calls.Named(CardsCall).Count > 1);
        Assert.Equal(Served.Cards.Count, Cards.CardsData.Count);
        Assert.Equal(NewCard.ClanId, Cards.CollectionCards[NewCard.Id].Clan?.ID);

        Restart();
        SignIn();
        Cards.GetLastCardsDataFromServer();
        Settle();

        // The calls are counted afresh after the restart. One request finds nothing new, so the
        // collection stays empty, and the card below can still be found from what the first
        // session stored.
        Assert.Single(Server.Calls.Named(CardsCall));
        Assert.Empty(Cards.CollectionCards);
        Assert.Equal(NewCard.Name, Cards.FindCardData(NewCard.Id)?.Name);
    }

    [Fact]
    public void A_card_file_is_read_once_a_session_and_what_the_server_sent_since_comes_first()
    {
        SignIn();
        Cards.GetLastCardsDataFromServer();
        Settle();
        var file = PathOf($"Cards/{NewCard.Id}.json");
        // The file is changed behind the back of the running session, which must go on answering
        // from memory until the restart.
        TolvikIO.WriteTextToFile(file, TolvikIO.GetTextFromFile(file).Replace(NewCard.Name, "Renamed"));

        Assert.Equal(NewCard.Name, Cards.FindCardData(NewCard.Id)?.Name);

        Restart();
        SignIn();
        Assert.Equal("Renamed", Cards.FindCardData(NewCard.Id)?.Name);
    }

    [Fact]
    public void The_third_error_in_a_row_asks_to_retry_and_the_load_then_goes_on()
    {
        SignIn();
        Server.Faults.Always(CardsCall, Busy);
        var updated = false;
        Cards.GetLastCardsDataFromServer(() => updated = true);
        Settle();

        // Three failed calls bring up the popup, and the callback waits.
        Assert.Equal((3, true, false), (Server.Calls.Named(CardsCall).Count, GenericPopupView.Instance.IsShown, updated));
        // A timestamp written now would make the next session take the missing pages for received.
        Assert.False(File.Exists(PathOf("Cards/Timestamp.txt")));

        Server.Faults.Clear();
        GenericPopupView.Instance.OnYes();
        Pass(1);
        Settle();
        Assert.True(updated);
    }

    [Fact]
    public void After_giving_up_an_update_tells_its_first_error_until_a_page_or_a_card_arrives()
    {
        SignIn();
        Server.Faults.Always(CardsCall, Busy);
        Cards.GetLastCardsDataFromServer();
        Settle();
        // Hiding the popup instead of answering yes is the giving up that the test speaks of.
        GenericPopupView.Instance.Hide();

        Cards.GetLastCardsDataFromServer();
        Settle();
        // One more call makes 4, and this time the popup comes at its first failure.
        Assert.Equal((4, true), (Server.Calls.Named(CardsCall).Count, GenericPopupView.Instance.IsShown));
        GenericPopupView.Instance.Hide();

        // The call for a single card is not faulted, so its success gives the update its three
        // tries back: 4 + 3 = 7 calls.
        new Card(NewCard.Id).LoadCardData();
        Settle();
        Assert.Single(Server.Calls.Named(OneCardCall));
        Cards.GetLastCardsDataFromServer();
        Settle();
        Assert.Equal(7, Server.Calls.Named(CardsCall).Count);
    }

    [Fact]
    public void A_damaged_card_file_is_fetched_again()
    {
        SignIn();
        // JSON cut off in the middle, as an interrupted write would leave it.
        TolvikIO.WriteTextToFile(PathOf($"Cards/{NewCard.Id}.json"), "{\"id\":");
        var card = new Card(NewCard.Id);
        card.LoadCardData();
        Settle();

        Assert.Equal(NewCard.Name, card.Name);
        // Read from the file, this shows that the fetched card also replaced the damaged one on
        // disk.
        Assert.Equal(NewCard.Name, Cards.LoadCardDataFromFile(NewCard.Id)?.Name);
    }

    [Fact]
    public void An_answer_without_its_card_stores_nothing_and_does_not_hold_the_collection_up()
    {
        SignIn();
        Server.Faults.Once(OneCardCall, Fault.Body("""{"characters.getOne":{"data":{},"errors":[]}}"""));
        // The card has nothing but its id, so loading the collection has to ask the server for it
        // and meets the answer without data.
        Cards.CollectionCards[NewCard.Id] = new Card(NewCard.Id);
        var loaded = false;
        Cards.GetCollectionCardsData(() => loaded = true);
        Settle();

        // The callback runs although the card is missing, and the player is told; otherwise one
        // bad answer would block the whole collection.
        Assert.Equal((true, true), (loaded, GenericPopupView.Instance.IsShown));
        Assert.Null(Cards.FindCardData(NewCard.Id));
    }

    [Fact]
    public void A_cached_clan_replaces_the_baseline_unless_the_cache_is_damaged()
    {
        var clan = Served.Clans[0];
        TolvikIO.WriteTextToFile(PathOf($"Clans/{clan.Id}.json"), $$"""{"id":{{clan.Id}},"name":"Renamed"}""");
        // The cache is used only with a timestamp newer than the baseline and the current version,
        // so both are written beside the clan.
        TolvikIO.WriteTextToFile(PathOf("Clans/Timestamp.txt"), Raw.Text(TolvikUtils.Timestamp));
        TolvikIO.WriteTextToFile(PathOf("Clans/Version.txt"), GameConfig.GAME_VERSION);
        SignIn();

        // The cached clan takes the place of its baseline record and leaves the others, so the
        // count does not change.
        Assert.Equal(Served.Clans.Count, ClansDB.Instance.ClansData.Count);
        Assert.Equal("Renamed", TolvikText.GenerateLinksWithTag($"clan:{clan.Id}:"));
        Assert.Contains(Cards.CardsData.Values, card => card.ClanID == clan.Id);

        TolvikIO.WriteTextToFile(PathOf($"Clans/{clan.Id}.json"), """{"name":"No id"}""");
        Restart();
        SignIn();

        Assert.Equal(clan.Name, ClansMng.Instance.GetClan(clan.Id)?.Name);
        // With the cache refused the timestamp goes back too, so the next update asks for the
        // changes since the baseline.
        Assert.Equal(Baseline.Timestamp, ClansDB.Instance.GetTimestampLastUpdate());
    }

    [Fact]
    public void Boosts_are_asked_for_every_ten_minutes_counted_from_a_success()
    {
        const string Call = "characters.getBoosters";
        SignIn();
        Server.Faults.Once(Call, Busy);
        // The first request fails and starts no wait, so the second goes out at once and succeeds.
        // After 599 s nothing is sent; one second more completes the 600.
        foreach (var (seconds, requests) in new[] { (0, 1), (0, 2), (599, 2), (1, 3) })
        {
            Pass(seconds);
            Cards.LoadCardBoosts();
            Settle();
            Assert.Equal(requests, Server.Calls.Named(Call).Count);
        }
    }
}
