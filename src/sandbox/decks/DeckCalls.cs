/*
 * Answers the calls about saved decks, deck formats and automatic decks. Calls that name a deck
 * find it through NamedDeck among the caller's own, and DeckService then checks and carries out
 * the changes. The automatic deck takes two calls: autodeck.clans offers the clans and limits for
 * a room, and autodeck.generate builds a deck from the chosen clans.
 */
namespace Quellix.Sandbox.Decks;

/// <summary>The caller's decks, the formats, and automatic decks.</summary>
internal sealed class DeckCalls(World world) : ICallFamily
{
    private const int MaxAutoDeckClans = 4;

    public void Register(CallRouter calls)
    {
        calls.Add("collections.decks", List);
        calls.Add("collections.deck", call => new { Deck = NamedDeck(call).ToJson(call.Account) });
        calls.Add("collections.saveDeck", Save);
        // NamedDeck throws on an id that is not among the caller's decks, so the current id is
        // only ever set here to a deck that exists.
        calls.AddCommand("collections.setCurrentDeckID", call => call.Account.CurrentDeckId = NamedDeck(call).Id);
        calls.AddCommand("collections.deleteDeck", call => DeckService.Delete(call.Account, NamedDeck(call)));
        calls.Add("deckformats.get", call =>
            new { DeckFormats = world.Formats.All.Select(format => format.ToJson(call.Account)) });
        calls.Add("autodeck.clans", AutoDeckClans);
        calls.Add("autodeck.generate", GenerateAutoDeck);
    }

    private static Deck NamedDeck(Call call) => DeckService.Get(call.Account, call.Long("id"));

    private object List(Call call)
    {
        // An id that finds no format is not refused: format stays null, and the filter below then
        // lets every deck pass.
        var format = world.Formats.Find(call.Long("deckFormatID", 0));
        var decks = call.Account.Decks.Where(deck => format?.Accepts(deck.Cards) ?? true);
        return new { Decks = decks.Select(deck => deck.ToJson(call.Account)) };
    }

    private object Save(Call call)
    {
        var cards = call.Objects("charactersData").ConvertAll(CardCopy.From);
        // With an id the deck is replaced, without one it is added; an unknown id throws before
        // anything is saved. A name of spaces is empty after Trim and fails the length check in
        // Save.
        var deck = world.Decks.Save(call.Account, call.Has("id") ? NamedDeck(call) : null, call.Text("name").Trim(), cards);
        // Reached only when Save has not thrown. Replacing a deck reports the deed just as adding
        // one does.
        world.Missions.Report(call.Account, Deed.SaveDeck);
        return new { Deck = deck.ToJson(call.Account) };
    }

    private object AutoDeckClans(Call call)
    {
        var format = FormatOfRoom(call);
        // Counts different cards and not copies, so three copies of one card add 1 to its clan.
        // Clans with the most usable cards come first.
        var clans = new AutoDeck(world, call.Account, format).UsableCardsByClan.OrderByDescending(clan => clan.Value);
        return new
        {
            maxClansSelected = MaxAutoDeckClans,
            nbMinCharacters = format.MinCards,
            Clans = clans.Select(clan => new { id = clan.Key, nbCompatibleChars = clan.Value }),
        };
    }

    private object GenerateAutoDeck(Call call)
    {
        var clanIds = call.Ints("selectedClansIDs");
        // A deck from the team battle goes out as it is, without regard to the chosen clans, which
        // is why their number is checked only afterwards.
        if (world.TeamBattles.AutoDeck(call.Account, call.Long("roomID")) is { } teamDeck)
            return new { Characters = teamDeck.Select(copy => copy.ToJson()) };

        ApiException.ThrowIf(clanIds.Count is 0 or > MaxAutoDeckClans, $"Choose 1 to {MaxAutoDeckClans} clans.");
        // Build gives null when none of its attempts yields a legal deck. Attempts after the first
        // of each taste involve chance, so equal calls may bring different decks.
        var cards = new AutoDeck(world, call.Account, FormatOfRoom(call)).Build(clanIds)
            ?? throw new ApiException("Your cards of these clans make no deck that this room accepts.");
        return new { Characters = cards.Select(copy => copy.ToJson()) };
    }

    private DeckFormat FormatOfRoom(Call call) =>
        world.Formats.OfRoom(call.Long("roomID")) ?? throw new ApiException("This room does not exist.");
}
