namespace Quellix.Sandbox.Progression;

/// <summary>The experience curve of players.</summary>
public static class Experience
{
    /// <summary>The points that take a player from this level to the next.</summary>
    public static int ToLeave(int level) => 80 + 20 * level;

    /// <summary>How much character experience a player of this level can keep in reserve.</summary>
    public static int ReserveLimit(int level) => 2000 + 100 * level;
}
