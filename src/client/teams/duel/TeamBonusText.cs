using Quellix.App;
using Quellix.Teams;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.TeamDuel;

/// <summary>What a team bonus says and sounds like when it reaches a side of the duel.</summary>
public static class TeamBonusText
{
    public static bool ChangesLife(TeamBattleAbilityData ability) =>
        ability.AttributeAffected is ATTRIBUTE_AFFECTED.LIFE or ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ;

    public static bool ChangesGrumz(TeamBattleAbilityData ability) =>
        ability.AttributeAffected is ATTRIBUTE_AFFECTED.GRUMZ or ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ;

    public static bool Increases(TeamBattleAbilityData ability) => ability.AttributeAction == ATTRIBUTE_ACTION.INCREASE;

    /// <summary>The change with its sign, as it floats off a counter.</summary>
    public static string Amount(TeamBattleAbilityData ability) => $"{(Increases(ability) ? "+" : "-")}{ability.Quantity}";

    /// <summary>The side's own counters move by this much.</summary>
    public static int Change(TeamBattleAbilityData ability) => Increases(ability) ? ability.Quantity : -ability.Quantity;

    /// <summary>The title, then each counter that the bonus changes.</summary>
    public static string Describe(TeamBattleAbilityData ability, bool isOwnSide)
    {
        var text = Title(ability.ID, isOwnSide) + "\n";
        if (ChangesLife(ability))
            text += Amount(ability) + "<sprite name=heartfull> ";

        if (ChangesGrumz(ability))
            text += Amount(ability) + "<sprite name=grumz>";

        return text;
    }

    public static string Title(ID_TEAMBATTLE_ABILITY kind, bool isOwnSide) => kind switch
    {
        ID_TEAMBATTLE_ABILITY.PERFECT => T._("PERFECT BONUS!"),
        // The side that landed it calls it by its blow; the other by its aim.
        ID_TEAMBATTLE_ABILITY.SURESHOT => isOwnSide ? T._("KILLSHOT BONUS!") : T._("SURESHOT BONUS!"),
        _ => T._("KO BONUS!"),
    };

    public static string Sound(ID_TEAMBATTLE_ABILITY kind) => kind switch
    {
        ID_TEAMBATTLE_ABILITY.PERFECT => "teambattles_perfect",
        ID_TEAMBATTLE_ABILITY.SURESHOT => "teambattles_killshot",
        _ => "teambattles_ko",
    };
}
