using System.Globalization;
using Quellix.Duel;

namespace Quellix.TeamDuel;

/// <summary>A mate's advice on one card of the hand: the round to play it in, the Grumz to bet and whether with fury.</summary>
/// <param name="Position">Of the card in the hand, from 1.</param>
public readonly record struct TeamTip(int Position, int Grumz, int Round, bool Fury)
{
    private const char Separator = '_';

    /// <summary>The text that travels between the mates and that both keep.</summary>
    public override string ToString() =>
        string.Join(Separator, Position, Grumz, Round, Fury ? 1 : 0);

    /// <summary>Reads a tip as a peer sent it: exactly four integers, the first a place in the hand.</summary>
    public static bool TryParse(string? text, out TeamTip tip)
    {
        tip = default;
        if (text?.Split(Separator) is not [var position, var grumz, var round, var fury]
            || !TryInt(position, out var pos) || pos is < 1 or > Table.HandSize
            || !TryInt(grumz, out var bet) || !TryInt(round, out var when) || !TryInt(fury, out var withFury))
            return false;

        tip = new TeamTip(pos, bet, when, withFury > 0);
        return true;
    }

    /// <summary>Keeps a tip once, at the end: the latest arrival.</summary>
    public static void Keep(List<string> tips, string text)
    {
        tips.Remove(text);
        tips.Add(text);
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
