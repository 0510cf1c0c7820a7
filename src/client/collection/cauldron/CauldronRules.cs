using Quellix.App;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// What the workshop works out from the counts it holds: style names, craftability, copies left, levels and the brew's time.
/// </summary>
public static class CauldronRules
{
    public static readonly Color UnknownStyleColor = new(0.5f, 0.5f, 0.5f);

    // Display names of the styles are the same in every language.
    private static readonly Dictionary<string, string> StyleNames = new()
    {
        ["ga"] = "Golden Aura",
        ["ws"] = "Wonder Spectrum",
        ["fp"] = "Frost Platinum",
        ["zuvivaz"] = "Andromeda",
        ["miss"] = "Glam",
        ["vuru"] = "Cold",
        ["leader"] = "KnightBlaze",
        ["sdb"] = "Sapphire Deep Blue",
        ["oculus"] = "Void",
    };

    /// <summary>The display name of a style code, or the code itself when it is not known.</summary>
    public static (string Name, bool IsKnown) StyleOf(string code) =>
        StyleNames.TryGetValue(code, out var name) ? (name, true) : (code, false);

    /// <summary>For every state, the copies owned in exactly that state, over all levels, cover the slots asking for it.</summary>
    public static bool IsCardCraftable(Card card, IReadOnlyList<string> slotStates) =>
        slotStates.CountBy(state => state).All(slots => card.CollectionData.GetOwnedForState(slots.Key) >= slots.Value);

    /// <summary>The copies of that level and state not yet placed in any slot.</summary>
    public static int CopiesLeft(Card card, int level, string state, IEnumerable<CardInCollection?> placed) =>
        card.CollectionData.GetOwnedForLevel(level, state)
        - placed.Count(copy => copy is not null && copy.Level == level && copy.State == state);

    /// <summary>The highest lower level with copies in that state, or null.</summary>
    public static int? PreviousLevel(Card card, int level, string state)
    {
        for (var lower = level - 1; lower >= card.LevelMin; lower--)
        {
            if (card.CollectionData.GetOwnedForLevel(lower, state) > 0)
                return lower;
        }

        return null;
    }

    /// <summary>
    /// The lowest higher level with copies in that state, or null. A card whose next level is not out yet may only
    /// leave its first level.
    /// </summary>
    public static int? NextLevel(Card card, int level, string state, long now)
    {
        if (card.IsZuvivaz && card.NextEvoReleaseTime > now && level > card.LevelMin)
            return null;

        for (var higher = level + 1; higher <= card.LevelMax; higher++)
        {
            if (card.CollectionData.GetOwnedForLevel(higher, state) > 0)
                return higher;
        }

        return null;
    }

    /// <summary>The time brewed, out of the whole brew when the server tells how long it lasts.</summary>
    public static string CraftingText(CauldronCraft craft, long now)
    {
        var elapsed = now - craft.StartTime;
        if (elapsed < 0)
            return T._("Starting...");

        var total = craft.EndTime - craft.StartTime;
        var brewed = TolvikText.GetTimerTextFromSecondsLeft(total > 0 ? Math.Min(elapsed, total) : elapsed);
        return total > 0
            ? $"{T._("Crafting")} : {brewed} / {TolvikText.GetTimerTextFromSecondsLeft(total)}"
            : $"{T._("Crafting")} : {brewed}";
    }
}
