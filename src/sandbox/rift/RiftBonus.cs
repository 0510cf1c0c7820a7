namespace Quellix.Sandbox.Rift;

/// <summary>What a leader or a faction gives in the Rift. The values of most effects are multipliers.</summary>
public sealed record RiftBonus(RiftBonus.Effect Affects, RiftBonus.Reach Cards, double Value, double PrismaticValue)
{
    public enum Effect
    {
        Rewards = 1,
        Stars = 2,
        Power = 3,
        OwnLives = 4,
        OpponentLives = 5,
        WinRate = 6,
        CardPicks = 7,
        PerkRarity = 9,
        Shields = 15,
        Experience = 17,
    }

    public enum Reach
    {
        None = 0,
        All = 1,
        Neighbours = 2,
        Faction = 3,
        Even = 4,
        Odd = 5,
    }

    public object ToJson(int id) =>
        new { id, id_affects = (int)Affects, id_affects_position = (int)Cards, value = Value, value_prismatic = PrismaticValue };
}
