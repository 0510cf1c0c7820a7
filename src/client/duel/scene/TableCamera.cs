namespace Quellix.Duel;

/// <summary>Widens its camera's view with the canvas, so that the cards stay in line with the interface around them.</summary>
public sealed class TableCamera(Camera camera) : Component
{
    protected override void OnEnable() => Update();

    protected override void Update() =>
        camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan2(Screen.Size.Y / 2 / Table.CanvasUnits, Table.CameraHeight));
}
