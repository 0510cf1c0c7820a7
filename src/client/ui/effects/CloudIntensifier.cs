namespace Quellix.UI;

/// <summary>Slowly thickens the cloud that its node's image draws.</summary>
public sealed class CloudIntensifier(float intensity = 0) : Component
{
    private const float Step = 0.005f;
    private const float Thickest = 10;

    protected override void Update()
    {
        if (intensity < Thickest)
            intensity += Step;
        Node.Get<Image>()?.Material?.Set("_Intensity", intensity);
    }
}
