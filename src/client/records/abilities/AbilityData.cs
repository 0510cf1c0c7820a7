/*
 * Holds one ability as the server describes it, read in three ways. Plain figures and flags fill
 * the properties marked with Key, and SetSpecificData parses the two clan lists from
 * comma-separated text. The enum properties store nothing: each read fetches its word from RawData
 * and has AbilityWords translate it. A word that is absent or unknown therefore ends as the
 * default that AbilityWords gives it, not as an error.
 */
using System.Globalization;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Records;

/// <summary>What an ability does and when. The server resolves it; the client only picks the feedback to show.</summary>
public sealed class AbilityData(Data? data) : ServerObject(data)
{
    /// <summary>
    /// Stands for a number that the data did not give. ValueMin, ValueMax and ValueCondition then
    /// read -1, while Value passes through Math.Abs and reads 1.
    /// </summary>
    private const int Unset = -1;

    /// <summary>The amount without its sign.</summary>
    [Key("value")] public int Value { get => Math.Abs(field); private set; } = Unset;

    [Key("valueMin")] public int ValueMin { get; private set; } = Unset;
    [Key("valueMax")] public int ValueMax { get; private set; } = Unset;
    [Key("valueCondition")] public int ValueCondition { get; private set; } = Unset;
    [Key("betGrumzLink")] public string? BetGrumzLink { get; private set; }
    [Key("isInverted")] public bool IsInverted { get; private set; }
    [Key("isSupport")] public bool IsSupport { get; private set; }
    [Key("isAntiSupport")] public bool IsAntiSupport { get; private set; }
    [Key("isOverdrive")] public bool IsOverdrive { get; private set; }
    [Key("isDivide")] public bool IsDivide { get; private set; }
    [Key("isLifeLinked")] public bool IsLifeLinked { get; private set; }
    [Key("isGrumzLinked")] public bool IsGrumzLinked { get; private set; }
    [Key("isLostLifeLinked")] public bool IsLostLifeLinked { get; private set; }
    [Key("isLostGrumzLinked")] public bool IsLostGrumzLinked { get; private set; }
    [Key("isOppStarsLinked")] public bool IsOpponentStarsLinked { get; private set; }
    [Key("isClanmatesCountLinked")] public bool IsClanmatesCountLinked { get; private set; }
    [Key("isPermanent")] public bool IsPermanent { get; private set; }
    [Key("isImmediatePermanent")] public bool IsImmediatePermanent { get; private set; }

    /// <summary>
    /// Stays null when its key never arrives. A list that is present but empty means that the text
    /// held no readable id.
    /// </summary>
    public List<int>? ClanRequirement { get; private set; }
    public List<int>? OpponentClanRequirement { get; private set; }

    public POSITION_REQUIREMENT PositionRequirement => AbilityWords.ToPosition(Word("positionRequirement"));
    public PREVIOUS_ROUND_REQUIREMENT PreviousRoundRequirement => AbilityWords.ToPreviousRound(Word("previousRoundRequirement"));
    public CURRENT_ROUND_REQUIREMENT CurrentRoundRequirement => AbilityWords.ToCurrentRound(Word("currentRoundRequirement"));
    public INDEX_REQUIREMENT IndexRequirement => AbilityWords.ToIndex(Word("indexRequirement"));
    public SITE_AFFECTED SideAffected => AbilityWords.ToSide(Word("sideAffected"));
    public ATTRIBUTE_AFFECTED AttributeAffected => AbilityWords.ToAttribute(Word("attributeAffected"));
    public ATTRIBUTE_ACTION AttributeAction => AbilityWords.ToAction(Word("attributeAction"));
    public SPECIAL_ACTION SpecialAction => AbilityWords.ToSpecialAction(Word("specialAction"));

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "clanRequirement")
            ClanRequirement = ReadClanIDs(value);
        else if (key == "oppClanRequirement")
            OpponentClanRequirement = ReadClanIDs(value);
    }

    private static List<int> ReadClanIDs(object? commaSeparated)
    {
        var ids = new List<int>();
        // Pieces that are not whole numbers are dropped, and the rest keep their order and
        // duplicates. "12,x, 7" gives 12 and 7, since the parse allows spaces around a number.
        foreach (var piece in Raw.Text(commaSeparated).Split(','))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>
    /// Without RawData this gives null, which the switches in AbilityWords send to their default
    /// arm.
    /// </summary>
    private string? Word(string key) => RawData?.GetText(key);
}
