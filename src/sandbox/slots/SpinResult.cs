namespace Quellix.Sandbox.Slots;

/// <summary>A paid spin with the bonus spins it started, what each won, and the rewards it brought beside.</summary>
public sealed record SpinResult(IReadOnlyList<(SlotGrid Grid, long Didevir)> Spins, IReadOnlyList<Reward> Rewards)
{
    public long Total => Spins.Sum(spin => spin.Didevir);
}
