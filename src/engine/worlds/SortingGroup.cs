namespace Quellix.Engine.Worlds;

/// <summary>In a world, draws a subtree as one piece, after all pieces of a lower order.</summary>
public sealed class SortingGroup(int order = 0) : Component
{
    public int Order { get; set; } = order;

    /// <summary>Only hands the order down: the children are pieces of their own.</summary>
    public bool SortsChildren { get; set; }
}
