namespace Quellix.UI;

/// <summary>Widens the view of the camera on its node when the window is narrower than 16:9.</summary>
public sealed class CameraScaling2D(Vector3 basePos, float baseScaling = 53.5f) : Component
{
    private const float WideAspect = 1.77f;
    private const float DegreesPerAspect = 30.5f;

    private float oldRatio;

    protected override void OnCreate() => Update();

    protected override void Update()
    {
        if (Screen.Aspect == oldRatio)
            return;

        oldRatio = Screen.Aspect;
        var widening = oldRatio >= WideAspect ? 0 : (WideAspect - oldRatio) * DegreesPerAspect - 0.5f;
        Node.Get<Camera>()!.FieldOfView = baseScaling + widening;
        Node.LocalPosition = basePos;
    }
}
