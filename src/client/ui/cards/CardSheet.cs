using Quellix.Content.CardStock;

namespace Quellix.UI;

/// <summary>One painted side of a card. It leaves out its window, where drawing would only cost time.</summary>
public sealed class CardSheet : Graphic
{
    private static readonly Rect Whole =
        CardShape.Box(0, 0, CardShape.Width + CardShape.Shadow, CardShape.Height + CardShape.Shadow);

    public Material? Material { get; set; }

    /// <summary>A part of the painting that is entirely clear.</summary>
    public Rect Window { get; set; }

    protected override void Draw(in Pen pen)
    {
        if (Material is null)
            return;

        var (min, max) = (Window.Min, Window.Max);
        DrawPart(pen, Material, Whole.Min, Whole.Max with { Y = min.Y });
        DrawPart(pen, Material, Whole.Min with { Y = max.Y }, Whole.Max);
        DrawPart(pen, Material, Whole.Min with { Y = min.Y }, min with { Y = max.Y });
        DrawPart(pen, Material, max with { Y = min.Y }, Whole.Max with { Y = max.Y });
    }

    private void DrawPart(in Pen pen, Material material, Vector2 min, Vector2 max)
    {
        var part = Rect.Between((min - Whole.Min) / Whole.Size, (max - Whole.Min) / Whole.Size);
        pen.Quad(material.GetPicture("_MainTex"), material, Rect.Between(min, max), part, Color);
    }
}
