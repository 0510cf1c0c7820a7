namespace Quellix.Sandbox.Rift;

/// <summary>The skill tree: a skill takes a point and needs its parent; a reset gives every point back for Didevir.</summary>
public static class SkillService
{
    public static void Unlock(Account account, int id)
    {
        var profile = account.Rift;
        var skill = RiftTables.FindSkill(id);
        ApiException.ThrowIf(skill is null, "There is no such skill.");
        ApiException.ThrowIf(profile.Has(id), "You already have this skill.");
        ApiException.ThrowIf(skill.ParentId != 0 && !profile.Has(skill.ParentId), "Unlock the skill before it first.");
        ApiException.ThrowIf(profile.SkillPoints < 1, "You don't have enough skill points to unlock this skill.");
        profile.Skills.Add(id);
    }

    /// <summary>Costs the price of a skill for each one held and one more, as the hub shows it.</summary>
    public static long ResetCost(RiftProfile profile) => RiftTables.ResetDidevirPerSkill * (profile.Skills.Count + 1L);

    public static void Reset(Account account)
    {
        var profile = account.Rift;
        ApiException.ThrowIf(profile.Skills.Count == 0, "You have no skill to reset.");
        account.Pay(ResetCost(profile));
        profile.Skills.Clear();
    }
}
