/*
 * Holds the tutorial as data: an ordered list of lines, and the instructions for the moves that
 * some of them wait for. A line either talks, with its own text, or waits for an action and leaves
 * its text empty; the words for a waiting line are then found in Hints under its action. Hints has
 * no entry for TALK or WIN, so a reader must allow for a missing key, as the indexer would throw
 * on it. The sentences are themselves the untranslated keys, so rewording one changes the key its
 * translations are looked up by.
 */
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>The tutorial's script, in order. Only the first lines of the first stage's steps are resume points.</summary>
public static class RiftTutorialScript
{
    /// <summary>What a line that waits for a move says, in its bubble and again when another move is tried.</summary>
    public static IReadOnlyDictionary<TUTORIAL_ACTION, string> Hints { get; } = new Dictionary<TUTORIAL_ACTION, string>
    {
        [TUTORIAL_ACTION.SWITCH] = "Swap two of your cards: tap one of them, then the one it should change places with.",
        [TUTORIAL_ACTION.FIGHT] = "Now press \"Fight\" to start the fight.",
        [TUTORIAL_ACTION.DRAW] = "Tap one of the cards on offer, then the card of your team that it replaces.",
        [TUTORIAL_ACTION.LEADER] = "Tap one of the cards on offer, then the card of your team that it replaces.",
        [TUTORIAL_ACTION.PERK] = "Tap a Perk. A Perk for one card then waits for you to tap that card.",
    };

    public static IReadOnlyList<RiftTutorialLine> Lines { get; } =
    [
        new(0, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.PLAY, "Welcome to The Rift, fighter! This is a 7-card PvE combat mode. Your goal? To beat the AI and progress as far as you can in this immense Zembra City alleyway, station after station."),
        new(1, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Each card has a certain amount of Power. The difference in Power between your card and the opposing card allows you to establish a probability of victory in the fight."),
        new(2, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "But beware, even with a 90% chance of winning, your card may lose because the outcome of the fight is random."),
        new(3, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "For example, if you play a card with a Power of 40 against a card with a Power of 20, you'll have a 70% chance of winning (50% + the difference in Power between the two cards)"),
        new(4, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Each card has a maximum number of stars going from 2 to 5. These stars allow you to upgrade your card. Upgrading a card earns it 20 Power points per star!"),
        new(5, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "To win a battle, at least 4 of your 7 cards must win."),
        new(6, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "The more winning cards you have, the more Damage you'll inflict on your opponent. And vice versa: the more winning cards your opponent has, the more Damage will be inflicted on you."),
        new(7, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "The red bars represent your Life and your opponent's Life. If your opponent slips to 0, you win the fight. But be careful, if you slip to 0, your game will end. You can choose your rewards and restart a game if you wish."),
        new(8, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Now over to you! Move the cards to your advantage then click on \"Fight\" to start the fight."),
        new(9, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.SWITCH, 0, STEP.NO_RUN, ""),
        new(10, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.FIGHT, 0, STEP.NO_RUN, ""),
        new(11, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Congratulations, you won! Now, you can add a new card to your team. Every fight is followed by a draw phase that allows you to choose between 3 cards."),
        new(12, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Each card belongs to one of the 7 Zembra City Factions. When you have 3 or 6 cards from the same Faction, you'll unlock a bonus for your team."),
        new(13, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Go, pick a character!"),
        new(14, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.DRAW, 0, STEP.PICK, ""),
        new(15, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Perfect! Sometimes, you won't be interested in any of the cards. In which case, you're free to skip the draw phase without taking a new card."),
        new(16, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "After every fight, you must also select a Perk. These can affect your cards or your opponent. But beware, the AI has them too! You have to anticipate what it might upgrade."),
        new(17, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "You can also win Shield points with certain Factions or Perks. They protect you from direct damage from your opponent but do not protect you from the weather, Faction bonuses or your opponent's Perks."),
        new(18, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Every type of Perk comes in different rarities. The rarer the Perk, the more benefits it has!"),
        new(19, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "At the start, it's better to boost the Power of your cards to get ahead of the AI. Try using a Power or Star Perk to see what it does!"),
        new(20, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.PERK, 0, STEP.PERKS, ""),
        new(21, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Perfect! Now, continue until your opponent is KO."),
        new(22, TUTORIAL_NPC.MIRVA, TUTORIAL_ACTION.WIN, 0, STEP.GAMEOVER, ""),
        new(23, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Awesome! Now you've defeated them, we can move on. Your route is randomly generated, so every game is different."),
        new(24, TUTORIAL_NPC.TESSOM, TUTORIAL_ACTION.TALK, 0, STEP.NO_RUN, "Later, you'll be able to use the subway to explore, but you need a Pardonyx to use it. Follow me, we'll check how you can unlock Pardonyx"),
    ];
}
