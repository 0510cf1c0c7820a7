/*
 * Sends the deck requests and turns their replies into records, which reach the caller through
 * callbacks only. SaveDeck is the one that writes a reply back into the deck it was given;
 * selecting and removing leave any local update to the callback.
 */
using Quellix.Net;

namespace Quellix.Collection;

public static partial class CollectionHandler
{
    public const long AnyFormat = -1;

    /// <summary>Calls nothing once the caller is gone. Without onNoDecks, an empty list goes to onDecksLoaded.</summary>
    public static void GetDecks(
        Element caller, Action<List<Deck>>? onDecksLoaded, Action? onNoDecks = null, long deckFormatID = AnyFormat)
    {
        // AnyFormat is never sent: the request then goes out with no parameters.
        var parameters = deckFormatID == AnyFormat ? null : new JsonMap { ["deckFormatID"] = deckFormatID };
        API.DoSingleApiCall(new APICall("collections.decks", parameters, (data, _) =>
        {
            // Checked when the reply arrives, since the caller can go while the request is out. A
            // reply without "Decks" calls neither callback, so it is not taken for an empty list.
            if (onDecksLoaded is null || !data.Exist("Decks") || !Element.Exists(caller))
                return;

            var decks = data.GetRecords("Decks", deck => new Deck(deck));
            if (decks.Count == 0 && onNoDecks is not null)
                onNoDecks();
            else
                onDecksLoaded(decks);
        }));
    }

    public static void GetDeckCharacters(long deckID, Action<List<CardInDeck>>? onDeckLoaded) =>
        API.DoSingleApiCall(new APICall("collections.deck", new JsonMap { ["id"] = deckID }, (data, _) =>
        {
            if (data.FindData("Deck") is { } deck)
                onDeckLoaded?.Invoke(deck.GetRecords("Characters", card => new CardInDeck(card)));
        }));

    public static void SelectDeck(Deck deck, Action? onDeckSelected) =>
        API.Send("collections.setCurrentDeckID", new JsonMap { ["id"] = deck.ID }, _ => onDeckSelected?.Invoke());

    /// <summary>Edits made while the request is out stay unsaved edits.</summary>
    public static void SaveDeck(Deck deck, Action? onDeckSaved, Action? onFailed = null)
    {
        // Copied before sending, so that HasBeenSaved is told what was sent and not what the deck
        // holds by the time of the reply.
        var (sentName, sentCards) = (deck.TemporaryName, deck.CopyTemporaryCharacters());
        var parameters = new JsonMap { ["charactersData"] = deck.GetTemporaryCardsToSend(), ["name"] = sentName };
        // A deck with an ID of 0 or less goes without one, and HasBeenSaved receives the ID from
        // the reply.
        if (deck.ID > 0)
            parameters["id"] = deck.ID;
        API.Send("collections.saveDeck", parameters, OnSaved, onFailed);

        void OnSaved(Data data)
        {
            if (data.FindData("Deck") is not { } saved)
                return;

            deck.HasBeenSaved(saved.Get<long>("id"), saved.GetText("name"), sentName, sentCards);
            onDeckSaved?.Invoke();
        }
    }

    public static void RemoveDeck(Deck deck, Action? onDeckRemoved) =>
        API.Send("collections.deleteDeck", new JsonMap { ["id"] = deck.ID }, _ => onDeckRemoved?.Invoke());

    public static void GetAllDeckFormats(Action<List<DeckFormat>>? onDeckFormatLoaded) =>
        GetList("deckformats.get", "DeckFormats", data => new DeckFormat(data), onDeckFormatLoaded);
}
