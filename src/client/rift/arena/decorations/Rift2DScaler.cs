namespace Quellix.Rifts.Arena;

/// <summary>Doubles the pattern of its picture's shader, for a picture drawn on a larger surface than it was made for.</summary>
public sealed class Rift2DScaler : Component
{
    private const float Scale = 2;

    public void UpdateShaderScale(float newScale)
    {
        if (Node.Get<Image>() is not { Material: { } material })
            return;

        material.Set("_ScaleX", newScale);
        material.Set("_ScaleY", newScale);
    }

    protected override void OnEnable() => UpdateShaderScale(Scale);
}
