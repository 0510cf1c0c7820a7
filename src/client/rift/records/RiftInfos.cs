/*
 * Reads the data shared by all runs from one server answer; the constructor does all the work and
 * the properties have no setters. Leader bonuses and damage figures are read first, then the skill
 * tree, factions and achievements if the answer has them.
 */
namespace Quellix.Rifts;

/// <summary>What the Rift is made of, the same for every run.</summary>
public sealed class RiftInfos
{
    public RiftInfos(Data answer)
    {
        LeaderBonuses = answer.GetRecords("Leaders", bonus => new RiftBonus(bonus));
        NbStageFightsDamageIncreaseFloor = Raw.Int(answer.Find("nbStageFightsDamageIncreaseFloor"));
        PercentageDamageIncrease = Raw.Int(answer.Find("percentageDamageIncrease"));
        MultiplierPrismaticMode = Raw.Int(answer.Find("multiplierPrismaticMode"));
        // Without Skills, the factions and achievements stay empty lists, the reset figure stays 0
        // and FirstSkill stays null, so callers must allow for a missing tree.
        if (!answer.Exist("Skills"))
            return;

        // Only the first entry is kept, as the other skills hang below it through their own next
        // lists.
        FirstSkill = answer.GetRecords("Skills", skill => new RiftSkill(skill, RiftSkill.NoParent)).FirstOrDefault();
        ResetDidevirPerSkill = Raw.Int(answer.Find("resetDidevirPerSkill"));
        Factions = answer.GetRecords("Factions", faction => new RiftFaction(faction));
        Achievements = answer.GetRecords("Achievements", achievement => new RiftAchievement(achievement));
    }

    public List<RiftBonus> LeaderBonuses { get; }
    public List<RiftFaction> Factions { get; } = [];
    public List<RiftAchievement> Achievements { get; } = [];

    /// <summary>The root of the skill tree.</summary>
    public RiftSkill? FirstSkill { get; }

    public int ResetDidevirPerSkill { get; }
    public int NbStageFightsDamageIncreaseFloor { get; }
    public int PercentageDamageIncrease { get; }
    public int MultiplierPrismaticMode { get; }
}
