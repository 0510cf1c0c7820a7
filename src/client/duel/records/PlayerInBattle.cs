using Quellix.App;
using Quellix.Teams;
using static Quellix.Records.AbilitiesConfig;

namespace Quellix.Duel;

/// <summary>One side of a duel: the player's profile, their counters and their hand.</summary>
public sealed class PlayerInBattle(Data? data) : Player(data)
{
    [Key("life")] public int Life { get; private set; }
    [Key("baseLife")] public int BaseLife { get; private set; }

    /// <summary>The local player's side or, in a watched team duel, their team's.</summary>
    [Key("isPlayer")] public bool IsPlayer { get; set; }

    /// <summary>As the server counts them, without the free one that <see cref="Grumz"/> may add.</summary>
    [Key("grumz")] public int ServerGrumz { get; private set; }

    [Key("baseGrumz")] public int ServerBaseGrumz { get; private set; }

    public int Grumz => Displayed(ServerGrumz);
    public int BaseGrumz => Displayed(ServerBaseGrumz);

    public List<CardInBattle> CharacterList { get; } = [];

    /// <summary>The effects applied to the players after the last round.</summary>
    public List<AbilityAppliedData> PostRoundAbilitiesNew { get; private set; } = [];

    /// <summary>The bonuses carried over from the earlier duels of a team battle.</summary>
    public List<TeamBattleAbilityData> TeamBattleEffects { get; private set; } = [];

    public IEnumerable<TeamBattleAbilityData> ReceivedTeamEffects => TeamBattleEffects.Where(effect => effect.ToPlayerID == ID);

    /// <summary>What the team effects add up to, on life or on Grumz.</summary>
    public int TeamBonusOn(ATTRIBUTE_AFFECTED attribute) => ReceivedTeamEffects
        .Where(effect => effect.AttributeAffected == attribute || effect.AttributeAffected == ATTRIBUTE_AFFECTED.LIFE_AND_GRUMZ)
        .Sum(effect => effect.AttributeAction == ATTRIBUTE_ACTION.INCREASE ? effect.Quantity : -effect.Quantity);

    public CardInBattle? GetCharacter(long inBattleID) => CharacterList.Find(card => card.InBattleID == inBattleID);

    /// <param name="pos">From 1.</param>
    public CardInBattle? GetCharacterByPos(int pos) => CharacterList.Find(card => card.PosInBattle == pos);

    /// <param name="roundPlayed">From 0.</param>
    public CardInBattle? GetCharacterPlayedInRound(int roundPlayed) =>
        CharacterList.Find(card => card.RoundPlayed == roundPlayed);

    /// <summary>Two copies of one card count once.</summary>
    public int HowManyOfClan(Clan clan) => CharacterList
        .Where(card => card.Clan?.GetCodename() == clan.GetCodename() || card.InfiltratedClanID == clan.ID)
        .DistinctBy(card => card.ID)
        .Count();

    public bool IsBonusEnabled(Clan clan) => HasActivateAllBonuses() || HowManyOfClan(clan) > 1;

    public bool HasActivateAllBonuses() => HasSpecialAction(SPECIAL_ACTION.ACTIVATE_ALL_BONUSES);

    public bool HasOverdose() => HasSpecialAction(SPECIAL_ACTION.OVERDOSE);

    public bool HasExtraRound() => CharacterList.Exists(card => card.ExtraRound);

    /// <summary>Whether the ability of any card of the hand, played or not, carries the action. Bonuses do not count.</summary>
    public bool HasSpecialAction(SPECIAL_ACTION action) =>
        CharacterList.Exists(card => card.Ability.AbilityData?.SpecialAction == action);

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "Characters":
                MergeCharacters(Raw.Records(value, entry => entry));
                break;
            case "postRoundAbilities":
                PostRoundAbilitiesNew = Raw.Records(value, effect => new AbilityAppliedData(effect));
                break;
            case "teamBattleEffects":
                TeamBattleEffects = Raw.Records(value, effect => new TeamBattleAbilityData(effect));
                break;
        }

        base.SetSpecificData(key, value);
    }

    private static int Displayed(int count)
    {
        if (BattleMng.InstanceOrNull?.IsFirstTutorial() == true)
            return 0;

        return SettingsMng.InstanceOrNull?.CurrentFreeGrumzIndex > 0 ? count + 1 : count;
    }

    private void MergeCharacters(List<Data> entries)
    {
        var isFirstHand = CharacterList.Count == 0;
        foreach (var (index, entry) in entries.Index())
        {
            if (!isFirstHand && GetCharacter(entry.Get<long>("inBattleID")) is { } card)
                card.Merge(entry);
            else
                CharacterList.Add(new CardInBattle(entry) { PosInBattle = index + 1, IsPlayerCard = IsPlayer });
        }
    }
}
