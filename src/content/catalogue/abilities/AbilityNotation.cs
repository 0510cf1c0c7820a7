/*
 * Parses one line of ability notation into an AbilityRule. The text after the first colon is the
 * effect and is read first, giving a new rule; each comma-separated condition before the colon
 * then returns a copy with its part added. Check runs last, since its rules compare conditions
 * with the effect. Words are looked up in Vocabulary, and an unknown one raises a FormatException,
 * which TableRow.Read reports with file and line when the parsing happens inside it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellix.Content.Cards;

/// <summary>Reads abilities as the tables write them, such as "after-loss, bet>3: opp power -2 min 1".</summary>
public static partial class AbilityNotation
{
    /// <summary>
    /// At most one flag of each group may be set. Flags of different groups combine freely, so
    /// "after-win, win" is accepted while "win, perfect" is not.
    /// </summary>
    private static readonly Conditions[] ExclusiveGroups =
    [
        Conditions.Attacker | Conditions.Defender,
        Conditions.AfterWin | Conditions.AfterLoss,
        Conditions.Symmetry | Conditions.Asymmetry,
        Conditions.Outcome,
    ];

    /// <summary>Reads an ability that may name clans of the default catalogue.</summary>
    public static AbilityRule Parse(string notation) => Parse(notation, codename => Catalogue.Default.Clan(codename).Id);

    /// <exception cref="FormatException">Says which word is wrong.</exception>
    public static AbilityRule Parse(string notation, Func<string, int> clanId)
    {
        var colon = notation.IndexOf(':');
        // Without a colon IndexOf gives -1, so the slice starts at 0 and the whole text is the
        // effect.
        var rule = ParseEffect(notation[(colon + 1)..].Trim());
        if (colon >= 0)
        {
            // An empty condition, as between two commas, matches no term and throws.
            foreach (var condition in notation[..colon].Split(',', StringSplitOptions.TrimEntries))
                rule = AddCondition(rule, condition, clanId);
        }

        Check(rule);
        return rule;
    }

    private static AbilityRule ParseEffect(string text)
    {
        // Specials must be tried first: "copy bonus" would otherwise fall into the copy pattern
        // below and fail because "bonus" is no stat.
        if (Vocabulary.SpecialTerms.Written(text) is { } special)
        {
            var stats = special.Value == Special.IncreaseExperience ? Stats.Experience : Stats.None;
            return new AbilityRule { Special = special.Value, Stats = stats };
        }

        return text.Split(' ') switch
        {
            ["simplify"] => new AbilityRule { Action = StatAction.Simplify, Stats = Stats.Attack, Target = Whose.Both },
            ["copy", var stats] => new AbilityRule { Action = StatAction.Copy, Stats = ParseStats(stats) },
            ["protect", var stats] => new AbilityRule { Action = StatAction.Protect, Stats = ParseStats(stats) },
            ["cancel", var stats] =>
                new AbilityRule { Action = StatAction.Cancel, Stats = ParseStats(stats), Target = Whose.Opponent },
            _ => ParseChange(text),
        };
    }

    private static AbilityRule ParseChange(string text)
    {
        // For "opp power -2 min 1" the groups are whose "opp", stats "power", action "-", value
        // "2" and min "1". The optional tails must come in the order scaling, min, max, duration.
        var match = Change().Match(text);
        if (!match.Success)
            throw new FormatException($"\"{text}\" is not an effect");

        string Word(string name) => match.Groups[name].Value;
        // Keeps an absent bound null, so that "min 0" stays different from no minimum.
        int? Optional(string name) => match.Groups[name].Success ? Number(Word(name)) : null;

        return new AbilityRule
        {
            Target = Word("whose") switch { "opp" => Whose.Opponent, "both" => Whose.Both, _ => Whose.Own },
            Stats = ParseStats(Word("stats")),
            Action = Word("action") switch { "+" => StatAction.Increase, "-" => StatAction.Decrease, _ => StatAction.Limit },
            Value = Number(Word("value")),
            Scaling = Word("scaling") == "" ? Scaling.None : Find(Vocabulary.ScalingTerms, Word("scaling")),
            Min = Optional("min"),
            Max = Optional("max"),
            Duration = Word("duration") == "" ? Duration.Once : Find(Vocabulary.DurationTerms, Word("duration")),
        };
    }

    /// <summary>
    /// Flags accumulate, but a second clan list or bet of the same kind replaces the first. In the
    /// bet patterns the rest of the word is the number: "bet&gt;3" leaves "3".
    /// </summary>
    private static AbilityRule AddCondition(AbilityRule rule, string text, Func<string, int> clanId) => text.Split(' ') switch
    {
        ["inside", .. var clans] => rule with { InsideClans = [.. clans.Select(clanId)] },
        ["against", .. var clans] => rule with { AgainstClans = [.. clans.Select(clanId)] },
        [['b', 'e', 't', '>', .. var count]] => rule with { BetAbove = Number(count) },
        [['b', 'e', 't', '<', .. var count]] => rule with { BetBelow = Number(count) },
        _ => rule with { When = rule.When | Find(Vocabulary.ConditionTerms, text) },
    };

    private static void Check(AbilityRule rule)
    {
        var clash = ExclusiveGroups.Any(group => int.PopCount((int)(rule.When & group)) > 1);
        if (clash || (rule.BetAbove is not null && rule.BetBelow is not null))
            throw new FormatException("two conditions are of the same kind");

        // "win: life +1" passes, but "win: power +1" and "power +1 lasting" throw, because power,
        // damage and attack go into deciding the round.
        var decidesAttack = (rule.Stats & (Stats.Power | Stats.Damage | Stats.Attack)) != 0;
        if (decidesAttack && (rule.Needs(Conditions.Outcome) || rule.Duration != Duration.Once))
            throw new FormatException("only life and Grumz can change once the round is decided");

        if ((rule.Min is not null && rule.Action != StatAction.Decrease)
            || (rule.Max is not null && rule.Action != StatAction.Increase))
        {
            throw new FormatException("\"min\" goes with a decrease and \"max\" with an increase");
        }
    }

    private static Stats ParseStats(string word) => Find(Vocabulary.StatTerms, word);

    /// <summary>
    /// Written gives null for an unknown word; the exception raised here names that word for the
    /// designer.
    /// </summary>
    private static T Find<T>(Vocabulary.Term<T>[] terms, string word) =>
        (terms.Written(word) ?? throw new FormatException($"\"{word}\" is not a word of the ability notation")).Value;

    /// <summary>
    /// NumberStyles.None refuses signs and spaces, so "bet&gt;-1" is a format error.
    /// </summary>
    private static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^((?<whose>opp|both) )?(?<stats>\S+) (?<action>\+|-|limit )(?<value>\d{1,2})"
        + @"( (?<scaling>(per|over) \S+))?( min (?<min>\d{1,2}))?( max (?<max>\d{1,2}))?( (?<duration>lasting\S*))?$")]
    private static partial Regex Change();
}
