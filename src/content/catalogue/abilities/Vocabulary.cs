/*
 * Holds the tables that tie each enum value of an ability to its spellings, so that reading,
 * sending and wording an ability agree. AbilityNotation goes from a written word to a value
 * through Written; AbilityJson and AbilityTexts go from a value to its other forms through Of.
 * Both lookups return the first match, so within a table a value or a notation must not occur
 * twice. The neutral values, such as Scaling.None and Duration.Once, have no entry, and callers
 * test for them before they look up.
 */
namespace Quellix.Content.Cards;

/// <summary>Each term of an ability: how a designer writes it, how it travels, and how a player reads it.</summary>
/// <remarks>A scaling or a duration is read as a frame around the effect that it changes.</remarks>
internal static class Vocabulary
{
    /// <summary>
    /// Notation is compared exactly, case included. Wire is a property's value in some tables and a
    /// property's name in others. Short and Long are handed to Phrase.Frame, so they are also the
    /// keys under which translations are looked up.
    /// </summary>
    public sealed record Term<T>(T Value, string Notation, string Wire, string Short, string Long);

    /// <summary>
    /// The order here is the order in which a card's text lists these conditions. "win" and "lose"
    /// each occur twice as Wire, which works because AbilityJson writes the previous round and the
    /// current round under different properties; the notations have to differ, since they share one
    /// lookup. The wires of United and Stopped are property names. Each Long is a clause that
    /// follows "If" or "and", so it starts in lower case and has no full stop.
    /// </summary>
    public static readonly Term<Conditions>[] ConditionTerms =
    [
        new(Conditions.Attacker, "attacker", "attacker", "Attacking", "this card is played first"),
        new(Conditions.Defender, "defender", "defender", "Defending", "this card is played second"),
        new(Conditions.AfterWin, "after-win", "win", "After a win", "you won the previous round"),
        new(Conditions.AfterLoss, "after-loss", "lose", "After a loss", "you lost the previous round"),
        new(Conditions.Killshot, "killshot", "sureshot", "Killshot", "this card's attack is at least twice the opposing one"),
        new(Conditions.Perfect, "perfect", "perfect", "Perfect", "one Grumz fewer would have lost this round"),
        new(Conditions.Win, "win", "win", "Win", "this card wins the round"),
        new(Conditions.Loss, "loss", "lose", "Loss", "this card loses the round"),
        new(Conditions.Symmetry, "symmetry", "symmetry", "Opposite", "it meets the card straight across from it"),
        new(Conditions.Asymmetry, "asymmetry", "asymmetry", "Diagonal", "it does not meet the card straight across from it"),
        new(Conditions.United, "united", "isClanmatesCountLinked", "United", "your whole hand is of one clan"),
        new(Conditions.Stopped, "stopped", "isInverted", "If stopped", "the opposing card stops it"),
    ];

    /// <summary>
    /// A pair such as life and Grumz is a term of its own, because Of compares the whole value and
    /// does not test single flags: Power with Damage finds "power&amp;damage", while Power with
    /// Life finds nothing and throws. A notation must not contain a space, since the parser takes
    /// the stat as a single word. A new entry also needs its sentences in AbilityTexts.StatPhrases.
    /// </summary>
    public static readonly Term<Stats>[] StatTerms =
    [
        new(Stats.Power, "power", "pwr", "Power", "power"),
        new(Stats.Damage, "damage", "dmg", "Damage", "damage"),
        new(Stats.Power | Stats.Damage, "power&damage", "pwr&dmg", "Power & Dmg", "power and damage"),
        new(Stats.Attack, "attack", "atk", "Attack", "attack"),
        new(Stats.Life, "life", "life", "Life", "life"),
        new(Stats.Grumz, "grumz", "grumz", "Grumz", "Grumz"),
        new(Stats.Life | Stats.Grumz, "life&grumz", "life&grumz", "Life & Grumz", "life and Grumz"),
        new(Stats.Experience, "xp", "xp", "XP", "experience"),
    ];

    /// <summary>
    /// A notation must be "per" or "over", a space and one more word, because the pattern in
    /// AbilityNotation captures exactly that shape; this is why "lost-life" has a hyphen. Wire is
    /// the name of a property set to true. In Short and Long, {0} receives the effect already
    /// worded, so "Life +1" becomes "Life +1 per ally"; without the placeholder the effect would
    /// vanish from the text.
    /// </summary>
    public static readonly Term<Scaling>[] ScalingTerms =
    [
        new(Scaling.PerAlly, "per ally", "isSupport", "{0} per ally", "{0} for each card of its clan in your hand"),
        new(Scaling.PerFoe, "per foe", "isAntiSupport", "{0} per foe", "{0} for each card of the opposing card's clan in that hand"),
        new(Scaling.PerRound, "per round", "isOverdrive", "{0} × round", "{0} times the number of the round"),
        new(Scaling.OverRound, "over round", "isDivide", "{0} ÷ round", "{0} divided by the number of the round"),
        new(Scaling.PerLife, "per life", "isLifeLinked", "{0} per life", "{0} for each life you have"),
        new(Scaling.PerGrumz, "per grumz", "isGrumzLinked", "{0} per Grumz", "{0} for each Grumz you have left after the bet"),
        new(Scaling.PerLostLife, "per lost-life", "isLostLifeLinked", "{0} per lost life", "{0} for each life you have lost"),
        new(Scaling.PerLostGrumz, "per lost-grumz", "isLostGrumzLinked", "{0} per spent Grumz", "{0} for each Grumz you have spent"),
        new(Scaling.PerStar, "per star", "isOppStarsLinked", "{0} per opp. [star]", "{0} for each star of the opposing card"),
    ];

    /// <summary>
    /// A notation must start with "lasting" and contain no space, or the pattern in AbilityNotation
    /// will not capture it. AbilityJson compares these values by size, so the numeric order of the
    /// Duration enum matters: EveryLaterRound is below EveryRound, and a rule with the latter also
    /// gets the flag of the former.
    /// </summary>
    public static readonly Term<Duration>[] DurationTerms =
    [
        new(Duration.EveryLaterRound, "lasting", "isPermanent", "{0} each later round", "{0} at the end of every later round"),
        new(Duration.EveryRound, "lasting-now", "isImmediatePermanent", "{0} each round", "{0} now and after every later round"),
    ];

    /// <summary>
    /// A notation is compared with the whole text of the effect, so it may contain spaces but
    /// cannot be followed by a value, a bound or a duration. It is also tried before the other
    /// effects, so one spelled like a plain effect would take its place. Short and Long are framed
    /// without parts and so are not formatted: a {0} in them would reach the player as written. The
    /// amounts they mention, such as 50%, are only words here, so they must be kept in step with
    /// the rules of the duel.
    /// </summary>
    public static readonly Term<Special>[] SpecialTerms =
    [
        new(Special.IncreaseExperience, "more xp", "increase_xp", "XP +50%", "the duel earns you half as much experience again"),
        new(Special.StrikeBack, "strike back", "strike_back", "Strike back",
            "your opponent loses half of this card's damage in life, rounded up, down to 1"),
        new(Special.RemoveConditions, "remove conditions", "remove_conditions", "Hand ignores conditions",
            "every ability and bonus of your hand ignores its conditions, except those on the bet"),
        new(Special.ExtraRound, "extra round", "extra_round", "Extra round",
            "once this card has infiltrated a clan, a fifth round is fought without Grumz by two cards drawn from the decks"),
        new(Special.StopAbility, "stop ability", "stop_ability", "Stop opp. ability", "the opposing card's ability is stopped"),
        new(Special.StopBonus, "stop bonus", "stop_bonus", "Stop opp. bonus", "the opposing card's clan bonus is stopped"),
        new(Special.ProtectAbility, "protect ability", "protect_ability", "Protect ability",
            "this card's ability cannot be stopped"),
        new(Special.ProtectBonus, "protect bonus", "protect_bonus", "Protect bonus", "this card's clan bonus cannot be stopped"),
        new(Special.DamageToLife, "damage to life", "convert_dmg_to_life", "Damage to Life",
            "you gain as much life as this card has damage"),
        new(Special.OpposingDamageToLife, "opp damage to life", "convert_opp_dmg_to_life", "Opp. Damage to Life",
            "you gain as much life as the opposing card has damage"),
        new(Special.RecoverGrumz, "recover grumz", "recover_grumz", "Recover 2/3 Grumz",
            "you get back two thirds of the Grumz used on this card, rounded up"),
        new(Special.DamageToGrumz, "damage to grumz", "convert_dmg_to_grumz", "Damage to Grumz",
            "you gain as many Grumz as this card has damage"),
        new(Special.OpposingDamageToGrumz, "opp damage to grumz", "convert_opp_dmg_to_grumz", "Opp. Damage to Grumz",
            "you gain as many Grumz as the opposing card has damage"),
        new(Special.CopyBonus, "copy bonus", "copy_bonus", "Copy opp. bonus",
            "this becomes the opposing card's clan bonus, if that bonus is active"),
        new(Special.CopyAbility, "copy ability", "copy_ability", "Copy opp. ability", "this becomes the opposing card's ability"),
        new(Special.TieBreak, "tie break", "tie_break", "Hand wins ties",
            "you win on equal attacks, and at the end on equal lives"),
        new(Special.ActivateAllBonuses, "activate bonuses", "activate_all_bonuses", "All bonuses active",
            "every card of your hand has its clan bonus, even without a clanmate"),
        new(Special.PowerToAttack, "power to attack", "convert_pwr_to_atk", "Power to Attack",
            "this card adds its power to its attack"),
        new(Special.DamageToAttack, "damage to attack", "convert_dmg_to_atk", "Damage to Attack",
            "this card adds its damage to its attack"),
        new(Special.OpposingPowerToAttack, "opp power to attack", "convert_opp_pwr_to_atk", "Opp. Power to Attack",
            "this card adds the opposing card's power to its attack"),
        new(Special.OpposingDamageToAttack, "opp damage to attack", "convert_opp_dmg_to_atk", "Opp. Damage to Attack",
            "this card adds the opposing card's damage to its attack"),
        new(Special.Mock, "mock", "mock", "Disguise", "until it fights, your opponent sees this card as another of your hand"),
        new(Special.RandomAbilities, "random abilities", "random_abilities", "Random abilities",
            "the other cards of your hand are dealt random abilities for the duel"),
        new(Special.CancelMinMax, "cancel limits", "cancel_min_max", "Hand has no min or max",
            "the abilities of your hand ignore their minimum and maximum"),
        new(Special.KnockOut, "ko", "ko", "Knock-out", "your opponent is knocked out"),
        new(Special.Overdose, "overdose", "overdose", "Overdose",
            "fury is free for your whole hand, but gives 2 power and takes 2 damage"),
    ];

    /// <summary>
    /// Throws InvalidOperationException when no term has exactly this value. That happens for the
    /// neutral values and for flags combined without an entry of their own, such as Attacker with
    /// Defender.
    /// </summary>
    public static Term<T> Of<T>(this Term<T>[] terms, T value)
        where T : struct, Enum => terms.First(term => term.Value.Equals(value));

    /// <summary>
    /// Gives null for an unknown word instead of throwing, because not every miss is an error:
    /// ParseEffect goes on to try the other forms of an effect, while Find turns the null into a
    /// FormatException. "Attacker" with a capital does not match "attacker".
    /// </summary>
    public static Term<T>? Written<T>(this Term<T>[] terms, string notation) =>
        Array.Find(terms, term => term.Notation == notation);
}
