namespace Quellix.Rifts.Panels;

/// <summary>How many cards of one faction a hand holds, plain and stated apart: the two kinds never add up.</summary>
public sealed class FactionCount(int factionID, int normalCount, int prismaticCount) : IComparable
{
    public int FactionID { get; } = factionID;

    public int NormalCount { get; set; } = normalCount;

    public int PrismaticCount { get; set; } = prismaticCount;

    /// <summary>The count of the kind that a card of this state adds to.</summary>
    public int CountFor(string? state) => RiftPanelLooks.IsStated(state) ? PrismaticCount : NormalCount;

    /// <summary>By faction; anything else comes first.</summary>
    public int CompareTo(object? obj) => obj is FactionCount other ? FactionID - other.FactionID : 1;
}
