namespace Quellix.Sandbox.Rift.Runs;

/// <summary>An environment, a weather or a difficulty of a stage, with the modifiers that it brings.</summary>
public sealed class StageSet
{
    public required SetKind Kind { get; init; }

    public List<Modifier> Modifiers { get; init; } = [];
}
