namespace Quellix.UI;

/// <summary>Drains the colour from a card's picture as the card turns away from the camera.</summary>
public sealed class VanishCharacter(CardFace cardRenderer) : Component
{
    private const float Faintest = 0.15f;
    private const float Strongest = 1.6f;
    private const float GrowthPerDegree = 1.18f;

    protected override void Update()
    {
        var cosine = Math.Clamp(Vector3.Dot(Node.Camera.Node.Forward, Node.Forward), -1, 1);
        var intensity = Faintest * MathF.Pow(GrowthPerDegree, float.RadiansToDegrees(MathF.Acos(cosine)));
        cardRenderer.PictureMaterial.Set("_DecoloIntensityCharacter", Math.Min(Strongest, intensity));
    }
}
