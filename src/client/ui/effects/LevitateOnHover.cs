/*
 * Tweens the node's local Z to -2 while it is hovered, and turns it on each Update by the
 * pointer's offset from its centre. OnHover stores the camera and sets isHovering, which Update
 * checks; OnUnhover clears it and undoes the lift and tilt. The two Set methods switch movement
 * and tilt separately, even in mid-hover.
 */
namespace Quellix.UI;

/// <summary>Lifts a 3D object under the pointer and tilts it toward it.</summary>
public sealed class LevitateOnHover : Component, IHoverable
{
    private const float Lift = -2;
    private const float LiftTime = 0.1f;
    private const float MagnitudeStep = 0.0025f;
    private const float MaxTilt = 10;

    private bool isHovering;
    private bool shouldMoveWhenHovering = true;
    private bool shouldRotateWhenHovering = true;
    private float currentMagnitude;
    private Tween? moveTween;
    private Camera? camera;

    public event Action? OnHoverEvent;

    public event Action? OnUnhoverEvent;

    /// <summary>Degrees of tilt for each unit between the pointer and the object's centre.</summary>
    public float Magnitude { get; set; } = 0.05f;

    public void OnHover(Camera camera)
    {
        if (!Enabled)
            return;

        this.camera = camera;
        OnHoverEvent?.Invoke();
        isHovering = true;
        MoveToDepth(Lift);
    }

    public void OnUnhover()
    {
        if (!Enabled)
            return;

        OnUnhoverEvent?.Invoke();
        isHovering = false;
        MoveToDepth(0);
        // With tilting off, the rotation is left alone, since ignoreRotate may have kept it on
        // purpose.
        if (shouldRotateWhenHovering)
            Node.Rotation = Vector3.Zero;
        currentMagnitude = 0;
    }

    /// <summary>
    /// With ignoreMoveZ the node stays at its present depth: the tween stops and only the flag
    /// changes. Otherwise false drops it to 0 at once, and true lifts it only if it is hovered.
    /// </summary>
    public void SetShouldMoveWhenHovering(bool move, bool ignoreMoveZ = false)
    {
        shouldMoveWhenHovering = move;
        if (ignoreMoveZ || !move)
            moveTween?.Stop();
        if (ignoreMoveZ)
            return;

        if (!move)
            Node.LocalZ = 0;
        else if (isHovering)
            MoveToDepth(Lift);
    }

    public void SetShouldRotateWhenHovering(bool levitate, bool ignoreRotate = false)
    {
        shouldRotateWhenHovering = levitate;
        if (levitate)
            return;

        if (!ignoreRotate)
            Node.Rotation = Vector3.Zero;
        currentMagnitude = 0;
    }

    protected override void Update()
    {
        if (!isHovering || !shouldRotateWhenHovering)
            return;

        // Grows from 0 on each hover, reaching the default 0.05 in about 20 updates, so the tilt
        // eases in and does not snap.
        if (currentMagnitude < Magnitude)
            currentMagnitude += MagnitudeStep;
        var away = Pointer.Position - (camera ?? Camera.Main).WorldToScreen(Node.Position).XY();
        // At a magnitude of 0.05, a pointer 100 right of the centre and 40 above it gives (2, -5)
        // degrees. The limit of 10 is reached 200 units out.
        var tilt = new Vector2(away.Y, -away.X) * currentMagnitude;
        Node.Rotation = Vector2.Clamp(tilt, new Vector2(-MaxTilt), new Vector2(MaxTilt)).WithZ();
    }

    /// <summary>
    /// Starts from the current depth, so leaving in mid-lift turns back without a jump.
    /// </summary>
    private void MoveToDepth(float z)
    {
        moveTween?.Stop();
        if (shouldMoveWhenHovering)
            moveTween = Tween.Of(this, () => Node.LocalZ, z, LiftTime, value => Node.LocalZ = value);
    }
}
