namespace Quellix.UI;

/// <summary>Fills the image on its node through its shader, between two caps.</summary>
public sealed class FillSprite(float minFillCap, float maxFillCap) : Component
{
    public float FillAmount
    {
        get;
        set
        {
            field = value;
            Node.Get<Image>()?.Material?.Set("_FillRange", GetRealFillAmount());
        }
    }

    public float GetRealFillAmount() => float.Lerp(minFillCap, maxFillCap, FillAmount);
}
