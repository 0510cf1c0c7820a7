using Quellix.App;

namespace Quellix.Records;

/// <summary>A named list of copies as the server knows it, and the working copy that the deck builder edits.</summary>
public sealed class Deck : ServerObject
{
    private const string NewDeckName = "New deck";

    // What a new deck is called until its player names it, in the player's language, as it will be saved.
    private static string NewDeckTitle => T._(NewDeckName);

    private List<CardInDeck> characters = [];

    /// <summary>A new deck, which has id 0 until it is saved.</summary>
    public Deck()
    {
        TemporaryName = NewDeckTitle;
        Cards = [];
    }

    public Deck(Data? data)
        : base(data) => TemporaryName = Name;

    [Key("id")] public long ID { get; private set; }
    [Key("name")] public string Name { get; set; } = "";
    [Key("isCurrent")] public bool IsCurrent { get; set; }

    /// <summary>The saved list. Setting it starts the working copy afresh.</summary>
    public List<CardInDeck> Cards
    {
        get => characters;
        set
        {
            characters = value;
            TemporaryCharacters = Copy(value);
        }
    }

    public List<CardInDeck> TemporaryCharacters
    {
        get;
        set
        {
            field = value;
            HasWorkingList = true;
        }
    } = [];

    public string TemporaryName { get; set; }

    /// <summary>False for a deck that the server sent without its cards.</summary>
    public bool HasWorkingList { get; private set; }

    public int NbCards => TemporaryCharacters.Count;
    public int Stars => TemporaryCharacters.Sum(card => card.Level);
    public int Power => TemporaryCharacters.Sum(card => card.GetEvo().Power);
    public int Damages => TemporaryCharacters.Sum(card => card.GetEvo().Damages);

    public void RevertChanges()
    {
        TemporaryName = ID == 0 ? NewDeckTitle : Name;
        TemporaryCharacters = Copy(Cards);
    }

    /// <summary>The order of the cards does not count.</summary>
    public bool IsEdited()
    {
        if (!HasWorkingList)
            return false;

        // Each saved card takes one match away, so that trading a double for another double is noticed.
        var unmatched = new List<CardInDeck>(TemporaryCharacters);
        return Name != TemporaryName || !Cards.All(unmatched.Remove) || unmatched.Count > 0;
    }

    public void HasBeenSaved(long id, string name) => HasBeenSaved(id, name, TemporaryName, CopyTemporaryCharacters());

    /// <summary>Records what was sent as saved. Whatever was edited since stays an edit.</summary>
    public void HasBeenSaved(long id, string name, string sentName, List<CardInDeck> sentCards)
    {
        (ID, Name, characters) = (id, name, sentCards);
        if (TemporaryName == sentName)
            TemporaryName = name;
    }

    public List<CardInDeck> CopyTemporaryCharacters() => Copy(TemporaryCharacters);

    public List<JsonMap> GetTemporaryCardsToSend() => TemporaryCharacters.ConvertAll(card => card.GetStateData());

    /// <summary>Whether every owned copy of that kind is in the deck already.</summary>
    public bool AlreadyHasMax(int cardID, int level, string state, int owned) =>
        TemporaryCharacters.Count(card => card.Is(cardID, level, state)) >= owned;

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Characters")
            Cards = Raw.Records(value, card => new CardInDeck(card));
    }

    private static List<CardInDeck> Copy(List<CardInDeck> cards) =>
        cards.ConvertAll(card => new CardInDeck(new Data(card.GetStateData())));
}
