namespace Quellix.UI;

/// <summary>
/// Holds texts that are drawn scaled down to a least size in their own units, so that they stay readable: from the sizes
/// each was made with, never below them. What does not fit at the least size is cut rather than shrunk past it.
/// </summary>
public sealed class TextFloor
{
    private readonly Dictionary<Label, (float Size, float Least)> designed = [];

    /// <summary>The least size in the texts' own units; 0 holds them to the sizes they were made with.</summary>
    public float Least { get; private set; }

    /// <summary>Sets the least size for texts drawn at this scale of the canvas, and holds every text already held to it.</summary>
    public void DrawnAt(float scale)
    {
        Least = TypeSize.Least / scale;
        foreach (var label in designed.Keys)
            Hold(label);
    }

    public void Hold(Label label)
    {
        if (!designed.TryGetValue(label, out var design))
            designed[label] = design = (label.FontSize, label.MinFontSize);
        label.FontSize = Math.Max(design.Size, Least);
        label.MinFontSize = Math.Max(design.Least, Least);
    }
}
