namespace Quellix.UI;

/// <summary>Trembles for as long as it is enabled. The default magnitude suits world units.</summary>
public sealed class ShakeContinuous(float magnitude = 0.1f) : ShakeThis
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Shake(magnitude, float.PositiveInfinity);
    }
}
