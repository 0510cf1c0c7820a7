/*
 * Checks saving, choosing, deleting and generating decks, and how formats judge them. A save
 * without an id makes a new deck, and one with an id replaces that deck. The tests build on the
 * deck a guest starts with, which is large enough to save but too small for the Survivor format.
 */
namespace Quellix.Sandbox.Tests;

public sealed class DeckTests : SandboxTest
{
    [Fact]
    public async Task DecksAreSavedChosenAndDeletedWithOneAlwaysCurrent()
    {
        var client = Guest();
        var starter = client.Account.CurrentDeck!;
        var cards = CollectionService.CopiesOf(client.Account).Take(10).Select(copy => copy.ToJson()).ToList();

        var id = (await client.Call("collections.saveDeck", new { charactersData = cards, name = "Ten" })).Number("Deck", "id");
        // Sending the id back changes the same deck, and the name must come back without its outer
        // spaces.
        await client.Call("collections.saveDeck", new { charactersData = cards, name = " Long ", id });
        await client.Call("collections.setCurrentDeckID", new { id });

        // Single also shows that the list is filtered by format, as the starter deck has too few
        // cards for Survivor.
        var listed = (await client.Call("collections.decks", new { deckFormatID = World.Formats.Survivor.Id }))
            .List("Decks").Single();
        Assert.Equal(("Long", true, 10), (listed.Text("name"), listed.Flag("isCurrent"), listed.List("Characters").Count));

        // The deleted deck was the current one, so the starter deck has to take its place.
        await client.Call("collections.deleteDeck", new { id });
        Assert.True((await client.Call("collections.deck", new { id = starter.Id })).Flag("Deck", "isCurrent"));
        await AssertRefused(client, "collections.deleteDeck", new { id = starter.Id }, "only deck");
    }

    [Fact]
    public async Task ADeckThatBreaksARuleIsNotSaved()
    {
        var client = Guest();
        var cards = client.Account.CurrentDeck!.Cards;
        // This id belongs to another guest's deck. It must be answered as if there were no such
        // deck.
        var foreignDeck = Guest().Account.CurrentDeckId;

        // The starter deck holds just the minimum of 8, so leaving out one card breaks the size
        // rule.
        await Refused(cards.Skip(1), "8 to 50");
        await Refused(cards.Append(cards[0]), "enough copies");
        // A copy in another state is a different copy, and the guest does not own it.
        await Refused(cards.Append(cards[0] with { State = "p" }), "enough copies");
        await Refused(cards, "name", name: " ");
        await Refused(cards, "does not exist", id: foreignDeck);
        // The starter deck alone fills a limit of 1, so a further deck is refused even though its
        // cards and name are fine.
        Server.Arrange(_ => client.Account.MaxDecks = 1);
        await Refused(cards, "at most");

        Task Refused(IEnumerable<CardCopy> copies, string reason, string name = "Deck", int? id = null) =>
            AssertRefused(client, "collections.saveDeck",
                new { charactersData = copies.Select(copy => copy.ToJson()), name, id }, reason);
    }

    [Fact]
    public async Task FormatsJudgeTheCurrentDeck()
    {
        var formats = (await Guest().Call("deckformats.get")).List("DeckFormats");
        var survivor = formats.Single(format => format.Number("id") == World.Formats.Survivor.Id);

        Assert.True(formats[0].Flag("valid"));
        Assert.False(survivor.Flag("valid"));
        // Single makes this the only rule broken, so too few cards must not bring up other errors.
        Assert.Equal("min_characters", survivor["errors"]!.AsObject().Single().Key);
        Assert.Equal(10, survivor.List("criteria")[0].Number("value"));
    }

    [Fact]
    public async Task AnAutomaticDeckIsOwnedLegalAndOfTheChosenClans()
    {
        var client = Veteran();
        // Rooms are looked up as formats here, so a format's id can be sent as the roomID.
        World.Formats.OfRoom = World.Formats.Find;
        foreach (var format in World.Formats.All)
        {
            var offered = (await client.Call("autodeck.clans", new { roomID = format.Id })).List("Clans");
            var clans = offered.Take(2).Select(clan => (int)clan.Number("id")).ToList();

            var cards = (await client.Call("autodeck.generate", new { roomID = format.Id, selectedClansIDs = clans }))
                .List("Characters");

            // Saving puts the generated cards through the checks on ownership and size. Using the
            // current deck's id replaces that deck on each round, so the limit on decks is not
            // reached and CurrentDeck shows the new cards.
            await client.Call("collections.saveDeck",
                new { charactersData = cards, name = "Auto", id = client.Account.CurrentDeckId });
            var deck = client.Account.CurrentDeck!.Cards;
            Assert.Empty(format.BrokenBy(deck));
            // Both sides are sorted because only the set of clans counts. Each chosen clan must
            // appear in the deck, and no other may.
            Assert.Equal(clans.Order(), deck.Select(copy => World.Cards.Get(copy.Id).ClanId).Distinct().Order());
        }

        await AssertRefused(client, "autodeck.generate", new { roomID = 1, selectedClansIDs = new[] { 36 } }, "no deck");
    }
}
