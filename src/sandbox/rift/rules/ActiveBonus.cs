namespace Quellix.Sandbox.Rift.Rules;

/// <summary>A bonus at work in a hand: from a faction's tier, or from a leader at a slot.</summary>
public sealed record ActiveBonus(RiftBonus Bonus, int FactionId, int LeaderSlot)
{
    public const int NoSlot = -1;

    public bool Reaches(IReadOnlyList<int> factionsBySlot, int slot) => Bonus.Cards switch
    {
        RiftBonus.Reach.Neighbours => LeaderSlot == NoSlot || Math.Abs(slot - LeaderSlot) == 1,
        RiftBonus.Reach.Faction => factionsBySlot[slot] == FactionId,
        RiftBonus.Reach.Even => slot % 2 == 0,
        RiftBonus.Reach.Odd => slot % 2 == 1,
        _ => true,
    };
}
