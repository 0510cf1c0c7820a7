/*
 * Describes a bonus passed from one player to another between duels. The raw kind and words from
 * the server stay private, and the public properties translate them into enums on each read, so
 * they follow the latest data.
 */
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Teams;

/// <summary>A bonus that one duel of a team battle carries into the other.</summary>
public sealed class TeamBattleAbilityData(Data? data) : ServerObject(data)
{
    [Key("fromPlayerID")] public int FromPlayerID { get; private set; }
    [Key("toPlayerID")] public int ToPlayerID { get; private set; }
    [Key("isPermanent")] public bool IsPermanent { get; private set; }
    [Key("quantity")] public int Quantity { get; private set; }

    /// <summary>
    /// Kinds 3 and 2 have their own cases; any other number, including the 0 of an unset kind,
    /// reads as KO.
    /// </summary>
    public ID_TEAMBATTLE_ABILITY ID => ServerKind switch
    {
        3 => ID_TEAMBATTLE_ABILITY.PERFECT,
        2 => ID_TEAMBATTLE_ABILITY.SURESHOT,
        _ => ID_TEAMBATTLE_ABILITY.KO,
    };

    public ATTRIBUTE_AFFECTED AttributeAffected => AbilityWords.ToAttribute(AttributeWord);
    public ATTRIBUTE_ACTION AttributeAction => AbilityWords.ToAction(ActionWord);

    [Key("id")] private int ServerKind { get; set; }
    [Key("attributeAffected")] private string? AttributeWord { get; set; }
    [Key("attributeAction")] private string? ActionWord { get; set; }
}
