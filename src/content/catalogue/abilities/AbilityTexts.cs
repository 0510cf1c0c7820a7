/*
 * Builds the short and the long wording of an AbilityRule as trees of Phrase. Short and Long both
 * gather the conditions through ConditionsOf, chain them with Joined, and put them in front of the
 * effect made by ShortEffect or LongEffect. Details then wraps increases and decreases in their
 * scaling, duration and bounds. Nothing is translated here: each string given to Phrase.Frame is
 * later looked up as a whole, so rewording one also changes the key under which its translation is
 * sought.
 */
using Quellix.Content.Languages;

namespace Quellix.Content.Cards;

/// <summary>Words an ability: a few words for the card's face, a sentence for its details.</summary>
/// <remarks>Each frame is a whole phrase of the catalogue, so that a language orders its words as it must.</remarks>
internal static class AbilityTexts
{
    /// <summary>
    /// Keyed by the exact combination of flags, with the same eight combinations as
    /// Vocabulary.StatTerms. A combination added there needs an entry here too, or LongEffect
    /// throws for it. Only Amount has a placeholder, which takes the rule's value.
    /// </summary>
    private static readonly Dictionary<Stats, (string Copy, string Protect, string Cancel, string Amount)> StatPhrases = new()
    {
        [Stats.Power] = ("this card takes the printed power of the opposing card",
            "the opposing ability cannot change your power", "the opposing ability cannot change its own side's power",
            "{0} power"),
        [Stats.Damage] = ("this card takes the printed damage of the opposing card",
            "the opposing ability cannot change your damage", "the opposing ability cannot change its own side's damage",
            "{0} damage"),
        [Stats.Power | Stats.Damage] = ("this card takes the printed power and damage of the opposing card",
            "the opposing ability cannot change your power and damage",
            "the opposing ability cannot change its own side's power and damage", "{0} power and damage"),
        [Stats.Attack] = ("this card takes the printed attack of the opposing card",
            "the opposing ability cannot change your attack",
            "nothing modifies the opposing card's attack, and its clan bonus cannot lower yours", "{0} attack"),
        [Stats.Life] = ("this card takes the printed life of the opposing card",
            "the opposing ability cannot change your life", "the opposing ability cannot change its own side's life",
            "{0} life"),
        [Stats.Grumz] = ("this card takes the printed Grumz of the opposing card",
            "the opposing ability cannot change your Grumz", "the opposing ability cannot change its own side's Grumz",
            "{0} Grumz"),
        [Stats.Life | Stats.Grumz] = ("this card takes the printed life and Grumz of the opposing card",
            "the opposing ability cannot change your life and Grumz",
            "the opposing ability cannot change its own side's life and Grumz", "{0} life and Grumz"),
        [Stats.Experience] = ("this card takes the printed experience of the opposing card",
            "the opposing ability cannot change your experience",
            "the opposing ability cannot change its own side's experience", "{0} experience"),
    };

    public static Phrase Short(AbilityRule rule)
    {
        // For "after-loss, bet>3: opp power -2 min 1" this gives "Over 3 Grumz, After a loss: Opp.
        // Power -2, min 1". The bet comes first because ConditionsOf sets the order, not the
        // notation.
        var conditions = Joined(ConditionsOf(rule).Select(condition => condition.Short), "{0}, {1}");
        return conditions is null ? ShortEffect(rule) : Phrase.Frame("{0}: {1}", conditions, ShortEffect(rule));
    }

    public static Phrase Long(AbilityRule rule)
    {
        var conditions = Joined(ConditionsOf(rule).Select(condition => condition.Long), "{0} and {1}");
        // The frames and their parts may start in lower case, since Phrase.Build capitalises the
        // first letter of the finished text: "power +1" becomes "This card gains 1 power."
        return conditions is null ? Phrase.Frame("{0}.", LongEffect(rule)) : Phrase.Frame("If {0}, {1}.", conditions, LongEffect(rule));
    }

    /// <summary>
    /// Null when there are no phrases, which tells the callers to leave out the condition frame.
    /// One phrase is returned as it is; three nest to the left, the first two joined and that
    /// result joined with the third.
    /// </summary>
    private static Phrase? Joined(IEnumerable<Phrase> phrases, string frame) =>
        phrases.Aggregate((Phrase?)null, (joined, next) => joined is null ? next : Phrase.Frame(frame, joined, next));

    /// <summary>
    /// Yields both wordings of each condition together, so the short and the long text name the
    /// same conditions in the same order. Clans and bets come first, then the flags in the order of
    /// Vocabulary.ConditionTerms.
    /// </summary>
    private static IEnumerable<(Phrase Short, Phrase Long)> ConditionsOf(AbilityRule rule)
    {
        if (rule.InsideClans.Count > 0)
            yield return Pair("Inside {0}", "this card has infiltrated {0}", Emblems(rule.InsideClans));

        if (rule.AgainstClans.Count > 0)
            yield return Pair("Against {0}", "the opposing card is of {0}", Emblems(rule.AgainstClans));

        if (rule.BetAbove is { } above)
            yield return Pair("Over {0} Grumz", "it uses more than {0} Grumz, the free one included", Phrase.Literal(above));

        if (rule.BetBelow is { } below)
            yield return Pair("Under {0} Grumz", "it uses fewer than {0} Grumz, the free one included", Phrase.Literal(below));

        foreach (var term in Vocabulary.ConditionTerms.Where(term => rule.Needs(term.Value)))
            yield return (Phrase.Frame(term.Short), Phrase.Frame(term.Long));
    }

    private static (Phrase, Phrase) Pair(string shortFrame, string longFrame, Phrase part) =>
        (Phrase.Frame(shortFrame, part), Phrase.Frame(longFrame, part));

    /// <summary>
    /// One tag per clan with nothing between them: ids 3 and 5 give "[clan:3][clan:5]". Being a
    /// literal, it is not looked up for translation.
    /// </summary>
    private static Phrase Emblems(IEnumerable<int> clans) => Phrase.Literal(string.Concat(clans.Select(id => $"[clan:{id}]")));

    private static Phrase ShortEffect(AbilityRule rule)
    {
        // Must come before the stat lookup: most specials carry Stats.None, for which StatTerms
        // has no entry, and Of would throw.
        if (rule.Special != Special.None)
            return Phrase.Frame(Vocabulary.SpecialTerms.Of(rule.Special).Short);

        var stats = Phrase.Frame(Vocabulary.StatTerms.Of(rule.Stats).Short);
        var value = Phrase.Literal(rule.Value);
        return rule.Action switch
        {
            StatAction.Simplify => Phrase.Frame("Only Grumz count"),
            StatAction.Copy => Phrase.Frame("Copy opp. {0}", stats),
            StatAction.Protect => Phrase.Frame("Protect {0}", stats),
            StatAction.Cancel => Phrase.Frame("Freeze opp. {0}", stats),
            StatAction.Limit => Phrase.Frame(Whose(rule, "{0} at most {1}", "Opp. {0} at most {1}", "Both {0} at most {1}"), stats, value),
            StatAction.Increase => Details(rule, Phrase.Frame(Whose(rule, "{0} +{1}", "Opp. {0} +{1}", "Both {0} +{1}"), stats, value), isShort: true),
            _ => Details(rule, Phrase.Frame(Whose(rule, "{0} -{1}", "Opp. {0} -{1}", "Both {0} -{1}"), stats, value), isShort: true),
        };
    }

    /// <summary>
    /// Picks among whole frames instead of adding a prefix, so each target can be translated with
    /// its own word order. Inside this class the method hides the enum of the same name, hence
    /// Cards.Whose.
    /// </summary>
    private static string Whose(AbilityRule rule, string own, string opponent, string both) =>
        rule.Target switch { Cards.Whose.Opponent => opponent, Cards.Whose.Both => both, _ => own };

    private static Phrase LongEffect(AbilityRule rule)
    {
        if (rule.Special != Special.None)
            return Phrase.Frame(Vocabulary.SpecialTerms.Of(rule.Special).Long);

        // Read before the action is known, so even Simplify needs its stats in the dictionary; the
        // parser gives it Stats.Attack.
        var stats = StatPhrases[rule.Stats];
        var amount = Phrase.Frame(stats.Amount, Phrase.Literal(rule.Value));
        return rule.Action switch
        {
            StatAction.Simplify => Phrase.Frame("power is ignored: each card's attack is the number of Grumz it uses"),
            StatAction.Copy => Phrase.Frame(stats.Copy),
            StatAction.Protect => Phrase.Frame(stats.Protect),
            StatAction.Cancel => Phrase.Frame(stats.Cancel),
            StatAction.Limit => Phrase.Frame("{0} cannot have more than {1}", Subject(rule), amount),
            StatAction.Increase => Details(rule, Phrase.Frame("{0} gains {1}", Subject(rule), amount), isShort: false),
            _ => Details(rule, Phrase.Frame("{0} loses {1}", Subject(rule), amount), isShort: false),
        };
    }

    private static Phrase Subject(AbilityRule rule)
    {
        // Life and Grumz belong to a player, the other stats to a card: an opposing loss of life
        // is said of "your opponent", one of power of "the opposing card".
        var ofPlayer = (rule.Stats & (Stats.Life | Stats.Grumz)) != 0;
        return Phrase.Frame(rule.Target switch
        {
            Cards.Whose.Own => ofPlayer ? "your side" : "this card",
            Cards.Whose.Opponent => ofPlayer ? "your opponent" : "the opposing card",
            _ => ofPlayer ? "each player" : "each of the two cards",
        });
    }

    // Each detail wraps the effect in a frame of its own, such as "{0} per ally".
    private static Phrase Details(AbilityRule rule, Phrase effect, bool isShort)
    {
        // Chooses the frame's wording for the text being built, for scalings and durations alike.
        string Of<T>(Vocabulary.Term<T> term) => isShort ? term.Short : term.Long;

        // The order of these steps is the order of the words, with scaling closest to the effect:
        // "life +1 per ally max 12 lasting" reads "Life +1 per ally each later round, max 12". The
        // None and Once tests are needed because those values have no term and Of would throw.
        if (rule.Scaling != Scaling.None)
            effect = Phrase.Frame(Of(Vocabulary.ScalingTerms.Of(rule.Scaling)), effect);
        if (rule.Duration != Duration.Once)
            effect = Phrase.Frame(Of(Vocabulary.DurationTerms.Of(rule.Duration)), effect);
        // A pattern test rather than a comparison with 0, so a minimum of 0 is still shown. A
        // parsed rule has a minimum only on a decrease and a maximum only on an increase, so one
        // of the two at most applies.
        if (rule.Min is { } min)
            effect = Phrase.Frame(isShort ? "{0}, min {1}" : "{0}, down to a minimum of {1}", effect, Phrase.Literal(min));
        if (rule.Max is { } max)
            effect = Phrase.Frame(isShort ? "{0}, max {1}" : "{0}, up to a maximum of {1}", effect, Phrase.Literal(max));
        return effect;
    }
}
