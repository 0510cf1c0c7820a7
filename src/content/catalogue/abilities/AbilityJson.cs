/*
 * Turns an AbilityRule into the flat JSON object a client reads. Data writes the fixed properties,
 * taking wire words from Vocabulary, and Requirement fills in the ones that depend on a group of
 * conditions. Flags then adds properties that are present and true only when they apply, so a
 * missing flag means no.
 */
using System.Text.Json.Nodes;

namespace Quellix.Content.Cards;

/// <summary>Writes the "abilityData" object from which a client chooses its feedback.</summary>
internal static class AbilityJson
{
    /// <summary>
    /// Cannot be mistaken for a parsed number, because the notation accepts digits only and so
    /// yields nothing below 0.
    /// </summary>
    private const int NotSet = -1;

    public static JsonObject Data(AbilityRule rule)
    {
        var data = new JsonObject
        {
            ["value"] = rule.Value,
            ["valueMin"] = rule.Min ?? NotSet,
            ["valueMax"] = rule.Max ?? NotSet,
            ["valueCondition"] = rule.BetAbove ?? rule.BetBelow ?? NotSet,
            ["betGrumzLink"] = rule switch { { BetAbove: not null } => "more", { BetBelow: not null } => "less", _ => "no" },
            ["positionRequirement"] = Requirement(rule, Conditions.Attacker | Conditions.Defender),
            ["previousRoundRequirement"] = Requirement(rule, Conditions.AfterWin | Conditions.AfterLoss),
            ["currentRoundRequirement"] = Requirement(rule, Conditions.Outcome),
            ["indexRequirement"] = Requirement(rule, Conditions.Symmetry | Conditions.Asymmetry),
            ["clanRequirement"] = string.Join(',', rule.InsideClans),
            ["oppClanRequirement"] = string.Join(',', rule.AgainstClans),
            ["sideAffected"] = rule.Target switch { Whose.Opponent => "opponent", Whose.Both => "both", _ => "player" },
            ["attributeAffected"] = rule.Stats == Stats.None ? "none" : Vocabulary.StatTerms.Of(rule.Stats).Wire,
            ["attributeAction"] = rule.Action == StatAction.Cancel ? "stop_modif" : rule.Action.ToString().ToLowerInvariant(),
            ["specialAction"] = rule.Special == Special.None ? "none" : Vocabulary.SpecialTerms.Of(rule.Special).Wire,
        };

        foreach (var flag in Flags(rule))
            data[flag] = true;

        return data;
    }

    /// <summary>
    /// Looks the masked flags up as one value, so at most one flag of the group may be set:
    /// Attacker and Defender together match no term and Of throws. AbilityNotation.Check refuses
    /// such pairs.
    /// </summary>
    private static string Requirement(AbilityRule rule, Conditions group) =>
        rule.Needs(group) ? Vocabulary.ConditionTerms.Of(rule.When & group).Wire : "any";

    /// <summary>
    /// Here the wire words serve as property names. A rule with Duration.EveryRound yields both
    /// isPermanent and isImmediatePermanent, one with Once neither.
    /// </summary>
    private static IEnumerable<string> Flags(AbilityRule rule)
    {
        foreach (var condition in new[] { Conditions.United, Conditions.Stopped }.Where(rule.Needs))
            yield return Vocabulary.ConditionTerms.Of(condition).Wire;

        if (rule.Scaling != Scaling.None)
            yield return Vocabulary.ScalingTerms.Of(rule.Scaling).Wire;

        // Each duration implies the ones before it.
        foreach (var term in Vocabulary.DurationTerms.Where(term => term.Value <= rule.Duration))
            yield return term.Wire;
    }
}
