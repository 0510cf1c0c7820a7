namespace Quellix.Sandbox.State;

/// <summary>A step's changes could not be written, so it was taken back: whoever started it must not tell of it as done.</summary>
public sealed class StepNotSavedException(Exception cause) : Exception("The game could not be saved.", cause);
