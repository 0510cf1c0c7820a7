namespace Quellix.App;

/// <summary>Lets a standing figure swell and sway a little about its pivot.</summary>
public sealed class Breathing(float secondsPerBreath) : Component
{
    private const float Swell = 0.012f;
    private const float SwayDegrees = 0.5f;

    protected override void Update()
    {
        var phase = Time.Now * Math.PI / secondsPerBreath;
        Node.Scale = new Vector3(1, 1 + Swell * (float)Math.Sin(phase), 1);
        Node.Rotation = new Vector3(0, 0, SwayDegrees * (float)Math.Sin(phase / 2));
    }
}
