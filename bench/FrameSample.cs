namespace Quellix.Bench;

/// <summary>One frame: all of it, its logic without the drawing, and what it allocated on the main thread.</summary>
public readonly record struct FrameSample(double Milliseconds, double LogicMilliseconds, long Bytes);
