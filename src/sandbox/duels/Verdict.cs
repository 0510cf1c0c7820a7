namespace Quellix.Sandbox.Duels;

/// <summary>How a duel went for one side. In lower case these are the words of the wire.</summary>
public enum Verdict { Win, Lose, Draw }
