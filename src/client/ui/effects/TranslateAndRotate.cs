namespace Quellix.UI;

/// <summary>Moves and turns steadily, by so much a second or by so much a frame.</summary>
public sealed class TranslateAndRotate(Vector3 translationVector, Vector3 rotationVector, bool useDeltaTime = true) : Component
{
    protected override void Update()
    {
        var step = useDeltaTime ? Time.Delta : 1;
        Node.LocalPosition += translationVector * step;
        Node.Rotation += rotationVector * step;
    }
}
