/*
 * Checks the rules that a deck must meet and the editing of a deck before it is saved. Rule and
 * DeckOf build both sides from short texts, and the rule is asked about the deck's working copy,
 * the only list that DeckOf fills. The last test follows one deck through changing, reverting and
 * saving, and compares the working copy with the saved cards at each stage.
 */
namespace Quellix.Tests;

public sealed class DeckTests : OfflineGame
{
    // Each card is three digits: id, level and clan. All go up to level 5, and card 9 is banned.
    [Theory]
    [InlineData("min_characters", "2", "111 211", "111")]
    [InlineData("max_characters", "1", "111", "111 211")]
    [InlineData("min_stars", "5", "121 231", "121 221")]
    [InlineData("max_stars", "5", "121 231", "131 231")]
    [InlineData("max_level1_characters", "0", "121", "121 211")]
    [InlineData("max_level5_characters", "1", "151 241", "151 251")]
    [InlineData("exclude_elo_forbidden", "null", "111", "111 911")]
    [InlineData("no_doubles", "true", "121 221", "121 131")]
    [InlineData("authorized_character_list", "[1,2]", "111 211", "111 311")]
    [InlineData("forbidden_character_list", "[2]", "111", "111 211")]
    [InlineData("forbidden_clan_list", "[2]", "211", "111 112")]
    [InlineData("min_evolving_characters", "1", "141 251", "151")]
    [InlineData("max_evolving_characters", "1", "141 251", "141 241")]
    [InlineData("min_clans", "2", "111 211 312", "111 211 311")]
    [InlineData("force_balanced_clans", "1", "111 212 311 412", "111 211 312")]
    public void Each_rule_tells_a_good_deck_from_a_bad_one(string name, string value, string good, string bad)
    {
        var rule = Rule(name, value);

        // Stars are the sum of the levels: 2 + 3 meets a minimum of 5, 2 + 2 does not. A card is
        // evolving while below level 5, so "151" alone has none. Doubles go by id whatever the
        // level, as in "121 131". Clans are balanced at two and two, not at two and one.
        Assert.True(rule.IsDeckGood(DeckOf(good)));
        Assert.False(rule.IsDeckGood(DeckOf(bad)));
    }

    [Fact]
    public void An_unknown_rule_passes_any_deck_that_came_with_its_cards()
    {
        Assert.True(Rule("new_rule", "1").IsDeckGood(new Deck()));
        // A deck read from JSON without its cards fails, unlike the new deck above, which is
        // merely empty.
        Assert.False(Rule("new_rule", "1").IsDeckGood(new Deck(Data.Parse("""{"id":4}"""))));
    }

    [Fact]
    public void Only_list_rules_filter_the_collection()
    {
        List<CardInCollection> held = [new(new Card(1), 1, ""), new(new Card(2), 1, "")];
        // A limit of 0 would leave nothing if it filtered, yet both cards must survive it.
        // FilterCards takes cards out of the list it is given.
        Rule("max_characters", "0").FilterCards(held);
        Rule("forbidden_character_list", "[1]").FilterCards(held);

        Assert.Equal(2, Assert.Single(held).Card.ID);
    }

    [Fact]
    public void Edits_stay_in_the_working_copy_until_saved()
    {
        var deck = new Deck(Data.Parse("""
            {"id":3,"name":"A","Characters":[{"id":1,"level":2},{"id":1,"level":2},{"id":2,"level":1,"state":"p"}]}
            """));
        deck.TemporaryCharacters.Reverse();
        // Order does not make an edit.
        Assert.False(deck.IsEdited());

        // The same kinds of card and as many, but not the same deck.
        deck.TemporaryCharacters[2] = new CardInDeck(new Data(CardCopy.Describe(2, 1, "p")));
        // The deck went from two of card 1 and one of card 2 to one and two, so the number of each
        // kind has to be compared.
        Assert.True(deck.IsEdited());

        deck.RevertChanges();
        // Only card 2 is left, which shows that reverting brought back the order as well.
        deck.TemporaryCharacters.RemoveRange(0, 2);
        Assert.Equal(3, deck.Cards.Count);
        Assert.Equal("""[{"id":2,"level":1,"state":"p"}]""", Json.Serialize(deck.GetTemporaryCardsToSend()));

        deck.HasBeenSaved(3, "B");
        Assert.False(deck.IsEdited());
        deck.TemporaryCharacters[0].Level = 2;
        // The saved list must hold a card of its own: with a shared one the new level would appear
        // on both sides and the edit would go unnoticed.
        Assert.True(deck.IsEdited());
    }

    /// <summary>
    /// The value goes in as raw JSON, so a case may pass a number, a list or null.
    /// </summary>
    private static Criteria Rule(string name, string value) => new(Data.Parse($$"""{"name":"{{name}}","value":{{value}}}"""));

    /// <summary>
    /// Each field is a single character, so ids, levels and clans cannot go beyond 9.
    /// </summary>
    private static Deck DeckOf(string cards) => new()
    {
        TemporaryCharacters = [.. cards.Split(' ').Select(digits => new CardInDeck(Data.Parse($$"""
            {"id":{{digits[0]}},"level":{{digits[1]}},"clanID":{{digits[2]}},"levelMax":5,
             "VOV":"{{(digits[0] == '9' ? "tempBan" : "")}}"}
            """)))],
    };
}
