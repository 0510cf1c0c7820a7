namespace Quellix.Duel;

/// <summary>The client's copy of the arithmetic of the clan bonuses, to choose what their feedback shows.</summary>
public static class ClanBonusRules
{
    /// <summary>What a lowering bonus takes: at most <paramref name="most"/>, and never the value below <paramref name="floor"/>.</summary>
    public static int Cut(int value, int most, int floor) => Math.Clamp(value - floor, 0, Math.Max(0, most));

    /// <summary>The Grumz given back after a lost round: two thirds of those used, rounded up.</summary>
    public static int Recovery(int grumzUsed) => Math.Max(0, (2 * grumzUsed + 2) / 3);
}
