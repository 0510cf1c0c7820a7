namespace Quellix.Engine.Drawing;

/// <summary>A component that draws. A node's graphics lie under its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal abstract void Draw(in Pen pen);
}
