namespace Quellix.Duel;

/// <summary>One card of a hand in a duel, with what it did in the round in which it was played.</summary>
public sealed class CardInBattle(Data? data) : CardCopy(data)
{
    /// <summary>What the server sends for a value that is not known yet, or withheld.</summary>
    public const int Unknown = -1;

    private int grumzUsedVerified, roundAttackVerified, roundPowerVerified, roundDamageVerified;

    /// <summary>Identifies the card throughout the duel, even when it is swapped for another.</summary>
    [Key("inBattleID")] public long InBattleID { get; private set; }

    /// <summary>From 0; <see cref="Unknown"/> while unplayed.</summary>
    [Key("roundPlayed")] public int RoundPlayed { get; private set; } = Unknown;

    [Key("roundWon")] public bool RoundWon { get; private set; }
    [Key("isFury")] public bool IsFury { get; private set; }
    [Key("extraRound")] public bool ExtraRound { get; private set; }

    /// <summary>The card that this one imitates, when 0 or more.</summary>
    [Key("mockCharacterID")] public int MockCharacterID { get; private set; } = Unknown;

    /// <summary>A clan that the card counts as a member of, besides its own.</summary>
    [Key("infiltratedClanID")] public int InfiltratedClanID { get; private set; } = Unknown;

    // The round values as last received: Unknown while the server does not know them, or withholds them. Each keeps a
    // verified copy of its last real value, which is what is shown, so that a later status cannot wipe what was seen.
    [Key("grumzUsed")]
    public int LastGrumzUsed
    {
        get;
        private set
        {
            field = value;
            if (value >= 1)
                grumzUsedVerified = value;
        }
    } = Unknown;

    [Key("roundAttack")]
    public int LastRoundAttack
    {
        get;
        private set
        {
            field = value;
            if (value >= 0)
                roundAttackVerified = value;
        }
    } = Unknown;

    [Key("roundPower")]
    public int LastRoundPower
    {
        get;
        private set
        {
            field = value;
            if (value >= 0)
                roundPowerVerified = value;
        }
    } = Unknown;

    [Key("roundDamage")]
    public int LastRoundDamage
    {
        get;
        private set
        {
            field = value;
            if (value >= 0)
                roundDamageVerified = value;
        }
    } = Unknown;

    /// <summary>0 until a stake is known; a received 0 leaves it as it was.</summary>
    public int GrumzUsed => grumzUsedVerified;

    public int RoundAttack => roundAttackVerified;
    public int RoundPower => roundPowerVerified;
    public int RoundDamage => roundDamageVerified;

    /// <summary>Its place in the hand, from 1.</summary>
    public int PosInBattle { get; set; }

    public bool IsPlayerCard { get; set; }

    public Ability Ability { get => field ??= Ability.Absent(bonus: false); private set; }
    public Ability Bonus { get => field ??= Ability.Absent(bonus: true); private set; }

    /// <summary>Takes a later status of this card, which may have become another card altogether.</summary>
    public void Merge(Data entry)
    {
        if (entry.Get<int?>("id") is { } cardID && cardID != ID)
        {
            HasChangedID = true;
            IsCardDataLoaded = false;
            Clan = null;
        }

        SetData(entry);
    }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "Ability")
            Ability = new Ability(new Data(value), bonus: false);
        else if (key == "Bonus")
            Bonus = new Ability(new Data(value), bonus: true);
        base.SetSpecificData(key, value);
    }
}
