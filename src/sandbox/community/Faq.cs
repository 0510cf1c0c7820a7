/*
 * Keeps the help texts in one fixed table that is built once and exposed read-only. NewsCalls
 * answers general.faq through Find, which turns the id a client sends into a title and an answer.
 * No id is refused: one without an entry falls back to the text on duels. Renumbering an entry
 * therefore raises no error, but the links that still use its old id then show that text.
 */
namespace Quellix.Sandbox.Community;

/// <summary>The help entries, by the ids under which screens and links ask for them.</summary>
internal static class Faq
{
    /// <summary>
    /// This entry must stay in the table. Find looks it up as the fallback argument before it
    /// searches for the id, so without it every question would throw, even one that has an entry of
    /// its own.
    /// </summary>
    private const int Basics = 1;

    /// <summary>
    /// The index syntax lets a repeated id silently replace the earlier entry instead of throwing.
    /// Entry 14 takes its deck limits from DeckService and follows a change there; the other
    /// figures, such as the 8 and 10 free spins, are typed in and need an edit when the rules
    /// change.
    /// </summary>
    public static IReadOnlyDictionary<int, (string Title, string Answer)> Entries { get; } = new Dictionary<int, (string, string)>
    {
        [Basics] = ("How does a duel work?",
            "Each side draws four cards and plays one a round with a secret bet of Grumz. The higher attack wins the round and "
            + "deals its damage. Knock your opponent out, or have more life left after the last round."),
        [6] = ("What is two-factor protection?",
            "With a phone number on your account, sensitive changes need a code. This server sends no real text message: "
            + "open any page of the website from the game, such as the rules, and the code is shown at the top."),
        [14] = ("How do my cards grow?",
            "Evolving a copy raises its level for experience from your reserve; what the reserve lacks is paid in Didevir. "
            + $"A deck holds {DeckService.MinCards} to {DeckService.MaxCards} cards and follows the copies you evolve."),
        [77] = ("Why is a mode locked?", "Finish the lessons of the Dojo first. Some modes also ask for a player level."),
        [87] = ("How do I earn a better grade?", "Your grade rises with the share of all cards that you have collected."),
        [90] = ("How does the market work?",
            "Sell a copy to everybody or to one player at a price of your own, or to Mirva, who pays less but at once. "
            + "Only Mirva buys legendary cards, and she buys no immortal copy."),
        [93] = ("How do missions work?",
            "Missions advance as you play and pay their prize as soon as they are done. Seasonal missions also give points, "
            + "which open season levels with rewards to claim."),
        [97] = ("How do I keep in touch with a player?", "Follow players from their profile or from the result of a duel."),
        [181] = ("What are credits for?", "Credits are the shop's currency. Missions and season levels give some."),
        [196] = ("How does the slot machine work?", "A line pays when the symbol of a cell of the first reel, or a wild, shows on the next reels, three or more. A scatter on each middle reel starts a bonus of 8 free spins, 10 with a star on each side reel; then the stars stay put, and each nudge raises the multiplier of every win."),
        [198] = ("What is a bundle?", "A bundle is a set of goods sold together for a limited time."),
        [199] = ("What is the lottery?", "The lottery draws numbered immortal copies among those who have entered it."),
        [207] = ("How does the cauldron work?",
            "Fill every slot of a recipe with copies of one card in the edition it asks for. For a fee in Didevir they brew "
            + "for a minute into one copy of a finer edition, at the highest level that went in."),
    };

    /// <summary>A question that has no entry gets the basics.</summary>
    public static (string Title, string Answer) Find(int id) => Entries.GetValueOrDefault(id, Entries[Basics]);
}
