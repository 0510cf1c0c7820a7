using Quellix.Duel;

namespace Quellix.TeamDuel;

/// <summary>How the tip composer's arrows step through cards, Grumz and rounds.</summary>
public static class TipChoices
{
    public const int FuryCost = 3;
    public const int LastRound = Battle.RegularRounds;

    /// <summary>Fury needs more Grumz than this.</summary>
    private const int FuryFloor = 2;

    /// <param name="unplayed">Whether the card at each position, from 1, is still to be played.</param>
    public static int NextCard(int position, IReadOnlyList<bool> unplayed)
    {
        for (var next = position + 1; next <= unplayed.Count; next++)
        {
            if (unplayed[next - 1])
                return next;
        }

        var first = FirstUnplayed(unplayed, Enumerable.Range(1, unplayed.Count));
        return first ?? 1;
    }

    public static int PreviousCard(int position, IReadOnlyList<bool> unplayed)
    {
        var below = FirstUnplayed(unplayed, Enumerable.Range(1, Math.Max(0, position - 1)).Reverse());
        return below ?? FirstUnplayed(unplayed, Enumerable.Range(1, unplayed.Count).Reverse()) ?? unplayed.Count;
    }

    /// <param name="grumz">The Grumz of the side the tip is for.</param>
    public static int NextGrumz(int count, int grumz, bool fury) => count < MostGrumz(grumz, fury) ? count + 1 : 0;

    public static int PreviousGrumz(int count, int grumz, bool fury) => count > 0 ? count - 1 : Math.Max(0, MostGrumz(grumz, fury));

    public static int NextRound(int round, int currentRound) => round < LastRound ? round + 1 : currentRound;

    public static int PreviousRound(int round, int currentRound) => round > currentRound ? round - 1 : LastRound;

    /// <summary>Flips fury where the Grumz allow it, and lowers the bet to what is left beside it.</summary>
    public static (bool Fury, int Count) FlipFury(bool fury, int count, int grumz)
    {
        if (grumz <= FuryFloor)
            return (false, count);

        if (fury)
            return (false, count);

        return (true, count + FuryCost > grumz ? grumz - FuryCost : count);
    }

    private static int MostGrumz(int grumz, bool fury) => fury ? grumz - FuryCost : grumz;

    private static int? FirstUnplayed(IReadOnlyList<bool> unplayed, IEnumerable<int> positions) =>
        positions.Cast<int?>().FirstOrDefault(position => unplayed[position!.Value - 1]);
}
