/*
 * Turns fixed texts into lists of TutorialLine for the guide of the first fight. Opening and
 * LastRound hand their translated texts to Lines, which gives each one the same speaker and screen
 * corner. Nothing is cached, so each call looks the translations up again and returns a new list.
 */
using Quellix.App;

namespace Quellix.Duel;

/// <summary>What Mirva says during a new player's first fight.</summary>
internal static class FirstTutorial
{
    /// <summary>
    /// The list keeps the order of the arguments, and later texts lean on earlier ones: powers
    /// decide a duel only once life points and damage are known. The sprite tags are icons inside
    /// the sentence, so a translation has to keep them whole.
    /// </summary>
    public static List<TutorialLine> Opening() => Lines(
        T._("To play, you must have a deck, which is a team of characters."),
        T._("A deck is like a bus that carries your team. Your bus goes to the arena to meet other teams who also have come by "
            + "bus."),
        T._("When an opponent accepts your challenge, four characters come out of your deck......and four come out of the "
            + "opponent's deck. And then... things get serious!"),
        T._("In every fight, your goal is to protect your life points <sprite name=\"heart\"> while reducing your opponent's. "
            + "To do this, each player chooses a character to fight against the opponent's, each taking turns, until one of "
            + "the player is knocked out."),
        T._("When you choose your character, the two will fight and the winner will inflict damage <sprite name=\"damage\"> "
            + "to the opponent's player."),
        T._("The duel result between the two characters mainly depend on their respective powers <sprite name=\"power\">... "
            + "For example, a character with power 5 will beat a character with power 4, ... easy, right ? "),
        T._("Come on now, it's your turn to play: choose a character and watch!"));

    public static List<TutorialLine> LastRound() =>
        Lines(T._("Come on, let's finish this first fight to get to the serious stuff..."));

    private static List<TutorialLine> Lines(params IEnumerable<string> texts) =>
        [.. texts.Select(text => new TutorialLine(0, text, TutorialConfig.NPC.MIRVA, TutorialConfig.POSITION.TOP_RIGHT))];
}
