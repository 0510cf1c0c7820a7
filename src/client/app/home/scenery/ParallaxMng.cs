/*
 * Clamps the pointer's horizontal position once a frame and, when it has changed, passes it to the
 * ParallaxObjects, which register on enable and leave on disable.
 */
namespace Quellix.App;

/// <summary>Tells the layered backgrounds on show where the pointer is.</summary>
public sealed class ParallaxMng : Component
{
    private readonly List<ParallaxObject> parallaxObjects = [];
    private float inputPosX;

    public static ParallaxMng Instance => Sole<ParallaxMng>();

    public void AddParallaxObject(ParallaxObject parallaxObject)
    {
        // A second entry would outlive the single Remove made on disable.
        if (!parallaxObjects.Contains(parallaxObject))
            parallaxObjects.Add(parallaxObject);
    }

    public void RemoveParallaxObject(ParallaxObject parallaxObject) => parallaxObjects.Remove(parallaxObject);

    protected override void Update()
    {
        // Positions count from the middle of the screen, so a width of 1920 gives -960 to 960.
        var x = Math.Clamp(Pointer.Position.X, -Screen.Size.X / 2, Screen.Size.X / 2);
        if (x == inputPosX)
            return;

        inputPosX = x;
        foreach (var parallaxObject in parallaxObjects)
            parallaxObject.Refresh(x);
    }
}
