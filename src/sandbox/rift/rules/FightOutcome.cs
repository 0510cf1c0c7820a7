namespace Quellix.Sandbox.Rift.Rules;

/// <summary>A fight's seven duels, by slot, and its damage: positive when the player won, negative when the player lost.</summary>
public sealed record FightOutcome(IReadOnlyList<bool> Results, int Damages)
{
    public const int WinsNeeded = 4;

    public bool PlayerWon => Results.Count(won => won) >= WinsNeeded;
}
