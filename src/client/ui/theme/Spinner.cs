namespace Quellix.UI;

/// <summary>Turns its node clockwise for as long as it is shown.</summary>
public sealed class Spinner(float degreesPerSecond) : Component
{
    protected override void Update() => Node.Rotation = Node.Rotation with { Z = (float)(-Time.Now * degreesPerSecond % 360) };
}
