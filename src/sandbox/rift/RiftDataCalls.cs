/*
 * Answers the Rift calls that stand apart from the course of a run: the fixed tables, the caller's
 * profile, the ranking by best score and the two changes to skills. Register ties each call name
 * to its handler. Data builds its answer from RiftTables at each call, while unlocking and
 * resetting skills are left to SkillService.
 */
namespace Quellix.Sandbox.Rift;

/// <summary>The Rift's fixed data, the caller's profile and skills in it, and its ranking.</summary>
internal sealed class RiftDataCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("therift.data", Data);
        calls.Add("therift.player", call => new { Player = call.Account.Rift.ToJson(call.Account.Id) });
        calls.Add("therift.ranking", call => RankingJson.Of(world, call.Account, account => account.Rift.BestScore));
        calls.AddCommand("therift.unlockSkill", call => SkillService.Unlock(call.Account, call.Int("id")));
        calls.AddCommand("therift.resetSkills", call => SkillService.Reset(call.Account));
    }

    /// <summary>
    /// SkillsAfter(0) starts at skill 1, the only one with parent 0, and nests 2, 3, 4, 30 and 6
    /// under its "next", and so on down. A skill whose chain of parents does not lead to 0 would be
    /// missing from the answer.
    /// </summary>
    private object Data(Call call) => new
    {
        Leaders = RiftTables.LeaderBonusesOf(world.Catalogue).Select(pair => pair.Value.ToJson(pair.Key)),
        Factions = RiftTables.Factions.Select(faction => new
        {
            id = faction.Id,
            description = faction.Description,
            bonuses = faction.Tiers.Select(tier => new { count = tier.Count, bonus = tier.Bonus.ToJson(faction.Id) }),
        }),
        Achievements = RiftTables.Achievements.Select(path =>
            new { id = path.Id, rarity = path.Rarity, title = path.Title, description = path.Description }),
        Skills = SkillsAfter(0),
        resetDidevirPerSkill = RiftTables.ResetDidevirPerSkill,
        nbStageFightsDamageIncreaseFloor = RiftTables.FightsBeforeDamageRises,
        percentageDamageIncrease = RiftTables.DamageRisePercent,
        multiplierPrismaticMode = RiftTables.PrismaticMultiplier,
    };

    // "id" must come before "next": the client gives the children whatever id it has read by then.
    private static IEnumerable<object> SkillsAfter(int parentId) => RiftTables.Skills
        .Where(skill => skill.ParentId == parentId)
        .Select(skill => new { id = skill.Id, value = skill.Value, next = SkillsAfter(skill.Id) });
}
