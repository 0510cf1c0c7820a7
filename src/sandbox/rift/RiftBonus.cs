namespace Quellix.Sandbox.Rift;

/// <summary>What a leader or a faction gives in the Rift. The values of most effects are multipliers.</summary>
public sealed record RiftBonus(RiftBonus.Effect Affects, RiftBonus.Reach Cards, double Value, double PrismaticValue)
{
    /// <summary>How each effect's value reads: added as it stands, or a multiplier.</summary>
    public enum Effect
    {
        /// <summary>Dimensional shards added to a won fight.</summary>
        Rewards = 1,

        /// <summary>Stars added to the cards reached, 20 power each.</summary>
        Stars = 2,

        /// <summary>Multiplies the power of the cards reached.</summary>
        Power = 3,

        /// <summary>After a lost fight, heals this share, above 1, of the damage taken.</summary>
        OwnLives = 4,

        /// <summary>Multiplies the damage dealt by a won fight.</summary>
        OpponentLives = 5,

        /// <summary>Added to the win rate of the cards reached.</summary>
        WinRate = 6,

        /// <summary>After a lost fight, gives this share, above 1, of the damage taken as shield.</summary>
        Shields = 15,

        /// <summary>Multiplies the experience of a stage.</summary>
        Experience = 17,
    }

    public enum Reach
    {
        /// <summary>The whole hand, for effects that are not about cards.</summary>
        None = 0,
        All = 1,
        Neighbours = 2,
        Faction = 3,
        Even = 4,
        Odd = 5,
    }

    public double In(bool prismaticMode) => prismaticMode ? PrismaticValue : Value;

    public object ToJson(int id) =>
        new { id, id_affects = (int)Affects, id_affects_position = (int)Cards, value = Value, value_prismatic = PrismaticValue };
}
