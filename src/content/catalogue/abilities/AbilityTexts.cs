namespace Quellix.Content.Cards;

/// <summary>Words an ability: a few words for the card's face, a sentence for its details.</summary>
internal static class AbilityTexts
{
    public static string Short(AbilityRule rule)
    {
        var conditions = string.Join(", ", ConditionsOf(rule).Select(condition => condition.Short));
        return conditions == "" ? ShortEffect(rule) : $"{conditions}: {ShortEffect(rule)}";
    }

    public static string Long(AbilityRule rule)
    {
        var conditions = string.Join(" and ", ConditionsOf(rule).Select(condition => condition.Long));
        var sentence = conditions == "" ? LongEffect(rule) : $"if {conditions}, {LongEffect(rule)}";
        return $"{char.ToUpperInvariant(sentence[0])}{sentence[1..]}.";
    }

    private static IEnumerable<(string Short, string Long)> ConditionsOf(AbilityRule rule)
    {
        if (rule.InsideClans.Count > 0)
            yield return ($"Inside {Emblems(rule.InsideClans)}", $"this card has infiltrated {Emblems(rule.InsideClans)}");

        if (rule.AgainstClans.Count > 0)
            yield return ($"Against {Emblems(rule.AgainstClans)}", $"the opposing card is of {Emblems(rule.AgainstClans)}");

        if (rule.BetAbove is { } above)
            yield return ($"Over {above} Grumz", $"it uses more than {above} Grumz, the free one included");

        if (rule.BetBelow is { } below)
            yield return ($"Under {below} Grumz", $"it uses fewer than {below} Grumz, the free one included");

        foreach (var term in Vocabulary.ConditionTerms.Where(term => rule.Needs(term.Value)))
            yield return (term.Short, term.Long);
    }

    private static string Emblems(IEnumerable<int> clans) => string.Concat(clans.Select(id => $"[clan:{id}]"));

    private static string ShortEffect(AbilityRule rule)
    {
        if (rule.Special != Special.None)
            return Vocabulary.SpecialTerms.Of(rule.Special).Short;

        var stats = Vocabulary.StatTerms.Of(rule.Stats).Short;
        var whose = rule.Target switch { Whose.Opponent => "Opp. ", Whose.Both => "Both ", _ => "" };
        return rule.Action switch
        {
            StatAction.Simplify => "Only Grumz count",
            StatAction.Copy => $"Copy opp. {stats}",
            StatAction.Protect => $"Protect {stats}",
            StatAction.Cancel => $"Freeze opp. {stats}",
            StatAction.Limit => $"{whose}{stats} at most {rule.Value}",
            StatAction.Increase => $"{whose}{stats} +{rule.Value}{ShortDetails(rule)}",
            _ => $"{whose}{stats} -{rule.Value}{ShortDetails(rule)}",
        };
    }

    private static string ShortDetails(AbilityRule rule) => string.Concat(
        rule.Scaling == Scaling.None ? "" : $" {Vocabulary.ScalingTerms.Of(rule.Scaling).Short}",
        rule.Duration == Duration.Once ? "" : $" {Vocabulary.DurationTerms.Of(rule.Duration).Short}",
        rule.Min is { } min ? $", min {min}" : "",
        rule.Max is { } max ? $", max {max}" : "");

    private static string LongEffect(AbilityRule rule)
    {
        if (rule.Special != Special.None)
            return Vocabulary.SpecialTerms.Of(rule.Special).Long;

        var stats = Vocabulary.StatTerms.Of(rule.Stats).Long;
        return rule.Action switch
        {
            StatAction.Simplify => "power is ignored: each card's attack is the number of Grumz it uses",
            StatAction.Copy => $"this card takes the printed {stats} of the opposing card",
            StatAction.Protect => $"the opposing ability cannot change your {stats}",
            StatAction.Cancel when rule.Stats == Stats.Attack =>
                "nothing modifies the opposing card's attack, and its clan bonus cannot lower yours",
            StatAction.Cancel => $"the opposing ability cannot change its own side's {stats}",
            StatAction.Limit => $"{Subject(rule)} cannot have more than {rule.Value} {stats}",
            StatAction.Increase => $"{Subject(rule)} gains {rule.Value} {stats}{LongDetails(rule)}",
            _ => $"{Subject(rule)} loses {rule.Value} {stats}{LongDetails(rule)}",
        };
    }

    private static string Subject(AbilityRule rule)
    {
        var ofPlayer = (rule.Stats & (Stats.Life | Stats.Grumz)) != 0;
        return rule.Target switch
        {
            Whose.Own => ofPlayer ? "your side" : "this card",
            Whose.Opponent => ofPlayer ? "your opponent" : "the opposing card",
            _ => ofPlayer ? "each player" : "each of the two cards",
        };
    }

    private static string LongDetails(AbilityRule rule) => string.Concat(
        rule.Scaling == Scaling.None ? "" : $" {Vocabulary.ScalingTerms.Of(rule.Scaling).Long}",
        rule.Duration == Duration.Once ? "" : $" {Vocabulary.DurationTerms.Of(rule.Duration).Long}",
        rule.Min is { } min ? $", down to a minimum of {min}" : "",
        rule.Max is { } max ? $", up to a maximum of {max}" : "");
}
