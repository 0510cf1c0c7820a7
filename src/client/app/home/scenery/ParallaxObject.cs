namespace Quellix.App;

/// <summary>Shifts layers against the pointer, the k-th k times as far as the first.</summary>
public sealed class ParallaxObject(Node[] layers, float magnitude = 0.1f, float layerMagnitude = 0.1f) : Component
{
    public void Refresh(float pointerX)
    {
        for (var i = 0; i < layers.Length; i++)
            layers[i].AnchoredPosition = layers[i].AnchoredPosition with { X = -layerMagnitude * (i + 1) * magnitude * pointerX };
    }

    protected override void OnEnable() => ParallaxMng.Instance.AddParallaxObject(this);

    protected override void OnDisable() => ParallaxMng.Instance.RemoveParallaxObject(this);
}
