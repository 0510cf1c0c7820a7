namespace Quellix.Sandbox.Rift.Runs;

/// <summary>One modifier of a stage, on one side. A position of -1 reaches the whole hand.</summary>
public sealed record Modifier(ModifierKind Kind, int Position, bool ForPlayer, int Value)
{
    public const int Everywhere = -1;

    public bool Reaches(bool forPlayer, int slot) => ForPlayer == forPlayer && (Position == Everywhere || Position == slot);
}
